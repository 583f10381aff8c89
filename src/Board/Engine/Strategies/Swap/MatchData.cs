namespace Zentor.Board.Engine.Strategies.Swap;

/// <summary>A run or a square of one colour, as the rectangle of its cells.</summary>
public sealed class MatchData(Position leftTop, Position rightBottom)
{
    /// <summary>The number of cells.</summary>
    public int Length => (rightBottom.Row - leftTop.Row + 1) * (rightBottom.Column - leftTop.Column + 1);

    public MatchType Type =>
        (rightBottom - leftTop) switch
        {
            (1, 1) => MatchType.Square,
            (0, _) => MatchType.Horizontal,
            _ => MatchType.Vertical,
        };

    /// <summary>The cell that the player's swap filled; none in a cascade.</summary>
    public Position? SwapPoint { get; set; }

    /// <summary>The match, or one that it overlaps, has already left a bonus.</summary>
    public bool IsBonusSpawnDisabled { get; set; }

    public bool HasHoney { get; set; }

    public PositionEnumerable EnumerateCells() => new(leftTop.Row, rightBottom.Row, leftTop.Column, rightBottom.Column);

    public Position GetCenter() => new((leftTop.Row + rightBottom.Row) / 2, (leftTop.Column + rightBottom.Column) / 2);

    public bool Covers(Position cell) =>
        cell.Row >= leftTop.Row
        && cell.Row <= rightBottom.Row
        && cell.Column >= leftTop.Column
        && cell.Column <= rightBottom.Column;
}
