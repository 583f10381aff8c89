using Quorvel.Platform.Scenes;
using Zentor.Content.City.Scenery.Motion;

namespace Zentor.Content.City.Scenery;

/// <summary>The square, the promenade, the houses along the streets and the park.</summary>
internal static class TownCentre
{
    private const float PromenadeEdge = 385f;

    public static void Build(SceneObject town)
    {
        Square(town);
        Promenade(town);
        Houses(town);
        Gardens(town);
        Park(town);
    }

    private static void Square(SceneObject town)
    {
        var fountain = town.Stand("street/fountain", 20, 0);
        SceneryKit.Stream(() => fountain.Attach("sea/ripple", 0f, 0.1f), 2, 2.4f, Vector2.Zero, growth: 0.55f);
        fountain.Attach("street/fountain_jets", 0f, 0.92f).Move<Sway>(0.7f, jets => jets.Stretch = 0.05f);
        town.Stand("street/fruit_stall", -170, -190);
        town.Stand("street/ice_cream_cart", 300, 190);
        town.Stand("street/bunting", 395, 130);
    }

    private static void Promenade(SceneObject town)
    {
        foreach (var y in (float[])[-1280, -960, -480, -160, 440, 700, 1020, 1340, 1680, 2000, 2320])
            town.Stand("street/lamp", PromenadeEdge, y);
        foreach (var y in (float[])[-1100, -340, 570, 1180, 1420, 1840])
            town.Stand("street/bench", PromenadeEdge - 80f, y);
    }

    private static void Houses(SceneObject town)
    {
        town.Stand("houses/cottage", (-380, -380), (150, 1130), (-900, 800), (-120, -940));
        town.Stand("houses/townhouse", (-540, -590), (-560, -920), (-880, 150), (-330, 1110));
        town.Stand("houses/villa", (-350, -930), (-900, -640));
        town.Stand("houses/farmhouse", (-530, 1130), (-640, -1200));
        town.Stand("houses/cabin", (190, -980), (-860, 520), (-880, 1120), (-100, -1200));
        SceneryKit.Stream(() => Smoke(town), 3, 4.5f, new(0.4f, 0.9f), growth: 1.2f);
    }

    private static SceneObject Smoke(SceneObject town) =>
        town.Show("sky/smoke", TownMap.At(-380, -380) + new Vector2(-0.44f, 2.3f), TownMap.SkyOrder);

    private static void Gardens(SceneObject town)
    {
        town.Stand("plants/cherry", (-590, -330), (-860, -900), (-170, 760), (200, -1220));
        town.Stand("plants/orange_tree", (-290, -620), (-1010, 660), (-20, 1090), (-790, -1060));
        town.Stand("plants/oak", (-1030, -500), (-1020, 130), (-1040, 940));
        town.Stand("plants/cypress", (-215, -330), (-215, -420), (245, -665), (-625, 245), (-625, 420), (-170, 430));
        town.Stand("plants/rose_bush", (-620, -60), (-260, -290), (235, 405), (-830, -330), (-240, -830), (-620, 860));
        town.Stand("plants/broom", (-620, 100), (-480, -290), (240, 800), (-810, 670), (230, -840), (-430, 860));
        town.Stand("plants/bush", (-60, 405), (-790, 20), (-250, 860), (-440, -830), (-790, -520), (-20, -830));
        town.Stand("street/fence", (-785, 810), (-785, 950), (250, 1100), (250, 1230), (-10, -1080));
        town.Stand("street/lamp", (-775, 255), (-645, -275), (-645, -815), (-775, 1010));
    }

    private static void Park(SceneObject town)
    {
        town.Stand("street/bandstand", -100, 1560);
        town.Stand("street/bench", (-170, 1310), (-160, 1850));
        town.Stand("plants/cherry", (-360, 1420), (20, 1290), (-340, 1740), (170, 2220));
        town.Stand("plants/orange_tree", (-560, 1340), (-280, 1950), (200, 1960));
        town.Stand("plants/oak", (-540, 1700), (-80, 2140), (60, 2380));
        town.Stand("plants/beech", (-900, 1400), (-500, 1900), (-260, 2180), (220, 2560));
        town.Stand("plants/rose_bush", (40, 1720), (-240, 1380), (40, 1440), (-440, 1620));
    }
}
