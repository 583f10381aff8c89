/*
 * Lists by reflection the instance fields that a copy works through, and caches the lists for each
 * type. AllOf walks up the base types, and Of passes its result through Classify, which drops or
 * marks each field. SubtreeCopy fills components and owned objects from Of and memberwise clones
 * from AllOf, while CopyKinds reads both to judge a type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Platform.Scenes.Copying;

/// <summary>A field that a copy takes, by the rules of <see cref="CopiedAttribute"/>.</summary>
/// <param name="IsFixed">Only the constructor sets it, so a value that cannot be copied is not shared either.</param>
internal sealed record CopiedField(FieldInfo Field, bool IsEvent = false, bool IsFixed = false)
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, CopiedField[]> PublicStateByType = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> AllByType = new();

    public static CopiedField[] Of(Type type) =>
        PublicStateByType.GetOrAdd(type, static type => [.. AllOf(type).Select(Classify).OfType<CopiedField>()]);

    /// <summary>
    /// Reflection does not return a base type's private fields, so each level adds its own after
    /// those of its base. Stopping at SceneNode keeps its state, such as IsDestroyed, out of the
    /// lists.
    /// </summary>
    public static FieldInfo[] AllOf(Type type) =>
        AllByType.GetOrAdd(
            type,
            static type =>
                type == typeof(SceneNode) || type.BaseType is null
                    ? []
                    : [.. AllOf(type.BaseType), .. type.GetFields(OwnMembers)]
        );

    private static CopiedField? Classify(FieldInfo field)
    {
        // Attributes and accessibility are read from the auto-property, since its backing field is
        // private.
        var property = PropertyBackedBy(field);
        var member = (MemberInfo?)property ?? field;

        if (member.IsDefined(typeof(NotCopiedAttribute)))
            return null;
        if (member.IsDefined(typeof(CopiedAttribute)))
            return new CopiedField(field);
        if (field.DeclaringType!.GetEvent(field.Name, OwnMembers) is not null)
            return new CopiedField(field, IsEvent: true);

        return property switch
        {
            null when field.IsPublic => new CopiedField(field, IsFixed: field.IsInitOnly),
            { SetMethod.IsPublic: true } => new CopiedField(field),
            // A getter that fills its own writable field is a cache.
            { SetMethod: null, GetMethod.IsPublic: true } when field.IsInitOnly => new CopiedField(
                field,
                IsFixed: true
            ),
            _ => null,
        };
    }

    /// <summary>
    /// The property's name stands between the angle brackets: with '&gt;' at index 7, the slice
    /// 1..7 yields the six letters of Health.
    /// </summary>
    private static PropertyInfo? PropertyBackedBy(FieldInfo field) =>
        field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.LastIndexOf('>')], OwnMembers)
            : null;
}
