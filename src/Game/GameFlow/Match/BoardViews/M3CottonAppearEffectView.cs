/*
 * Plays the clip named after the direction, so SetDirection has to come before Show, which builds
 * the name from the stored value.
 */
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Views.Effects;

namespace Zentor.GameFlow.Match.BoardViews;

/// <summary>An effect with a clip for each direction that it can come from, such as "appear-Left".</summary>
public sealed class M3CottonAppearEffectView : M3EffectView
{
    private M3Direction direction;

    public override void SetDirection(M3Direction direction)
    {
        base.SetDirection(direction);
        this.direction = direction;
    }

    public override void Show()
    {
        var clip = $"{AnimationName}-{direction}";
        foreach (var renderer in RenderersToOrder.Where(renderer => renderer.IsAlive()))
            renderer.Object.SetActive(true);

        RunWithDelay(() => Animator?.Play(clip), StartDelay);
        // With delays of 0.2 and 0.1 around a clip of 0.5, it finishes after 0.8. Without an
        // animator or such a clip, only the delays count.
        RunWithDelay(AnimationFinished, StartDelay + (Animator?.GetState(clip)?.Clip.Length ?? 0f) + EndDelay);
    }
}
