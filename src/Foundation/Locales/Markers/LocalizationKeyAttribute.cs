namespace Quorvel.Locales.Markers;

/// <summary>Marks a text that holds the key of a term or of a localized asset.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LocalizationKeyAttribute : Attribute
{
    public Type AssetType { get; set; } = typeof(string);
}
