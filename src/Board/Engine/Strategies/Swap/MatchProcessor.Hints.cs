/*
 * Builds hints by giving each uncovered element to one of two searches, which add to one shared
 * list. A bonus only looks for a bonus beside it, or stands as a hint by itself, and so needs no
 * trial. Another element is swapped with its neighbour, both are tested for a square or for runs,
 * and the swap is undone. The shape tests read the live model, so they give the right answer only
 * while the trial swap stands.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zentor.Board.Engine.Strategies.Swap;

// The thorough search for moves: every swap is tried in the model and taken back.
public sealed partial class MatchProcessor
{
    /// <summary>
    /// Two steps are enough, because a swap is the same from either end. Looking left and up as
    /// well would try the same pair twice.
    /// </summary>
    private static readonly Position[] ForwardSteps = [Position.Right, Position.Down];

    /// <summary>Whether the player could pick the element up.</summary>
    public bool CanHighlightElement([NotNullWhen(true)] M3Element? element) =>
        CanSwapElement(element) && !IsCovered(element);

    /// <summary>Every move that could be hinted at, in board order.</summary>
    public List<HighlightData> FindHints()
    {
        var hints = new List<HighlightData>();
        // The trial swaps happen while this enumeration is still running, so each must be undone
        // before the next element is taken.
        foreach (var element in engine.EnumerateElements())
        {
            if (IsCovered(element))
                continue;
            if (element.kind.IsBonus())
                FindBonusMatch(element, hints);
            else if (CanSwapElement(element))
                FindElementMatches(element, hints);
        }
        return hints;
    }

    // Hints count rows upwards, as the screen does.
    private static Position ToHintDirection(Position step) => step with { Row = -step.Row };

    /// <summary>
    /// The blocker is read from the cell and not from the element, whose own blocker is a separate
    /// matter. A position without a cell counts as uncovered.
    /// </summary>
    private bool IsCovered(M3Element element) => engine.GetCellAt(element.Position)?.dynamicBlocker is not null;

    private void FindBonusMatch(M3Element bonus, List<HighlightData> hints)
    {
        if (CanSwapElement(bonus))
        {
            TryAddCombo(bonus, Position.Right, hints);
            if (TryAddCombo(bonus, Position.Down, hints))
                return;
        }

        // A blocker that still lets the bonus be swapped, such as Gold, leaves the combos above
        // open but rules out the hint for the bonus alone.
        if (bonus.blocker is null)
            hints.Add(new HighlightData(bonus, HighlightData.FromBonusToHighlightType(bonus.kind)) { IsBonus = true });
    }

    /// <summary>
    /// Returns true only if a hint was added. The partner must be a bonus that the player could
    /// pick up, and a place with no element fails that test.
    /// </summary>
    private bool TryAddCombo(M3Element bonus, Position step, List<HighlightData> hints)
    {
        var partner = At(bonus.Position + step);
        if (!CanHighlightElement(partner) || !partner.kind.IsBonus())
            return false;

        hints.Add(
            new HighlightData(bonus, [partner], HighlightType.ComboBonus)
            {
                IsSuperBonus = true,
                SwapDirection = ToHintDirection(step),
            }
        );
        return true;
    }

    private void FindElementMatches(M3Element element, List<HighlightData> hints)
    {
        foreach (var step in ForwardSteps)
        {
            var neighbour = At(element.Position + step);
            if (!CanHighlightElement(neighbour) || engine.HasWall(element.Position, step))
                continue;

            // From here to the second call the two elements stand in each other's cells, and the
            // searches start from those new positions. Leaving before the second call would leave
            // the board changed.
            engine.SwapElementsPositions(element, neighbour);
            FindMatchForElement(element, ToHintDirection(step), hints);
            // The neighbour travels the opposite way. For a step down, which adds one to the row,
            // the element's hint has row -1 and the neighbour's has row 1. Both may complete a
            // match, and then one swap gives two hints.
            FindMatchForElement(neighbour, ToHintDirection(step * -1), hints);
            engine.SwapElementsPositions(element, neighbour);
        }
    }

    private void FindMatchForElement(M3Element element, Position swapDirection, List<HighlightData> hints)
    {
        // A square is preferred: the runs are not looked at once one is found.
        if ((FindElementQuadMatch(element) ?? FindElementLines(element)) is not { } hint)
            return;
        hint.SwapDirection = swapDirection;
        hints.Add(hint);
    }

    private HighlightData? FindElementQuadMatch(M3Element element) =>
        FindQuad(element) is { } quad
            ? new HighlightData(
                element,
                [.. quad.Select(step => At(element.Position + step)!)],
                HighlightType.SpawningKite
            )
            : null;

    /// <summary>
    /// Two crossing runs, both shorter than five, give one bomb hint that joins their neighbours.
    /// Three across and four down highlight 2 + 3 = 5 elements besides the moved one.
    /// </summary>
    private HighlightData? FindElementLines(M3Element element)
    {
        var horizontal = FindElementLineMatch(element, Position.Right);
        var vertical = FindElementLineMatch(element, Position.Down);
        return
            horizontal is { Type: not HighlightType.SpawningLighting }
            && vertical is { Type: not HighlightType.SpawningLighting }
            ? new HighlightData(
                element,
                [.. horizontal.HighlightElements, .. vertical.HighlightElements],
                HighlightType.SpawningBomb
            )
            : horizontal ?? vertical;
    }

    private HighlightData? FindElementLineMatch(M3Element element, Position direction)
    {
        // The moved element is not among its neighbours, hence the one added below. At most two
        // are found on each side, so the sum lies between 1 and 5. Two on the left and one on the
        // right make 4, a line bonus.
        var neighbours = RunNeighbours(element, direction).ToList();
        return (neighbours.Count + 1) switch
        {
            3 => new HighlightData(element, neighbours, HighlightType.Match),
            4 => new HighlightData(element, neighbours, HighlightType.SpawningLine),
            5 => new HighlightData(element, neighbours, HighlightType.SpawningLighting),
            _ => null,
        };
    }
}
