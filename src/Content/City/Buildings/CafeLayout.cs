using Zentor.Content.City.Interactions;

namespace Zentor.Content.City.Buildings;

/// <summary>
/// Where the café stands in its scene, and where what is restored on it stands, the same in both metas: the awning
/// over the door, the sign on the side wall, the tables on the left and the rubble before the door.
/// </summary>
internal static class CafeLayout
{
    /// <summary>
    /// Its pivot lies low in its art: the teacup, 0.72 of its height above it, stays below the HUD's top row, which
    /// takes the top 1.3 units of the view.
    /// </summary>
    public static BuildingLayout Layout { get; } =
        new(
            "cafe",
            Width: 5.6f,
            Position: new(-1.6f, -0.5f),
            Offsets: new Dictionary<string, Vector2>
            {
                [CafeObjects.Awning] = new(-0.17f, -0.59f),
                [CafeObjects.Sign] = new(1.61f, -0.94f),
                [CafeObjects.Tables] = new(-1.6f, -0.8f),
                [CafeObjects.Rubble] = new(0.53f, -1.24f),
            },
            // In edit mode the tables' icon stands beside the awning's, over the tables' far end, rather than under it.
            EditIconShifts: new Dictionary<string, float> { [CafeObjects.Tables] = -0.3f }
        );
}
