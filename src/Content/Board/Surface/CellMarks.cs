/*
 * Builds the marks that tell what a cell does, either as templates (Spawner, Portal) or as parts
 * that the cell builds add to their own objects. AddContainers comes first for a cell, because
 * hoppers, rings and exits are placed inside its containers and turn with them. The clips are
 * shared by all marks of a kind and find their targets by object name, so the names in the clips
 * and in the builders have to agree.
 */
using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Cells;
using Zentor.Board.Views.Cells.Framed;
using Zentor.Board.Views.Cells.Marks;
using Zentor.Board.Views.Configuration;
using Zentor.Content.Board.Kit;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;

namespace Zentor.Content.Board.Surface;

/// <summary>The marks on a cell: spawner, portals, souvenir exit, gravity and a bomb's reach. All are placed for downward gravity.</summary>
public static class CellMarks
{
    /// <summary>From a cell's centre to the middle of the frame beside it.</summary>
    public const float RimOffset = 0.82f;

    /// <summary>
    /// Both the object's name in Spawner and the path in the spawn clips, so that the two cannot
    /// drift apart.
    /// </summary>
    private const string Hopper = "Hopper";
    /// <summary>
    /// Taken from the textured cell view, so the ring carries the name that the view's own constant
    /// gives.
    /// </summary>
    private const string Ring = M3NativeCellViewTextured.PortalScaleContainerName;
    private const float PortalOffset = 0.6f;

    /// <summary>
    /// Ends at 1.06 wide and 0.9 high, which is where SpawnEnd begins. Change one and the other
    /// must follow, or the hopper jumps between the two.
    /// </summary>
    private static readonly AnimationClip Spawn = Clip(SpawnerView.SpawnStateName)
        .Scale(Hopper, (0f, 1f), (0.08f, 1.1f, 0.84f), (0.2f, 1.06f, 0.9f));

    private static readonly AnimationClip SpawnEnd = Clip(SpawnerView.SpawnEndStateName)
        .Scale(Hopper, (0f, 1.06f, 0.9f), (0.1f, 0.96f, 1.08f), (0.24f, 1f));

    /// <summary>
    /// Begins and ends at full size so that the loop is seamless. It stretches the height more than
    /// the width, 1.12 against 1.03.
    /// </summary>
    private static readonly AnimationClip Shimmer = Clip("shimmer")
        .Scale(Ring, (0f, 1f), (0.8f, 1.03f, 1.12f), (1.6f, 1f))
        .Loop();

    /// <summary>
    /// Shoots up to 1.7 times the height within 0.06 seconds, then settles at full size with a
    /// slight overshoot from the easing.
    /// </summary>
    private static readonly AnimationClip Bounce = Clip(PortalView.BounceStateName)
        .Scale(Ring, (0f, 1f), (0.06f, 1.08f, 1.7f), (0.3f, 1f, Ease.OutBack));

    /// <summary>
    /// The paths name the children that AddExit makes: the arrow, and the glow below it. The glow
    /// is largest at 0.6 seconds, when the arrow is at its lowest.
    /// </summary>
    private static readonly AnimationClip Beckon = Clip("idle")
        .Move("Arrow", (0f, 0f, 0.16f), (0.6f, 0f, -0.02f), (1.2f, 0f, 0.16f))
        .Scale("Arrow/Glow", (0f, 0.9f), (0.6f, 1.25f), (1.2f, 0.9f))
        .Loop();

    /// <summary>
    /// An empty path moves the object that carries the animation.
    /// </summary>
    private static readonly AnimationClip Drift = Clip("drift")
        .Move("", (0f, 0f, 0.05f), (0.6f, 0f, -0.05f), (1.2f, 0f, 0.05f))
        .Loop();

    /// <summary>Icon 0 is the hopper with a window, in which the board shows what comes out of it.</summary>
    public static SpawnerIconsSet CreateSpawnerIcons() =>
        new()
        {
            Icons =
            {
                [0] = Marker("spawner_empty"),
                [1] = Marker("spawner_1"),
                [2] = Marker("spawner_2"),
                [3] = Marker("spawner_3"),
                [4] = Marker("spawner"),
            },
        };

    public static Sprite Marker(string name) => Art("markers/" + name);

    /// <summary>Each container is turned about the cell's centre, so what it holds is placed inside it.</summary>
    public static void AddContainers(BaseCellView cell, SceneObject? parent = null)
    {
        // Without a parent the containers hang from the cell itself. They are left at its centre,
        // which is what makes their turning work.
        parent ??= cell.Object;
        cell.GravityContainer = parent.AddChild("Gravity");
        cell.PortalEnterContainer = parent.AddChild("Portal Entry");
        cell.PortalExitContainer = parent.AddChild("Portal Exit");
    }

