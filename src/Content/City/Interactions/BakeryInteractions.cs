namespace Zentor.Content.City.Interactions;

/// <summary>
/// What the old meta's bakery sells, stage by stage for coins, on the bakery's own objects: the rubble is cleared in two
/// goes, and the shutters, cart, bench and sign each come whole, the shutters and the bench over a few taps.
/// </summary>
public static class BakeryInteractions
{
    public const string World = "bakery_01";

    public static BuildingStages Stages { get; } =
        new(
            World,
            BakeryObjects.Art,
            [
                new(BakeryObjects.Rubble, "rubble", [new("rubble_2", 150, 50), new("rubble_cleared", 250)]),
                new(BakeryObjects.Shutters, "shutters_broken", [new("shutters_blue", 300, 100)]),
                new(BakeryObjects.Cart, "cart_broken", [new("cart_wicker", 400)]),
                new(BakeryObjects.Bench, "bench_broken", [new("bench_planters", 450, 150)]),
                new(BakeryObjects.Sign, "sign_broken", [new("sign_pretzel", 600)]),
            ]
        );
}
