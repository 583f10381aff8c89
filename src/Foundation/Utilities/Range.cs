namespace Quorvel.Utilities;

/// <summary>A span of floats, for tuning values that are drawn at random.</summary>
public record struct Range(float Min, float Max)
{
    public Range(Vector2 limits)
        : this(limits.X, limits.Y) { }

    public static implicit operator Range(Vector2 limits) => new(limits);

    public static implicit operator Vector2(Range range) => new(range.Min, range.Max);
}
