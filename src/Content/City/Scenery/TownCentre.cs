/*
 * Stands the fixed scenery of the town's middle on the isometric grid and sets a few figures
 * walking through it. Build is the one entry, called from TownScenery.Build with the scenery
 * object, and its steps pass nothing to one another: each puts its pieces straight onto that
 * object. Positions are hand-written in grid pixels, so moving a piece means editing its numbers
 * here. The figures' routes are also turned into world units through TownMap.At, since Stroll is
 * given its way as a world vector.
 */
using Quorvel.Platform.Scenes;
using Zentor.Content.City.Scenery.Motion;

namespace Zentor.Content.City.Scenery;

/// <summary>The square, the promenade, the houses along the streets and the park.</summary>
internal static class TownCentre
{
    /// <summary>
    /// Grid x of the lamp row; the benches stand 90 less, at 295, away from the sea. The strollers
    /// at x 345 and 350 pass between the two rows, so a change here can put furniture in their way.
    /// </summary>
    private const float PromenadeEdge = 385f;

    private const float StrollSpeed = 30f;

    private static readonly (float X, float Y)[] Cottages = [(-380, -390), (140, 1130)];

    /// <summary>
    /// Both ends are grid points, and each pair shares an x or a y, so that the walk follows an
    /// axis of the grid.
    /// </summary>
    private static readonly (string Art, Vector2 From, Vector2 To)[] Strollers =
    [
        ("folk/girl", new(-170, 215), new(300, 215)),
        ("folk/sailor", new(345, 100), new(345, -900)),
        ("folk/lady", new(350, 1500), new(350, 300)),
        ("folk/boy", new(-710, 900), new(-710, -700)),
        ("folk/lady", new(-660, -750), new(250, -750)),
        ("folk/boy", new(350, 2200), new(350, 1600)),
    ];

    public static void Build(SceneObject town)
    {
        Square(town);
        Promenade(town);
        Houses(town);
        Gardens(town);
        Park(town);
        Folk(town);
    }

    private static void Square(SceneObject town)
    {
        var fountain = town.Stand("street/fountain", 20, 0);
        SceneryKit.Stream(() => fountain.Attach("sea/ripple", 0f, 0.1f), 2, 2.4f, Vector2.Zero, growth: 0.55f);
        fountain.Attach("street/fountain_jets", 0f, 0.92f).Move<Sway>(0.7f, jets => jets.Stretch = 0.05f);
        town.Stand("street/fruit_stall", -170, -190);
        town.Stand("street/ice_cream_cart", 300, -230);
        town.Stand("street/bunting", 395, 220);
    }

    private static void Promenade(SceneObject town)
    {
        foreach (var y in (float[])[-1280, -980, -440, -70, 700, 1020, 1340, 1680, 2000, 2320])
            town.Stand("street/lamp", PromenadeEdge, y);
        foreach (var y in (float[])[-1160, -640, 500, 1180, 1420, 1840])
            town.Stand("street/bench", PromenadeEdge - 90f, y);
    }

    private static void Houses(SceneObject town)
    {
        foreach (var (x, y) in Cottages)
        {
            // Declared inside the loop, so that the function handed to Stream holds on to this
            // cottage and the smoke is attached to the right house.
            var cottage = town.Stand("houses/cottage", x, y);
            SceneryKit.Stream(() => cottage.Attach("sky/smoke", -0.38f, 1.98f), 3, 4.5f, new(0.4f, 0.9f), growth: 1.2f);
        }
        town.Stand("houses/pink_cottage", (-900, 790), (-150, -1230));
        town.Stand("houses/townhouse", (-560, -590), (-310, 1110));
        town.Stand("houses/yellow_townhouse", (-860, 170), (-520, -930));
        town.Stand("houses/villa", -900, -640);
        town.Stand("houses/farmhouse", (-530, 1120), (-600, -1230));
        town.Stand("houses/cabin", (-70, -930), (-860, 520), (-880, 1120));
    }

    private static void Gardens(SceneObject town)
    {
        town.Stand("plants/cherry", (-590, -340), (-860, -900), (190, -1290));
        town.Stand("plants/orange_tree", (-330, -620), (-1010, 660), (-90, 1090), (-790, -1060), (-340, -1150));
        town.Stand("plants/oak", (-1030, -500), (-1060, 240), (-1040, 940));
        town.Stand("plants/cypress", (-215, -330), (-215, -420), (245, -665), (-30, -1110));
        town.Stand("plants/rose_bush", (-620, -60), (-280, -290), (235, 405), (-240, -830), (-620, 860));
        town.Stand("plants/broom", (-620, 200), (-480, -290), (-810, 670), (-430, 860), (-300, -125));
        town.Stand("plants/bush", (-60, 405), (-790, 20), (-200, 850), (-400, -830), (-790, -520), (-470, -125));
        town.Stand("plants/flowers", (-180, 690), (-400, 410), (-810, -420), (-470, -480), (-620, 70), (120, -660));
        town.Stand("street/fence", (-790, 810), (-790, 950), (250, 1100), (250, 1230));
        town.Stand("street/lamp", (-775, 255), (-645, -815), (-775, 1010));
    }

    private static void Folk(SceneObject town)
    {
        foreach (var (art, from, to) in Strollers)
        {
            // TownMap.At adds no offset, so it turns a difference of grid points into a world
            // displacement: the girl's (470, 0) becomes (4.7, -2.35).
            var way = to - from;
            // The time is twice the route's grid length over the speed, so a longer route takes
            // longer at the same pace: 470 gives 940 / 30, about 31.3.
            town.Stand(art, from.X, from.Y)
                .Move<Stroll>(2f * way.Length() / StrollSpeed, stroll => stroll.Way = TownMap.At(way.X, way.Y));
        }
    }

    /// <summary>
    /// The beech at (220, 2560) lands at (-23.4, -13.9) in the world, just inside TownMap.Bounds,
    /// which end at -24 and -14, so the park has hardly any room to grow that way.
    /// </summary>
    private static void Park(SceneObject town)
    {
        town.Stand("street/bandstand", -100, 1560);
        town.Stand("street/bench", (-170, 1310), (-160, 1850));
        town.Stand("plants/cherry", (-360, 1420), (20, 1290), (-340, 1740), (170, 2220));
        town.Stand("plants/orange_tree", (-560, 1340), (-280, 1950), (200, 1960));
        town.Stand("plants/oak", (-540, 1700), (-80, 2140), (60, 2380));
        town.Stand("plants/beech", (-900, 1400), (-500, 1900), (-260, 2180), (220, 2560));
        town.Stand("plants/rose_bush", (40, 1720), (-240, 1380), (40, 1440), (-440, 1620));
        town.Stand("plants/flowers", (-480, 1400), (-200, 1230), (-20, 1860), (-380, 1830), (-830, 1260), (120, 2140));
    }
}
