namespace Quorvel.Utilities.Inspector;

/// <summary>The limits of the two-handle slider with which a configuration editor shows a <see cref="Range"/>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RangeSliderAttribute(float min, float max) : Attribute
{
    public float Min { get; } = min;
    public float Max { get; } = max;
}
