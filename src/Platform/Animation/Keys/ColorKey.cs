/*
 * Packs red, green, blue and alpha into X, Y, Z and W, the order in which
 * AnimatedProperties.ToColor unpacks them, so that colours run through KeyCurve like other
 * numbers.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Tweens;

namespace Quorvel.Platform.Animation.Keys;

/// <summary>Written as (time, colour), with an optional ease that leads to it.</summary>
public readonly struct ColorKey
{
    private ColorKey(Key key) => Key = key;

    internal Key Key { get; }

    public static implicit operator ColorKey((float Time, Color Color) key) =>
        new(new Key(key.Time, new Vector4(key.Color.R, key.Color.G, key.Color.B, key.Color.A)));

    public static implicit operator ColorKey((float Time, Color Color, Ease Ease) key) =>
        new(new Key(key.Time, new Vector4(key.Color.R, key.Color.G, key.Color.B, key.Color.A), key.Ease));
}
