namespace Quorvel.Utilities.Inspector;

/// <summary>Tells a configuration editor to offer a field only while another one compares with a value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ConditionalFieldAttribute(
    string property,
    ComparisonTypes comparisonTypes,
    object? value,
    ConditionType conditionType = ConditionType.Hide
) : Attribute
{
    public string Property { get; } = property;
    public ComparisonTypes ComparisonTypes { get; } = comparisonTypes;
    public object? Value { get; } = value;
    public ConditionType ConditionType { get; } = conditionType;
}
