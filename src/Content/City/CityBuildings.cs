using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Cameras;
using Zentor.City.Map;
using Zentor.City.Taps;
using Zentor.Content.City.Scenery;

namespace Zentor.Content.City;

/// <summary>Puts the buildings of the city's configuration on their plots.</summary>
internal static class CityBuildings
{
    /// <summary>How much further from the camera a plot lies for each unit up the map, so that the nearer takes a tap.</summary>
    private const float DepthPerUnit = 0.01f;

    private const float TapLayerGap = 0.001f;

    public static void AddTo(SceneObject parent, CityView cityView)
    {
        foreach (var (building, site) in cityView.Controller.Config.MainFlowBuildings.Zip(CitySite.All))
            parent.AddChild(Building(building, site, cityView));
    }

    /// <summary>What answers a tap on a building that cannot be entered.</summary>
    public static CityBuildingControllerPlaceholder NoticeOf(SceneNode building) =>
        building.GetInChildren<CityBuildingControllerPlaceholder>(includeInactive: true)!;

    private static SceneObject Building(BuildingDefinition building, CitySite site, CityView cityView)
    {
        var plot = site.Plot;
        var root = new SceneObject(site.Name) { LocalPosition = plot.Position.WithZ(plot.Position.Y * DepthPerUnit) };
        root.Add(new PolygonShape { Points = plot.Outline });
        root.Add(new CameraPanningConfig { UseCustomZoom = true, CustomZoom = TownCamera.OpeningZoom });
        var front = TownFront.Of(site.Name);
        var fronts = AddLooks(root, plot, front);

        var iconAnchor = root.AddChild("Icon Anchor");
        iconAnchor.LocalPosition = plot.IconAnchor.WithZ(0f);
        var view = root.Add(
            new CityBuildingView
            {
                Controller = root.Add(
                    new CityBuildingController { BuildingConfig = building, CityController = cityView.Controller }
                ),
                CityView = cityView,
                IconTarget = iconAnchor,
                HappymeterIconTarget = iconAnchor,
                Animator = root.Add(new StateAnimator { Charts = [BuildingClips.Chart] }),
            }
        );

        if (front is not null)
            AddChosenLooks(root, view, front, fronts, plot.SortingOrder);
        TapArea(root, "Notice", plot, TapLayerGap).Add(Notice(site, view.Controller));
        if (building.IsEndContent)
            AddEndMarker(view, plot);
        return root;
    }

    /// <summary>
    /// What a building says of itself while it cannot be entered. Those that wait for another say so until that one is
    /// restored; from then on they say that they are next, as soon as there is something inside to restore.
    /// </summary>
    private static CityBuildingControllerPlaceholder Notice(CitySite site, CityBuildingController building)
    {
        var waits = site != CitySite.All[0] && site != CitySite.All[^1];
        return new()
        {
            TooltipText = $"city/sites/{site.Name}",
            TurnTooltipText = waits ? $"city/sites/{site.Name}/turn" : null,
            Building = building,
        };
    }

    private static SceneObject TapArea(SceneObject building, string name, TownPlot plot, float depth)
    {
        var area = building.AddChild(name);
        area.LocalPosition = Vector3.UnitZ * depth;
        area.Add(new PolygonShape { Points = plot.Outline });
        return area;
    }

    private static void AddEndMarker(CityBuildingView view, TownPlot plot)
    {
        var site = view.Controller;
        var marker = TapArea(view.Object, "End Marker", plot, -TapLayerGap)
            .Add(new EndContentBuildingView { City = site.CityController, IconTarget = view.IconTarget! });

        // This building takes every tap, but has an answer of its own only where the story has led the player to it.
        site.CityController.BuildingTapped += tapped =>
        {
            if (!tapped.IsEndContent || site.IsStoryTarget)
                return;
            ITapHandler answer = site.IsCurrentProgressBuilding() ? marker : NoticeOf(view);
            answer.OnTap();
        };
    }

