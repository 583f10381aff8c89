namespace Quorvel.Utilities.Inspector;

/// <summary>Tells a configuration editor to show a field read-only while another one is set.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyIfAttribute(string fieldToCheckName) : Attribute
{
    public string FieldName { get; } = fieldToCheckName;
}
