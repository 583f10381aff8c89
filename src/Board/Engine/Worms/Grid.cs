using Zentor.Board.Engine.Regions;

namespace Zentor.Board.Engine.Worms;

/// <summary>
/// The nodes over which a worm's route is searched. They are made once and serve every search of a tier.
/// </summary>
public sealed class Grid(IBoardWindow engine, WormController wormController)
{
    private static readonly M3Direction[] availableDirections =
    [
        M3Direction.Up,
        M3Direction.Right,
        M3Direction.Down,
        M3Direction.Left,
    ];

    private readonly Node?[,] NodeMatrix = new Node[engine.cells.GetLength(0), engine.cells.GetLength(1)];

    /// <summary>The worm that has to fit through; set it before each search.</summary>
    public M3Topaz Topaz { get; set; } = null!;

    public Node GetNode(M3Cell cell) => NodeMatrix[cell.row, cell.col] ??= new Node(cell);

    /// <summary>The nodes beside one, each marked with whether the worm can step there from it.</summary>
    public IEnumerable<Node> GetNeighboringNodes(Node node)
    {
        foreach (var direction in availableDirections)
        {
            if (engine.CellAt(node.cell.Position + direction) is not { } cell)
                continue;

            var neighbour = GetNode(cell);
            neighbour.walkable = wormController.CanMoveTopazTo(Topaz, node.cell.Position, direction);
            yield return neighbour;
        }
    }
}
