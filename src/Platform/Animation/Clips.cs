using Quorvel.Platform.Animation.Keys;
using Quorvel.Platform.Animation.Posing;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Animation;

/// <summary>
/// The words that clips are written in; import them with <c>using static</c>. A path is "Child/Grandchild", or "" for
/// the animated object itself. A key is a tuple of a time in seconds, a value and, optionally, the ease that leads to it.
/// </summary>
/// <example><code>
/// Clip("hit")
///     .Scale("Body", (0f, 1f), (0.08f, 1.2f, 0.8f), (0.25f, 1f, Ease.OutBack))
///     .Alpha("Flash", (0f, 1f), (0.2f, 0f));
/// </code></example>
public static class Clips
{
    public static AnimationClip Clip(string name) => new() { Name = name };

    extension(AnimationClip clip)
    {
        /// <summary>The local position, or the anchored one of an interface object; the depth stays as it is.</summary>
        public AnimationClip Position(string path, params PointKey[] keys) =>
            clip.With(Track.Flowing(path, AnimatedProperties.Position, keys.Select(key => key.Key)));

        /// <summary>An offset from wherever the object stands, so that one clip fits many places.</summary>
        public AnimationClip Move(string path, params PointKey[] keys) =>
            clip.With(Track.Flowing(path, AnimatedProperties.Offset, keys.Select(key => key.Key)));

        /// <summary>The local rotation in degrees, counter-clockwise; 0 to 720 is two turns.</summary>
        public AnimationClip Rotation(string path, params NumberKey[] keys) =>
            clip.With(Track.Flowing(path, AnimatedProperties.Rotation, keys.Select(key => key.Key)));

        public AnimationClip Scale(string path, params ScaleKey[] keys) =>
            clip.With(Track.Flowing(path, AnimatedProperties.Scale, keys.Select(key => key.Key)));

        /// <summary>The alpha of the object's group, or else of its renderer or graphic.</summary>
        public AnimationClip Alpha(string path, params NumberKey[] keys) =>
            clip.With(Track.Flowing(path, AnimatedProperties.Alpha, keys.Select(key => key.Key)));

        /// <summary>Red, green and blue, leaving alpha alone.</summary>
        public AnimationClip Tint(string path, params ColorKey[] keys) =>
            clip.With(Track.Flowing(path, AnimatedProperties.Tint, keys.Select(key => key.Key)));

        /// <summary>Tint and alpha together.</summary>
        public AnimationClip Color(string path, params ColorKey[] keys) =>
            clip.Tint(path, keys).With(Track.Flowing(path, AnimatedProperties.Alpha, keys.Select(key => key.Key)));

        /// <summary>Shows and hides the object. The first key also holds for the time before it.</summary>
        public AnimationClip Active(string path, params (float Time, bool IsActive)[] keys) =>
            clip.With(Track.Stepping(path, AnimatedProperties.Active, keys));

        /// <summary>The picture of a sprite renderer or an image.</summary>
        public AnimationClip Sprite(string path, params (float Time, Sprite? Sprite)[] keys) =>
            clip.With(Track.Stepping(path, AnimatedProperties.Sprite, keys));

        /// <summary>Pictures one after another from the clip's start, each for the same time.</summary>
        public AnimationClip Frames(string path, float fps, params Sprite?[] frames) =>
            clip.Sprite(path, [.. frames.Select((frame, i) => (i / fps, frame))]).Lasting(frames.Length / fps);

        /// <summary>
        /// Any number of a component, named by its member:
        /// <c>Property&lt;SplineGear&gt;("Bird", nameof(SplineGear.Amount), gear =&gt; gear.Amount, (gear, amount) =&gt; gear.Amount = amount, (0f, 0f), (2f, 1f))</c>.
        /// </summary>
        public AnimationClip Property<T>(
            string path,
            string member,
            Func<T, float> get,
            Action<T, float> set,
            params NumberKey[] keys
        )
            where T : class =>
            clip.Flowing(
                path,
                member,
                get,
                set,
                value => new Vector4(value),
                numbers => numbers.X,
                keys.Select(key => key.Key)
            );

        public AnimationClip Property<T>(
            string path,
            string member,
            Func<T, Vector2> get,
            Action<T, Vector2> set,
            params PointKey[] keys
        )
            where T : class =>
            clip.Flowing(
                path,
                member,
                get,
                set,
                value => value.AsVector4(),
                numbers => numbers.AsVector2(),
                keys.Select(key => key.Key)
            );

        public AnimationClip Property<T>(
            string path,
            string member,
            Func<T, Color> get,
            Action<T, Color> set,
            params ColorKey[] keys
        )
            where T : class =>
            clip.Flowing(
                path,
                member,
                get,
                set,
                AnimatedProperties.ToNumbers,
                AnimatedProperties.ToColor,
                keys.Select(key => key.Key)
            );

        /// <summary>
        /// Cuts between values of any type:
        /// <c>Switch("Glow", nameof(Component.Enabled), (Component c) =&gt; c.Enabled, (c, on) =&gt; c.Enabled = on, (0f, true), (1f, false))</c>.
        /// </summary>
        public AnimationClip Switch<T, TValue>(
            string path,
            string member,
            Func<T, TValue> get,
            Action<T, TValue> set,
            params (float Time, TValue Value)[] keys
        )
            where T : class =>
            clip.With(
                Track.Stepping(path, AnimatedProperties.Member(member, get, set, value => value, value => value), keys)
            );
    }

    private static AnimationClip Flowing<T, TValue>(
        this AnimationClip clip,
        string path,
        string member,
        Func<T, TValue> get,
        Action<T, TValue> set,
        Func<TValue, Vector4> pack,
        Func<Vector4, TValue> unpack,
        IEnumerable<Key> keys
    )
        where T : class =>
        clip.With(Track.Flowing(path, AnimatedProperties.Member(member, get, set, pack, unpack), keys));
}
