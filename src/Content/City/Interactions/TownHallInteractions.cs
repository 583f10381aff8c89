namespace Zentor.Content.City.Interactions;

/// <summary>
/// What the old meta's town hall sells, stage by stage for coins, on the town hall's own objects: the rubble is
/// cleared in two goes, and the steps, flowers, flags and clock each come whole, the steps and the flags over a few
/// taps. Its prices go on from the lighthouse's, and the clock, set going last, is the dearest of the town.
/// </summary>
public static class TownHallInteractions
{
    public const string World = "town_hall_01";

    public static BuildingStages Stages { get; } =
        new(
            World,
            TownHallObjects.Art,
            [
                new(TownHallObjects.Rubble, "rubble", [new("rubble_2", 1500, 300), new("rubble_cleared", 1600)]),
                new(TownHallObjects.Steps, "steps_broken", [new("steps_stone", 1750, 350)]),
                new(TownHallObjects.Flowers, "flowers_broken", [new("flowers_geraniums", 1900)]),
                new(TownHallObjects.Flags, "flags_broken", [new("flags_bunting", 2050, 410)]),
                new(TownHallObjects.Clock, "clock_broken", [new("clock_roman", 2200)]),
            ]
        );
}