    public static SpawnerView Spawner() =>
        Template<SpawnerView>(
            "Spawner",
            (spawner, root) =>
            {
                spawner.Template = new SpawnerTemplate
                {
                    DefaultSpawner = Marker("spawner"),
                    Spawner1 = Marker("spawner_1"),
                    Spawner2 = Marker("spawner_2"),
                    Spawner3 = Marker("spawner_3"),
                };
                var hopper = root.AddGroup(Hopper, BoardLayers.Fixtures, order: 2);
                spawner.Renderer = hopper.AddSprite("Body", Marker("spawner_empty"));
                // The window is on the elements' layer but inside the hopper's group, so it is
                // sorted with the hopper, above its body, and is squashed with it.
                spawner.ElementHolder = hopper
                    .AddGroup("Window", BoardLayers.Elements, order: 1)
                    .At(0f, 0.01f)
                    .Scaled(0.42f);
                // Sits on the root, one level above the hopper, because the clips look for a child
                // of that name. Neither state plays until it is asked for.
                spawner.Animation = root.Add(
                    new SimpleAnimation { States = [Spawn, SpawnEnd], PlayAutomatically = false }
                );
            }
        );

    public static PortalView Portal(bool isEntry) =>
        Template<PortalView>(
            isEntry ? "Portal Entry" : "Portal Exit",
            (portal, root) =>
            {
                // The returned ring is not needed, since the clips find it by name below the root.
                // Shimmer is the animation's own clip, and Bounce is a further state to be called
                // by name.
                AddPortalRing(root, isEntry);
                portal.Animation = root.Add(new SimpleAnimation { Clip = Shimmer, States = [Bounce] });
            }
        );

    /// <summary>The ring lies on the cell's edge, and its light grows into the cell when it is stretched.</summary>
    public static SceneObject AddPortalRing(SceneObject parent, bool isEntry)
    {
        // An entry lies on the lower edge and an exit on the upper one. The light is shifted back
        // towards the centre: for an entry the ring is at -0.6 and the light at -0.6 + 0.12 =
        // -0.48. A stretch by 1.7 makes that shift 0.204 and takes the light to about -0.4,
        // further into the cell.
        var side = isEntry ? -1f : 1f;
        var ring = parent.AddChild(Ring).At(0f, side * PortalOffset);
        ring.AddSprite("Light", Marker(isEntry ? "portal_enter" : "portal_exit"), order: 1)
            .On(BoardLayers.Fixtures)
            .At(0f, side * -0.12f);
        return ring;
    }

    public static SimpleAnimation AddExit(SceneObject parent)
    {
        var exit = parent.AddGroup("Exit", BoardLayers.Fixtures, order: 2).At(0f, -RimOffset).Hidden();
        // The pointer is left out of the tray's picture because the arrow is a sprite of its own,
        // which Beckon moves.
        exit.AddSprite("Tray", Marker("exit").Without("pointer"));
        var arrow = exit.AddSprite("Arrow", Marker("exit_arrow"), order: 2).Scaled(0.72f).Object;
        arrow.AddSprite("Glow", Marker("exit_arrow_glow"), order: 1);
        return exit.Add(new SimpleAnimation { Clip = Beckon, States = [Beckon] });
    }

    /// <summary>It sits on the edge that elements leave by, and over them, because they fill their cells.</summary>
    public static SceneObject AddGravityArrow(SceneObject parent)
    {
        // The order of -1 puts it below other fixtures, while the layer keeps it above the
        // elements.
        var arrow = parent
            .AddSprite("Gravity Arrow", Marker("gravity_arrow"), order: -1)
            .On(BoardLayers.Fixtures)
            .At(0f, -0.58f)
            .Scaled(0.42f)
            .Hidden()
            .Object;
        arrow.Add(new SimpleAnimation { Clip = Drift });
        return arrow;
    }

    public static CellEffector AddEffector(SceneObject parent)
    {
        var glow = parent.AddSprite("Effector", Art("cells/effector")).On(BoardLayers.CellMarks).Hidden();
        // The glow is hidden and fully clear as well, so it has to be both shown and given some
        // alpha before it can be seen. The effector sits on the parent and only refers to the
        // glow.
        glow.Color = Color.Hex(0xFFF2A6, alpha: 0f);
        glow.Material = Material.Additive;
        return parent.Add(new CellEffector { Glow = glow });
    }
}
