/*
 * Hangs gulls, clouds and cloud shadows over the town, placed directly in world units rather than
 * through the grid. Gulls circle with their wings as a child object, and SetAdrift sends clouds
 * and shadows along level lanes.
 */
using Quorvel.Platform.Scenes;
using Zentor.Content.City.Scenery.Motion;

namespace Zentor.Content.City.Scenery;

/// <summary>The gulls and the clouds, in world coordinates.</summary>
internal static class Sky
{
    private static readonly (Vector2 Centre, float Radius, float LapSeconds)[] Gulls =
    [
        (new(9f, -1f), 3.4f, 17f),
        (new(14f, 4.5f), 2.8f, 14f),
        (new(2f, -6f), 4f, 21f),
        (new(3f, -6.8f), 4.4f, 23f),
        (new(17f, -7f), 3.6f, 19f),
    ];

    // Their lanes keep clear of the plots, so that a cloud never hides a building.
    private static readonly Lane[] Clouds =
    [
        new(13f, 260f, 0.15f),
        new(11.6f, 210f, 0.8f),
        new(12.4f, 300f, 0.5f),
        new(-11.8f, 190f, 0.62f),
        new(-13f, 240f, 0.9f),
    ];

    private static readonly Lane[] CloudShadows = [new(4f, 150f, 0.35f), new(-3.5f, 180f, 0.6f)];

    public static void Build(SceneObject town)
    {
        foreach (var (centre, radius, lapSeconds) in Gulls)
        {
            // The first Move circles the gull; Attach then returns the wings, so the second beats
            // them alone. Both loops set a scale, which is why they need separate objects.
            town.Show("sky/gull", centre, TownMap.SkyOrder)
                .Move<Circling>(lapSeconds, gull => gull.Radius = radius)
                .Attach("sky/gull_wings", 0f, 0f)
                .Move<Sway>(0.9f, wings => wings.Stretch = 0.45f);
        }
        SetAdrift(town, "sky/cloud_shadow", CloudShadows);
        SetAdrift(town, "sky/cloud", Clouds);
    }

    private static void SetAdrift(SceneObject town, string art, Lane[] lanes)
    {
        foreach (var lane in lanes)
        {
            // Drift measures from the middle, hence x of 0. The lane's own progress replaces the
            // start that Move works out: 0.5 begins mid-map. The order is one above the gulls'
            // wings.
            town.Show(art, new(0f, lane.Height), TownMap.SkyOrder + 2)
                .Move<Drift>(lane.CrossingSeconds, cloud => cloud.Progress = lane.Progress);
        }
    }

    private readonly record struct Lane(float Height, float CrossingSeconds, float Progress);
}
