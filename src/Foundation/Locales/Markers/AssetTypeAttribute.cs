namespace Quorvel.Locales.Markers;

/// <summary>Names the kind of value that a localizer's key refers to.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetTypeAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}
