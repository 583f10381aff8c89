using System.Diagnostics.CodeAnalysis;

namespace Zentor.Board.Engine.Worms;

/// <summary>The A* search for a shortest route between two cells.</summary>
public static class PathFinding
{
    /// <summary>
    /// The path runs from the first step to the end cell, so it is empty when there is nowhere to go.
    /// </summary>
    public static bool TryFindPath(
        M3Cell startCell,
        M3Cell endCell,
        Grid grid,
        [NotNullWhen(true)] out List<Node>? finalPath
    )
    {
        var (start, end) = (grid.GetNode(startCell), grid.GetNode(endCell));
        start.passedDistance = 0;
        List<Node> open = [start];
        HashSet<Node> closed = [];

        while (open.MinBy(node => (node.totalDistance, node.distanceToTarget)) is { } current)
        {
            if (current == end)
            {
                finalPath = GetFinalPath(start, end);
                return true;
            }

            open.Remove(current);
            closed.Add(current);
            foreach (var neighbour in grid.GetNeighboringNodes(current))
            {
                if (neighbour.walkable && !closed.Contains(neighbour))
                    OfferRoute(current, neighbour, end, open);
            }
        }

        finalPath = null;
        return false;
    }

    public static List<Node> GetFinalPath(Node startNode, Node endNode)
    {
        var path = new List<Node>();
        for (var node = endNode; node is not null && node != startNode; node = node.parent)
            path.Add(node);
        path.Reverse();
        return path;
    }

    public static int GetManhattanDistance(Node a, Node b) => GetManhattanDistance(a.cell, b.cell);

    public static int GetManhattanDistance(M3Entity a, M3Entity b) => Math.Abs(a.row - b.row) + Math.Abs(a.col - b.col);

    private static void OfferRoute(Node from, Node to, Node end, List<Node> open)
    {
        // A node that is not open holds the cost of some earlier search.
        var cost = from.passedDistance + GetManhattanDistance(from, to);
        if (!open.Contains(to))
            open.Add(to);
        else if (cost >= to.passedDistance)
            return;

        to.passedDistance = cost;
        to.distanceToTarget = GetManhattanDistance(to, end);
        to.parent = from;
    }
}
