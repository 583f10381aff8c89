using Quorvel.Platform.Animation.FlipBooks;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects;

/// <summary>An effect made of flip-book parts, hidden until it is shown and finished when the last clip completes.</summary>
public abstract class M3FlipBookEffect : M3Effect
{
    private int animCount;

    /// <summary>In the order in which they start.</summary>
    protected abstract IReadOnlyList<FlipBookAnimator> Parts { get; }

    public override void Show() => PlayParts(part => part.DefaultClipName);

    protected void PlayParts(Func<FlipBookAnimator, string?> clipOf)
    {
        animCount = Parts.Count;
        foreach (var part in Parts)
            part.Reveal(clipOf(part));
    }

    protected override void OnAwakeConfig()
    {
        foreach (var part in Parts)
            part.Completed += AnimCompleted;
    }

    protected override void DestroyOver()
    {
        foreach (var part in Parts)
            part.Completed -= AnimCompleted;
    }

    protected override void ResetEffect()
    {
        base.ResetEffect();
        foreach (var part in Parts)
            part.PutAway();
    }

    private void AnimCompleted(FlipBookAnimator part, FlipBookClip clip)
    {
        part.Object.SetActive(false);
        if (--animCount <= 0)
            AnimationFinished();
    }
}
