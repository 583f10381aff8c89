using System.Diagnostics.CodeAnalysis;

namespace Zentor.Board.Engine.Strategies.Swap;

/// <summary>Finds the runs and squares on the board, and the swaps that would make some.</summary>
public sealed partial class MatchProcessor(M3EngineLine engine)
{
    public const int MinMatchingElements = 3;

    // The other three cells of each square that a cell can be part of, clockwise from the upper right one.
    private static readonly Position[][] quadMatchCheck =
    [
        [Position.Up, Position.UpRight, Position.Right],
        [Position.Right, Position.DownRight, Position.Down],
        [Position.Down, Position.DownLeft, Position.Left],
        [Position.Left, Position.UpLeft, Position.Up],
    ];

    // The steps to look at on each side of a cell, the nearer one first.
    private static readonly int[][] lineMatchCheck =
    [
        [-1, -2],
        [1, 2],
    ];

    public static bool CanMatchElement([NotNullWhen(true)] M3Element? element) =>
        element is { kind: M3ElementKind.Marble } && CanMatchBlocker(element.blocker);

    public static bool CanMatchBlocker(M3ElementBlocker? blocker) => blocker?.elemBlockerKind.CanMatch() ?? true;

    public static bool CanSwapElement([NotNullWhen(true)] M3Element? element) =>
        element is not null && element.kind.CanSwap() && (element.blocker?.elemBlockerKind.CanSwap() ?? true);

    /// <summary>Horizontal runs, then vertical runs, then squares.</summary>
    /// <param name="ignoreBlockers">Also report matches of which every element is held or hidden.</param>
    public List<MatchData> FindMatches(bool ignoreBlockers)
    {
        var found = new List<MatchData>();
        for (var row = engine.startRow; row <= engine.endRow; row++)
            FindRuns(new Position(row, engine.startCol), Position.Right, found);
        for (var column = engine.startCol; column <= engine.endCol; column++)
            FindRuns(new Position(engine.startRow, column), Position.Down, found);
        FindSquares(found);

        if (!ignoreBlockers)
            found.RemoveAll(match => !match.EnumerateCells().Any(IsFree));
        return found;
    }

    /// <summary>Whether the element's colour completes a run or a square where it stands.</summary>
    public bool HasMatch(M3Element element) =>
        CompletesRun(element, Position.Right) || CompletesRun(element, Position.Down) || FindQuad(element) is not null;

    /// <summary>Nothing keeps a match from clearing the cell. A match with no such cell would cascade for ever.</summary>
    public bool IsFree(Position cell) => At(cell)?.blocker is null && engine.CanDamageCellAt(cell.Row, cell.Column);

    private M3Element? At(Position cell) => engine.GetElementAt(cell, false);

    private M3Color? MatchColorAt(Position cell) =>
        At(cell) is { color: not M3Color.None } element && CanMatchElement(element) ? element.color : null;

    private bool Matches(Position cell, M3Color color) => MatchColorAt(cell) == color;

    private void FindRuns(Position start, Position step, List<MatchData> found)
    {
        while (engine.IsInWindow(start.Row, start.Column))
        {
            var length = 1;
            var color = MatchColorAt(start);
            while (color is not null && MatchColorAt(start + step * length) == color)
                length++;

            if (length >= MinMatchingElements)
                found.Add(new MatchData(start, start + step * (length - 1)));
            start += step * length;
        }
    }

    private void FindSquares(List<MatchData> found)
    {
        foreach (var corner in engine.EnumerateCoordinates())
        {
            if (
                MatchColorAt(corner) is { } color
                && Matches(corner + Position.Right, color)
                && Matches(corner + Position.Down, color)
                && Matches(corner + Position.DownRight, color)
            )
                found.Add(new MatchData(corner, corner + Position.DownRight));
        }
    }

    private bool CompletesRun(M3Element element, Position direction) =>
        RunNeighbours(element, direction).Count() + 1 >= MinMatchingElements;

    private IEnumerable<M3Element> RunNeighbours(M3Element element, Position direction)
    {
        foreach (var side in lineMatchCheck)
        foreach (var steps in side)
        {
            var cell = element.Position + direction * steps;
            if (!Matches(cell, element.color))
                break;
            yield return At(cell)!;
        }
    }

    /// <summary>The offsets of three elements that make a square with this one.</summary>
    private Position[]? FindQuad(M3Element element) =>
        Array.Find(
            quadMatchCheck,
            quad => Array.TrueForAll(quad, step => Matches(element.Position + step, element.color))
        );
}
