namespace Quorvel.Utilities;

/// <summary>An axis-aligned box, kept as its centre and half its size.</summary>
public struct Bounds2D(Vector2 center, Vector2 size)
{
    public Vector2 Center { get; set; } = center;
    public Vector2 Extents { get; set; } = size / 2f;

    public readonly Vector2 Size => Extents * 2f;
    public readonly Vector2 Min => Center - Extents;
    public readonly Vector2 Max => Center + Extents;

    /// <summary>Whether the point lies inside or on an edge.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
