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
    /// <summary>Tall and narrow, it stands left of the heads and low enough that its vane stays under the HUD.</summary>
    public static BuildingLayout Layout { get; } =
        new(
            "lighthouse",
            Width: 4.8f,
            Position: new(-1.5f, -2.4f),
            Offsets: new Dictionary<string, Vector2>
            {
                [LighthouseObjects.Rubble] = new(0.55f, -0.6f),
                [LighthouseObjects.Door] = new(-0.16f, -0.11f),
                [LighthouseObjects.Railing] = new(0f, 3.3f),
                [LighthouseObjects.Lamp] = new(0f, 3.55f),
                [LighthouseObjects.Vane] = new(0f, 4.7f),
            }
        );
}
