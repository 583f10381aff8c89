using Quorvel.Platform.Numerics;

namespace Zentor.Board.Views.Marbles;

/// <summary>A marble with a badge for the bonus that it would make.</summary>
public sealed class M3GenericMarbleView : M3NativeMarbleView
{
    public BonusIconController? BonusIcon { get; set; }

    public override void ShowBonusIcon(M3ElementKind bonus, bool isHorizontal) =>
        BonusIcon?.ShowBonusIcon(bonus, isHorizontal);

    public override void AnimateDarklight(Color color, float duration)
    {
        AddTintTween(Marble, duration, color);
        BonusIcon?.BlendToColor(color, duration);
    }

    public override void ResetRenderer() { }
}
