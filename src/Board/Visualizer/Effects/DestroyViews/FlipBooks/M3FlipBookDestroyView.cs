/*
 * Runs a burst made of several flip-book animators. Play sets the number of clips to wait for and
 * reveals the parts, and each part reports its end to AnimCompleted. Subclasses supply Parts,
 * which must name the same animators on each read, as subscribing, playing and putting away all go
 * through it.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>A destroy view whose pieces of debris each play a flip-book clip and vanish when it completes.</summary>
public abstract class M3FlipBookDestroyView : M3DestroyView
{
    protected abstract FlipBookAnimator[] Parts { get; }

    public override void Play()
    {
        base.Play();
        // Set before any part starts, so that a completion never meets an old count.
        animationsCount = Parts.Length;
        PlayParts();
    }

    protected virtual void PlayParts()
    {
        foreach (var part in Parts)
            part.Reveal(ClipOf(part));
    }

    protected virtual string? ClipOf(FlipBookAnimator part) => part.DefaultClipName;

    protected virtual void PutPartsAway()
    {
        foreach (var part in Parts)
            part.PutAway();
    }

    protected override void SubscribeAnimators()
    {
        foreach (var part in Parts)
            part.Completed += AnimCompleted;
    }

    protected override void OnSpawned() => PutPartsAway();

    protected override void OnDespawned()
    {
        base.OnDespawned();
        PutPartsAway();
    }
}
