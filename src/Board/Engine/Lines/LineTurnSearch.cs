namespace Zentor.Board.Engine.Lines;

/// <summary>
/// One search for a move of the line rule. It prefers bonuses, and then a line drawn from one of its ends, which makes a
/// better hint than one that starts in the middle.
/// </summary>
internal sealed class LineTurnSearch(M3EngineLine engine)
{
    private const int MaxNeighbors = 4;

    // Elements in the midst of their colour: worth trying only when no line has an end, as in a ring.
    private readonly List<M3Element> expectedLoopStart = [];
    private readonly HashSet<M3Element> unusableForTurn = [];

    public HighlightData? Find(M3Filter? filter)
    {
        var candidates = engine
            .elements.Filled()
            .Where(element => engine.IsElementSelectable(element) && filter?.IsElementMatchByColor(element) != false)
            .ToList();

        // The last resort finds a bare pair, neither of whose marbles looks like the end of anything longer.
        return FindBonus(candidates)
            ?? FirstOf(candidates.InDrawnOrder(), TryCandidate)
            ?? FirstOf(expectedLoopStart, LineFrom)
            ?? FirstOf(candidates, LineFrom);
    }

    private static HighlightData? FirstOf(IEnumerable<M3Element> starts, Func<M3Element, HighlightData?> attempt) =>
        starts.Select(attempt).FirstOrDefault(turn => turn is not null);

    private static bool IsChainBomb(M3Element element) =>
        element.kind is M3ElementKind.EvoBomb2 or M3ElementKind.EvoBomb4;

    private HighlightData? FindBonus(List<M3Element> candidates)
    {
        if (candidates.Count(IsChainBomb) > 1)
            return GetSelectableSuperBonus() is { Count: > 1 } chain
                ? new HighlightData(chain) { IsSuperBonus = true }
                : null;

        var bonuses = candidates.FindAll(element => M3DataHelper.KindIsBonus(element.kind));
        return bonuses.Count > 0 ? new HighlightData(bonuses.DrawOne()) : null;
    }

    /// <summary>The first three bombs that can be chained, in chain order, or else the first two.</summary>
    private List<M3Element> GetSelectableSuperBonus()
    {
        var bombs = engine.GetAllBombsOnField().FindAll(IsChainBomb);
        List<M3Element>? pair = null;
        foreach (var first in bombs)
        foreach (var partner in bombs.Where(bomb => bomb != first && Follows(first, bomb)))
        {
            var third = bombs.Find(bomb =>
                bomb != first && bomb != partner && (Follows(partner, bomb) || Follows(bomb, first))
            );
            if (third is not null)
                return Follows(partner, third) ? [first, partner, third] : [partner, first, third];
            pair ??= [first, partner];
        }

        return pair ?? [];
    }

    private HighlightData? TryCandidate(M3Element candidate)
    {
        if (M3DataHelper.KindIsEvoBomb(candidate.kind))
            return new HighlightData(candidate);
        if (unusableForTurn.Contains(candidate))
            return null;

        var neighbors = engine.GetSelectableNeighborsForElement(candidate, MaxNeighbors);
        if (CheckForTurnEdge(neighbors))
            return LineFrom(candidate);

        switch (neighbors)
        {
            case [var x, var y] when Follows(x, y):
                return LineThroughCluster(candidate, neighbors);
            case [var x, var y, var z] when FormChain(x, y, z):
                return LineThroughCluster(candidate, neighbors);
            case [_, _, _]:
                return FirstOf(neighbors.Where(IsTurnEdge), LineFrom);
            case [_, _] when neighbors.Any(IsTurnEdge):
                return FirstOf(neighbors, LineFrom);
            case { Count: > 1 }:
                expectedLoopStart.AddRange(neighbors);
                return null;
            default:
                return null;
        }
    }

    private HighlightData? LineThroughCluster(M3Element candidate, List<M3Element> neighbors)
    {
        var turn = LineFrom(candidate);
        if (turn is null)
            unusableForTurn.UnionWith(neighbors);
        return turn;
    }

    private bool IsTurnEdge(M3Element element) => CheckForTurnEdge(engine.GetSelectableNeighborsForElement(element, 2));

    /// <summary>Whether an element with these neighbours is the end of a line of three or more.</summary>
    private bool CheckForTurnEdge(List<M3Element> neighbors)
    {
        if (neighbors is not [var only])
            return false;

        unusableForTurn.Add(only);
        return engine.GetSelectableNeighborsForElement(only, 2).Count > 1;
    }

    private HighlightData? LineFrom(M3Element start)
    {
        var line = engine.GetMaxLineForElement(start, null, M3EngineLine.AnyChainLength);
        return line.Count >= engine.MinMatchLength ? new HighlightData(line) : null;
    }

    private bool FormChain(M3Element x, M3Element y, M3Element z) =>
        (Follows(x, y) && Follows(z, x)) || (Follows(x, z) && Follows(y, x)) || (Follows(y, z) && Follows(x, y));

    private bool Follows(M3Element element, M3Element previous) =>
        engine.ElementCanBeSelectedFrom(element, previous, M3EngineLine.AnyChainLength);
}
