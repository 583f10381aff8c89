/*
 * Keeps each mist cloud in two forms that have to agree: a list of positions in mistClouds, and a
 * dynamic blocker on the cells at those positions. HandleMistTurn moves the clouds in the model
 * first, then compares the touched cells with their views and puts the effects on mainFlow.
 * HideMist empties the model at once and staggers the effects.
 */
using Quorvel.Platform;

namespace Zentor.Board.Engine;

// Mist drifts a cell after every move, and clears when any goal is done. A mist cell's lives number its cloud.
public sealed partial class M3EngineLine
{
    private const float MistClearCellsPerSecond = 15f;
    private const string MistStuckMessage = "Couldn't find any direction to move mist.";

    private void HandleMistTurn(float delay)
    {
        if (mistClouds.Count == 0)
            return;

        List<Position> changed = [];
        foreach (var (cloudId, cloud) in mistClouds)
        {
            List<M3Direction> directions = [M3Direction.Up, M3Direction.Right, M3Direction.Down, M3Direction.Left];
            // The directions are shuffled and the first passable one is taken, so the choice among
            // the open ones is random.
            directions.Shuffle(M3EngineRandom.Instance);
            if (directions.FindAll(direction => CanMoveCloudTo(direction, cloud, cloudId)) is not [var heading, ..])
            {
                EngineLog.Info(MistStuckMessage);
                continue;
            }

            // Old and new positions are both noted. A cloud in columns 2 and 3 that moves right
            // notes 2, 3, 3, 4; after Distinct, 2 loses its view, 3 refreshes and 4 gains one.
            changed.AddRange(cloud);
            MoveMist(cloud, cloudId, heading);
            changed.AddRange(cloud);
        }
        // Views wait until the last cloud has moved, so a cell left by one cloud and entered by
        // another is judged by its final state.
        foreach (var position in changed.Distinct())
            ShowMistChange(cells.At(position)!, delay);
    }

    /// <summary>
    /// A cell without a dynamic blocker counts as the cloud's own through the ?? fallback, so the
    /// cloud may overlap itself; a missing cell or another cloud's number bars the way.
    /// </summary>
    private bool CanMoveCloudTo(M3Direction direction, List<Position> cloud, int cloudId) =>
        cloud.TrueForAll(position =>
            GetCellAt(position + direction) is { } cell && (cell.dynamicBlocker?.lives ?? cloudId) == cloudId
        );

    private void MoveMist(List<Position> cloud, int cloudId, M3Direction direction)
    {
        // All old cells are cleared before any new one is set. In a single loop, a later clearing
        // could erase mist just placed on an overlapping cell.
        foreach (var position in cloud)
            cells.At(position)!.dynamicBlocker = null;
        for (var i = 0; i < cloud.Count; i++)
        {
            cloud[i] += direction;
            cells.At(cloud[i])!.dynamicBlocker = new M3CellDynamicBlocker(M3CellDynamicBlockerKind.Mist, cloudId);
        }
    }

    private void ShowMistChange(M3Cell cell, float delay)
    {
        // The fourth pair, neither misty nor looking so, needs no work.
        switch (IsMisty: cell.dynamicBlocker is not null, LooksMisty: visualizer.IsCellHasDynamicBlockerView(cell))
        {
            case (IsMisty: false, LooksMisty: true):
                ShowMistLeaving(cell, delay, delay);
                break;
            case (IsMisty: true, LooksMisty: false):
                ShowMistArriving(cell, delay);
                break;
            case (IsMisty: true, LooksMisty: true):
                visualizer.UpdateCellDynamicBlockerView(cell, 0f);
                break;
        }
    }

    private void ShowMistArriving(M3Cell cell, float delay)
    {
        visualizer.ShowMistAppearEffect(delay, LocalPositionOf(cell), out var duration);
        // The view is created when the appear effect ends, not when the model changes.
        mainFlow.InsertCallback(
            delay + duration,
            () =>
            {
                visualizer.CreateM3DynamicBlockerViewForCell(cell);
                visualizer.UpdateCellDynamicBlockerView(cell, 0f);
            }
        );
    }

    private void ShowMistLeaving(M3Cell cell, float showAt, float timing) =>
        mainFlow.InsertCallback(
            showAt,
            () =>
            {
                visualizer.AnimateDamageForCellDynamicBlocker(
                    cell.row,
                    cell.col,
                    M3CellDynamicBlockerKind.Mist,
                    LocalPositionOf(cell)
                );
                visualizer.UpdateCellDynamicBlockerView(cell, timing);
            }
        );

    /// <summary>Clears every cloud, outward from its first cell.</summary>
    private void HideMist(float delay)
    {
        foreach (var cloud in mistClouds.Values)
        foreach (var position in cloud)
        {
            // Skips a position whose cell no longer holds mist, so no leaving effect plays there.
            if (GetCellAt(position) is not { dynamicBlocker.kind: M3CellDynamicBlockerKind.Mist } cell)
                continue;
            cell.dynamicBlocker = null;
            // The first cell goes at the delay itself, and one at distance 3 goes 3 / 15 = 0.2
            // seconds later.
            ShowMistLeaving(cell, delay + AbstractDistance(cloud[0], position) / MistClearCellsPerSecond, delay);
        }
        mistClouds.Clear();
    }
}
