/*
 * Keeps the overlay grid matched to the edited tier and rebuilds the views of its cells, elements,
 * walls and conveyors. RefreshGridAndVisuals is the full path: it fits the board container,
 * replaces the grid, removes the old views and then draws the tier layer by layer. The grid array
 * and the view dictionaries are shared with the rest of the class, so a rebuild has to empty them
 * before filling them again. With no tier open, the old grid and views are still removed and
 * nothing new is drawn.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Layouts;
using Zentor.Board.Engine;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Views;
using Zentor.Editor.Library;

namespace Zentor.Editor.Constructor;

// The overlay grid over the edited board, and the rebuild of every view of the edited tier.
public sealed partial class LevelConstructor
{
    /// <summary>Canvas units of one board cell at scale 1.</summary>
    public const float GridCellUnits = 128f;

    private static Camera? BoardCamera => M3EngineLine.SharedEngine.OrNull()?.M3Camera.OrNull();

    public void SetConstructionGridActive(bool active) => constructionGridTransform.Object.SetActive(active);

    /// <summary>
    /// Call ClearConstructionGrid first: this replaces the array without despawning the cells that
    /// the earlier one held.
    /// </summary>
    public void CreateConstructionGrid()
    {
        if (m_curTier is not { } tier)
            return;

        var (rows, columns) = (tier.MaxRowCount, tier.MaxColCount);
        grid = new LevelGridCell[rows, columns];
        var layout = constructionGridTransform.Object.GetOrAdd<GridLayout>();
        layout.Columns = columns;
        SetGridCellSizeAndPosition(layout);
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            var cell = Pool.Spawn(m_gridCellTemplate, constructionGridTransform.Object, false);
            cell.Object.LocalScale = Vector3.One;
            cell.cellDelegate = GridCellDelegate;
            (cell.row, cell.col) = (row, column);
            cell.Object.Name = $"[{row},{column}]";
            grid[row, column] = cell;
        }
    }

    /// <summary>One grid cell covers one board cell.</summary>
    public void SetGridCellSizeAndPosition(GridLayout layout)
    {
        // Without a camera there is no world-to-canvas measure, so the layout keeps the cell size
        // it had.
        if (BoardCamera is not { } camera)
            return;

        // The size follows the container's scale, so that scale must be set beforehand. One world
        // unit measuring 0.5 on the canvas at scale 1.5 gives 0.5 * 1.5 * 128 = 96.
        var unit = MatchTools.TransformVectorWorldToCanvas(camera, Canvas, Vector3.One);
        var scale = levelContainer.LocalScale;
        layout.CellSize = new Vector2(unit.X * scale.X * GridCellUnits, unit.Y * scale.Y * GridCellUnits);
    }

    /// <summary>
    /// Leaves a 0 by 0 array rather than null, so a second call returns early and GridCellAt
    /// answers null for any place.
    /// </summary>
    public void ClearConstructionGrid()
    {
        if (grid.Length == 0)
            return;

        foreach (var cell in grid)
            Pool.Despawn(cell);
        grid = new LevelGridCell[0, 0];
    }

    /// <summary>
    /// Runs on each rebuild and also whenever the grid's rectangle changes size, so it must work
    /// with or without a grid in place.
    /// </summary>
    public void FitLevelContainer()
    {
        if (m_curTier is not { } tier || BoardConfigProvider?.Config is not { } config || BoardCamera is not { } camera)
            return;

        // Half a spawner's height is kept free on all four sides.
        var margin = config.SpawnerHeight / 2f;
        float[] margins = [margin, margin, margin, margin];
        levelContainer.LocalPosition = MatchTools.CalcBoardPositionToFitUI(
            constructionGridTransform,
            camera,
            Vector3.One,
            margins
        );
        levelContainer.LocalScale = MatchTools.CalcBoardScaleToFitUI(
            constructionGridTransform,
            camera,
            tier.MaxRowCount,
            tier.MaxColCount,
            config.CellSize,
            0f,
            margins
        );
        // Comes after the new scale is set, because the cell size is computed from it. With an
        // empty grid this is skipped, and CreateConstructionGrid sizes the cells itself.
        if (grid.Length > 0 && constructionGridTransform.Object.Get<GridLayout>() is { } layout)
            SetGridCellSizeAndPosition(layout);
    }

    public void RefreshGridAndVisuals()
    {
        // Fitting precedes creation because the new grid cells take their size from the
        // container's scale.
        FitLevelContainer();
        ClearConstructionGrid();
        CreateConstructionGrid();
        RemoveAllVisuals();
        if (m_curTier is not { } tier)
            return;

        ShowCells(tier);
        ShowElements(tier);
        ShowWalls(tier);
        ShowConveyors(tier);
    }

    // The cells come first, with the frame around them, and the portals' lines over them.
    private void ShowCells(M3Tier tier)
    {
        foreach (var cell in tier.cells)
        {
            if (cell is null)
                continue;
            UpdateVisualForCell(cell, true, false);
            UpdateGravityVisual(cell);
            UpdateProtectedVisuals(cell);
            // The topaz is drawn only from the cell at its own row and column. If the cell at
            // (2,4) refers to a topaz placed at (2,3), it draws nothing here.
            if (cell.topaz is { } topaz && topaz.row == cell.row && topaz.col == cell.col)
                CreateTopazView(cell.row, cell.col);
        }
        // Needs the new grid in place, since the frame pass also switches each grid cell's faint
        // square.
        RedrawFrame();

        foreach (var cell in tier.cells)
            if (cell?.portalEnter is { } portal)
                CreateVisualLineForPortalEnter(portal);
    }

    // A heart draws its way and its pair; the match-around parts are gathered into their groups afterwards.
    private void ShowElements(M3Tier tier)
    {
        var pendingMatchAround = new List<MatchAroundElement>();
        foreach (var element in tier.elements)
        {
            switch (element)
            {
                case null:
                    continue;
                case MatchAroundElement member:
                    pendingMatchAround.Add(member);
                    break;
                case M3HeartsElem heart:
                    FillFieldWithHeartModel(heart);
                    CreateVisualForHearts(heart);
                    UpdateVisualForElement(heart.PairedHeart);
                    break;
            }

            // A HeartPair element is skipped because the heart that owns it has already drawn it
            // above.
            if (element.kind != M3ElementKind.HeartPair)
                UpdateVisualForElement(element);
        }

        matchAroundGroups = [];
        // Each pass takes the first waiting member as a block's top-left, so this relies on
        // elements arriving row by row. With members at (2,3), (2,4), (3,3) and (3,4), the first
        // pass starts at (2,3), maps all four to one shared set and empties the list. The group
        // includes its starting element, so the list shrinks on every pass.
        while (pendingMatchAround.Count > 0)
        {
            var group = GetMatchAroundGroup(pendingMatchAround[0]);
            foreach (var member in group)
            {
                pendingMatchAround.Remove(member);
                matchAroundGroups[member] = group;
            }
        }
    }

    private void ShowWalls(M3Tier tier)
    {
        foreach (var wall in tier.horWalls)
            if (wall is not null)
                UpdateVisualForWall(wall);
        foreach (var wall in tier.vertWalls)
            if (wall is not null)
                UpdateVisualForWall(wall);
    }

    private void ShowConveyors(M3Tier tier)
    {
        allConveyors = [];
        foreach (var conveyor in tier.conveyors)
        {
            if (conveyor is null)
                continue;
            allConveyors.Add(conveyor);
            UpdateVisualForConveyor(conveyor);
        }
    }

    /// <summary>
    /// Portal lines are destroyed outright here, and their dictionary is created if it does not
    /// exist yet.
    /// </summary>
    public void RemoveAllVisuals()
    {
        DespawnDictionaryGeneric(ref m_cellViews);
        RemoveFrame();
        DespawnDictionaryGeneric(ref m_elementViews);
        DespawnDictionaryGeneric(ref m_heartLineViews);
        DespawnDictionaryGeneric(ref m_wallViews);
        DespawnDictionaryGeneric(ref m_conveyorViews);
        DespawnDictionaryGeneric(ref gravityArrows);
        DespawnDictionaryGeneric(ref protectedViews);
        DespawnDictionaryGeneric(ref modifierViews);
        m_visualPortalLines ??= [];
        foreach (var line in m_visualPortalLines.Values)
            line.Object.Destroy();
        m_visualPortalLines.Clear();
    }

    /// <summary>The 2 by 2 block of match-around elements whose top-left member is the given one.</summary>
    public HashSet<MatchAroundElement> GetMatchAroundGroup(MatchAroundElement element)
    {
        HashSet<MatchAroundElement> group = [element];
        var origin = new Position(element.row, element.col);
        // Neighbours off the tier or of another type are left out, so a group holds one to four
        // members.
        foreach (var step in (Position[])[Position.Right, Position.Down, Position.DownRight])
            if (ElementAt(origin + step) is MatchAroundElement member)
                group.Add(member);
        return group;
    }

    public void ActivateLayers(ConstructorLayers layer)
    {
        // Exclusive or flips the layer's bits: 5 with layer 1 becomes 4, and the same call again
        // restores 5.
        ConstructorStartLayers ^= layer;
        UpdateConstructorsLayers();
    }

    public void UpdateTileLayers(bool enabled)
    {
        foreach (var view in m_cellViews.Values)
        {
            view.blockerView?.Object.SetActive(enabled);
            view.topazView?.Object.SetActive(enabled);
            view.dynamicBlockerView?.Object.SetActive(enabled);
        }
    }

    /// <summary>The editor as the grid cells' delegate, once it takes the edits that the cells report.</summary>
    private ILevelGridCellDelegate? GridCellDelegate => (object)this as ILevelGridCellDelegate;

    private M3Element? ElementAt(Position position) =>
        m_curTier is { } tier && IsOnTier(position) ? tier.elements[position.Row, position.Column] : null;

    /// <summary>
    /// Bounds come from the grid itself, not the tier, so the frame may ask for its outer ring at
    /// row or column -1 and get null.
    /// </summary>
    public LevelGridCell? GridCellAt(int row, int column) =>
        row >= 0 && column >= 0 && row < grid.GetLength(0) && column < grid.GetLength(1) ? grid[row, column] : null;

    /// <summary>
    /// Upper bounds are exclusive: with 8 rows, row 7 is on the tier and row 8 is not.
    /// </summary>
    private bool IsOnTier(Position position) =>
        m_curTier is { } tier
        && position.Row >= 0
        && position.Column >= 0
        && position.Row < tier.MaxRowCount
        && position.Column < tier.MaxColCount;
}
