using Quorvel.Platform.Numerics;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;

namespace Zentor.Content.City.Interactions;

/// <summary>
/// An icon that stands away from what it marks, as beside the lighthouse's narrow tower in edit mode, points at it with
/// its arrow from under it, to the nearest point of what the object covers, pulled a little inside it; one that stands
/// on its object needs none.
/// </summary>
internal static class IconArrow
{
    /// <summary>In the scene's units: an icon nearer than this to what it marks needs no arrow.</summary>
    private const float Reach = 0.3f;

    /// <summary>How far into what the object covers the arrow's tip goes, in the scene's units.</summary>
    private const float TipInside = 0.15f;

    /// <summary>Puts the tip where the arrow from an icon at the stand ends; true when the icon needs the arrow.</summary>
    /// <param name="covered">What the object covers, in the scene.</param>
    public static bool Aim(SceneObject tip, Vector3 stand, Box covered)
    {
        var (centre, half) = (covered.Center.XY, covered.Size.XY / 2f);
        half = Vector2.Max(half - new Vector2(TipInside), Vector2.Zero);
        var nearest = Vector2.Clamp(stand.XY, centre - half, centre + half);
        tip.Position = nearest.WithZ(stand.Z);
        return Vector2.Distance(stand.XY, nearest) > Reach;
    }
}

/// <summary>
/// Aims an object's icon, which stands on its configuration's <see cref="InteractionIconConfig.BasePosition"/>, at the
/// object: the arrow shows only while the icon stands away from it, and otherwise the icon stands where it did.
/// </summary>
public sealed class IconArrowAim : Component
{
    protected override void OnUpdate()
    {
        if (
            Object.Get<InteractionIconConfig>() is not { Position: { } tip, BasePosition: { } stand } icon
            || Object.Get<PolygonShape>() is not { } shape
        )
            return;
        icon.ShowArrow = IconArrow.Aim(tip, stand.Position, shape.Bounds);
        if (!icon.ShowArrow)
            tip.Position = stand.Position;
    }
}
