using Quorvel.Platform.Numerics;
using Zentor.Content.City.Interactions;

namespace Zentor.Content.City.Buildings;

/// <summary>
/// Where Otto's town hall stands in its scene, and where what is restored on it stands: the rubble on the square
/// before the tower, the steps up to the portico beside it, the window boxes under the wing's ground-floor windows, the
/// flags under the eave of its upper floor and the clock's faces high on the tower.
/// </summary>
internal static class TownHallLayout
{
    /// <summary>
    /// Wide and low but for its tower, it stands left of the heads, its wing's flags and window boxes clear of Ada's hat
    /// and of her thoughts on a squarer screen too, its flag's tip under the counters along the top and its square above
    /// the buttons in the lower corner.
    /// </summary>
    public static BuildingLayout Layout { get; } =
        new(
            "town_hall",
            Width: 6.0f,
            Position: new(-2.5f, -0.9f),
            Offsets: new Dictionary<string, Vector2>
            {
                [TownHallObjects.Steps] = new(-1.54f, -0.72f),
                [TownHallObjects.Rubble] = new(-0.10f, -1.25f),
                [TownHallObjects.Flowers] = new(2.00f, -0.36f),
                [TownHallObjects.Flags] = new(2.00f, 0.80f),
                [TownHallObjects.Clock] = new(-0.33f, 2.90f),
            },
            // The window boxes' pictures, drawn in front, reach up over the banners' low ends and the bunting that hangs
            // from the eave, where the wing's wall slants; they take no taps above a line just over the flowers, so the
            // flags take theirs.
            TapCeilings: new Dictionary<string, (float, float)> { [TownHallObjects.Flowers] = (0.42f, 0.5f) },
            // On their feet the window boxes' icon would stand over the flags, which hang just above them, and the
            // clock's over the counters along the top; in edit mode the four that change show at once: the window
            // boxes' hangs below them over the square's edge and the clock's a little lower on its face. The steps'
            // stands on them: the cleared rubble beside them shows no icon there.
            IconPlaces: new Dictionary<string, Vector2>
            {
                [TownHallObjects.Flowers] = new(0f, -2.32f),
                [TownHallObjects.Clock] = new(0f, -0.1f),
            }
        );
}
