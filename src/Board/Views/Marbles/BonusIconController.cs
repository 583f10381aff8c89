/*
 * Fades a bonus badge in and out over a backing sprite, and tints it along with the marble.
 * ShowBonusIcon ignores repeats and picks ShowIcon or HideIcon, which both build on FadeTo; that
 * keeps a single sequence running in showBonusSequence. BlendToColor works apart from it, on the
 * sprites' colours. OnSpawned must leave the badge invisible with no current bonus, and
 * OnDespawned stops the tweens and restores the colours for the next use.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Views.Marbles;

/// <summary>The badge on a marble that tells which bonus its group would make.</summary>
public sealed class BonusIconController : Component
{
    private const float FadeSeconds = 0.1f;

    private Sequence? showBonusSequence;
    private M3ElementKind currentBonus;
    private bool isHorizontal;
    /// <summary>
    /// Taken once on creation. Tints are worked out from it and not from the current colour, so
    /// repeated darkening does not add up.
    /// </summary>
    private Color originColor;

    public SpriteRenderer BonusBack { get; set; } = null!;

    public SpriteRenderer BonusIcon { get; set; } = null!;

    /// <summary>Shows the previous icon while it fades out.</summary>
    public SpriteRenderer BonusIcon2 { get; set; } = null!;

    public Sprite KiteSprite { get; set; } = null!;
    public Sprite LineSprite { get; set; } = null!;
    public Sprite LineVerticalSprite { get; set; } = null!;
    public Sprite BombSprite { get; set; } = null!;
    public Sprite LightningSprite { get; set; } = null!;

    public void ShowBonusIcon(M3ElementKind bonus, bool isHorizontal)
    {
        // Compared before the fields are overwritten. Past the check below, the same bonus can
        // only mean that the orientation changed, which is the one case that crossfades: a Spring
        // turning between its two line sprites.
        var sameBonus = bonus == currentBonus;
        if (sameBonus && isHorizontal == this.isHorizontal)
            return;

        (currentBonus, this.isHorizontal) = (bonus, isHorizontal);
        if (bonus == M3ElementKind.None)
            HideIcon();
        else
            ShowIcon(CurrentIcon(), crossfade: sameBonus && bonus == M3ElementKind.Spring);
    }

    /// <summary>The backing keeps its hue and only takes the brightness of the colour.</summary>
    public void BlendToColor(Color color, float duration)
    {
        // A colour of (0.4, 0.5, 0.6) averages 0.5 and halves the backing's own colour; white
        // gives 1 and brings it back.
        var brightness = (color.R + color.G + color.B) / 3f;
        Blend(BonusBack, (originColor * brightness).WithAlpha(1f));
        Blend(BonusIcon, color);
        Blend(BonusIcon2, color);

        void Blend(SpriteRenderer part, Color tint)
        {
            // The new tint is additive, so an earlier one still running would mix into it.
            part.KillTweens();

            // A badge that has gone takes the tint unseen, or it would come back as dark as it left.
            if (currentBonus == M3ElementKind.None)
                part.Color = tint.WithAlpha(part.Color.A);
            else
                part.TweenColorAdditive(tint, duration);
        }
    }

    /// <summary>
    /// With order 10 the backing gets 11 and both icons 12, so the icons stay above it.
    /// </summary>
    public void SetSortOrder(int order)
    {
        BonusBack.SortingOrder = order + 1;
        BonusIcon.SortingOrder = BonusIcon2.SortingOrder = order + 2;
    }

    public void OnSpawned()
    {
        foreach (var part in (ReadOnlySpan<SpriteRenderer>)[BonusBack, BonusIcon, BonusIcon2])
        {
            part.Color = part.Color.WithAlpha(0f);
            part.SetShown(false);
        }
        BonusIcon.Object.LocalScale = BonusIcon2.Object.LocalScale = Vector3.Zero;
        // Without this, a reused badge asked for its last bonus would take the call for a repeat
        // and stay hidden.
        currentBonus = M3ElementKind.None;
    }

    public void OnDespawned()
    {
        // Tweens go first, since one still running could write over the colours restored below.
        KillSequence();
        foreach (var part in (ReadOnlySpan<SpriteRenderer>)[BonusBack, BonusIcon, BonusIcon2])
            part.KillTweens();
        BonusBack.Color = originColor;
        BonusIcon.Color = BonusIcon2.Color = Color.White;
    }

    protected override void OnCreate() => originColor = BonusBack.Color;

    protected override void OnDestroy() => KillSequence();

    /// <summary>
    /// A bonus kind that can reach the badge needs a case here, or showing it throws.
    /// </summary>
    private Sprite CurrentIcon() =>
        currentBonus switch
        {
            M3ElementKind.EvoBomb3 => BombSprite,
            M3ElementKind.Spring => isHorizontal ? LineSprite : LineVerticalSprite,
            M3ElementKind.Kite => KiteSprite,
            M3ElementKind.Lightning => LightningSprite,
            _ => throw new NotImplementedException($"No icon for bonus {currentBonus}"),
        };

    private void ShowIcon(Sprite sprite, bool crossfade)
    {
        SetShown(true);
        // Has to come before the crossfade, because FadeTo hides BonusIcon2.
        var sequence = FadeTo(1f, Ease.OutBack, () => BonusIcon2.SetShown(false));
        if (crossfade)
        {
            // The outgoing icon copies the colour, sprite and scale of BonusIcon before those are
            // replaced below, so it carries on from what was on screen, even halfway through a
            // fade.
            BonusIcon2.SetShown(true);
            (BonusIcon2.Color, BonusIcon2.Sprite) = (BonusIcon.Color, BonusIcon.Sprite);
            BonusIcon2.Object.LocalScale = BonusIcon.Object.LocalScale;
            sequence.Join(BonusIcon2.TweenAlpha(0f, FadeSeconds)).Join(BonusIcon2.Object.TweenScale(0f, FadeSeconds));
        }
        BonusIcon.Color = BonusIcon.Color.WithAlpha(0f);
        BonusIcon.Sprite = sprite;
    }

    /// <summary>
    /// The sprites are switched off only once the fade has completed.
    /// </summary>
    private void HideIcon() =>
        FadeTo(
            0f,
            Ease.OutQuad,
            () =>
            {
                BonusIcon.Object.LocalRotation = 0f;
                SetShown(false);
            }
        );

    /// <summary>
    /// Presence is the target for both alpha and icon scale: 1 is fully there, 0 is gone.
    /// </summary>
    private Sequence FadeTo(float presence, Ease ease, Action then)
    {
        KillSequence();
        BonusIcon2.SetShown(false);
        // On completion KillSequence runs first and clears the field, then the caller's action.
        return showBonusSequence = new Sequence()
            .Append(BonusBack.TweenAlpha(presence, FadeSeconds))
            .Join(BonusIcon.TweenAlpha(presence, FadeSeconds))
            .Join(BonusIcon.Object.TweenScale(presence, FadeSeconds).SetEase(ease))
            .OnComplete(KillSequence + then);
    }

    private void SetShown(bool shown)
    {
        BonusBack.SetShown(shown);
        BonusIcon.SetShown(shown);
    }

    private void KillSequence()
    {
        showBonusSequence?.Kill();
        showBonusSequence = null;
    }
}
