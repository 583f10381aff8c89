/*
 * Copies a subtree in passes: first the objects, then their components, then the components'
 * state, and finally the wake-up calls. CopyPublicState and CopyValue call each other through
 * nested values, with CopyKinds choosing what to clone, rebuild or share. The passes share
 * _copies, which maps originals to copies, so that references are redirected and cycles end. An
 * instance serves one copy, made through Of.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Quorvel.Platform.Scenes.Copying;

/// <summary>One deep copy of an object and its descendants, by the rules of <see cref="CopiedAttribute"/>.</summary>
internal sealed class SubtreeCopy
{
    /// <summary>
    /// Keys compare by reference, so two equal but separate originals keep separate copies even
    /// where a class overrides Equals.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(SceneObject Original, SceneObject Copy)> _objects = [];
    private readonly List<(Component Original, Component Copy)> _components = [];

    public static T Of<T>(T original)
        where T : SceneNode
    {
        var copy = new SubtreeCopy();

        // Every node must exist before any field is filled, since references point both ways.
        copy.CopyHierarchy(original.Object);
        copy.CreateComponents();
        foreach (var (from, to) in copy._components)
            copy.CopyPublicState(from, to, withHandlers: !from.IsCreated);
        // Waking comes last, so that a component that looks at another as it wakes finds its state
        // already copied.
        foreach (var (_, component) in copy._components)
            component.Wake();

        // The whole object is copied even when the original is a component; the map then gives
        // that component's counterpart.
        return (T)copy._copies[original];
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "MemberwiseClone")]
    private static extern object ShallowClone(object value);

    private SceneObject CopyHierarchy(SceneObject original)
    {
        var copy = new SceneObject(original.Name)
        {
            Tag = original.Tag,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        copy.SetActive(original.ActiveSelf);
        _objects.Add((original, Remember(original, copy)));

        foreach (var child in original.ChildSpan)
            copy.AddChild(CopyHierarchy(child));
        return copy;
    }

    private void CreateComponents()
    {
        foreach (var (originalObject, copiedObject) in _objects)
        {
            foreach (var original in originalObject.ComponentSpan)
            {
                var copy = Construct(original);
                copiedObject.Attach(copy);
                _components.Add((original, copy));
            }
        }
    }

    private void CopyPublicState(object original, object copy, bool withHandlers)
    {
        foreach (var (field, isEvent, isFixed) in CopiedField.Of(original.GetType()))
        {
            var value = field.GetValue(original);
            if (isEvent)
            {
                if (withHandlers && value is Delegate handlers)
                    field.SetValue(copy, CopyHandlers(handlers));
            }
            else if (
                !isFixed
                || (value is not null && CopyKinds.Of(value.GetType()) is not (CopyKind.Shared or CopyKind.Delegate))
            )
            {
                // Reflection can write a readonly field, so a get-only list is replaced by a
                // filled copy. A get-only string, delegate or null does not reach this line, and
                // the copy keeps what its constructor set.
                field.SetValue(copy, CopyValue(value));
            }
        }
    }

    private object? CopyValue(object? value)
    {
        if (value is null)
            return null;
        var kind = CopyKinds.Of(value.GetType());
        if (kind == CopyKind.Shared)
            return value;
        // Nodes of the subtree are found here; a node outside it falls through the switch below
        // and stays the original.
        if (_copies.TryGetValue(value, out var known))
            return known;

        return kind switch
        {
            CopyKind.Delegate => Delegate.Combine([.. ((Delegate)value).GetInvocationList().Select(Retarget)]),
            CopyKind.Array => CopyArray((Array)value),
            CopyKind.Dictionary => CopyDictionary((IDictionary)value),
            CopyKind.Collection => CopyCollection((IEnumerable)value),
            CopyKind.Memberwise => CopyMemberwise(value),
            CopyKind.Owned => CopyOwned(value),
            _ => value,
        };
    }

    // A copied component that has woken subscribed itself, and its copy will do so again.
    private Delegate? CopyHandlers(Delegate handlers) =>
        Delegate.Combine([
            .. handlers
                .GetInvocationList()
                .Where(handler =>
                    !(handler.Target is Component { IsCreated: true } owner && _copies.ContainsKey(owner))
                )
                .Select(Retarget),
        ]);

    /// <summary>
    /// A static method has a null target and is kept, as is a handler on a node outside the
    /// subtree. Only a target that was copied needs a new delegate.
    /// </summary>
    private Delegate Retarget(Delegate call) =>
        CopyValue(call.Target) is var target && ReferenceEquals(target, call.Target)
            ? call
            : Delegate.CreateDelegate(call.GetType(), target, call.Method);

    private Array CopyArray(Array original)
    {
        var copy = Remember(original, (Array)original.Clone());
        var elementType = original.GetType().GetElementType()!;
        // Clone already suffices for an int[]. Arrays of higher rank also stop here, with their
        // elements shared, since the loop below uses a single index.
        if (original.Rank > 1 || (elementType.IsValueType && CopyKinds.Of(elementType) == CopyKind.Shared))
            return copy;

        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(CopyValue(original.GetValue(i)), i);
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary original)
    {
        // Construct records the empty copy before any entry is copied, so a value that refers back
        // to the dictionary finds it. Keys are copied too, which redirects nodes used as keys.
        var copy = Construct(original);
        foreach (DictionaryEntry entry in original)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }

    private IEnumerable CopyCollection(IEnumerable original)
    {
        var copy = Construct(original);
        foreach (var item in original)
        {
            if (copy is IList list)
                list.Add(CopyValue(item));
            else
                copy.GetType().GetMethod(nameof(IList.Add))!.Invoke(copy, [CopyValue(item)]);
        }
        return copy;
    }

    private object CopyMemberwise(object original)
    {
        // Attributes on the fields have no say here, as AllOf does not read them. A struct arrives
        // boxed, and SetValue writes into the clone's box.
        var copy = Remember(original, ShallowClone(original));
        foreach (var field in CopiedField.AllOf(original.GetType()))
            field.SetValue(copy, CopyValue(field.GetValue(original)));
        return copy;
    }

    private object CopyOwned(object original)
    {
        var copy = Construct(original);
        CopyPublicState(original, copy, withHandlers: false);
        return copy;
    }

    /// <summary>
    /// Takes the runtime type, not T, and accepts non-public constructors; a class without a
    /// parameterless one throws.
    /// </summary>
    private T Construct<T>(T original)
        where T : class => Remember(original, (T)Activator.CreateInstance(original.GetType(), nonPublic: true)!);

    private T Remember<T>(T original, T copy)
        where T : class
    {
        _copies[original] = copy;
        return copy;
    }
}
