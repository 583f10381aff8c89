using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Content.City.Interactions;

namespace Zentor.Content.City.Buildings;

/// <summary>
/// Where the café stands in its scene, and where what is restored on it stands, the same in both metas: the awning
/// over the door, the sign on the side wall, the tables on the left and the rubble before the door.
/// </summary>
internal static class CafeLayout
{
    /// <summary>The café's width in the scene, in world units.</summary>
    public const float Width = 5.6f;

    /// <summary>What is restored on it draws over the café, which stands at -10; the nearer over the farther.</summary>
    private const int Order = 20;

    /// <summary>
    /// Its pivot lies low in its art: the teacup, 0.72 of its height above it, stays below the HUD's top row, which
    /// takes the top 1.3 units of the view.
    /// </summary>
    public static readonly Vector2 Position = new(-1.6f, -0.5f);

    /// <summary>From the café's foot, in the units of its art.</summary>
    private static readonly Dictionary<string, Vector2> Offsets = new()
    {
        [CafeObjects.Awning] = new(-0.17f, -0.59f),
        [CafeObjects.Sign] = new(1.61f, -0.94f),
        [CafeObjects.Tables] = new(-1.6f, -0.8f),
        [CafeObjects.Rubble] = new(0.53f, -1.24f),
    };

    /// <summary>What is restored is drawn to the café's own scale, to which the scene's café is stretched.</summary>
    public static float Scale => Width / Sprites.Get(Art(bare: true, restored: false)).Bounds.Width;

    public static string Art(bool bare, bool restored) =>
        $"town/buildings/cafe_{(restored ? "restored" : "broken")}{(bare ? "_bare" : "")}";

    /// <summary>Stands the object in its place on the café, at the café's scale, with every look it may take.</summary>
    /// <param name="looks">Templates that it copies in later, drawn in its place's order as well.</param>
    public static void Place(SceneObject placed, string id, IEnumerable<SceneObject> looks)
    {
        var place = Position + Offsets[id] * Scale;
        placed.LocalPosition = place.WithZ(0f);
        placed.LocalScale = new Vector3(Scale);
        var order = Order - (int)MathF.Round(place.Y * 10f);
        foreach (var look in looks.Prepend(placed))
        {
            foreach (var renderer in look.GetAllInChildren<SpriteRenderer>(includeInactive: true))
                renderer.SortingOrder = order;
        }
    }
}
