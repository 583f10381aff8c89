using Newtonsoft.Json;

namespace Zentor.Board.Model.Geometry;

/// <summary>An integer vector on the board: X counts columns to the right, Y counts rows downward.</summary>
public readonly record struct Int2([property: JsonProperty("x")] int X, [property: JsonProperty("y")] int Y)
{
    public static Int2 operator +(Int2 a, Int2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Int2 operator -(Int2 vector) => new(-vector.X, -vector.Y);

    public static Int2 operator *(Int2 vector, int factor) => new(vector.X * factor, vector.Y * factor);

    public override string ToString() => FormattableString.Invariant($"({X}, {Y})");
}
