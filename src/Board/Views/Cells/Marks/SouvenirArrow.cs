using Quorvel.Platform.Rendering;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Views.Cells.Marks;

/// <summary>One of the arrows that keep sinking through a souvenir exit, in a multiplied and an additive layer.</summary>
public sealed class SouvenirArrow
{
    public const float FadeSeconds = 1f;

    private static readonly Vector3 EndPosition = new(0f, -0.7f, 0f);
    private static readonly Vector3 EndScale = new(0.85f, 0.85f, 1f);

    private Sequence? _sequence;

    public SpriteRenderer Mult { get; set; } = null!;

    /// <summary>A child of <see cref="Mult"/>, with which it moves and hides.</summary>
    public SpriteRenderer Add { get; set; } = null!;

    public void SetActive(bool active, float startSeconds = 0f)
    {
        _sequence?.Kill();
        Mult.SetShown(active);
        if (!active)
            return;

        Mult.Object.ResetPlacement();
        _sequence = new Sequence()
            .Insert(0f, Mult.Object.TweenLocalPosition(EndPosition, 2f * FadeSeconds))
            .Insert(0f, Mult.Object.TweenScale(EndScale, 2f * FadeSeconds));
        foreach (var layer in (SpriteRenderer[])[Mult, Add])
        {
            layer.Color = layer.Color.WithAlpha(0f);
            _sequence
                .Insert(0f, layer.TweenAlpha(1f, FadeSeconds))
                .Insert(FadeSeconds, layer.TweenAlpha(0f, FadeSeconds));
        }
        _sequence.SetLoops(Tween.Endless).SetTarget(Mult).Goto(startSeconds, andPlay: true);
    }
}
