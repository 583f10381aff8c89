/*
 * Passes view work to the visualizer and keeps the engine's timing fields in step with it.
 * CreateBoard is a routine that resets the views, then makes the cells with what stands on them,
 * then walls, then conveyors, yielding between pieces so that the work can be spread out. It reads
 * the model as it goes, so cells, elements and ways must be filled in before it runs. The move
 * methods each act on one element's view and record how long that element is busy.
 */
using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Engine;

// Asking the visualizer for the board's views, and moving single views about.
public sealed partial class M3EngineLine
{
    private const string NoViewToMoveWarning = "No view for element move tween";

    public void SetBackgroundActive(bool isActive) => ui.SetBackgroundActive(isActive);

    public List<SceneObject> GetVisualContainers() => visualizer.GetVisualContainers();

    /// <summary>Swaps two elements in the model at once, and on screen over time.</summary>
    public void SwapElements(M3Element element1, M3Element element2, Action? onComplete)
    {
        SwapElementsPositions(element1, element2);
        visualizer.SwapElements(element1, element2, onComplete);
    }

    /// <summary>
    /// Swaps nothing in the model, unlike SwapElements, so the element keeps its place.
    /// </summary>
    public void ShowFailedSwap(M3Element element, Int2 direction, Action? onComplete) =>
        visualizer.ShowFailedSwap(element, direction, onComplete);

    /// <summary>Moves the element's view, on the timeline or else at once, and keeps the element busy until it arrives.</summary>
    public void CreateElementMoveTween(
        M3Element elem,
        float duration,
        float realDelay,
        Vector3 targetPos,
        int row,
        bool useMainFlow,
        Ease ease,
        bool changeSortOrder
    )
    {
        // Without a view there is no move to wait for, so the delays stay as they were.
        if (visualizer.CreateElementMoveTween(elem, duration, targetPos, row, ease, changeSortOrder) is not { } move)
        {
            EngineLog.Warning(NoViewToMoveWarning);
            return;
        }

        if (useMainFlow)
            mainFlow.Insert(realDelay, move);
        // Set whether or not the timeline is used: a duration of 0.3 and a delay of 0.2 give 0.5
        // in both fields.
        elem.flowDelay = elem.selectionAvailableDelay = duration + realDelay;
    }

    public void CreateSpiralMovement(
        M3Element elem,
        float duration,
        float realDelay,
        Vector3 targetPos,
        int row,
        Ease ease
    )
    {
        // The visualizer starts this move itself, so nothing is put on mainFlow here.
        if (visualizer.StartSpiralMoveRoutine(elem, duration, targetPos, row, ease) is null)
            EngineLog.Warning(NoViewToMoveWarning);
        else
            elem.flowDelay = elem.selectionAvailableDelay = duration + realDelay;
    }

    public void CreateElementTeleportInTween(
        M3Element elem,
        M3Cell toCell,
        M3Direction direction,
        float duration,
        float delay
    )
    {
        // The arrival time comes from the visualizer and is not summed here, and only flowDelay
        // takes it; selectionAvailableDelay is left alone.
        if (visualizer.AnimateTeleportIn(elem, toCell, direction, duration, delay, out var arrival))
            elem.flowDelay = arrival;
        else
            EngineLog.Warning("No view for teleport in tween");
    }

    /// <summary>The point beside a cell, against the given gravity, where a teleported element leaves or enters.</summary>
    public Vector3 GenerateM3TeleportPosition(int row, int col, float addPos, M3Direction gravity) =>
        visualizer.GenerateM3Position(row, col) + gravity.Rotate(new Vector3(0f, addPos, 0f));

    /// <summary>The world position of a cell's centre, for the host's bubbles and scores.</summary>
    public Vector3 GenerateScorePosition(int row, int col) =>
        match3Container.ToWorld(visualizer.GenerateM3Position(row, col));

    private IEnumerator CreateBoard()
    {
        yield return visualizer.ResetViews();
        visualizer.SetFieldBounds(startRow, endRow, startCol, endCol);
        lastInteractedElement = null;

        // One ring wider than the window: the board's frame is drawn by the views of the holes around it.
        for (var row = startRow - 1; row <= endRow + 1; row++)
        for (var col = startCol - 1; col <= endCol + 1; col++)
        {
            // With rows and columns 0 to 7 the loops run from -1 to 8, which makes 100 places, 36
            // of them in the outer ring. A place without a cell gets a temporary M3Cell marked
            // isNoCell, which goes to the view and is not put into the engine's cells.
            if (GetCellAt(row, col) is { } cell)
                yield return CreateViewsOn(cell);
            else
                CreateCellView(
                    new M3Cell
                    {
                        row = row,
                        col = col,
                        isNoCell = true,
                    }
                );
        }

        foreach (var wall in EnumerateHorizontalWalls())
            yield return CreateWallView(wall);
        foreach (var wall in EnumerateVerticalWalls())
            yield return CreateWallView(wall);
        foreach (var conveyor in EnumerateConveyors())
        {
            visualizer.CreateConveyorView(conveyor);
            yield return EndSlice();
        }

        yield return null;
    }

    private IEnumerator CreateViewsOn(M3Cell cell)
    {
        CreateCellView(cell);
        visualizer.UpdateCellBlockerView(cell, GetTopazCell(cell), levelTileKind, 0f);
        visualizer.UpdateCellDynamicBlockerView(cell, 0f);
        yield return EndSlice();

        if (elements[cell.row, cell.col] is { } element)
        {
            // Set before the view is made, so that the view can already use the gravity of its
            // cell.
            element.animationGravity = cell.gravity;
            visualizer.CreateElementView(element);
            yield return EndSlice();
        }

        if (elemWays[cell.row, cell.col] is M3HeartsLine way)
            visualizer.CreateHeartWayView(way);
    }

    private void CreateCellView(M3Cell cell)
    {
        // Null when the cell has no spawner or its level has no custom element.
        var icon = cell.hasSpawner ? customSpawnerElements.GetValueOrDefault(cell.spawnerLevel) : null;
        visualizer.CreateM3CellView(
            cell,
            spawners.GetValueOrDefault(cell.spawnerLevel),
            levelTileKind,
            icon,
            MaxRowCount
        );
    }

    /// <summary>
    /// Not an iterator, unlike CreateViewsOn: the wall's view is made during the call itself, and
    /// the caller then yields just the routine from EndSlice.
    /// </summary>
    private IEnumerator CreateWallView(M3Wall wall)
    {
        visualizer.CreateWallView(wall);
        return EndSlice();
    }
}