    /// <returns>Its broken and its restored front, to stand what is restored on it over.</returns>
    /// <param name="front">
    /// Where the building's objects are drawn on their own, in the looks that the player chose: the fronts are drawn
    /// without them.
    /// </param>
    private static SceneObject[] AddLooks(SceneObject building, TownPlot plot, TownFront? front)
    {
        var body = building.AddChild(BuildingClips.Body);
        var ruin = body.AddChild(BuildingClips.Ruin);
        ruin.Add(
            new SpriteRenderer
            {
                Sprite = front?.Front(restored: false) ?? plot.Broken,
                SortingOrder = plot.SortingOrder,
            }
        );
        var restored = body.AddChild(BuildingClips.Restored);
        restored.Add(
            new SpriteRenderer
            {
                Sprite = front?.Front(restored: true) ?? plot.Restored,
                SortingOrder = plot.SortingOrder,
            }
        );
        restored.SetActive(false);

        AddEffect(building, BuildingClips.Sparkles, Sparkles()).SetActive(false);
        AddEffect(building, BuildingClips.Dust, Dust()).SetActive(false);
        AddEffect(building, BuildingClips.Confetti, Confetti());
        return [ruin, restored];
    }

    /// <summary>
    /// Each object of the building over each of its fronts, where the building's scene stands it, so that it shows the
    /// same looks before its opening as after and through its transformation; the nearer over the farther.
    /// </summary>
    private static void AddChosenLooks(
        SceneObject building,
        CityBuildingView view,
        TownFront front,
        SceneObject[] fronts,
        int order
    )
    {
        var looks = building.Add(new ChosenLooks { View = view, Front = front });
        foreach (var shown in fronts)
        {
            foreach (var (id, rank) in front.Ids.Select((id, rank) => (id, rank)))
            {
                var placed = shown.AddChild(id);
                placed.LocalPosition = front.Layout.Offsets[id].WithZ(0f);
                looks.Looks.Add((id, placed.Add(new SpriteRenderer { SortingOrder = order + 1 + rank })));
            }
        }
    }

    private static SceneObject AddEffect(SceneObject building, string name, ParticleEmitter emitter)
    {
        var effect = building.AddChild(name);
        (effect.LocalPosition, emitter.SortingOrder) = (Vector3.UnitY, TownMap.SkyOrder);
        return effect.Add(emitter).Object;
    }

    private static ParticleEmitter Sparkles() =>
        new()
        {
            Sprite = Sprites.Get("ui/sparkle"),
            Loop = true,
            DurationSeconds = 1f,
            Rate = 4f,
            Area = new Vector2(4f, 3f),
            Speed = 0.1f,
            Lifetime = (0.9f, 1.4f),
            Size = (0.3f, 0.55f),
            SizeOverLifetime = Curve.Smooth((0f, 0f), (0.4f, 1f), (1f, 0f)),
        };

    private static ParticleEmitter Dust() =>
        new()
        {
            Variants = Variants("effects/smoke"),
            DurationSeconds = 1f,
            Rate = 55f,
            Area = new Vector2(4f, 3f),
            Speed = (0.4f, 1.4f),
            Lifetime = (0.5f, 0.9f),
            Size = (1.2f, 2.2f),
            Spin = (-60f, 60f),
            SizeOverLifetime = Curve.Smooth((0f, 0.3f), (0.4f, 1f), (1f, 0f)),
        };

    private static ParticleEmitter Confetti() =>
        new()
        {
            Variants = Variants("effects/confetti"),
            Palette =
            [
                Color.Hex(0xF22E3A),
                Color.Hex(0xFFDF2E),
                Color.Hex(0x3CA8F0),
                Color.Hex(0x7CD62E),
                Color.Hex(0xFF7AD0),
            ],
            PlayOnEnable = false,
            Burst = 90,
            Arc = 130f,
            Speed = (6f, 13f),
            Gravity = 8f,
            Drag = 1.6f,
            Lifetime = (1.4f, 2.2f),
            Size = (0.25f, 0.45f),
            Spin = (-400f, 400f),
        };

    private static Sprite[] Variants(string art) =>
        [.. Enumerable.Range(1, 3).Select(number => Sprites.Get($"{art}_{number}"))];
}
