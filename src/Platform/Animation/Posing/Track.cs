/*
 * Sorts the keys of a property by time and makes them a track that can be bound to a rig. Flowing
 * runs numbers through a KeyCurve, while Stepping holds each value until the next key. Bind asks
 * the rig for the channel of its path and property and pairs it with the curve, which the track
 * builds once and shares among rigs. The bound track then evaluates by time, either into the
 * channel's mix or straight to the property.
 */
using Quorvel.Platform.Animation.Keys;

namespace Quorvel.Platform.Animation.Posing;

/// <summary>The keys of one property on one path of a clip.</summary>
internal abstract class Track(string path, object property, float length)
{
    public (string Path, object Property) Target { get; } = (path, property);

    public float Length => length;

    /// <summary>A track that moves smoothly between its keys.</summary>
    public static Track Flowing(string path, AnimatedProperty<Vector4> property, IEnumerable<Key> keys)
    {
        // The sort is stable, so two keys at one time keep their given order and make a cut: the
        // value heads for the first and is the second from that time on.
        Key[] sorted = [.. keys.OrderBy(key => key.Time)];
        ArgumentOutOfRangeException.ThrowIfZero(sorted.Length, nameof(keys));
        var (first, last) = (sorted[0], sorted[^1]);
        return new Keyed<Vector4>(
            path,
            property,
            last.Time,
            Vector4.Lerp,
            clip =>
            {
                // Only keys that span the whole loop and end on their starting value get a shared
                // slope across the seam; otherwise the end tangents default to flat.
                var isSeamless =
                    clip.WrapMode == WrapMode.Loop
                    && first.Time == 0f
                    && last.Time == clip.Length
                    && first.Value == last.Value;
                var curve = new KeyCurve(sorted, isSeamless);
                return (curve.Evaluate, curve.StillSpans());
            }
        );
    }

    /// <summary>A track that cuts from one value to the next.</summary>
    public static Track Stepping<T>(string path, AnimatedProperty<T> property, IEnumerable<(float Time, T Value)> keys)
    {
        (float Time, T Value)[] sorted = [.. keys.OrderBy(key => key.Time)];
        ArgumentOutOfRangeException.ThrowIfZero(sorted.Length, nameof(keys));
        // Values that cannot be mixed go to one side: two clips at 0.5 each show the one mixed
        // last, and a total weight of 0.4 leaves the value at rest.
        return new Keyed<T>(
            path,
            property,
            sorted[^1].Time,
            (from, to, weight) => weight < 0.5f ? from : to,
            _ => (ValueAt, Still())
        );

        // Each key holds until the next; the first also before it.
        StillSpans Still()
        {
            // Keys at 1 and 3 give one span up to 3 and one from 3 on, in the ascending order that
            // the binary search in Holds needs.
            var spans = new (float From, float To)[sorted.Length];
            for (var i = 0; i < sorted.Length; i++)
                spans[i] = (
                    i == 0 ? float.NegativeInfinity : sorted[i].Time,
                    i + 1 < sorted.Length ? sorted[i + 1].Time : float.PositiveInfinity
                );
            return new(spans);
        }

        T ValueAt(float time)
        {
            var index = sorted.Length - 1;
            while (index > 0 && sorted[index].Time > time)
                index--;
            return sorted[index].Value;
        }
    }

    /// <returns>Null when the rig has no such path or property.</returns>
    public abstract IBoundTrack? Bind(Rig rig, AnimationClip clip);

    // The curve is built at the first binding, when it is known whether the finished clip loops.
    private sealed class Keyed<T>(
        string path,
        AnimatedProperty<T> property,
        float length,
        Func<T, T, float, T> blend,
        Func<AnimationClip, (Func<float, T> ValueAt, StillSpans Still)> buildCurve
    ) : Track(path, property, length)
    {
        private (Func<float, T> ValueAt, StillSpans Still)? _curve;

        public override IBoundTrack? Bind(Rig rig, AnimationClip clip)
        {
            // The curve keeps the wrap mode and length that the clip had at this first successful
            // binding.
            if (rig.FindChannel(Target.Path, property, blend) is { } channel)
                return new Bound<T>(channel, _curve ??= buildCurve(clip));
            if (Application.IsDevMode)
                EngineLog.Warning($"{clip} finds no {property.Name} at '{rig.Root.Path}/{Target.Path}'.");
            // Rig leaves a null out of the bound tracks, so the rest of the clip still plays.
            return null;
        }
    }

    private sealed class Bound<T>(Channel<T> channel, (Func<float, T> ValueAt, StillSpans Still) curve) : IBoundTrack
    {
        public Channel Channel => channel;

        public void Mix(float time, float weight) => channel.Mix(curve.ValueAt(time), weight);

        public void Show(float time) => channel.Write(curve.ValueAt(time));

        public bool HoldsStill(float from, float to) => curve.Still.Holds(from, to);
    }
}
