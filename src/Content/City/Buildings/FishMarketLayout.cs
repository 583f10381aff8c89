using Quorvel.Platform.Numerics;
using Zentor.Content.City.Interactions;

namespace Zentor.Content.City.Buildings;

/// <summary>
/// Where Captain Bram's fish market stands in its scene, and where what is restored on it stands: the stall on the
/// deck before the hall, the lanterns along its eaves, the sign on the gable over the door, the nets on the gable
/// beside the door, and the rubble on the deck before the door.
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
                [FishMarketObjects.Nets] = new(1.79f, 0.295f),
                [FishMarketObjects.Lanterns] = new(-0.62f, 0.714f),
                [FishMarketObjects.Sign] = new(1.2f, 0.5f),
                [FishMarketObjects.Stall] = new(-0.75f, -0.28f),
                [FishMarketObjects.Rubble] = new(1.12f, -0.7f),
            },
            // The lanterns hang along the eave just over the stall's back edge, which falls to the right with the wall:
            // taps on them, above that edge, go to the lanterns, not to the stall's looks' box drawn in front of them.
            // The right-hand lantern's foot hangs into the top left corner of the rubble's box, drawn in front as well:
            // the rubble takes no taps above a line that cuts that corner off and leaves the crates and the heap whole.
            TapCeilings: new Dictionary<string, (float, float)>
            {
                [FishMarketObjects.Stall] = (0.64f, -0.5f),
                [FishMarketObjects.Rubble] = (0.89f, 0.365f),
            },
            // On their feet the icons would stand over the lanterns, the nets and each other, and in edit mode all five
            // show at once: the lanterns' and the stall's stand left of the deck, the sign's left of the fish over the
            // roof, the nets' over the gable's peak and the rubble's over the water before the crates.
            IconPlaces: new Dictionary<string, Vector2>
            {
                [FishMarketObjects.Lanterns] = new(-2.56f, -0.93f),
                [FishMarketObjects.Stall] = new(-2.43f, -2.5f),
                [FishMarketObjects.Sign] = new(-2.59f, 1.21f),
                [FishMarketObjects.Nets] = new(0.99f, 1.04f),
                [FishMarketObjects.Rubble] = new(0.85f, -2.29f),
            }
        );
}
