using Quorvel.Platform.Numerics;
using Zentor.Content.City.Interactions;

namespace Zentor.Content.City.Buildings;

/// <summary>
/// Where Captain Bram's fish market stands in its scene, and where what is restored on it stands: the stall on the
/// deck before the hall, the nets on the hall's wall, the lanterns along its eaves, the sign on the gable over the
/// door and the rubble on the deck before the door.
/// </summary>
internal static class FishMarketLayout
{
    /// <summary>As wide as the bakery in its scene, and as far left, so that the heads stand clear of it as well.</summary>
    public static BuildingLayout Layout { get; } =
        new(
            "fish_market",
            Width: 5.6f,
            Position: new(-1.6f, -0.3f),
            Offsets: new Dictionary<string, Vector2>
            {
                [FishMarketObjects.Nets] = new(-0.55f, 0.2f),
                [FishMarketObjects.Lanterns] = new(-0.5f, 0.95f),
                [FishMarketObjects.Sign] = new(0.96f, 0.4f),
                [FishMarketObjects.Stall] = new(-0.95f, -0.35f),
                [FishMarketObjects.Rubble] = new(1.1f, -0.75f),
            }
        );
}
