using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.DataBinding;

/// <summary>Finds public properties by their exact name, once for each type.</summary>
internal static class PublicProperties
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), PropertyInfo?> Found = new();

    public static PropertyInfo? Find(Type type, string name) =>
        Found.GetOrAdd((type, name), static key => key.Type.GetProperty(key.Name));
}
