namespace Quorvel.Platform.Particles;

/// <summary>The range from which each particle draws a value: write a number, or a pair such as <c>(1f, 2f)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float At(float fraction) => Min + (Max - Min) * fraction;
}
