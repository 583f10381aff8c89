using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Configuration;

namespace Zentor.Board.Views.Marbles;

/// <summary>A marble that changes its colour between turns.</summary>
public sealed class M3ChameleonMarbleView : M3NativeMarbleView
{
    /// <summary>Shows the previous body while the change plays.</summary>
    public SpriteRenderer Transition { get; set; } = null!;

    public SpriteRenderer Eye { get; set; } = null!;

    public SpriteRenderer EyeTransition { get; set; } = null!;

    public BonusIconController? BonusIcon { get; set; }

    public ElementAnimator? ElementAnimator { get; set; }

    /// <summary>The eye of each colour.</summary>
    public ColorizedElementTemplate? ElementTemplate { get; set; }

    public string ChangeColorName { get; set; } = "changeColor";

    public Sprite? BaseBody { get; private set; }

    public Sprite? BaseEye { get; private set; }

    public void ChangeSpriteTo(Sprite? sprite, M3Color eyeColor)
    {
        (Transition.Sprite, Marble.Sprite) = (Marble.Sprite, sprite);
        if (ElementTemplate?.Sprites.GetValueOrDefault(eyeColor) is { } eye)
            (EyeTransition.Sprite, Eye.Sprite) = (Eye.Sprite, eye);
        ElementAnimator.TryReplay(ChangeColorName);
    }

    public override void ShowBonusIcon(M3ElementKind bonus, bool isHorizontal) =>
        BonusIcon?.ShowBonusIcon(bonus, isHorizontal);

    public override void AnimateDarklight(Color color, float duration)
    {
        BonusIcon?.BlendToColor(color, duration);
        base.AnimateDarklight(color, duration);
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        (Marble.Sprite, Eye.Sprite) = (BaseBody, BaseEye);
    }

    // Taken on waking rather than on the first frame: a view can be recoloured or returned before it is ever shown.
    protected override void AwakeOver()
    {
        base.AwakeOver();
        (BaseBody, BaseEye) = (Marble.Sprite, Eye.Sprite);
    }
}
