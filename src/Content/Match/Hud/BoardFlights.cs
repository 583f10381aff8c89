/*
 * Fills the match UI with what it needs for objects in flight: containers, a template pool, item
 * templates and the splines they follow. Build creates the layer and stores each piece on the UI
 * as it goes, then pairs item templates from Item with paths from Arc in a selector keyed by the
 * kind of flying object. The chest's energy has an icon and a path of its own, outside that
 * selector.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Pools;
using Quorvel.Splines;
using Zentor.Board.Model.Kinds;
using Zentor.Content.UI;
using Zentor.GameFlow.Match.Flights;
using Zentor.GameFlow.Match.Hud;
using Zentor.PlayerData.Items;

namespace Zentor.Content.Match.Hud;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

/// <summary>What flies between the board and the HUD. It is drawn at 128 pixels a cell, and scaled with the board.</summary>
internal static class BoardFlights
{
    private const float CellSize = 128f;

    /// <summary>
    /// The slope is 0.3 at the start and 1.6 at the end, where 1 would be a steady pace, so a
    /// flight sets off slowly and gathers speed until it lands.
    /// </summary>
    private static readonly Curve Gathering = new(
        new CurveKey(0f, 0f, OutTangent: 0.3f),
        new CurveKey(1f, 1f, InTangent: 1.6f)
    );

    /// <summary>
    /// Ends at a scale of 1.2, the value at which Sway begins, so the body does not jump in size
    /// when one clip follows the other.
    /// </summary>
    private static readonly AnimationClip Lift = Clip(FlyingGoalItem.StartClip)
        .Scale(UIClips.Body, (0f, 0.8f), (0.16f, 1.2f, Ease.OutBack));

    private static readonly AnimationClip Sway = Clip(FlyingGoalItem.FlyClip)
        .Scale(UIClips.Body, (0f, 1.2f), (0.4f, 1f))
        .Rotation(UIClips.Body, (0f, 0f), (0.2f, 16f), (0.5f, 0f));

    /// <summary>
    /// Takes the same clip name as Sway, so an item is given one or the other. A full turn ends at
    /// the angle where it began, which hides the seam of the loop.
    /// </summary>
    private static readonly AnimationClip Whirl = Clip(FlyingGoalItem.FlyClip)
        .Rotation(UIClips.Body, (0f, 0f), (0.6f, -360f, Ease.Linear))
        .Loop();

    /// <summary>Gives the UI its containers, templates and paths, and returns the layer that holds them.</summary>
    public static SceneObject Build(ZentorMatchUI ui)
    {
        // The assignments inside the call both store a piece on the UI and pass it to the layer.
        // Shadows come before the flying objects so that they lie beneath them.
        var layer = Layer(
            "Board Flights",
            ui.UIEffectsContainer = Box("Effects"),
            ui.FlyingShadowsContainer = Box("Shadows"),
            ui.FlyingObjectsContainer = Box("Flying Objects"),
            ui.FlyingZentoryChestEnergy = Icon("ui/sparkle", 72f)
                .Named("Chest Energy")
                .Playing(UIClips.Pulse)
                .Hidden()
                .Object,
            ui.ZentoryChestSpline = EnergyPath()
        );
        ui.Pool = layer.Add(new TemplatePool { PoolName = "Match UI" });
        ui.FlyingCrystal = Sprites.Get(ItemIcons.ArtOf(ItemType.Crystals));
        // Must follow the creation of the layer, because the default entry reads
        // ui.FlyingObjectsContainer. The coin and spawner entries name no container. The coin is
        // drawn at three quarters of a cell, 96 pixels.
        ui.FlyingSelector = layer.Add(
            new FlyingGoalItemSelector
            {
                Default = new(
                    Item("Flying Goal", CellSize, Lift, Sway),
                    Arc("Goal Path", new(60f, -260f), new(160f, -220f)),
                    ui.FlyingObjectsContainer
                ),
                Data =
                {
                    [FlyingObjectKind.Coin] = new(
                        Item("Flying Coin", CellSize * 0.75f, Lift, Sway),
                        Arc("Coin Path", new(40f, 300f), new(280f, 120f))
                    ),
                    [FlyingObjectKind.BonusSpawner] = new(
                        Item("Flying Spawner", CellSize, Whirl),
                        Arc("Spawner Path", new(260f, 220f), new(-80f, 260f))
                    ),
                },
            }
        );
        return layer;
    }

    /// <summary>
    /// The picture is named UIClips.Body because the clips find it by that name; under another name
    /// they would have nothing to move.
    /// </summary>
    private static FlyingGoalItem Item(string name, float size, params AnimationClip[] clips)
    {
        var item = Box(name).Sized(size, size).Add(new FlyingGoalItem { Speed = 1800f, Curve = Gathering });
        item.Animation = item.Animate(clips);
        return item.With(item.Image = Icon(size: size).Named(UIClips.Body));
    }

    /// <summary>A flight moves both ends, so only the ways of leaving and of arriving give it its shape.</summary>
    private static Spline Arc(string name, Vector2 leaving, Vector2 arriving)
    {
        var path = new SceneObject(name).Add<Spline>();
        // Both points start at zero, with handles mirrored about them. The coin's leaving handle
        // (40, 300) sends it almost straight up, and its arriving handle (280, 120) brings it in
        // from the upper right.
        path.AddLocalPoint(Vector3.Zero, new(-leaving, 0f), new(leaving, 0f));
        path.AddLocalPoint(Vector3.Zero, new(arriving, 0f), new(-arriving, 0f));
        return path;
    }

    /// <summary>The energy hops off its bonus before it heads for the chest.</summary>
    private static Spline EnergyPath()
    {
        var path = new SceneObject("Chest Energy Path").Add(new Spline { Type = SplineMathProviderType.CatmullRom });
        // Up and to the left, then up and to the right, then a long fall to the right. Catmull-Rom
        // bends the path through its points, so no handles are needed.
        foreach (var point in new Vector2[] { new(0f, 0f), new(-50f, 110f), new(60f, 170f), new(800f, -400f) })
            path.AddLocalPoint(new Vector3(point, 0f));
        return path;
    }
}
