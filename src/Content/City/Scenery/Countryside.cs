/*
 * Puts the land scenery into the town object, with places given on the town's grid. Build adds the
 * farm and the falls, fills the woods with trees through Scatter, and then stands single plants
 * and rocks at fixed spots. What moves gets its loop from SceneryKit, whose offsets and travels
 * are in world units, not grid ones.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Zentor.Content.City.Scenery.Motion;

namespace Zentor.Content.City.Scenery;

/// <summary>The cliff top behind the town, with its farm, its woods and the falls.</summary>
internal static class Countryside
{
    private const float TreeSpacing = 175f;

    /// <summary>
    /// Taken in turn, so a repeated name weighs more: of each seven trees three are pines.
    /// </summary>
    private static readonly string[] Trees = ["pine", "oak", "beech", "pine", "beech", "oak", "pine"];

    /// <summary>
    /// Each is x, y, width and height. The 200 by 300 wood has room for one column of two trees at
    /// a spacing of 175. Scatter seeds itself from the area, so changing one rearranges its trees.
    /// </summary>
    private static readonly Rect[] Woods =
    [
        new(-2700, -420, 480, 640),
        new(-1620, -1250, 200, 300),
        new(-1500, -1900, 1250, 250),
        new(-2250, -1150, 330, 350),
        new(-250, -2800, 700, 780),
        new(-900, -2400, 650, 500),
        new(-1120, -1300, 340, 170),
    ];

    public static void Build(SceneObject town)
    {
        Farm(town);
        Falls(town);
        // The index runs on through all the woods, so a tree more or less in one changes the kinds
        // in those after it.
        foreach (var (index, spot) in Woods.SelectMany(wood => Scatter.Over(wood, TreeSpacing)).Index())
            town.Stand($"plants/{Trees[index % Trees.Length]}", spot.X, spot.Y);
        town.Stand("plants/flowers", (-1420, 0), (-1500, -620), (0, -1640), (420, -1760), (-1380, 480), (-900, -1130));
        town.Stand(
            "plants/bush",
            (-1380, 150),
            (-1340, -1000),
            (-520, -1640),
            (440, -1620),
            (-1090, 1100),
            (-20, -1350)
        );
        town.Stand("plants/pine", (-1430, -560), (-1420, 820), (-1060, -1020), (-400, -1340), (-1060, 1260));
        town.Stand("plants/oak", (-1480, -130), (-1760, -150), (-1830, -560), (-1400, -820), (-1050, -820));
        town.Stand(
            "country/rocks",
            (-1110, -400),
            (-1100, 20),
            (-760, -1350),
            (220, -1380),
            (-1400, -460),
            (-1100, 720)
        );
    }

    private static void Farm(SceneObject town)
    {
        // Attach returns the sails, not the mill, so only they spin.
        town.Stand("houses/windmill", -1570, 90).Attach("houses/windmill_sails", -0.14f, 1.9f).Move<Spin>(14f);
        town.Stand("houses/cottage", 60, -1880);
        town.Stand("country/haystack", (-1760, 200), (-1730, 290), (-1850, -90));
        town.Stand(
            "country/sheep",
            (-120, -1700),
            (120, -1680),
            (230, -1760),
            (330, -1660),
            (340, -1890),
            (-1440, 290)
        );
    }

    private static void Falls(SceneObject town)
    {
        // Three rapids over 1.2 s start 0.4 s apart, so that one swells as another fades.
        SceneryKit.Stream(() => town.Lay("country/rapids", -1290, -320), 3, 1.2f, new(0f, -1f));
        SceneryKit.Stream(() => town.Lay("sea/ripple", -1120, -180), 2, 3f, TownMap.At(50, 0), growth: 0.5f);
        town.Stand("country/spray", -1160, -195).Move<Sway>(0.6f, spray => spray.Stretch = 0.1f);
        town.Stand("country/duck", -1010, -130).Move<Sway>(2.2f, duck => (duck.Rise, duck.Degrees) = (0.015f, 4f));
    }
}
