namespace Zentor.UI.Widgets;

/// <summary>Gives the limits within which a range field may be edited.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MinMaxAttribute(int min, int max) : Attribute
{
    public float MinLimit { get; } = min;

    public float MaxLimit { get; } = max;

    public bool ShowEditRange { get; set; }

    public bool ShowDebugValues { get; set; }
}
