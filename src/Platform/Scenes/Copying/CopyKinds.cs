/*
 * Maps a runtime type to the CopyKind by which SubtreeCopy treats its values. Of caches the answer
 * of Classify, which tests its cases in order and takes the first that fits. The helpers judge the
 * type alone, by its attributes, constructors, interfaces and declared fields, without looking at
 * a value.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Quorvel.Platform.Assets;

namespace Quorvel.Platform.Scenes.Copying;

/// <summary>Decides, once for each type, how its values are copied.</summary>
internal static class CopyKinds
{
    private static readonly ConcurrentDictionary<Type, CopyKind> Known = new();

    public static CopyKind Of(Type type) => Known.GetOrAdd(type, Classify);

    /// <summary>
    /// The order matters: a Dictionary is also a generic collection, but its public Add takes two
    /// arguments, so it must be caught before the Collection case.
    /// </summary>
    private static CopyKind Classify(Type type) =>
        type switch
        {
            _ when IsAlwaysShared(type) => CopyKind.Shared,
            _ when type.IsAssignableTo(typeof(SceneNode)) => CopyKind.Node,
            _ when type.IsAssignableTo(typeof(Delegate)) => CopyKind.Delegate,
            { IsArray: true } => CopyKind.Array,
            { IsValueType: true } => HoldsReferences(type) ? CopyKind.Memberwise : CopyKind.Shared,
            _ when IsCompilerMade(type) => CopiedField.AllOf(type).Length > 0 ? CopyKind.Memberwise : CopyKind.Shared,
            _ when type.IsAssignableTo(typeof(IDictionary)) && IsConstructible(type) => CopyKind.Dictionary,
            _ when IsMutableCollection(type) && IsConstructible(type) => CopyKind.Collection,
            _ when type.IsDefined(typeof(CopiedAttribute), inherit: true) || CanReferToNodes(type, []) =>
                IsConstructible(type) ? CopyKind.Owned : CopyKind.Memberwise,
            _ => CopyKind.Shared,
        };

    private static bool IsAlwaysShared(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type == typeof(string)
        || type.IsAssignableTo(typeof(Asset))
        || type.IsDefined(typeof(NotCopiedAttribute), inherit: true);

    // Closures, and the read-only lists that collection expressions turn into.
    private static bool IsCompilerMade(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);

    /// <summary>
    /// Only a public parameterless constructor counts. A class that needs a copy but has none falls
    /// to Memberwise.
    /// </summary>
    private static bool IsConstructible(Type type) => type.GetConstructor([]) is not null;

    private static bool IsMutableCollection(Type type) =>
        type.GetInterfaces()
            .Any(contract => contract.IsGenericType && contract.GetGenericTypeDefinition() == typeof(ICollection<>));

    /// <summary>
    /// A struct of two floats is Shared, one with a string field Memberwise. Primitives must end
    /// the recursion, since int itself declares a field of type int.
    /// </summary>
    private static bool HoldsReferences(Type type) =>
        !type.IsPrimitive
        && (!type.IsValueType || CopiedField.AllOf(type).Any(field => HoldsReferences(field.FieldType)));

    private static bool CanReferToNodes(Type type, HashSet<Type> visited)
    {
        // A type met before adds nothing new, which ends the search for classes that refer to
        // themselves.
        if (IsAlwaysShared(type) || !visited.Add(type))
            return false;
        if (type.IsAssignableTo(typeof(SceneNode)) || type == typeof(ITinted))
            return true;

        // Declared types decide: a List of SceneObject leads to SceneObject, but a field typed
        // object leads nowhere.
        IEnumerable<Type> parts =
            type.IsArray ? [type.GetElementType()!]
            : type.IsAssignableTo(typeof(IEnumerable)) ? type.GetGenericArguments()
            : CopiedField.Of(type).Where(copied => !copied.IsEvent).Select(copied => copied.Field.FieldType);
        return parts.Any(part => CanReferToNodes(part, visited));
    }
}
