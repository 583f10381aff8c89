using Quorvel.Platform.Tweens;

namespace Quorvel.Platform.Animation.Keys;

/// <summary>Written as (time, scale) or (time, x, y), with an optional ease that leads to it.</summary>
public readonly struct ScaleKey
{
    private ScaleKey(Key key) => Key = key;

    internal Key Key { get; }

    public static implicit operator ScaleKey((float Time, float Scale) key) =>
        new(new Key(key.Time, new Vector4(key.Scale)));

    // Typed as Enum because a literal zero converts to Ease, which would make (time, x, 0f) ambiguous.
    public static implicit operator ScaleKey((float Time, float Scale, Enum Ease) key) =>
        new(new Key(key.Time, new Vector4(key.Scale), (Ease)key.Ease));

    public static implicit operator ScaleKey((float Time, float X, float Y) key) =>
        new(new Key(key.Time, new Vector4(key.X, key.Y, 0f, 0f)));

    public static implicit operator ScaleKey((float Time, float X, float Y, Ease Ease) key) =>
        new(new Key(key.Time, new Vector4(key.X, key.Y, 0f, 0f), key.Ease));
}
