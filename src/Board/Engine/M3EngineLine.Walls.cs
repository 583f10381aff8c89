/*
 * Stores walls on cell edges, so two neighbouring cells share one entry: horWalls holds the upper
 * edge of a cell and vertWalls its left edge, and the lower and right edges are those of the next
 * row or column. Movement checks read these arrays, skipping them while hasAnyWall is false.
 * Damage changes them at once and leaves the visible part to callbacks on mainFlow.
 */
namespace Zentor.Board.Engine;

// The walls between cells: where they stand, what they shut off, and their damage.
public sealed partial class M3EngineLine
{
    /// <summary>The wall on one of the four sides of a cell.</summary>
    public M3Wall? GetWall(int row, int column, Position direction) =>
        !hasAnyWall
            ? null
            : direction switch
            {
                (-1, 0) => horWalls.At(new Position(row, column)),
                (1, 0) => horWalls.At(new Position(row + 1, column)),
                (0, -1) => vertWalls.At(new Position(row, column)),
                (0, 1) => vertWalls.At(new Position(row, column + 1)),
                _ => null,
            };

    /// <summary>Whether walls bar the step between two neighbouring cells, straight or diagonal.</summary>
    public bool HasWallBetween(int fromRow, int fromColumn, int targetRow, int targetColumn)
    {
        if (!hasAnyWall)
            return false;

        var (from, target) = (new Position(fromRow, fromColumn), new Position(targetRow, targetColumn));
        var step = target - from;
        if (step is not (1 or -1, 1 or -1))
            return HasWall(from, step);

        // A diagonal step goes round the corner one way or the other; it is barred only when both ways are.
        var (vertical, horizontal) = (step with { Column = 0 }, step with { Row = 0 });
        // From (2, 3) to (3, 4), one way needs the lower side of (2, 3) and the right side of (3,
        // 3) open, the other the right side of (2, 3) and the lower side of (2, 4).
        return (HasWall(from, vertical) || HasWall(from + vertical, horizontal))
            && (HasWall(from, horizontal) || HasWall(from + horizontal, vertical));
    }

    public IEnumerable<M3Wall> EnumerateHorizontalWalls() =>
        new ElementEnumerable<M3Wall>(startRow, endRow, startCol, endCol, horWalls);

    public IEnumerable<M3Wall> EnumerateVerticalWalls() =>
        new ElementEnumerable<M3Wall>(startRow, endRow, startCol, endCol, vertWalls);

    public void DamageWall(int row, int col, M3Direction direction, float delay)
    {
        if (GetWall(row, col, Position.Step(direction)) is { } wall)
            AddDamagePointsToWall(wall, delay, 1, DamageTracker.NoToken);
    }

    public void AddDamagePointsToWall(M3Wall wall, float delay, int count, int damageToken)
    {
        // A wall can be reached from both of its cells; hits that share a tracked token cost it
        // lives once.
        if (damageTracker.HasToken(wall, damageToken))
            return;
        damageTracker.SetToken(wall, damageToken);
        if (!wall.isDestroyable || wall.lives <= 0)
            return;

        // The local keeps this hit's result for the later callback, since wall.lives may have
        // dropped again by then.
        var lives = wall.lives = Math.Max(wall.lives - count, 0);
        mainFlow.InsertCallback(delay, () => visualizer.AnimateWallDamage(wall, lives));
        if (lives > 0)
            return;

        (wall.horizontal ? horWalls : vertWalls)[wall.row, wall.col] = null;
        mainFlow.InsertCallback(delay, () => visualizer.RemoveM3WallView(wall));
    }

    private bool HasWallBetween(M3Entity from, Position target) =>
        HasWallBetween(from.row, from.col, target.Row, target.Column);

    private bool HasWallAlongGravity(M3Cell cell) => HasWall(cell.Position, cell.gravity.ToPosition());

    /// <summary>
    /// Portal cells need not be neighbours, so two sides are tested: the one an element leaves the
    /// entrance by and the one it enters the target by. Without a paired entrance the answer is
    /// false.
    /// </summary>
    private bool HasWallBetweenPortals(M3Cell targetCell) =>
        targetCell.portalExit?.pair?.cell is { } entrance
        && (HasWallAlongGravity(entrance) || HasWall(targetCell.Position, targetCell.gravity.Invert().ToPosition()));
}
