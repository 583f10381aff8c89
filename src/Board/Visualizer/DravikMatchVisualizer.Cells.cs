/*
 * Builds the view of a board cell with its fixtures and keeps it in m_cellViews, where later calls
 * look it up by cell. CreateM3CellView spawns and places the view, then draws its edges and body;
 * only an open cell goes on to get gravity, portals, spawner content, a topaz and its blockers.
 * The other public methods change a view already made and leave a cell without one alone.
 */
using Zentor.Board.Views.Cells;

namespace Zentor.Board.Visualizer;

// The views of cells, with their spawners, portals and topazes.
public sealed partial class DravikMatchVisualizer
{
    private const string CellViewName = "Cell";

    /// <summary>Draws a cell, or the piece of the board's frame that lies in a hole beside one.</summary>
    public void CreateM3CellView(
        M3Cell cell,
        Spawner? spawner,
        M3CellBlockerKind levelTileKind,
        M3Element? customSpawnElem,
        int maxRow
    )
    {
        var isOpen = !cell.isNoCell;
        // A neighbour counts when GetCellAt finds a cell there. A hole with no connection at all
        // gets no view and no entry in m_cellViews.
        var around = TileConnections.Around(cell.Position, at => GetCellAt(at.Row, at.Column) is not null);
        if (!isOpen && around == default)
            return;

        // A hole takes the border template when one is configured; otherwise it shares CellView
        // with the open cells.
        var template = (isOpen ? null : ElementsConfig.CellBorderView) ?? ElementsConfig.CellView;
        var view = m_cellViews[cell] = SpawnRequired(template, CellViewName);
        Place(view, cellsContainer, CenterOf(cell));
        view.Setup(BoardConfigProvider.Config, cell);
        view.UpdateVisual(
            isOpen,
            around,
            CellEdges.Of(cell.Position, isOpen, new(startRow, startColumn), new(endRow, endColumn))
        );
        view.UpdateCellBody(cell.blocker is null, cell.dynamicBlocker is null);
        if (!isOpen)
            return;

        SetUpFixtures(view, cell, spawner, customSpawnElem, maxRow);
        CreateTopazView(view, cell.AnchoredTopaz);
        CreateM3BlockerViewForCell(cell, levelTileKind);
        CreateM3DynamicBlockerViewForCell(cell);
    }

    public void RemoveM3TopazView(M3Cell cell)
    {
        if (m_cellViews.GetValueOrDefault(cell) is not { topazView: { } topaz } view)
            return;

        // The reference is cleared before the body is redrawn and the topaz view given back, so
        // the cell no longer holds a view it has released.
        view.topazView = null;
        view.UpdateCellBody();
        RemoveM3ViewTransform(topaz);
    }

    /// <summary>Puts out the glow that marks a cell as within a selected bomb's reach.</summary>
    public void SetEvoBombEffectorActive(M3Cell cell, bool animate) =>
        m_cellViews.GetValueOrDefault(cell)?.SetEvoBombEffectorActive(false, animate);

    public void SetEvoBombEffectorActive(M3Cell cell, float delay) =>
        mainFlow.InsertCallback(delay, () => SetEvoBombEffectorActive(cell, animate: true));

    private static void TurnPortal(BaseCellView view, M3Cell cell, M3Portal? portal, bool isEnter)
    {
        // A portal without a direction of its own follows the cell's gravity.
        if (portal is not null)
            view.SetPortalDirection(portal.direction == M3Direction.None ? cell.gravity : portal.direction, isEnter);
    }

    private void SetUpFixtures(BaseCellView view, M3Cell cell, Spawner? spawner, M3Element? customSpawnElem, int maxRow)
    {
        view.ResetSpawner();
        view.SetGravity(cell.gravity);
        TurnPortal(view, cell, cell.portalEnter, isEnter: true);
        TurnPortal(view, cell, cell.portalExit, isEnter: false);

        // -1 means no icon. It keeps ShowSpawnerContent from running and makes the first flag
        // below false even when spawnerLevel is above 0.
        var icon = spawner?.Icon ?? -1;
        var showsElement =
            icon >= 0 && ShowSpawnerContent(view, icon, customSpawnElem, GetSortOrderForElementAtRow(maxRow, cell.col));
        view.ConfigCellStatic(
            cell.spawnerLevel > 0 && icon >= 0,
            cell.hasSpawner,
            cell.spawnerLevel,
            cell.portalEnter is not null,
            cell.portalExit is not null,
            showsElement
        );
        view.SetSouvenirExitActive(cell.hasExit);
    }

    /// <summary>Answers whether an element is shown: icon 0 has a window for one, and one stands in for a missing icon.</summary>
    private bool ShowSpawnerContent(BaseCellView view, int icon, M3Element? element, int sortOrder)
    {
        // The fallback set serves only when the main configuration has no set at all, not when its
        // set lacks this icon.
        var icons = BoardConfigProvider.Config.SpawnerIconsSet ?? BoardConfigProvider.FallbackConfig?.SpawnerIconsSet;
        var sprite = icons?.GetSprite(icon);
        if (sprite is not null)
            view.SetSpawnerIcon(sprite);
        if (element is null || view.customSpawnerContainer is not { } window || (sprite is not null && icon != 0))
            return false;

        // Untracked, this view stays out of m_elementViews and elementPerView, so removal by
        // element or by view does not reach it.
        view.SetCustomSpawnerElemView(CreateM3ElementViewInternal(element, parent: window, track: false), sortOrder);
        return true;
    }

    private void CreateTopazView(BaseCellView view, M3Topaz? topaz)
    {
        if (topaz is null)
            return;

        var set = topaz.kind == M3TopazKind.Worm ? ElementsConfig.WormsSet : ElementsConfig.TopazesSet;
        if (Spawn(set?.GetTopazView(topaz.height, topaz.width)) is { } topazView)
            view.SetTopazView(topazView);
    }
}
