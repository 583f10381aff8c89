using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.UI;

namespace Zentor.UI.Widgets;

/// <summary>Slides a bubble sideways when it would stick out of the screen.</summary>
public sealed class StayOnScreen : UIComponent
{
    private const float Margin = 16f;

    protected override void OnLateUpdate()
    {
        var middle = Object.Parent!.Position.X / Canvas.ScaleFactor;
        var reach = UIRect.Width / 2f + Margin;
        var shift = Scalar.Clamp(middle, reach, Screen.Width / Canvas.ScaleFactor - reach) - middle;
        UIRect.AnchoredPosition = UIRect.AnchoredPosition with { X = shift };
    }
}
