namespace Zentor.Playtest.Stress;

/// <summary>The size and the gravity of a generated board.</summary>
/// <param name="Second">The gravity of its second zone, which may be the same.</param>
internal sealed record Terrain(int Rows, int Columns, M3Direction First, M3Direction Second)
{
    private static readonly M3Direction[] Gravities =
    [
        M3Direction.Down,
        M3Direction.Left,
        M3Direction.Up,
        M3Direction.Right,
    ];

    public IEnumerable<Position> Positions => new PositionEnumerable(0, Rows - 1, 0, Columns - 1);

    public static Terrain Draw(Random dice)
    {
        var first = dice.OneIn(4) ? dice.Pick(Gravities) : M3Direction.Down;

        // Zones that pointed at each other would hand an element back and forth for ever.
        var second = first == M3Direction.Down && dice.OneIn(5) ? dice.Pick(Gravities) : first;
        return new Terrain(dice.Between(5, 9), dice.Between(5, 9), first, second);
    }

    public M3Direction GravityAt(Position cell) => IsInSecondZone(cell) ? Second : First;

    public bool Holds(Position cell) => cell.Row >= 0 && cell.Row < Rows && cell.Column >= 0 && cell.Column < Columns;

    /// <summary>Grows with every fall and slide, so a portal that leads deeper can never close a loop.</summary>
    public int DepthOf(Position cell)
    {
        var (rows, columns) = Position.Step(GravityAt(cell));
        return cell.Row * rows + cell.Column * columns + (IsInSecondZone(cell) ? 2 * (Rows + Columns) : 0);
    }

    // Sideways gravity takes the rows at the bottom, and upward gravity the columns on the right.
    private bool IsInSecondZone(Position cell) =>
        First != Second && (Second == M3Direction.Up ? cell.Column >= Columns / 2 : cell.Row >= Rows - 2);
}
