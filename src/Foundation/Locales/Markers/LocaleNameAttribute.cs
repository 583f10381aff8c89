namespace Quorvel.Locales.Markers;

/// <summary>Marks a text that holds the name of a locale.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LocaleNameAttribute : Attribute
{
    public bool RefreshLocale { get; set; }
    public bool Colorized { get; set; } = true;
}
