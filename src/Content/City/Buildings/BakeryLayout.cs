using Quorvel.Platform.Numerics;
using Zentor.Content.City.Interactions;

namespace Zentor.Content.City.Buildings;

/// <summary>
/// Where Nell's bakery stands in its scene, and where what is restored on it stands: the shutters on the shop window,
/// the sign on its bracket over the door, the rubble before the door, the bread cart left of it and the bench right.
/// </summary>
internal static class BakeryLayout
{
    /// <summary>As wide as the café in its scene, and as far left, so that the heads stand clear of it as well.</summary>
    public static BuildingLayout Layout { get; } =
        new(
            "bakery",
            Width: 5.6f,
            Position: new(-1.6f, -0.3f),
            Offsets: new Dictionary<string, Vector2>
            {
                [BakeryObjects.Shutters] = new(-1.36f, -0.02f),
                [BakeryObjects.Sign] = new(-0.67f, -0.605f),
                [BakeryObjects.Cart] = new(-2.15f, -0.175f),
                [BakeryObjects.Bench] = new(0.60f, -0.70f),
                [BakeryObjects.Rubble] = new(-0.73f, -0.635f),
            },
            // The sign hangs from its bracket over the door, and its picture is footed on the doorstep: taps on the
            // door and the heap before it go to the rubble, not to the sign.
            TapFloors: new Dictionary<string, float> { [BakeryObjects.Sign] = 0.5f },
            // The shutters stay open while the cart, then the bench, then the sign are restored: the cart's icon stands
            // to the left of theirs and the sign's to the right, where the bench's stood, so that each price reads whole.
            IconShifts: new Dictionary<string, float> { [BakeryObjects.Cart] = -0.95f, [BakeryObjects.Sign] = 1.02f },
            // In edit mode the sign's icon and the bench's show together: the bench's stands right of the bench.
            EditIconShifts: new Dictionary<string, float> { [BakeryObjects.Bench] = 1.55f },
            // On their feet the shutters' icon would stand behind the cart's, which all of edit mode shows at once: it
            // stands up on the roof over the shop window, the cart's a little left of the cart and the bench's a little
            // right of the bench, clear of the sign's.
            IconPlaces: new Dictionary<string, Vector2>
            {
                [BakeryObjects.Shutters] = new(0.6f, 2.1f),
                [BakeryObjects.Cart] = new(-0.4f, 0f),
                [BakeryObjects.Bench] = new(0.6f, 0f),
            }
        );
}
