/*
 * Keeps the editor's board views in step with the edited tier. Dictionaries tie model objects to
 * their views: an update method makes a missing view, registers it, places it, and then writes the
 * model's state to it, while the remove methods drop the view again. UpdateVisualForCell is the
 * centre, covering borders, portals, spawner icon and blockers, and it must have made a cell's
 * view before CreateTopazView can attach to it. Conveyors are linked while a stroke is drawn, and
 * ValidateConveyors later walks those links to check the belts. CellAt and ConveyorAt guard the
 * lookups by position.
 */
using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views;
using Zentor.Board.Views.CellBlockers;
using Zentor.Board.Views.Cells;
using Zentor.Board.Views.Surface;
using Zentor.Editor.Library;

namespace Zentor.Editor.Constructor;

// The views of the edited tier's cells, walls, conveyors, portals and marks, and the check of its conveyors.
public sealed partial class LevelConstructor
{
    public const string ConveyorsError = "Cant save/play level. Check conveyors for cycle or connection with portals";
    /// <summary>
    /// These names go to Spawn beside the template, which may be null when the configuration offers
    /// none.
    /// </summary>
    public const string CellViewName = "Cell";
    public const string WallViewName = "Wall";
    public const string ConveyorViewName = "Conveyor";
    public const string GravityArrowViewName = "GravityArrow";
    public const string ProtectedViewName = "ProtectedView";
    public const string ModifierViewName = "ModifierView";

    private static ConstructorConfig? EditorConfig => ConstructorConfig.Instance;

    /// <summary>
    /// The mark of a spawner cell: the plain hopper for the tier's own spawner (level 0), else the icon its settings
    /// chose, or the numbered hopper of its level when that icon is not in the set.
    /// </summary>
    private Sprite? SpawnerIcon(int level)
    {
        var icons = BoardConfig?.SpawnerIconsSet ?? FallbackConfig?.SpawnerIconsSet;
        if (icons is null)
            return null;
        if (level <= 0)
            return icons.GetSprite(icons.Icons.Keys.LastOrDefault());
        // Levels count from 1, so level 2 reads Spawners[1]; a missing spawner gives -1, which
        // skips the chosen icon.
        var chosen = m_curTier?.Spawners.ElementAtOrDefault(level - 1)?.Icon ?? -1;
        // The numbered icons stop at 3: a spawner of level 5 without a usable icon of its own gets
        // number 3.
        return (chosen >= 0 ? icons.GetSprite(chosen) : null) ?? icons.GetSprite(Math.Min(level, 3));
    }

    /// <summary>
    /// Makes the cell's view on first use and refreshes it from the model. With updateBorders its
    /// edges and the frame are redrawn too; updateNear has an effect only together with
    /// updateBorders and passes the redraw on to the neighbours.
    /// </summary>
    public void UpdateVisualForCell(M3Cell cell, bool updateBorders, bool updateNear)
    {
        if (!m_cellViews.TryGetValue(cell, out var view))
        {
            if (Spawn(EditorConfig?.EditorCellView, CellViewName)?.Get<BaseCellView>() is not { } made)
                return;
            view = made;
            if (BoardConfig is { } config)
                view.Setup(config, cell);
            // The view is registered before it is placed, because positioning works through
            // m_cellViews.
            m_cellViews[cell] = view;
            view.Object.SetParent(cellsContainer);
            UpdatePositionVisualForCell(cell);
            view.UpdateCellBody(true, true);
        }

        // Views are reused between updates, so the old icon is cleared first; otherwise a cell
        // that lost its spawner would go on showing it.
        view.ResetSpawner();
        if (cell.hasSpawner && SpawnerIcon(cell.spawnerLevel) is { } icon)
            view.SetSpawnerIcon(icon);
        view.ConfigCellStatic(
            true,
            cell.hasSpawner,
            cell.spawnerLevel,
            cell.portalEnter is not null,
            cell.portalExit is not null,
            false
        );
        view.SetSouvenirExitActive(cell.hasExit);
        view.SetGravity(cell.gravity);
        SetupCellPortalDirection(cell, view, cell.portalEnter);
        SetupCellPortalDirection(cell, view, cell.portalExit);
        view.SetProtected(cell);
        view.SetState(BaseCellView.State.Show);

        if (updateBorders)
        {
            var position = new Position(cell.row, cell.col);
            view.UpdateVisual(!cell.isNoCell, TileConnections.Around(position, HoldsCell), default);
            // A neighbour's edges depend on whether this cell exists, so changing one cell means
            // redrawing those around it. Neighbours are called with updateNear false, which ends
            // the spread after one ring. Those without a view are skipped, not created here.
            if (updateNear)
                foreach (var near in Around(position))
                    if (CellAt(near) is { } other && m_cellViews.ContainsKey(other))
                        UpdateVisualForCell(other, true, false);
            RedrawFrameAround(position);
        }

        // The blocker views are handed back and made anew on each update, so a changed or removed
        // blocker leaves no old view behind.
        ReleaseCellBlockerViews(view);
        // The order grows by 100 per row and falls by 10 per column. With 9 columns, row 3 and
        // column 2 give 70 + 300 = 370, the cell at column 3 gives 360, and row 4 at column 2
        // gives 470.
        var order = (MaxColCount - cell.col) * 10 + cell.row * 100;
        if (cell.blocker is { } blocker && blocker.cellBlockerKind != M3CellBlockerKind.None)
            AttachCellBlocker(view, blocker, order);
        if (
            cell.dynamicBlocker is { } mist
            && !IsProtected(new Position(cell.row, cell.col), ProtectionKind.DynamicCellBlocker)
        )
            AttachDynamicBlocker(view, mist, order);
    }

