/*
 * Shows a patch at each corner where the neighbours form an inner corner, and hides the others.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Views.Shapes;

/// <summary>The four patches that round a shape's rim where it turns inward.</summary>
public sealed class InnerCorners : Component
{
    public SpriteRenderer ShadowLT { get; set; } = null!;
    public SpriteRenderer ShadowRT { get; set; } = null!;
    public SpriteRenderer ShadowRB { get; set; } = null!;
    public SpriteRenderer ShadowLB { get; set; } = null!;

    public void Show(TileConnections around)
    {
        var corners = around.Quarters;
        // All four are set on each call, so patches from earlier neighbours do not linger.
        ShadowLT.SetShown(corners.LeftTop.IsInner);
        ShadowRT.SetShown(corners.RightTop.IsInner);
        ShadowRB.SetShown(corners.RightBottom.IsInner);
        ShadowLB.SetShown(corners.LeftBottom.IsInner);
    }
}
