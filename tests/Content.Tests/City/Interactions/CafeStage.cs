/*
 * Builds a playable café front for the interaction tests: a camera that takes taps, the
 * interactivity hub, the broken café and its four objects. Start prepares the player's data first
 * and then calls Build, which creates the objects from their factories, puts them at Places and
 * unlocks them in the hub.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Cameras;
using Zentor.City.Interactions;
using Zentor.City.Taps;
using Zentor.Content.City.Interactions;
using Zentor.Content.Tests.UI;
using Zentor.Content.UI.Hud;
using Zentor.PlayerData.Worlds;

namespace Zentor.Content.Tests.City.Interactions;

/// <summary>The café's front with its objects in front of it, as its building's scene will place them.</summary>
internal static class CafeStage
{
    /// <summary>
    /// All the orders are above the 10 of the café's own sprite, and they rise as the objects stand
    /// lower: the awning at y -0.2 has 20, the rubble at y -2.3 has 31.
    /// </summary>
    public static readonly (string Id, Vector2 Place, int Order)[] Places =
    [
        (CafeObjects.Awning, new(-0.2f, -0.2f), 20),
        (CafeObjects.Sign, new(1.9f, -0.6f), 21),
        (CafeObjects.Tables, new(-1.3f, -2.0f), 30),
        (CafeObjects.Rubble, new(1.5f, -2.3f), 31),
    ];

    public static UIGame Start(int coins = 20, Action<World>? saved = null) =>
        new(
            () => new CityHud().WithBuildingControls().Root,
            world: scene =>
            {
                // The order matters: the café's world must be active before saved can change it,
                // and both come before the scene is built. The coins are set after saved, so the
                // parameter wins over a value set there.
                WorldsManager.Instance.SetActive(InteractionCatalog.CafeWorld);
                saved?.Invoke(WorldsManager.World!);
                UIGame.Profile.Coins = coins;
                Build(scene);
            }
        );

    private static void Build(Scene scene)
    {
        var rig = scene.Add(new SceneObject("Camera Rig") { LocalPosition = new Vector3(0f, 0f, -20f) });
        var lens = rig.AddChild("Camera");
        lens.LocalPosition = new Vector3(0f, 0.6f, 0f);
        lens.Tag = Camera.MainTag;
        // The size is half the view's height. With the camera at y 0.6 the view runs from -3.6 to
        // 4.8, which takes in the heights of all the places.
        lens.Add(new Camera { OrthographicSize = 4.2f, Background = Color.Hex(0x7CC644) });
        var camera = lens.Add(new ZentorCamera { Bounds = new Rect(-12f, -10f, 24f, 20f), DragDepth = 20f });
        lens.Add(new ZentorCameraUtility { Camera = camera, DefaultCurve = Curve.Smooth((0f, 0f), (1f, 1f)) });
        lens.Add(new ScreenTapCaster { SceneCamera = camera.EngineCamera });

        var hub = scene.Add("Interactivity");
        var controller = hub.Add(
            new InteractivityController { ProcessorSettings = InteractionCatalog.ProcessorSettings() }
        );

        var cafe = scene.Add("Cafe");
        cafe.LocalPosition = new Vector3(0f, 0.5f, 0f);
        cafe.Add(new SpriteRenderer { Sprite = Sprites.Get("town/buildings/cafe_broken"), SortingOrder = 10 });
        foreach (var (id, place, order) in Places)
        {
            var placed = CafeObjects.All[id]();
            placed.LocalPosition = place.WithZ(0f);
            foreach (var renderer in placed.GetAllInChildren<SpriteRenderer>(includeInactive: true))
                renderer.SortingOrder = order;
            // The variants' templates get the same order, so that a look chosen later is drawn at
            // the depth of the object it belongs to.
            foreach (var variant in placed.Get<InteractiveObject>()!.Action!.Content)
                variant.Template!.Get<SpriteRenderer>()!.SortingOrder = order;
            scene.Add(placed);
            controller.SetUnlocked(id, isNew: false);
        }
    }
}