    public void SetupCellPortalDirection(M3Cell cell, BaseCellView view, M3Portal? portal)
    {
        if (portal is null)
            return;

        // A portal without a direction of its own follows the gravity of its cell.
        view.SetPortalDirection(portal.direction == M3Direction.None ? cell.gravity : portal.direction, portal.isEnter);
    }

    /// <summary>
    /// MarkOf returns the cell's arrow, or makes it on first use; when no arrow can be made,
    /// nothing is drawn. The order and direction are written each time, so a call after a gravity
    /// change is enough to refresh it.
    /// </summary>
    public void UpdateGravityVisual(M3Cell cell)
    {
        if (
            MarkOf(
                gravityArrows,
                cell,
                EditorConfig?.GravityArrowTemplate,
                GravityArrowViewName,
                GravityArrowsContainer,
                ConstructorLayers.Gravity
            )
            is not { } arrow
        )
            return;

        arrow.SetOrder(cell.gravityOrder);
        arrow.SetDirection(cell.gravity);
    }

    public void UpdateProtectedVisuals(M3Cell cell) =>
        MarkOf(
            protectedViews,
            cell,
            EditorConfig?.ProtectedViewTemplate,
            ProtectedViewName,
            protectedViewsContainer,
            ConstructorLayers.Protected
        )
            ?.SetProtected(DefaultProtectionSet, cell);

    public void UpdateModifierVisuals(M3Element element)
    {
        // Where the modifier is protected, no mark is made or refreshed; taking an existing mark
        // away is the work of RemoveModifierView.
        if (!IsProtected(new Position(element.row, element.col), ProtectionKind.Modificator))
            MarkOf(
                modifierViews,
                element,
                EditorConfig?.ModifierViewTemplate,
                ModifierViewName,
                modifierViewsContainer,
                ConstructorLayers.Modifier
            )
                ?.SetModified(DefaultModifierSet, element);
    }

    public void UpdateVisualForWall(M3Wall wall)
    {
        if (!m_wallViews.TryGetValue(wall, out var view))
        {
            if (SpawnUnder<WallViewBase>(ElementsConfig?.Wall.View, WallViewName, wallsContainer) is not { } made)
                return;
            // The wall must be in m_wallViews before it is placed, as UpdatePositionVisualForWall
            // finds the view there and does nothing without it.
            view = m_wallViews[wall] = made;
            UpdatePositionVisualForWall(wall);
        }

        // This runs for new and existing views alike, so a change of lives or kind shows after a
        // further call.
        view.UpdateWall(wall.horizontal, wall.isDestroyable, wall.lives);
    }

    public void RemoveVisualForWall(M3Wall wall)
    {
        if (m_wallViews.ContainsKey(wall))
            RemoveViewGeneric(m_wallViews, wall);
    }

    public void UpdateVisualForConveyor(M3Conveyor conveyor)
    {
        if (!m_conveyorViews.TryGetValue(conveyor, out var view))
        {
            // The board's own elements configuration comes first, and the fallback configuration
            // is asked only when that gives no conveyor view.
            var template = ElementsConfig?.Conveyor.View ?? FallbackConfig?.ElementsConfig?.Conveyor.View;
            if (SpawnUnder<M3ConveyorView>(template, ConveyorViewName, conveyorContainer) is not { } made)
                return;
            view = m_conveyorViews[conveyor] = made;
            UpdatePositionVisualForConveyor(conveyor);
        }

        // Only the four straight directions are passed on; with any other value the view keeps the
        // direction it had.
        if (conveyor.direction is M3Direction.Up or M3Direction.Right or M3Direction.Down or M3Direction.Left)
            view.SetDirection(conveyor.direction);
    }

