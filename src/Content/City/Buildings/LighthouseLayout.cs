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
            Position: new(-1.85f, -3.4f),
            Offsets: new Dictionary<string, Vector2>
            {
                [LighthouseObjects.Rubble] = new(-0.14f, -0.5f),
                [LighthouseObjects.Door] = new(-0.14f, -0.12f),
                [LighthouseObjects.Railing] = new(0f, 3.06f),
                [LighthouseObjects.Lamp] = new(0f, 3.4f),
                [LighthouseObjects.Vane] = new(0f, 4.74f),
            }
        );
}
