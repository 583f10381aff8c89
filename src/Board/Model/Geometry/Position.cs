/*
 * Gives cells and offsets one row-and-column type with the arithmetic for moving between them.
 * Directions become offsets through Step, which the + and - operators for M3Direction rely on.
 * Tuples convert in the same row, column order, while Int2 and Vector3 put the column first, as X.
 */
namespace Zentor.Board.Model.Geometry;

/// <summary>The address of a cell, or the offset between two cells. Rows grow downward.</summary>
public record struct Position(int Row, int Column)
{
    /// <summary>No cell. It equals the offset <see cref="UpLeft"/>, so never test an offset against it.</summary>
    public static readonly Position Invalid = new(-1, -1);

    public static readonly Position Up = new(-1, 0);
    public static readonly Position Down = new(1, 0);
    public static readonly Position Left = new(0, -1);
    public static readonly Position Right = new(0, 1);
    public static readonly Position UpLeft = new(-1, -1);
    public static readonly Position UpRight = new(-1, 1);
    public static readonly Position DownLeft = new(1, -1);
    public static readonly Position DownRight = new(1, 1);

    public static Position operator +(Position a, Position b) => new(a.Row + b.Row, a.Column + b.Column);

    public static Position operator -(Position a, Position b) => new(a.Row - b.Row, a.Column - b.Column);

    /// <summary>
    /// Multiplies part by part and is no dot product: (2, 3) * (-1, 1) gives (-2, 3).
    /// </summary>
    public static Position operator *(Position a, Position b) => new(a.Row * b.Row, a.Column * b.Column);

    public static Position operator *(Position position, int factor) =>
        new(position.Row * factor, position.Column * factor);

    /// <summary>
    /// A diagonal changes both parts, as (4, 4) + UpRight gives (3, 5); None and Center change
    /// nothing.
    /// </summary>
    public static Position operator +(Position position, M3Direction direction) => position + Step(direction);

    public static Position operator -(Position position, M3Direction direction) => position - Step(direction);

    public static implicit operator Position((int Row, int Column) pair) => new(pair.Row, pair.Column);

    /// <summary>
    /// Row 2, column 5 becomes X 5, Y 2.
    /// </summary>
    public static implicit operator Int2(Position position) => new(position.Column, position.Row);

    public static implicit operator Position(Int2 vector) => new(vector.Y, vector.X);

    /// <summary>
    /// Y still grows downward here, because the row is not negated.
    /// </summary>
    public static implicit operator Vector3(Position position) => new(position.Column, position.Row, 0f);

    /// <summary>One step in a direction; no step at all for those that point nowhere.</summary>
    public static Position Step(M3Direction direction) =>
        direction switch
        {
            M3Direction.Up => Up,
            M3Direction.UpRight => UpRight,
            M3Direction.UpLeft => UpLeft,
            M3Direction.Right => Right,
            M3Direction.Down => Down,
            M3Direction.DownRight => DownRight,
            M3Direction.DownLeft => DownLeft,
            M3Direction.Left => Left,
            _ => default,
        };

    /// <summary>
    /// Different positions can share a hash: (4, 0) and (0, 1) both give 4. Equality still compares
    /// both parts.
    /// </summary>
    public override readonly int GetHashCode() => Row ^ (Column << 2);

    public override readonly string ToString() => FormattableString.Invariant($"(R: {Row}, C: {Column})");
}
