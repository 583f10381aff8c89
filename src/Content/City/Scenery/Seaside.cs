/*
 * Fills the town object with the beach, the surf, the open water and the cape, at places on the
 * town's grid. Build runs one method for each part and then sets the floating things swaying. Most
 * places are fixed, while the wavelets' come from Scatter; the loops start from each object's
 * position, which keeps neighbours out of step.
 */
using Quorvel.Platform.Scenes;
using Zentor.Content.City.Scenery.Motion;

namespace Zentor.Content.City.Scenery;

/// <summary>The beach, the harbour and the open sea.</summary>
internal static class Seaside
{
    /// <summary>
    /// One sway serves them all, so a new entry needs only a picture and a place.
    /// </summary>
    private static readonly (string Art, float X, float Y)[] Afloat =
    [
        ("sea/sailboat", 1080, 380),
        ("sea/sailboat", 1750, -380),
        ("sea/trawler", 1000, -330),
        ("sea/yacht", 1320, -900),
        ("sea/yacht", 1480, 620),
        ("sea/rowboat", 1060, 110),
        ("sea/buoy", 1400, -80),
        ("sea/buoy", 1090, 820),
        ("sea/buoy", 1080, 1300),
        ("sea/buoy", 1150, -680),
    ];

    public static void Build(SceneObject town)
    {
        Beach(town);
        Surf(town);
        Wavelets(town);
        Rocks(town);
        Cape(town);
        foreach (var (art, x, y) in Afloat)
            town.Stand(art, x, y).Move<Sway>(3.6f, boat => (boat.Rise, boat.Degrees) = (0.04f, 2.2f));
    }

    private static void Beach(SceneObject town)
    {
        town.Stand("beach/red_parasol", (650, 520), (700, 1420));
        town.Stand("beach/teal_parasol", (690, 900), (660, 1900));
        town.Stand("beach/yellow_parasol", (630, 700), (690, 1680));
        town.Stand("beach/red_hut", 520, 1170);
        town.Stand("beach/blue_hut", 520, 1280);
        town.Stand("beach/yellow_hut", 520, 1390);
        town.Stand("beach/lifeguard_tower", 740, 1160);
        town.Stand("beach/sandcastle", 750, 770);
        town.Stand("beach/starfish", (560, 400), (770, 1290), (610, 1580), (760, 1830));
        foreach (var y in (float[])[560, 1010, 1760, 2080])
            Palm(town, 510, y);
    }

    private static void Palm(SceneObject town, float x, float y) =>
        town.Stand("plants/palm", x, y).Move<Sway>(5f, palm => palm.Degrees = 1.4f);

    private static void Surf(SceneObject town)
    {
        // At each of the five places two waves follow each other 2.75 s apart, running 125 down
        // the grid's x, towards the beach.
        foreach (var y in (float[])[800, 1080, 1360, 1640, 1920])
            SceneryKit.Stream(() => town.Lay("sea/surf", 960, y), 2, 5.5f, TownMap.At(-125, 0));
    }

    private static void Wavelets(SceneObject town)
    {
        // The area has room for five columns of ten, so at most 50 wavelets, less those that
        // Scatter leaves out as unseen.
        foreach (var spot in Scatter.Over(new(1000, -1500, 1600, 3000), spacing: 300))
            town.Lay("sea/wavelet", spot.X, spot.Y).Move<Swell>(4.5f, wave => wave.Travel = TownMap.At(-40, 0));
    }

    private static void Cape(SceneObject town)
    {
        town.Stand("plants/broom", (480, -520), (520, -950));
        town.Stand("plants/flowers", (690, -560), (810, -760), (470, -780));
        town.Stand("country/rocks", 610, -1000);
    }

    private static void Rocks(SceneObject town)
    {
        town.Stand("sea/rocks", (1010, -560), (960, -1010), (640, -1230), (1900, 320));
        // Laid flat, so that it is drawn under the palm that stands on it.
        town.Lay("sea/islet", 2080, 60);
        Palm(town, 2050, 60);
    }
}
