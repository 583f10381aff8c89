namespace Zentor.Board.Engine.Lines;

/// <summary>Finds a random line of cells of a given length by a depth-first walk.</summary>
internal sealed class RandomLineWalk(Func<M3Cell, List<M3Cell>> neighborsOf, int length)
{
    /// <summary>A line that starts at the cell or passes through it; the cell alone when none is long enough.</summary>
    public List<M3Cell> Through(M3Cell start)
    {
        if (length <= 1)
            return [start];

        List<List<M3Cell>> deadEnds = [];
        foreach (var neighbor in neighborsOf(start).InDrawnOrder())
        {
            var line = Extend([start, neighbor]);
            if (line.Count >= length)
                return line;
            deadEnds.Add(line);
        }

        return JoinTwo(deadEnds) ?? [start];
    }

    private List<M3Cell> Extend(List<M3Cell> line)
    {
        if (line.Count >= length)
            return line;

        return neighborsOf(line[^1])
                .InDrawnOrder()
                .Where(next => !line.Contains(next))
                .Select(next => Extend([.. line, next]))
                .FirstOrDefault(longer => longer.Count >= length)
            ?? line;
    }

    // Two lines that are too short may be long enough back to back, sharing their first cell.
    private List<M3Cell>? JoinTwo(List<List<M3Cell>> deadEnds)
    {
        while (deadEnds.Count > 1)
        {
            var first = deadEnds.DrawOut();
            var second = deadEnds
                .InDrawnOrder()
                .FirstOrDefault(other => first.Count + other.Count > length && !other.Skip(1).Any(first.Contains));
            if (second is not null)
                return [.. Enumerable.Reverse(first), .. second.Skip(1)];
        }

        return null;
    }
}
