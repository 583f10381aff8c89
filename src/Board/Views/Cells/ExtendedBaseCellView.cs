/*
 * Dresses a cell with a spawner, portals and a blocker, and runs its entrance. Spawner and portal
 * views come from Match3Pool when first needed, are kept in fields while in use, and go back to
 * the pool through ResetSpawner and ConfigCellStatic. Entering the show state reveals the blocker,
 * replays the clip if the animation has one, and books the idle state for the moment the clip
 * ends.
 */
using Quorvel.Animation;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Cells.Marks;

namespace Zentor.Board.Views.Cells;

/// <summary>A cell view with an entrance clip, whose spawner and portals are pooled views of their own.</summary>
public class ExtendedBaseCellView : BaseCellView
{
    public const string ShowStateName = "show";

    private PortalView? portalExitInstance;
    private PortalView? portalEnterInstance;
    /// <summary>
    /// Set by the show state and cleared on despawn; a blocker that is set in between is shown at
    /// once, an earlier one waits for the entrance.
    /// </summary>
    private bool isBlockerShown;

    public SpawnerView? SpawnerViewTemplate { get; set; }
    public SceneObject? SpawnerPlace { get; set; }
    public PortalView? PortalExitTemplate { get; set; }
    public PortalView? PortalEnterTemplate { get; set; }
    public SceneObject? PortalExitSpawnContainer { get; set; }
    public SceneObject? PortalEnterSpawnContainer { get; set; }
    public SimpleAnimation? Animation { get; set; }

    /// <summary>Asking for it puts a spawner on the cell.</summary>
    public override SceneObject? customSpawnerContainer => EnsureSpawner()?.ElementHolder;

    protected SpawnerView? spawnerInstance { get; private set; }

    public override void SetSpawnerIcon(Sprite sprite) => EnsureSpawner()?.Renderer.Sprite = sprite;

    public override void SetCustomSpawnerElemView(M3ElementView elView, int sortOrder) =>
        ShowSpawnerElement(elView, sortOrder);

    /// <summary>
    /// Reads the field and not EnsureSpawner, so an action on a cell without a spawner does not
    /// create one.
    /// </summary>
    public override void OnSpawnerAction() => spawnerInstance?.PlaySpawn();

    public override void ResetSpawner()
    {
        // The element may sit in the spawner's own holder, so it is released before the spawner
        // that carries it.
        ReleaseSpawnerElement();
        spawnerInstance = Match3Pool.Release(spawnerInstance);
    }

    public override void SetBlockerView(M3BaseView view, int sortOrder, Vector3 pos, Vector3 scale) =>
        blockerView = SetupView(view, pos, scale, sortOrder, shown: isBlockerShown);

    public override void SetDynamicBlockerView(M3BaseView view, int sortOrder, Vector3 pos, Vector3 scale) =>
        dynamicBlockerView = SetupView(view, pos, scale, sortOrder);

    public override void SetTopazView(M3BaseView view) => AdoptTopaz(view);

    /// <summary>
    /// Only the two portal flags matter here; the spawner is made on demand by the members that
    /// call EnsureSpawner.
    /// </summary>
    public override void ConfigCellStatic(
        bool showSpawner,
        bool spawner,
        int spawnerLevel,
        bool pEnter,
        bool pExit,
        bool showCustomSpawnElement
    )
    {
        portalEnterInstance = SetupPortal(pEnter, PortalEnterTemplate, PortalEnterSpawnContainer, portalEnterInstance);
        portalExitInstance = SetupPortal(pExit, PortalExitTemplate, PortalExitSpawnContainer, portalExitInstance);
    }

    /// <summary>
    /// A piece goes out of the board through the entry portal, so "out" plays on the enter instance
    /// and "in" on the exit one.
    /// </summary>
    public override void ShowTeleportOutAnimation() => portalEnterInstance?.PlayAnimation();

    public override void ShowTeleportInAnimation() => portalExitInstance?.PlayAnimation();

    /// <summary>The portals stay with the view, until it is next set up for a cell without them.</summary>
    public override void OnDespawned()
    {
        base.OnDespawned();
        ReleaseViews();
        isBlockerShown = false;
    }

    protected override void OnShowState()
    {
        isBlockerShown = true;
        RevealBlocker();
        // Without an animation or a "show" state there is no length to wait for, so the base class
        // handles the state.
        if (Animation?.GetState(ShowStateName) is not { } show)
        {
            base.OnShowState();
            return;
        }

        Object.SetActive(true);
        Animation.Replay(ShowStateName);
        // A state's length already allows for its speed.
        SetStateDelayed(State.Idle, show.Length);
    }

    protected override void OnIdleState() => EndEntrance(Animation, ShowStateName);

    /// <summary>
    /// A portal already in place is kept when the cell is configured again, so repeated calls do
    /// not spawn a second one. A missing template counts as no portal.
    /// </summary>
    private static PortalView? SetupPortal(
        bool hasPortal,
        PortalView? template,
        SceneObject? container,
        PortalView? instance
    ) =>
        hasPortal && template is not null
            ? instance ?? Match3Pool.SpawnUnder(template, container)
            : Match3Pool.Release(instance);

    /// <summary>
    /// Gives null as long as no template is set, and callers then skip their work through the
    /// null-conditional access.
    /// </summary>
    private SpawnerView? EnsureSpawner() =>
        spawnerInstance ??= SpawnerViewTemplate is null
            ? null
            : Match3Pool.SpawnUnder(SpawnerViewTemplate, SpawnerPlace);
}
