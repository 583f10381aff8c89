/*
 * Packs a point into X and Y of a Key, with Z and W zero, so that points share KeyCurve with the
 * other key types.
 */
using Quorvel.Platform.Tweens;

namespace Quorvel.Platform.Animation.Keys;

/// <summary>Written as (time, x, y) or (time, point), with an optional ease that leads to it.</summary>
public readonly struct PointKey
{
    private PointKey(Key key) => Key = key;

    internal Key Key { get; }

    public static implicit operator PointKey((float Time, float X, float Y) key) =>
        new(new Key(key.Time, new Vector4(key.X, key.Y, 0f, 0f)));

    /// <summary>
    /// The ease shapes the stretch from the previous key, so on the earliest key of a track
    /// KeyCurve does not read it.
    /// </summary>
    public static implicit operator PointKey((float Time, float X, float Y, Ease Ease) key) =>
        new(new Key(key.Time, new Vector4(key.X, key.Y, 0f, 0f), key.Ease));

    public static implicit operator PointKey((float Time, Vector2 Point) key) =>
        new(new Key(key.Time, new Vector4(key.Point, 0f, 0f)));

    public static implicit operator PointKey((float Time, Vector2 Point, Ease Ease) key) =>
        new(new Key(key.Time, new Vector4(key.Point, 0f, 0f), key.Ease));
}