    public void RemoveVisualsForConveyor(M3Conveyor conveyor)
    {
        if (m_conveyorViews.ContainsKey(conveyor))
            RemoveViewGeneric(m_conveyorViews, conveyor);
    }

    public void CreateTopazView(int row, int col)
    {
        // Needs a cell that holds a topaz and already has a view, since the topaz view is attached
        // to the cell's view. Otherwise nothing is made.
        if (
            CellAt(new Position(row, col)) is not { topaz: { } topaz } cell
            || !m_cellViews.TryGetValue(cell, out var view)
        )
            return;

        // The kind decides which set is searched, and the set then picks the view by height and
        // width, in that order. Another kind, or a size without a template, adds no view.
        var set = topaz.kind switch
        {
            M3TopazKind.Topaz => ElementsConfig?.TopazesSet,
            M3TopazKind.Worm => ElementsConfig?.WormsSet,
            _ => null,
        };
        if (
            set?.GetTopazView(topaz.height, topaz.width) is { } template
            && Spawn(template, "")?.Get<M3BaseView>() is { } topazView
        )
            view.SetTopazView(topazView);
    }

    public void RemoveTopazView(int row, int col)
    {
        if (
            CellAt(new Position(row, col)) is not { } cell
            || m_cellViews.GetValueOrDefault(cell) is not { topazView: { } topaz } view
        )
            return;

        // The reference is cleared before the object returns to the pool, so the cell view no
        // longer points at something the pool may hand out again.
        view.topazView = null;
        Match3Pool.Despawn(topaz.Object);
    }

    /// <summary>
    /// Draws a line only when both ends of the pair stand on cells. If the portal already has a
    /// line, remove it first: the assignment at the end replaces the dictionary entry but doesn't
    /// destroy the earlier line.
    /// </summary>
    public void CreateVisualLineForPortalEnter(M3Portal portal)
    {
        if (portal.cell is not { } entry || portal.pair?.cell is not { } exit || m_vPortalLineTemplate is null)
            return;

        // The dotted line runs in the board's own space from the exit's top edge, where its picture starts, to the
        // entry's bottom edge, so that it follows the board wherever the board is placed and however it is scaled.
        var half = new Vector3(0f, (BoardConfig?.CellSize ?? Vector2.One).Y / 2f, 0f);
        var from = GenerateM3Position(entry.row, entry.col) - half;
        var to = GenerateM3Position(exit.row, exit.col) + half;
        var line = m_vPortalLineTemplate.Instantiate(portalLinesContainer);
        line.Object.LocalPosition = to;
        var sprite = line.lineSprite;
        // The renderer's size is in local units; a picture's own size is in pixels.
        var height = sprite.Size?.Y ?? (sprite.Sprite is { } picture ? picture.Size.Y / picture.PixelsPerUnit : 1f);
        // The line is placed at the exit and stretched to the distance between the two ends, then
        // turned towards the entry.
        sprite.Size = new Vector2(Vector3.Distance(from, to), height);
        var way = from - to;
        // Acos gives only 0 to 180 degrees, so the sign is chosen by which end is lower. For a way
        // of (3, -4) the X part of the unit vector is 0.6, the angle is about 53 degrees, and it
        // becomes -53 as the entry lies lower. The clamp keeps a rounding error just past 1 from
        // yielding NaN.
        var angle = MathF.Acos(Math.Clamp(Vector3.Normalize(way).X, -1f, 1f)) * 180f / MathF.PI;
        line.Object.LocalRotation = from.Y < to.Y ? -angle : angle;
        m_visualPortalLines[portal] = line;
    }

    public void RemoveVisualLineForPortalEnter(M3Portal portal)
    {
        // Remove both takes the entry out and tells whether there was one, so calling this for a
        // portal without a line is harmless.
        if (!m_visualPortalLines.Remove(portal, out var line))
            return;
        line.Object.Destroy();
    }

