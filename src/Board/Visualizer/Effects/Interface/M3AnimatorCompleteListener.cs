using Quorvel.Platform.Scenes;

namespace Zentor.Board.Visualizer.Effects.Interface;

/// <summary>Passes the event at the end of a part's clip on to the effect that waits for it.</summary>
public sealed class M3AnimatorCompleteListener : Component
{
    [NotCopied]
    public Action? completeAction { get; set; }

    public void OnAnimatorEffectComplete() => completeAction?.Invoke();
}
