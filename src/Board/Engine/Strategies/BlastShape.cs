namespace Zentor.Board.Engine.Strategies;

/// <summary>
/// The reach of a bomb: a square of <paramref name="Range"/> cells each way, less the corners that lie more than
/// <paramref name="MaxDistance"/> straight steps from the middle.
/// </summary>
internal readonly record struct BlastShape(int Range, int MaxDistance)
{
    public static BlastShape Square(int range) => new(range, 2 * range);

    public static BlastShape Rhombus(int range) => new(range, range);

    public static BlastShape RoundedSquare(int range) => new(range, 2 * range - 1);

    /// <summary>The cells within reach that can be damaged, row by row.</summary>
    public IEnumerable<M3Cell> CellsAround(M3Element bomb, M3EngineLine engine) =>
        DamageableCells(bomb, engine, hollow: null);

    /// <summary>What stands within this reach but beyond <paramref name="blast"/>, row by row.</summary>
    public IEnumerable<M3Element?> ElementsBeyond(BlastShape blast, M3Element bomb, M3EngineLine engine) =>
        DamageableCells(bomb, engine, blast).Select(cell => engine.GetElementAt(cell.Position, false));

    private IEnumerable<M3Cell> DamageableCells(M3Element bomb, M3EngineLine engine, BlastShape? hollow)
    {
        var center = bomb.Position;
        foreach (var offset in new PositionEnumerable(-Range, Range, -Range, Range))
        {
            if (!Covers(offset) || hollow?.Covers(offset) == true)
                continue;
            if (engine.GetCellAt(center + offset) is { } cell && M3EngineLine.CanDamageCellAt(cell))
                yield return cell;
        }
    }

    private bool Covers(Position offset)
    {
        var (rows, columns) = (Math.Abs(offset.Row), Math.Abs(offset.Column));
        return Math.Max(rows, columns) <= Range && rows + columns <= MaxDistance;
    }
}
