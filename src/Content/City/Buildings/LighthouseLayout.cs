using Quorvel.Platform.Numerics;
using Zentor.Content.City.Interactions;

namespace Zentor.Content.City.Buildings;

/// <summary>
/// Where Wren's lighthouse stands in its scene, and where what is restored on it stands: the rubble on the rock steps
/// at the tower's foot, the keeper's door over them, the railing round the gallery, the lamp in the lantern room
/// above it and the vane on the lantern room's cap.
/// </summary>
internal static class LighthouseLayout
{
    /// <summary>
    /// Tall and narrow, it stands left of the heads, its rocks clear of the buttons in the lower corner and its vane
    /// under the counters along the top.
    /// </summary>
    public static BuildingLayout Layout { get; } =
        new(
            "lighthouse",
            Width: 4.1f,
            Position: new(-1.65f, -3.4f),
            Offsets: new Dictionary<string, Vector2>
            {
                [LighthouseObjects.Rubble] = new(-0.14f, -0.5f),
                [LighthouseObjects.Door] = new(-0.14f, -0.12f),
                [LighthouseObjects.Railing] = new(0f, 3.06f),
                [LighthouseObjects.Lamp] = new(0f, 3.4f),
                [LighthouseObjects.Vane] = new(0f, 4.74f),
            },
            // The railing runs round the foot of the lantern room, and the box of its looks, drawn in front, reaches up
            // over the lamp's glass; the heap on the steps reaches over the door's threshold, and the lantern room's cap
            // over the foot of the vane's rod, the same way. None takes taps above a line just over what it draws, so
            // the lamp, the door and the vane take theirs.
            TapCeilings: new Dictionary<string, (float, float)>
            {
                [LighthouseObjects.Railing] = (0.4f, 0f),
                [LighthouseObjects.Rubble] = (0.3f, 0f),
                [LighthouseObjects.Lamp] = (1.25f, 0f),
            },
            // On their feet the icons would stand on each other up the narrow tower, the vane's under the counters along
            // the top, and in edit mode all five show at once: the rubble's, the door's and the vane's stand left of the
            // tower, the railing's and the lamp's right of it, over the heads and under the counters. Beyond the lamp's,
            // the vane's would point at its object past the lamp's icon, which then read as pointing at two things.
            IconPlaces: new Dictionary<string, Vector2>
            {
                [LighthouseObjects.Rubble] = new(-1.58f, 0.84f),
                [LighthouseObjects.Door] = new(-1.58f, 2.55f),
                [LighthouseObjects.Railing] = new(1.63f, -1.14f),
                [LighthouseObjects.Lamp] = new(1.63f, 0.49f),
                [LighthouseObjects.Vane] = new(-3.05f, -0.85f),
            }
        );
}
