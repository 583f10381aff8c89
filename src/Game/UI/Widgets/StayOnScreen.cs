using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.UI;

namespace Zentor.UI.Widgets;

/// <summary>
/// Slides a bubble sideways when it would stick out of the screen, and up or down when what it follows stands at the
/// screen's top or bottom edge or beyond, so that its words are always whole.
/// </summary>
public sealed class StayOnScreen : UIComponent
{
    private const float Margin = 16f;

    private float? _offsetY;

    protected override void OnLateUpdate()
    {
        var scale = Canvas.ScaleFactor;
        var at = Object.Parent!.Position.XY / scale;
        var offsetY = _offsetY ??= UIRect.AnchoredPosition.Y;
        var reach = UIRect.Width / 2f + Margin;
        var shift = Scalar.Clamp(at.X, reach, Screen.Width / scale - reach) - at.X;
        var edge = UIRect.Parent is { WorldRect: var area } ? area.Y + area.Height * UIRect.AnchorMin.Y : at.Y * scale;
        var bottom = edge / scale + offsetY - UIRect.Pivot.Y * UIRect.Height;
        var lift =
            Scalar.Clamp(bottom, Margin, MathF.Max(Margin, Screen.Height / scale - Margin - UIRect.Height)) - bottom;
        UIRect.AnchoredPosition = new Vector2(shift, offsetY + lift);
    }
}
