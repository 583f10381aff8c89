/*
 * Lets bushes and clouds spread, each unless one of its kind was destroyed this turn.
 * HandleGrowElements collects the cells beside the growers, takes them group by group in the order
 * of GrowthSpot and in drawn order within a group, and calls Grow until the count is reached or
 * the cells run out. Grow puts the new piece on the board at once, and Swallow deals with what was
 * there: a bush destroys it, a cloud keeps it. At the end the goal is raised by the number
 * actually grown.
 */
namespace Zentor.Board.Engine;

// After a move that left them unharmed, bushes and clouds spread: bushes eat what they reach, clouds cover it.
public sealed partial class M3EngineLine
{
    /// <summary>Where a spreading obstacle goes, in order of preference.</summary>
    private enum GrowthSpot
    {
        /// <summary>
        /// The order of these values is the order of preference, since the groups are sorted by
        /// them; moving one changes where obstacles spread.
        /// </summary>
        PlainElement,
        EmptyCell,
        GoalElement,
        Bonus,
    }

    /// <summary>
    /// A bush takes only marbles and bonuses without a blocker. Clouds take whatever can fall and
    /// fills a single cell.
    /// </summary>
    public static bool IsElementCanBeEaten(M3Element element, M3ElementKind growKind) =>
        growKind == M3ElementKind.Bush
            ? element.blocker is null && (element.kind == M3ElementKind.Marble || element.kind.KindIsBonus())
            : IsElementCanFallDown(element) && !element.kind.IsMulticellKind();

    private void HandleBushGrow(float delay)
    {
        // Three immortal bushes give 3 new ones; none, with five ordinary bushes, gives 1; no
        // bushes at all gives 0.
        var count = immortalBushes.Count > 0 ? immortalBushes.Count : Math.Min(bushes.Count, 1);
        if (!bushDestroyedThisTurn && count > 0)
            HandleGrowElements(bushes, bushes.Concat(immortalBushes), M3ElementKind.Bush, count, delay);
        // Cleared whether or not anything grew, so a destroyed bush holds back one spread only.
        bushDestroyedThisTurn = false;
    }

    private void HandleCloudsGrow(float delay)
    {
        if (!cloudsDestroyedThisTurn && clouds.Count > 0)
            HandleGrowElements(clouds, clouds, M3ElementKind.Clouds, 1, delay);
        cloudsDestroyedThisTurn = false;
    }

    private void HandleGrowElements(
        List<M3Element> sourceElements,
        IEnumerable<M3Element> growElements,
        M3ElementKind growElementKind,
        int growCount,
        float turnDelay
    )
    {
        // An empty cell is listed once for each grower beside it, but can be filled only once.
        HashSet<M3Cell> filled = [];
        // Cells of a less preferred group are reached only when the better ones did not fill the
        // count.
        foreach (var cell in GatherGrowthSpots(growElements, growElementKind).SelectMany(spots => spots.InDrawnOrder()))
        {
            if (filled.Contains(cell) || FindGrowthParent(cell) is not { } parent)
                continue;

            sourceElements.Add(Grow(growElementKind, cell, parent, turnDelay));
            filled.Add(cell);
            // Staggers the new pieces: from 2.0 with a step of 0.1 they start at 2.0, 2.1 and so
            // on.
            turnDelay += MomentSeconds;
            if (filled.Count == growCount)
                break;
        }
        // Uses the number filled, which is below growCount when there is too little room;
        // otherwise the goal would ask for pieces that do not exist.
        if (filled.Count > 0)
            UpdateTaskCount(growElementKind.ToTaskKind(), filled.Count, turnDelay);
    }

    private List<IGrouping<GrowthSpot, M3Cell>> GatherGrowthSpots(IEnumerable<M3Element> growers, M3ElementKind kind)
    {
        // An element beside two growers is listed for the first only, because the second Add gives
        // false.
        HashSet<M3Element> taken = [];
        // The result is built in full before anything grows. The growers are a lazy view of the
        // very list that receives the new pieces, and adding to it during the walk would throw.
        return
        [
            .. growers
                .Where(grower => grower.blocker is null)
                .SelectMany(grower => GetCellsInDirection(grower.row, grower.col, fourDirections))
                .Where(cell =>
                    GetElementAt(cell.Position) is not { } prey || (IsElementCanBeEaten(prey, kind) && taken.Add(prey))
                )
                .GroupBy(GrowthSpotOf)
                .OrderBy(spots => spots.Key),
        ];
    }

    /// <summary>
    /// The goal test stands before the bonus test, so a bonus that a goal is after counts as
    /// GoalElement and is taken before other bonuses.
    /// </summary>
    private GrowthSpot GrowthSpotOf(M3Cell cell) =>
        GetElementAt(cell.Position) switch
        {
            null => GrowthSpot.EmptyCell,
            var element when EnumerateTasksForElement(element).Any() => GrowthSpot.GoalElement,
            var element when element.kind.KindIsBonus() => GrowthSpot.Bonus,
            _ => GrowthSpot.PlainElement,
        };

    private M3Element? FindGrowthParent(M3Cell cell)
    {
        // Shuffles a copy, so the shared fourDirections keeps its order. With several growers
        // around the cell, the parent is a random one.
        List<Position> sides = [.. fourDirections];
        sides.Shuffle(M3EngineRandom.Instance);
        return GetCellsInDirection(cell.row, cell.col, sides)
            .Select(neighbour => GetElementAt(neighbour.Position))
            .FirstOrDefault(element => element is not null && element.kind.IsGrowKind());
    }

    private M3Element Grow(M3ElementKind kind, M3Cell cell, M3Element parent, float delay)
    {
        // Must be read before SetElementPosition, after which the cell holds the new piece.
        var prey = GetElementAt(cell.Position);
        var grown = new M3Element { kind = kind };
        SetElementPosition(grown, cell.row, cell.col);
        Join(grown, parent);

        var position = LocalPositionOf(cell) + Vector3.UnitY * BoardConfig.ElementsConfig.GetOffset(kind);
        var heading = GetDamageDirection(parent.Position, cell.Position);
        visualizer.ShowGrowAppearEffect(kind, delay, position, heading, out var duration);
        var appearAt = delay + duration;
        grown.ResetLiveTimings(appearAt);

        if (prey is not null)
            Swallow(grown, prey, delay);
        visualizer.CreateGrowView(cell.row, cell.col, grown, appearAt);
        visualizer.UpdateTileableElements(GetNearElementsOfSameKind(grown, appearAt, beforeDamage: false), appearAt);
        return grown;
    }

    private void Swallow(M3Element grown, M3Element prey, float delay)
    {
        if (grown.kind == M3ElementKind.Clouds)
        {
            // The covered element is stored under its cloud rather than destroyed, so no destroy
            // call is made for it; only its view is hidden.
            eatenByCloudsElements[grown] = prey;
            iceBombs.Remove(prey);
            visualizer.HideEatenElement(delay, prey);
        }
        else
        {
            OnElementDestroy(prey, M3DamageType.Eaten, delay);
            RemoveViewAt(delay, prey);
        }
    }
}
