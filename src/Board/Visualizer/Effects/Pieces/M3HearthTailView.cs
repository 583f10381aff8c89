/*
 * Plays one pulse of the glow for each Show: it stretches and fades in, then shrinks and fades
 * out, and AnimationFinished is called at the end. The sequence is kept in showSeq so that a new
 * Show or a reset can kill a pulse that is still running.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Pieces;

/// <summary>The glow that swells and dies behind half a heart as it takes a step.</summary>
public sealed class M3HearthTailView : M3Effect
{
    private static readonly Vector3 ShortScale = new(1f, 0.4f, 1f);
    private static readonly Vector3 LongScale = new(1f, 0.75f, 1f);

    private Sequence? showSeq;

    public SpriteRenderer body { get; set; } = null!;

    public void Show(M3Direction direction, float duration)
    {
        showSeq?.Kill();
        var tail = body.Object;
        tail.LocalScale = ShortScale;
        tail.LocalRotation = direction switch
        {
            M3Direction.Up => 180f,
            M3Direction.Right => 90f,
            M3Direction.Left => 270f,
            _ => 0f,
        };

        // A duration of 0.4 gives 0.2 to the swelling and 0.2 to the dying; each Join runs its
        // fade beside the scaling appended just before it.
        var half = duration / 2f;
        showSeq = new Sequence()
            .AppendCallback(() => tail.SetActive(true))
            .Append(tail.TweenScale(LongScale, half))
            .Join(GetFadeIn(body, half))
            .Append(tail.TweenScale(ShortScale, half))
            .Join(GetFadeOut(body, half))
            .OnComplete(AnimationFinished);
    }

    protected override void ResetEffect()
    {
        base.ResetEffect();
        showSeq?.Kill();
        body.Object.SetActive(false);
    }
}