    /// <summary>
    /// Drops the entry portal held in curEnterPortal. The links between portal and cell are cut on
    /// both sides before the cell is redrawn, so the redraw no longer sees the portal. Borders
    /// don't depend on portals and aren't redrawn.
    /// </summary>
    public void RemoveCurEnterPortal()
    {
        if (curEnterPortal is not { } portal)
            return;

        if (portal.cell is { } cell)
        {
            cell.portalEnter = null;
            portal.cell = null;
            UpdateVisualForCell(cell, false, false);
        }

        curEnterPortal = null;
    }

    public void UpdatePositionVisualForCell(M3Cell cell) => UpdatePositionGeneric(m_cellViews, cell);

    public void UpdatePositionForGravityArrow(M3Cell cell) => UpdatePositionGeneric(gravityArrows, cell);

    public void UpdatePositionForProtectedViews(M3Cell cell) => UpdatePositionGeneric(protectedViews, cell);

    public void UpdatePositionForModifierViews(M3Element element) => UpdatePositionGeneric(modifierViews, element);

    public void UpdatePositionVisualForElement(M3Element element) => UpdatePositionGeneric(m_elementViews, element);

    public void UpdatePositionVisualForWall(M3Wall wall)
    {
        if (m_wallViews.TryGetValue(wall, out var view))
            view.Object.LocalPosition = GenerateM3WallPosition(wall.row, wall.col, wall.horizontal);
    }

    public void UpdatePositionVisualForConveyor(M3Conveyor conveyor) =>
        UpdatePositionGeneric(m_conveyorViews, conveyor);

    /// <summary>
    /// Removing a view that was never made does nothing, as the key is checked first; the other
    /// remove methods for marks, walls and conveyors do the same.
    /// </summary>
    public void RemoveVisualForCell(M3Cell cell)
    {
        if (m_cellViews.ContainsKey(cell))
            RemoveViewGeneric(m_cellViews, cell);
    }

    public void RemoveGravityArrow(M3Cell cell)
    {
        if (gravityArrows.ContainsKey(cell))
            RemoveViewGeneric(gravityArrows, cell);
    }

    public void RemoveProtectedView(M3Cell cell)
    {
        if (protectedViews.ContainsKey(cell))
            RemoveViewGeneric(protectedViews, cell);
    }

    public void RemoveModifierView(M3Element element)
    {
        if (modifierViews.ContainsKey(element))
            RemoveViewGeneric(modifierViews, element);
    }

    /// <summary>A horizontal wall lies on the top edge of its cell, a vertical one on the left edge.</summary>
    public Vector3 GenerateM3WallPosition(int row, int col, bool horizontal)
    {
        // Without a board configuration a cell counts as 1 by 1. With that size and a centre at
        // (2, 3), a horizontal wall lies at (2, 3.5) and a vertical one at (1.5, 3).
        var size = BoardConfig?.CellSize ?? Vector2.One;
        var centre = GenerateM3Position(row, col);
        return horizontal ? centre + new Vector3(0f, size.Y / 2f, 0f) : centre - new Vector3(size.X / 2f, 0f, 0f);
    }

    public Vector3 GenerateM3PortalLinePosition(int row, int col)
    {
        var size = BoardConfig?.CellSize ?? Vector2.One;
        // These are whole-number divisions: 9 columns give 4, and 8 columns give 3.
        var (halfColumns, halfRows) = ((MaxColCount - 1) / 2, (MaxRowCount - 1) / 2);
        return new Vector3(size.X * (col - halfColumns), size.Y * (row + halfRows) + 0.2f + size.Y * 0.5f, 0f);
    }

    /// <summary>
    /// Follows the conveyor's own connections, not mere adjacency: two belts side by side that were
    /// never joined aren't near each other here. A null conveyor gives an empty list, and a
    /// connection that leads off the tier or to an empty position adds nothing.
    /// </summary>
    public List<M3Conveyor> GetNearConveyorsFrom(M3Conveyor? conveyor)
    {
        List<M3Conveyor> near = [];
        if (conveyor is null)
            return near;

        foreach (var direction in conveyor.connectDirections.directions)
            if (direction is M3Direction.Up or M3Direction.Right or M3Direction.Down or M3Direction.Left)
                if (ConveyorAt(new Position(conveyor.row, conveyor.col) + direction) is { } next)
                    near.Add(next);
        return near;
    }

