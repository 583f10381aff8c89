using System.Reflection;

namespace Quorvel.Services;

/// <summary>Says where in the asset library a singleton asset lies.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SingletonAssetAttribute(string? path = null) : Attribute
{
    public string? Path { get; set; } = path;

    internal static string? PathOf<T>() =>
        typeof(T).GetCustomAttribute<SingletonAssetAttribute>()?.Path is var path && !string.IsNullOrWhiteSpace(path)
            ? path
            : null;
}
