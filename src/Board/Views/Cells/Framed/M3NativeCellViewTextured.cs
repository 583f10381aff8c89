/*
 * Runs a slab cell's entrance, spawner and portals. The show state reveals the blocker, replays
 * the clip and books the idle state; the none state hides the animator. ConfigCellStatic in the
 * base class reaches SetPortals, which takes portals from the pool or returns them and hands their
 * scale containers to the teleport pulses of FramedCellView. On despawn the same path runs with
 * both portals off.
 */
using Quorvel.Animation;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Cells.Marks;

namespace Zentor.Board.Views.Cells.Framed;

/// <summary>A cell of one textured slab, with an entrance clip and pooled portals.</summary>
public sealed partial class M3NativeCellViewTextured : NativeFramedCellView
{
    public const string ShowStateName = "show";
    /// <summary>
    /// Looked up by name inside each portal, so the portal templates need a child called this for
    /// the teleport pulse to have a target.
    /// </summary>
    public const string PortalScaleContainerName = "Scale Container";

    // Clips are not made of frames here; this is the frame that the entrance is given to settle.
    private const float ClipFrameSeconds = 1f / 30f;

    private SceneObject? portalEnterInstance;
    private SceneObject? portalExitInstance;
    /// <summary>
    /// False until the show state; a blocker set before then is kept hidden and revealed with the
    /// entrance.
    /// </summary>
    private bool showBlocker;

    public SceneObject? SpawnerElementHolder { get; set; }
    public int CellSpawnerElementOrder { get; set; } = 10;
    public SceneObject PortalEnterTemplate { get; set; } = null!;
    public SceneObject PortalExitTemplate { get; set; } = null!;
    public ElementAnimator? CellAnimation { get; set; }
    public SimpleAnimation? SpawnerAnimator { get; set; }

    public override void UpdateCellBody(bool? emptyBlocker = null, bool? emptyDynamicBlocker = null)
    {
        // The slab is hidden for a hole and under a topaz, which takes its place.
        CellObject.SetActive(innerActive && topazView is null);
        base.UpdateCellBody(emptyBlocker, emptyDynamicBlocker);
    }

    public override void SetBlockerView(M3BaseView view, int sortOrder, Vector3 pos, Vector3 scale) =>
        blockerView = SetupView(view, pos, scale, sortOrder, shown: showBlocker);

    public override void SetSpawnerIcon(Sprite sprite) => SpawnerObject.Sprite = sprite;

    public override void SetCustomSpawnerElemView(M3ElementView elView, int sortOrder)
    {
        // The parent is set first, then the element is shown, and last it is moved to the sorting
        // layer of the custom spawner. The sortOrder argument is not used; CellSpawnerElementOrder
        // takes its place.
        elView.Object.SetParent(SpawnerElementHolder ?? CustomSpawnerObject.Object);
        ShowSpawnerElement(elView, CellSpawnerElementOrder, SpawnerElementScale);
        MoveSpawnerElementTo(CustomSpawnerObject.SortingLayer);
    }

    public override void OnSpawnerAction()
    {
        // Replays only on an enabled animator that has the spawn state; otherwise the action has
        // no visible effect.
        if (SpawnerAnimator is { IsActiveAndEnabled: true } && SpawnerAnimator.HasState(SpawnerView.SpawnStateName))
            SpawnerAnimator.Replay(SpawnerView.SpawnStateName);
    }

    public override void OnDespawned()
    {
        // The base call finishes the teleport pulses before it switches the portals off, so no
        // pulse is still running on a portal that goes back to the pool.
        base.OnDespawned();
        CellAnimation?.Stop();
        showBlocker = false;
    }

    protected override void OnNoneState() => CellAnimation?.SetShown(false);

    protected override void OnShowState()
    {
        showBlocker = true;
        RevealBlocker();
        CellAnimation?.SetShown(true);
        if (CellAnimation?.GetState(ShowStateName) is not { } show)
        {
            base.OnShowState();
            return;
        }

        CellAnimation.Replay(ShowStateName);
        // A clip of 0.5 seconds leads to the idle state after about 0.533 seconds.
        SetStateDelayed(State.Idle, show.Length + ClipFrameSeconds);
    }

    protected override void OnIdleState() => EndEntrance(CellAnimation, ShowStateName);

    /// <summary>The icon that was set stays.</summary>
    protected override Sprite? SpawnerSpriteOf(int level) => SpawnerObject.Sprite;

    protected override void SetPortals(bool hasEntry, bool hasExit)
    {
        portalEnterInstance = SetupPortal(hasEntry, PortalEnterTemplate, PortalEnterContainer, portalEnterInstance);
        portalExitInstance = SetupPortal(hasExit, PortalExitTemplate, PortalExitContainer, portalExitInstance);
        // Looked up again after each change, because the instances may be new; without a portal
        // the container becomes null.
        PortalOutScaleContainer = portalEnterInstance?.Find(PortalScaleContainerName);
        PortalInScaleContainer = portalExitInstance?.Find(PortalScaleContainerName);
    }

    private static SceneObject? SetupPortal(
        bool hasPortal,
        SceneObject template,
        SceneObject? container,
        SceneObject? instance
    )
    {
        // Without a portal the instance goes back to the pool, and what Release returns replaces
        // the field.
        if (!hasPortal)
            return Match3Pool.Release(instance);
        instance ??= Match3Pool.SpawnUnder(template, container);
        // Position and rotation are copied from the template even for an instance that was kept,
        // so a reused portal sits as the template does.
        instance.LocalPosition = template.LocalPosition;
        instance.LocalRotation = template.LocalRotation;
        return instance;
    }
}