    /// <summary>
    /// Collects the whole belt by walking from neighbour to neighbour, the starting conveyor
    /// included. Add answers false for a member already found, so each one is pushed once and the
    /// walk also ends on a closed ring.
    /// </summary>
    public HashSet<M3Conveyor> GetFullConveyorFrom(M3Conveyor conveyor)
    {
        HashSet<M3Conveyor> whole = [conveyor];
        var open = new Stack<M3Conveyor>([conveyor]);
        while (open.TryPop(out var current))
            foreach (var next in GetNearConveyorsFrom(current))
                if (whole.Add(next))
                    open.Push(next);
        return whole;
    }

    /// <summary>Joins the conveyor of the stroke being drawn at a position to the newly drawn cell beside it.</summary>
    public void CheckConveyorConnections(int cRow, int cCol, M3Direction connectDirection)
    {
        if (CellAt(new Position(cRow, cCol)) is null || ConveyorAt(new Position(cRow, cCol)) is not { } neighbour)
            return;
        // Only conveyors of the present stroke are joined, so drawing past an older belt doesn't
        // link to it.
        if (!curDrawingConveyors.Contains(neighbour) || curDrawingConveyors.Count == 0)
            return;

        var drawn = curDrawingConveyors[^1];
        if (drawn == neighbour)
            return;

        // The direction leads from the neighbour to the newly drawn conveyor, and each side stores
        // its own half. If the neighbour lies to the left, it gets Right and the drawn one gets
        // Left. Both halves are needed for GetNearConveyorsFrom to find the way from either end.
        neighbour.connectDirections.AddDirection(connectDirection);
        drawn.connectDirections.AddDirection(connectDirection.Invert());
        UpdateVisualForConveyor(neighbour);
    }

    /// <summary>Every belt must be closed, or run from an entry portal at one end to an exit portal at the other.</summary>
    public bool ValidateConveyors()
    {
        // Works on a copy, since each round takes a whole belt out of the list and allConveyors
        // must stay intact. The belt always contains left[0], so the list shrinks every time and
        // the loop ends.
        var left = new List<M3Conveyor>(allConveyors);
        while (left.Count > 0)
        {
            var group = GetFullConveyorFrom(left[0]);
            var ordered = left.Where(group.Contains).ToList();
            left.RemoveAll(group.Contains);
            // An end is a member with exactly one connection. Four conveyors joined in a square
            // have two each, so there are no ends and the belt passes.
            var ends = ordered.Where(member => member.connectDirections.Count == 1).ToList();
            if (ends.Count == 0)
                continue;
            // Either end may be the entry, so the pair is tried both ways round.
            if (ends.Count >= 2 && (LinkedByPortals(ends[0], ends[1]) || LinkedByPortals(ends[1], ends[0])))
                continue;

            // The first belt that fails stops the check. The message is shown only if a library
            // controller exists, but the answer is false either way.
            LibraryController.SharedController?.ShowErrorWithInfoText(ConveyorsError);
            return false;
        }

        return true;
    }

    /// <summary>
    /// The entry portal must also point the way its conveyor runs; at the other end it is enough
    /// that an exit portal is there.
    /// </summary>
    private bool LinkedByPortals(M3Conveyor entry, M3Conveyor exit) =>
        CellAt(new Position(entry.row, entry.col))?.portalEnter is { } enter
        && enter.direction == entry.direction
        && CellAt(new Position(exit.row, exit.col))?.portalExit is not null;

    private void AttachCellBlocker(BaseCellView view, M3CellBlocker blocker, int order)
    {
        var kind = blocker.cellBlockerKind;
        var template = ElementsConfig?.BlockerSet.GetInfo(kind, false)?.View;
        if (Spawn(template, kind.ToString())?.Get<M3BaseView>() is not { } blockerView)
            return;

        // The view is attached whatever its type; only those derived from M3BaseCellBlockerView go
        // on to have their lives drawn.
        view.SetBlockerView(blockerView, order, Vector3.Zero, Vector3.One);
        if (blockerView is not M3BaseCellBlockerView cellBlocker)
            return;

        // Honey is drawn with all eight flags set, whatever lies around it, while Snow gets the
        // default value. Snow's second call switches its extra part on at exactly 2 lives and off
        // at any other count.
        if (kind == M3CellBlockerKind.Honey)
            cellBlocker.UpdateVisualMain(blocker.lives, new(true, true, true, true, true, true, true, true));
        else if (kind == M3CellBlockerKind.Snow)
        {
            cellBlocker.UpdateVisualMain(blocker.lives, default);
            cellBlocker.UpdateVusualForOtherLives(2, blocker.lives == 2, default);
        }
    }

