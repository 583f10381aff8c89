/*
 * Decides which marks and blockers a sprite-drawn cell shows, and leaves the looks to its
 * subclasses. ConfigCellStatic picks between the two spawner renderers, asks SpawnerSpriteOf for a
 * levelled sprite and ends with SetPortals. UpdateVisual only records whether the cell is open, so
 * overrides must call it before they or UpdateCellBody read innerActive.
 */
using Quorvel.Animation;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Cells.Marks;

namespace Zentor.Board.Views.Cells.Framed;

/// <summary>What the framed cell views that draw with plain sprites have in common.</summary>
public abstract class NativeFramedCellView : FramedCellView
{
    protected const float SpawnerElementScale = 0.5f;

    public SpriteRenderer SpawnerObject { get; set; } = null!;
    public SpriteRenderer CustomSpawnerObject { get; set; } = null!;
    public Sprite? Spawner { get; set; }
    public Sprite? CustomSpawnerEmpty { get; set; }
    public SimpleAnimation? SouvenirExitAnimator { get; set; }

    /// <summary>Holds the cell's art.</summary>
    public SceneObject CellObject { get; set; } = null!;

    /// <summary>Whether the view was last drawn as an open cell.</summary>
    protected bool innerActive { get; private set; }

    public override void UpdateVisual(bool self, TileConnections around, CellEdges edges) => innerActive = self;

    public override void UpdateCellBody(bool? emptyBlocker = null, bool? emptyDynamicBlocker = null)
    {
        // Only an explicit true removes the dynamic blocker; false and null both leave it in
        // place.
        if (emptyDynamicBlocker == true)
            RemoveDynamicBlockerView();
    }

    public override void SetDynamicBlockerView(M3BaseView view, int sortOrder, Vector3 pos, Vector3 scale) =>
        dynamicBlockerView = SetupView(view, pos, scale, sortOrder);

    /// <summary>
    /// Storing the result of Release keeps the field from holding on to a view that is back in the
    /// pool.
    /// </summary>
    public override void RemoveDynamicBlockerView() => dynamicBlockerView = Match3Pool.Release(dynamicBlockerView);

    public override void SetSouvenirExitActive(bool active) => SouvenirExit.SetActive(SouvenirExitAnimator, active);

    public override void ConfigCellStatic(
        bool showSpawner,
        bool spawner,
        int spawnerLevel,
        bool pEnter,
        bool pExit,
        bool showCustomSpawnElement
    )
    {
        var isShown = showSpawner && spawner;
        // A level of 0 is never custom, even if a custom element is asked for: the plain renderer
        // shows then.
        var isCustom = spawnerLevel != 0 && showCustomSpawnElement;
        SpawnerObject.SetShown(isShown && !isCustom);
        CustomSpawnerObject.SetShown(isShown && isCustom);
        // A hidden spawner keeps its sprite. When shown, level 0 takes Spawner, and level 2
        // without a custom element takes SpawnerSpriteOf(2).
        if (isShown && spawnerLevel == 0)
            SpawnerObject.Sprite = Spawner;
        else if (isShown)
            SpawnerObject.Sprite = isCustom ? CustomSpawnerEmpty : SpawnerSpriteOf(spawnerLevel);
        SetPortals(pEnter, pExit);
    }

    /// <summary>The look of a spawner that has a level and shows no element.</summary>
    protected abstract Sprite? SpawnerSpriteOf(int level);

    /// <summary>
    /// Called at the end of every ConfigCellStatic, despawning included, so it must cope with
    /// repeated calls with the same flags and with portals that were never there.
    /// </summary>
    protected abstract void SetPortals(bool hasEntry, bool hasExit);
}
