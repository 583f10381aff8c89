using System.Collections;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Surface;

namespace Zentor.Board.Views.Cells;

/// <summary>Draws one cell with its marks, and carries the views of what covers it. It leaves the pool hidden.</summary>
public class BaseCellView : Component
{
    private Routine? delayRoutine;

    /// <summary>The steps of a cell's entrance in the board's intro.</summary>
    public enum State
    {
        None = 0,
        Show = 1,
        Idle = 2,
    }

    public SceneObject? GravityContainer { get; set; }
    public SceneObject? PortalExitContainer { get; set; }
    public SceneObject? PortalEnterContainer { get; set; }

    public virtual M3TopazView? topazView { get; set; }
    public virtual M3BaseView? blockerView { get; set; }
    public virtual M3BaseView? dynamicBlockerView { get; set; }

    /// <summary>Where the element that a spawner shows is to be made.</summary>
    public virtual SceneObject? customSpawnerContainer { get; set; }

    public virtual M3ElementView? customSpawnerElementView { get; set; }

    public virtual void Setup(M3BoardConfig config, M3Cell cell) { }

    /// <param name="self">Whether the cell is open, rather than a hole.</param>
    /// <param name="around">Which neighbours are open cells.</param>
    /// <param name="edges">Where the cell lies in the board's used rectangle.</param>
    public virtual void UpdateVisual(bool self, TileConnections around, CellEdges edges) { }

    /// <summary>Null stands for a blocker that has not changed.</summary>
    public virtual void UpdateCellBody(bool? emptyBlocker = null, bool? emptyDynamicBlocker = null) { }

    public virtual void ConfigCellStatic(
        bool showSpawner,
        bool spawner,
        int spawnerLevel,
        bool pEnter,
        bool pExit,
        bool showCustomSpawnElement
    ) { }

    public virtual void SetTopazView(M3BaseView view) { }

    public virtual void SetBlockerView(M3BaseView view, int sortOrder, Vector3 pos, Vector3 scale) { }

    public virtual void SetDynamicBlockerView(M3BaseView view, int sortOrder, Vector3 pos, Vector3 scale) { }

    public virtual void RemoveBlockerView() { }

    public virtual void RemoveDynamicBlockerView() { }

    public virtual void ResetSpawner() { }

    public virtual void SetCustomSpawnerElemView(M3ElementView elView, int sortOrder) { }

    public virtual void SetSpawnerIcon(Sprite sprite) { }

    public virtual void OnSpawnerAction() { }

    public virtual void SetSouvenirExitActive(bool active) { }

    public virtual void SetEvoBombEffectorActive(bool active, bool animate) { }

    public virtual void ShowTeleportOutAnimation() { }

    public virtual void ShowTeleportInAnimation() { }

    public virtual void SetProtected(M3Cell cell) { }

    public virtual void SetGravity(M3Direction gravity) => Turn(GravityContainer, gravity);

    public virtual void SetPortalDirection(M3Direction direction, bool isEnter) =>
        Turn((isEnter ? PortalEnterContainer : null) ?? PortalExitContainer, direction);

    public void SetState(State state)
    {
        switch (state)
        {
            case State.None:
                OnNoneState();
                break;
            case State.Show:
                OnShowState();
                break;
            case State.Idle:
                OnIdleState();
                break;
        }
    }

    /// <summary>The state is set a frame after the delay, so that a clip of that length has shown its last pose.</summary>
    public void SetStateDelayed(State state, float delay)
    {
        delayRoutine = StartRoutine(Steps());

        IEnumerator Steps()
        {
            yield return delay > 0f ? Wait.Seconds(delay) : null;
            yield return null;
            SetState(state);
            delayRoutine = null;
        }
    }

    public virtual void OnSpawned() => OnNoneState();

    public virtual void OnDespawned() => delayRoutine?.Stop();

    protected virtual void OnNoneState() => Object.SetActive(false);

    protected virtual void OnShowState()
    {
        Object.SetActive(true);
        OnIdleState();
    }

    protected virtual void OnIdleState() { }

    /// <summary>Stops the entrance in its last pose, so that an idle state straight after the show state skips it.</summary>
    protected static void EndEntrance(ClipAnimator? animator, string stateName)
    {
        if (animator?.HasState(stateName) == true)
            animator.Sample(stateName, 1f);
        animator?.StopPlaying();
    }

    /// <summary>Makes a view a part of this cell.</summary>
    protected M3BaseView SetupView(
        M3BaseView view,
        Vector3 position,
        Vector3 scale,
        int? sortOrder = null,
        bool shown = true
    )
    {
        view.AttachTo(Object, position);
        view.Object.LocalScale = scale;
        if (sortOrder is { } order)
            view.SetSortOrder(order);
        view.SetShown(shown);
        return view;
    }

    protected void AdoptTopaz(M3BaseView view) => topazView = SetupView(view, Vector3.Zero, Vector3.One) as M3TopazView;

    /// <summary>Shows a blocker that was kept hidden until the cell's own entrance.</summary>
    protected void RevealBlocker()
    {
        blockerView?.SetShown(true);
        if (blockerView is { HasShow: true })
            blockerView.AnimateShow();
    }

    /// <summary>Returns the blockers, the topaz and the spawner's parts to the pool.</summary>
    protected void ReleaseViews()
    {
        ResetSpawner();
        blockerView = Match3Pool.Release(blockerView);
        dynamicBlockerView = Match3Pool.Release(dynamicBlockerView);
        topazView = Match3Pool.Release(topazView);
    }

    protected void ShowSpawnerElement(M3ElementView view, int sortOrder, float scale = 1f)
    {
        customSpawnerElementView = view;
        view.Object.ResetPlacement();
        view.Object.LocalScale = new Vector3(scale);
        view.SetSortOrder(sortOrder);
        view.Show(forceIdle: true);
    }

    protected void MoveSpawnerElementTo(string layer)
    {
        customSpawnerElementView?.SetElementViewSortLayer(layer);
        customSpawnerElementView?.SetBlockerViewSortLayer(layer);
    }

    protected void ReleaseSpawnerElement() => customSpawnerElementView = Match3Pool.Release(customSpawnerElementView);

    private static void Turn(SceneObject? container, M3Direction direction)
    {
        if (container is null)
            return;
        container.LocalRotation = 0f;
        MatchTools.SetGravity(container, direction);
    }
}
