namespace Zentor.Content.City.Interactions;

/// <summary>
/// What the old meta's fish market sells, stage by stage for coins, on the fish market's own objects: the rubble is
/// cleared in two goes, and the stall, nets, lanterns and sign each come whole, the stall and the lanterns over a few
/// taps. Its prices go on from the bakery's, as a player who has restored the bakery earns more by then.
/// </summary>
public static class FishMarketInteractions
{
    public const string World = "fish_market_01";

    public static BuildingStages Stages { get; } =
        new(
            World,
            FishMarketObjects.Art,
            [
                new(FishMarketObjects.Rubble, "rubble", [new("rubble_2", 200, 50), new("rubble_cleared", 300)]),
                new(FishMarketObjects.Stall, "stall_broken", [new("stall_ice", 400, 100)]),
                new(FishMarketObjects.Nets, "nets_torn", [new("nets_floats", 500)]),
                new(
                    FishMarketObjects.Lanterns,
                    "lanterns_broken",
                    [new("lanterns_paper", 600, 150, Icon: FishMarketObjects.LanternsIcon)]
                ),
                new(FishMarketObjects.Sign, "sign_broken", [new("sign_fish", 750)]),
            ]
        );
}
