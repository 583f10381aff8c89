namespace Quorvel.Utilities.Inspector;

/// <summary>Tells a configuration editor to show a field read-only.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyAttribute : Attribute;
