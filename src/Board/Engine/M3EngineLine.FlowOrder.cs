/*
 * Turns the question of where a cell's content goes into the reverse map of which cells feed it.
 * BuildFlowMap does this twice with different target rules, once for flowConfigBoard and once for
 * gravityFlowConfig, where a null entry means that nothing flows in. UpdateGravityHint counts its
 * timer down by the time delta at each call and numbers the cells from gravityFlowConfig when
 * automatic order is on, so PrepareFlowOrder has to run before it.
 */
using Quorvel.Platform;

namespace Zentor.Board.Engine;

// Where each cell's elements come from, and the wave in which the gravity hint runs along those paths.
public sealed partial class M3EngineLine
{
    private void PrepareFlowOrder()
    {
        PrepareGravityFlowOrder();
        flowConfigBoard = BuildFlowMap(GetFallTargetCell);
        possibleMulticellElementsToFall = NewGrid<M3Element>();
    }

    // The match rule may let elements fall across holes; the hint shows plain neighbours only.
    private void PrepareGravityFlowOrder() => gravityFlowConfig = BuildFlowMap(GetGravityTargetCell);

    private FlowConfig?[,] BuildFlowMap(Func<M3Cell, M3Cell?> fallTargetOf)
    {
        var map = NewGrid<FlowConfig>();
        foreach (var origin in cells.Filled())
        {
            if (fallTargetOf(origin) is { } below)
            {
                // A cell prefers the feeder that shares its gravity.
                var feeders = EnsureFlowConfig(below.row, below.col, map).FallFrom;
                // Order in FallFrom is priority: with feeder A listed, a new B of the same gravity
                // gives B, A, and of another gravity A, B.
                feeders.Insert(below.gravity == origin.gravity ? 0 : feeders.Count, origin);
            }

            if (GetSlideTargetCell(origin, leftSlideVector) is { } left)
                EnsureFlowConfig(left.row, left.col, map).LeftSlideFrom = origin;
            if (GetSlideTargetCell(origin, rightSlideVector) is { } right)
                EnsureFlowConfig(right.row, right.col, map).RightSlideFrom = origin;
        }

        return map;
    }

    private static FlowConfig EnsureFlowConfig(int row, int col, FlowConfig?[,] targetArray) =>
        targetArray[row, col] ??= new FlowConfig();

    private void UpdateGravityHint()
    {
        if (!currentTierHasCustomGravityCells)
            return;

        // The flag keeps the walk from being repeated at each call; the order stands until the
        // flag is cleared.
        if (BoardConfig.AutoGravityOrder && !currentTierGravityOrderCached)
        {
            CalcGravityOrder();
            currentTierGravityOrderCached = true;
        }

        // With an effect delay of 3 and a delta of 0.5, the hint shows at once, the timer falls to
        // 0 over six calls, and the seventh shows it again.
        if (gravityEffectTimer <= 0f)
        {
            gravityEffectTimer = Timings.GravityEffectDelay;
            visualizer.ShowGravityEffect();
        }

        gravityEffectTimer -= Time.Delta;
    }

    /// <summary>Numbers the cells along the flow from every spawner that nothing falls or slides into.</summary>
    private void CalcGravityOrder()
    {
        var tree = (from cell in cells.Filled() from feeder in GravityFeedersOf(cell) select (feeder, cell)).ToLookup(
            link => link.feeder,
            link => link.cell
        );
        // A null flow entry marks a true source. Each root starts with its own visited set, so a
        // cell reached from two spawners keeps the number of the later walk.
        foreach (var root in spawnerCells.Where(cell => gravityFlowConfig[cell.row, cell.col] is null))
            SetOrder(tree, root, 1, []);
    }

    private IEnumerable<M3Cell> GravityFeedersOf(M3Cell cell)
    {
        if (gravityFlowConfig[cell.row, cell.col] is not { } flow)
            return [];

        M3Cell?[] slides = matchStrategy.IsSlideAllowed() ? [flow.LeftSlideFrom, flow.RightSlideFrom] : [];
        // Union drops a feeder that both falls and slides into the cell, so the tree holds that
        // link once.
        return flow.FallFrom.Union(slides.OfType<M3Cell>());
    }

    /// <summary>
    /// Walks depth first, so a number is the length of the first path found, not of the shortest.
    /// The visited set also ends loops. A cell that feeds nothing gives an empty lookup result,
    /// which ends the branch.
    /// </summary>
    private static void SetOrder(ILookup<M3Cell, M3Cell> tree, M3Cell cell, int order, HashSet<M3Cell> checkedCells)
    {
        if (!checkedCells.Add(cell))
            return;

        cell.gravityOrder = order;
        foreach (var next in tree[cell])
            SetOrder(tree, next, order + 1, checkedCells);
    }
}
