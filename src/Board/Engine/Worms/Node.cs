namespace Zentor.Board.Engine.Worms;

/// <summary>One cell in a path search.</summary>
public sealed class Node(M3Cell cell)
{
    public readonly M3Cell cell = cell;
    public bool walkable = true;

    /// <summary>The node before this one on the best route known.</summary>
    public Node? parent;

    public int passedDistance;
    public int distanceToTarget;

    public int totalDistance => passedDistance + distanceToTarget;
}
