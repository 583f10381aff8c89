/*
 * Plays two blast animators over a backdrop that is dimmed, held and faded by a tween sequence.
 * PlayParts sets the sequence up, and its callback at time zero starts the base class's playback;
 * PutPartsAway ends both.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>A blast over a dark backdrop, for a kite that lands where there is no hit effect.</summary>
public sealed class RocketExplosion : M3FlipBookDestroyView
{
    private const float BackdropAlpha = 0.8f;
    private const float BackdropHoldSeconds = 0.1f;
    private const float BackdropFadeSeconds = 0.3f;

    private Sequence? destroySequence;

    public FlipBookAnimator blowAnim { get; set; } = null!;
    public FlipBookAnimator blowAddAnim { get; set; } = null!;
    public FlipBookSprite darkBack { get; set; } = null!;

    protected override FlipBookAnimator[] Parts => [blowAnim, blowAddAnim];

    public override void SetSortOrder(int order)
    {
        base.SetSortOrder(order);
        // Set after the base call so that these values stand: order 10 gives the backdrop 12,
        // blowAnim 11 and blowAddAnim 10.
        darkBack.SortingOrder = order + 2;
        blowAnim.Sprite.SortingOrder = order + 1;
        blowAddAnim.Sprite.SortingOrder = order;
    }

    protected override void PlayParts()
    {
        // Kills the sequence of an earlier run, whose fade would otherwise work on the same
        // backdrop.
        PutPartsAway();
        darkBack.Color = darkBack.Color.WithAlpha(BackdropAlpha);
        // The backdrop starts fading at 0.1 s and reaches zero alpha at 0.4 s.
        destroySequence = new Sequence()
            .InsertCallback(0f, Blow)
            .Insert(BackdropHoldSeconds, darkBack.TweenAlpha(0f, BackdropFadeSeconds));
    }

    protected override void PutPartsAway()
    {
        destroySequence?.Kill();
        base.PutPartsAway();
        darkBack.Object.SetActive(false);
    }

    private void Blow()
    {
        base.PlayParts();
        darkBack.Object.SetActive(true);
    }
}
