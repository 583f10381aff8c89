/*
 * Stores a rectangle as corner and size and derives the rest from them. Inflated, Union and
 * Intersection work on the two corners and come back through FromMinMax, while Transformed goes
 * through the centre. Nothing forces a size to be positive, so IsEmpty is the test for a result
 * without area.
 */
namespace Quorvel.Platform.Numerics;

/// <summary>An upright rectangle, given by its lowest corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2f;
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2f, size);

    /// <summary>
    /// The lower edges belong to the rectangle and the upper ones do not, so a point on the border
    /// shared by two neighbours is in just one.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>The point at these fractions of the width and the height.</summary>
    public Vector2 PointAt(Vector2 fractions) => Min + Size * fractions;

    public Rect Inflated(Vector2 margin) => FromMinMax(Min - margin, Max + margin);

    public Rect Union(Rect other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Rectangles that lie apart give a negative size: 0 to 10 and 20 to 30 make a width of -10,
    /// which IsEmpty reports.
    /// </summary>
    public Rect Intersection(Rect other) => FromMinMax(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The smallest upright rectangle around this one once it is transformed.</summary>
    public Rect Transformed(in Matrix3x2 matrix) =>
        FromCenter(
            Vector2.Transform(Center, matrix),
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width)
                + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height)
        );

    public override string ToString() => FormattableString.Invariant($"({X}, {Y}) {Width}x{Height}");
}
