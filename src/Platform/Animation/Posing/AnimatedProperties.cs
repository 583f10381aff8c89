/*
 * Ties each property name to a function that looks for it on a scene object and returns an
 * accessor, or null where the object lacks it. Rig.FindChannel runs that function when a path and
 * property first meet and keeps the channel, so the component found then, and any state in the
 * closures, serves later poses too. Rig looks channels up by the property itself, so tracks blend
 * with each other only if they name an equal one.
 */
using System.Collections.Concurrent;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Quorvel.Platform.Animation.Posing;

/// <summary>The properties that clips animate. Whatever can be blended is carried as four numbers.</summary>
internal static class AnimatedProperties
{
    /// <summary>
    /// Compared with a squared distance, so a move of up to 0.001 units passes as rounding.
    /// </summary>
    private const float RoundingSquared = 1e-6f;

    public static readonly AnimatedProperty<Vector4> Position = new(nameof(Position), PositionOf);

    public static readonly AnimatedProperty<Vector4> Offset = new(nameof(Offset), OffsetOf);

    /// <summary>
    /// The angle fills all four components, as a NumberKey does, and only X is read back.
    /// </summary>
    public static readonly AnimatedProperty<Vector4> Rotation = OfObject<Vector4>(
        nameof(Rotation),
        target => new Vector4(target.LocalRotation),
        (target, value) => target.LocalRotation = value.X
    );

    /// <summary>
    /// Z is taken from the object at each write, so clips change only X and Y.
    /// </summary>
    public static readonly AnimatedProperty<Vector4> Scale = OfObject<Vector4>(
        nameof(Scale),
        target => new Vector4(target.LocalScale, 0f),
        (target, value) => target.LocalScale = new Vector3(value.X, value.Y, target.LocalScale.Z)
    );

    public static readonly AnimatedProperty<bool> Active = OfObject<bool>(
        nameof(Active),
        target => target.ActiveSelf,
        (target, active) => target.SetActive(active)
    );

    public static readonly AnimatedProperty<Vector4> Tint = new(nameof(Tint), TintOf);

    public static readonly AnimatedProperty<Vector4> Alpha = new(nameof(Alpha), AlphaOf);

    public static readonly AnimatedProperty<Sprite?> Sprite = new(nameof(Sprite), SpriteOf);

    private static readonly ConcurrentDictionary<(Type Carrier, string Name), object> Members = [];

    /// <summary>A field or property of a component, made once however many clips name it.</summary>
    /// <param name="member">The member's name, which tells it from the component's others.</param>
    public static AnimatedProperty<TCarried> Member<TComponent, TValue, TCarried>(
        string member,
        Func<TComponent, TValue> get,
        Action<TComponent, TValue> set,
        Func<TValue, TCarried> pack,
        Func<TCarried, TValue> unpack
    )
        where TComponent : class
    {
        var name = $"{typeof(TComponent).Name}.{member}";
        // Two properties made apart would hold different delegates, compare unequal and get
        // separate channels that overwrite each other, hence the cache. The types in the key keep
        // components with the same short name apart and make the cast hold. The delegates of the
        // first call stay in use for later calls with that key.
        return (AnimatedProperty<TCarried>)Members.GetOrAdd((typeof((TComponent, TCarried)), name), _ => Make());

        AnimatedProperty<TCarried> Make() =>
            new(
                name,
                target =>
                    target.Get<TComponent>() is { } component
                        ? new(() => pack(get(component)), carried => set(component, unpack(carried)))
                        : null
            );
    }

    public static Vector4 ToNumbers(Color color) => new(color.R, color.G, color.B, color.A);

    public static Color ToColor(Vector4 numbers) => new(numbers.X, numbers.Y, numbers.Z, numbers.W);

    private static AnimatedProperty<T> OfObject<T>(string name, Func<SceneObject, T> get, Action<SceneObject, T> set) =>
        new(name, target => new Accessor<T>(() => get(target), value => set(target, value)));

    /// <summary>
    /// Keeps the object's present alpha and drops that of the value, so Tint and Alpha can run
    /// together: a key of (1, 0, 0, 0.5) on an opaque image gives opaque red.
    /// </summary>
    private static Accessor<Vector4>? TintOf(SceneObject target) =>
        target.GetAll<ITinted>().Find(tinted => tinted is not UIGroup) is { } tinted
            ? new(() => ToNumbers(tinted.Color), value => tinted.Color = ToColor(value).WithAlpha(tinted.Color.A))
            : null;

    /// <summary>
    /// A group goes first, so on an object with a group and an image, Alpha fades the group while
    /// Tint colours the image.
    /// </summary>
    private static Accessor<Vector4>? AlphaOf(SceneObject target) =>
        (target.Get<UIGroup>() ?? target.Get<ITinted>()) is { } tinted
            ? new(() => new Vector4(tinted.Color.A), value => tinted.Color = tinted.Color.WithAlpha(value.W))
            : null;

    private static Accessor<Sprite?>? SpriteOf(SceneObject target)
    {
        if (target.Get<Image>() is { } image)
            return new(() => image.Sprite, sprite => image.Sprite = sprite);
        return target.Get<SpriteRenderer>() is { } renderer
            ? new(() => renderer.Sprite, sprite => renderer.Sprite = sprite)
            : null;
    }

    // An anchored position stays true when the window is resized.
    private static Accessor<Vector4> PositionOf(SceneObject target) =>
        target.Get<UIRect>() is { } rect
            ? new(() => rect.AnchoredPosition.AsVector4(), value => rect.AnchoredPosition = value.AsVector2())
            : new(
                () => target.LocalPosition.AsVector4(),
                value => target.LocalPosition = new Vector3(value.X, value.Y, target.LocalPosition.Z)
            );

    // When code or a layout places the object in the middle of a clip, that place becomes the new home.
    private static Accessor<Vector4> OffsetOf(SceneObject target)
    {
        var position = PositionOf(target);
        var home = position.Get();
        var written = home;
        // The offset at rest is zero, so a half-weighted offset of 10 moves by 5, and releasing
        // the channel writes zero, which returns the object to its home.
        return new Accessor<Vector4>(
            () => Vector4.Zero,
            offset =>
            {
                // With home at 10, an offset of 5 writes 15. If code then moves the object to 40,
                // the next offset of 5 finds 40 instead of 15, takes 40 as home and writes 45.
                if (Vector4.DistanceSquared(position.Get(), written) > RoundingSquared)
                    home = position.Get();
                position.Set(home + offset);
                // Read back rather than computed, so that a change made by the setter itself is
                // not taken for a move by other code.
                written = position.Get();
            }
        );
    }
}
