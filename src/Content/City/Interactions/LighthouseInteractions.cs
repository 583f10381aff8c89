namespace Zentor.Content.City.Interactions;

/// <summary>
/// What the old meta's lighthouse sells, stage by stage for coins, on the lighthouse's own objects: the rubble is
/// cleared in two goes, and the door, railing, vane and lamp each come whole, the door and the vane over a few taps.
/// Its prices go on from the fish market's, and the lamp, lit last, is the dearest of the town.
/// </summary>
public static class LighthouseInteractions
{
    public const string World = "lighthouse_01";

    public static BuildingStages Stages { get; } =
        new(
            World,
            LighthouseObjects.Art,
            [
                new(LighthouseObjects.Rubble, "rubble", [new("rubble_2", 850, 170), new("rubble_cleared", 950)]),
                new(LighthouseObjects.Door, "door_broken", [new("door_blue", 1050, 210)]),
                new(LighthouseObjects.Railing, "railing_broken", [new("railing_white", 1150)]),
                new(LighthouseObjects.Vane, "vane_broken", [new("vane_ship", 1250, 250)]),
                new(LighthouseObjects.Lamp, "lamp_broken", [new("lamp_brass", 1400)]),
            ]
        );
}
