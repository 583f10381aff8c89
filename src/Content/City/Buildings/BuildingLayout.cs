using Quorvel.Platform.Numerics;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;

namespace Zentor.Content.City.Buildings;

/// <summary>
/// Where a building stands in its scene, and where what is restored on it stands, the same in both metas.
/// </summary>
/// <param name="Site">Names its art: "town/buildings/{site}_broken" and the rest.</param>
/// <param name="Width">The building's width in the scene, in world units.</param>
/// <param name="Position">Where its pivot, low in its art, stands.</param>
/// <param name="Offsets">Each object's place, by id, from the building's foot, in the units of its art.</param>
/// <param name="TapFloors">
/// For an object whose picture reaches down past what it draws, over its neighbours, how far above its foot taps begin
/// to land on it, in the units of its art; below that they go to what stands there.
/// </param>
/// <param name="TapCeilings">
/// For an object whose picture reaches up past what it draws, over what hangs behind it along the wall's slant, the
/// line above which taps no longer land on it: its height over the object's foot and how much it rises for each unit
/// to the right, in the units of its art; above it they go to what hangs there.
/// </param>
/// <param name="IconShifts">
/// For an object whose icon would cover the icon of a neighbour open at the same time, how far aside of its top its
/// icon stands, in the scene's units.
/// </param>
/// <param name="EditIconShifts">
/// For an object whose icon in the old meta's edit mode, where every restored object's icon shows at once, would cover
/// a neighbour's, how far aside of where it stood while its object waited for its stages it stands, in the scene's units.
/// </param>
/// <param name="IconPlaces">
/// For an object whose task's icon, standing on its foot, would cover another's icon or what the player taps, where
/// it stands instead, from the object's foot, in the units of its art; its arrow still points at the object.
/// </param>
internal sealed record BuildingLayout(
    string Site,
    float Width,
    Vector2 Position,
    IReadOnlyDictionary<string, Vector2> Offsets,
    IReadOnlyDictionary<string, float>? TapFloors = null,
    IReadOnlyDictionary<string, float>? IconShifts = null,
    IReadOnlyDictionary<string, (float Height, float Slope)>? TapCeilings = null,
    IReadOnlyDictionary<string, Vector2>? IconPlaces = null,
    IReadOnlyDictionary<string, float>? EditIconShifts = null
)
{
    /// <summary>What is restored on it draws over the building, which stands at -10; the nearer over the farther.</summary>
    private const int Order = 20;

    /// <summary>What is restored is drawn to the building's own scale, to which the scene's building is stretched.</summary>
    public float Scale => Width / Sprites.Get(Art(bare: true, restored: false)).Bounds.Width;

    public string Art(bool bare, bool restored) =>
        $"town/buildings/{Site}_{(restored ? "restored" : "broken")}{(bare ? "_bare" : "")}";

    /// <summary>Stands the object in its place on the building, at the building's scale, with every look it may take.</summary>
    /// <param name="looks">Templates that it copies in later, drawn in its place's order as well.</param>
    public void Place(SceneObject placed, string id, IEnumerable<SceneObject> looks)
    {
        var place = Position + Offsets[id] * Scale;
        placed.LocalPosition = place.WithZ(0f);
        placed.LocalScale = new Vector3(Scale);
        if (
            TapFloors is not null
            && TapFloors.TryGetValue(id, out var floor)
            && placed.Get<PolygonShape>() is { } shape
        )
            shape.SetRect(Trimmed(shape.Points, floor));
        if (
            TapCeilings is not null
            && TapCeilings.TryGetValue(id, out var ceiling)
            && placed.Get<PolygonShape>() is { } reach
        )
            reach.Points = Below(reach.Points, ceiling.Height, ceiling.Slope);
        if (
            IconPlaces is not null
            && IconPlaces.TryGetValue(id, out var spot)
            && placed.Get<InteractionIconConfig>() is { } icon
        )
        {
            var stand = placed.AddChild("IconPlace");
            stand.LocalPosition = spot.WithZ(0f);
            icon.BasePosition = stand;
        }
        var order = Order - (int)MathF.Round(place.Y * 10f);
        foreach (var look in looks.Prepend(placed))
        {
            foreach (var renderer in look.GetAllInChildren<SpriteRenderer>(includeInactive: true))
                renderer.SortingOrder = order;
        }
    }

    private static Rect Trimmed(Vector2[] points, float floor)
    {
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        return Rect.FromMinMax(new(min.X, MathF.Max(min.Y, floor)), max);
    }

    /// <summary>The outline's part on or under the line, whose corners are still in order.</summary>
    private static Vector2[] Below(Vector2[] points, float height, float slope)
    {
        float Under(Vector2 point) => height + slope * point.X - point.Y;
        var kept = new List<Vector2>();
        for (var i = 0; i < points.Length; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % points.Length]);
            var (underA, underB) = (Under(a), Under(b));
            if (underA >= 0f)
                kept.Add(a);
            if (underA >= 0f != underB >= 0f)
                kept.Add(Vector2.Lerp(a, b, underA / (underA - underB)));
        }
        return [.. kept];
    }
}
