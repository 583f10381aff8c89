using Quorvel.Platform.Numerics;
using Quorvel.Platform.Tweens;

namespace Quorvel.Platform.Animation.Keys;

/// <summary>Written as (time, value), with an optional ease that leads to it, or as a <see cref="CurveKey"/> with tangents.</summary>
public readonly struct NumberKey
{
    private NumberKey(Key key) => Key = key;

    internal Key Key { get; }

    public static implicit operator NumberKey((float Time, float Value) key) =>
        new(new Key(key.Time, new Vector4(key.Value)));

    public static implicit operator NumberKey((float Time, float Value, Ease Ease) key) =>
        new(new Key(key.Time, new Vector4(key.Value), key.Ease));

    public static implicit operator NumberKey(CurveKey key) =>
        new(
            new Key(
                key.Time,
                new Vector4(key.Value),
                Tangents: (new Vector4(key.InTangent), new Vector4(key.OutTangent))
            )
        );
}
