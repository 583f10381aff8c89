namespace Zentor.Playtest.Moves;

/// <summary>The line rule's moves: a long chain from each element, and each bonus by itself.</summary>
internal static class LineMoves
{
    /// <summary>The length that leaves the strongest bomb; the search for a longer chain is not worth its time.</summary>
    private const int LongEnough = 9;

    public static IEnumerable<Move> Find(M3EngineLine engine)
    {
        foreach (var start in engine.EnumerateElements().Where(engine.IsElementSelectable))
        {
            var chain = Longest([start], engine);
            Position[] path = [.. chain.Select(element => element.Position)];
            if (start.kind != M3ElementKind.Marble)
                yield return new Move(path, [], [.. chain]);
            else if (chain.Length >= engine.MinMatchLength)
                yield return new Move(path, path, [])
                {
                    Color = start.color,
                    Leaves = engine.GetStartegy().GenerateBonus(chain.Length),
                };
        }
    }

    private static M3Element[] Longest(List<M3Element> chain, M3EngineLine engine)
    {
        M3Element[] best = [.. chain];
        var last = chain[^1];
        foreach (var side in Sides.All)
        {
            if (
                best.Length >= LongEnough
                || engine.GetElementAt(last.Position + side) is not { } next
                || chain.Contains(next)
                || !engine.ElementCanBeSelectedFrom(next, last, chain.Count)
            )
                continue;
            if (Longest([.. chain, next], engine) is var longer && longer.Length > best.Length)
                best = longer;
        }

        return best;
    }
}