    private void AttachDynamicBlocker(BaseCellView view, M3CellDynamicBlocker blocker, int order)
    {
        // Mist prefers the editor's own view and falls back to MistTemplate; other kinds take
        // theirs from the blocker set.
        M3BaseView? template =
            blocker.kind == M3CellDynamicBlockerKind.Mist
                ? EditorConfig?.CustomEditorMistView ?? MistTemplate.OrNull()
                : ElementsConfig?.BlockerSet.GetInfo(blocker.kind)?.View;
        // The template is tested first, so nothing is spawned without one. Both a missing template
        // and a spawned object without the needed view end in the logged error, and the cell
        // simply shows no dynamic blocker.
        if (template is null || Match3Pool.Spawn(template.Object).Get<M3BaseView>() is not { } mistView)
        {
            EngineLog.Error($"No view is set for dynamic blocker kind '{blocker.kind}'.");
            return;
        }

        view.SetDynamicBlockerView(mistView, order, Vector3.Zero, Vector3.One);
        if (mistView is M3BaseCellBlockerView cellBlocker)
            cellBlocker.UpdateVisualMain(blocker.lives, default);
    }

    /// <summary>
    /// Returns both kinds of blocker view to the pool, clearing each reference first so that the
    /// cell view can't reach or release a pooled object a second time.
    /// </summary>
    private void ReleaseCellBlockerViews(BaseCellView view)
    {
        if (view.blockerView is { } blocker)
        {
            view.blockerView = null;
            Match3Pool.Despawn(blocker.Object);
        }

        if (view.dynamicBlockerView is { } dynamic)
        {
            view.dynamicBlockerView = null;
            Match3Pool.Despawn(dynamic.Object);
        }
    }

    /// <summary>
    /// The mark of an entity, spawned at its cell, at unit scale, the first time it is asked for. A new mark shows only
    /// while its layer does, as the marks made before it.
    /// </summary>
    private TView? MarkOf<TKey, TView>(
        Dictionary<TKey, TView> marks,
        TKey entity,
        Component? template,
        string fallback,
        SceneObject parent,
        ConstructorLayers layer
    )
        where TKey : M3Entity
        where TView : Component
    {
        // An existing mark is returned as it is, without being placed or shown anew. When its
        // entity moves, the matching position method has to be called.
        if (marks.TryGetValue(entity, out var mark))
            return mark;
        if (SpawnUnder<TView>(template, fallback, parent) is not { } made)
            return null;

        // Registered before placing, because UpdatePositionGeneric is given the dictionary and the
        // entity. If nothing could be spawned, no entry is left and the next call tries again.
        marks[entity] = made;
        made.Object.LocalScale = Vector3.One;
        // The two layer sets are joined, so a mark shows if its layer is among the starting layers
        // or is the one selected for the moment.
        made.Object.SetActive((ConstructorStartLayers | temporarySelectedLayer).HasFlag(layer));
        UpdatePositionGeneric(marks, entity);
        return made;
    }

    /// <summary>
    /// Returns null when nothing was spawned or the object lacks the wanted component; the parent
    /// is set only when there is a component to return.
    /// </summary>
    private T? SpawnUnder<T>(Component? template, string fallback, SceneObject parent)
        where T : Component
    {
        var spawned = Spawn(template, fallback)?.Get<T>();
        spawned?.Object.SetParent(parent);
        return spawned;
    }

    /// <summary>
    /// The bounds test comes first, so positions past the edge give null instead of an index error.
    /// It also relies on IsOnTier being false when no tier is open.
    /// </summary>
    private M3Cell? CellAt(Position position) =>
        IsOnTier(position) ? m_curTier!.cells[position.Row, position.Column] : null;

    private M3Conveyor? ConveyorAt(Position position) =>
        IsOnTier(position) ? m_curTier!.conveyors[position.Row, position.Column] : null;

    /// <summary>
    /// False both for a hole and for a position off the tier, so a cell's border is drawn the same
    /// way beside either.
    /// </summary>
    private bool HoldsCell(Position position) => CellAt(position) is { isNoCell: false };

    /// <summary>
    /// Lists the eight surrounding positions without checking them; at a corner of the tier some
    /// lie outside, and the caller drops those through CellAt.
    /// </summary>
    private static IEnumerable<Position> Around(Position position) =>
        [
            position + Position.Left,
            position + Position.Right,
            position + Position.Up,
            position + Position.Down,
            position + Position.UpLeft,
            position + Position.UpRight,
            position + Position.DownLeft,
            position + Position.DownRight,
        ];
}
