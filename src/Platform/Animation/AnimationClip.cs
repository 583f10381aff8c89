using Quorvel.Platform.Animation.Posing;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Animation;

/// <summary>
/// Keyed changes to an object and its descendants, with events. It is written once, with the methods of
/// <see cref="Clips"/>, and then shared by any number of players.
/// </summary>
public sealed class AnimationClip : Asset
{
    private readonly List<Track> _tracks = [];
    private readonly List<(float Time, Action<SceneObject> Fire)> _events = [];

    /// <summary>In seconds: up to the last key or event, unless <see cref="Lasting"/> has made it longer.</summary>
    public float Length { get; private set; }

    public WrapMode WrapMode { get; private set; }

    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    internal IReadOnlyList<Track> Tracks => _tracks;

    /// <summary>Holds the last pose until then: a rest before a loop repeats, or a clip that only takes time.</summary>
    public AnimationClip Lasting(float seconds)
    {
        Length = Math.Max(Length, seconds);
        return this;
    }

    public AnimationClip Wrap(WrapMode wrapMode)
    {
        WrapMode = wrapMode;
        return this;
    }

    public AnimationClip Loop() => Wrap(WrapMode.Loop);

    public AnimationClip PingPong() => Wrap(WrapMode.PingPong);

    /// <summary>Calls an action with the animated object whenever play passes a time. Sampling fires nothing.</summary>
    public AnimationClip Event(float time, Action<SceneObject> action)
    {
        _events.Insert(_events.FindLastIndex(other => other.Time <= time) + 1, (time, action));
        return Lasting(time);
    }

    /// <summary>Calls a component of the animated object, or else of its nearest ancestor that has one.</summary>
    public AnimationClip Event<T>(float time, Action<T> action)
        where T : class =>
        Event(
            time,
            root =>
                action(
                    root.GetInParents<T>()
                        ?? throw new InvalidOperationException(
                            $"{this} needs a {typeof(T).Name} on '{root.Path}' or above it."
                        )
                )
        );

    /// <summary>Calls a component of a descendant.</summary>
    public AnimationClip Event<T>(string path, float time, Action<T> action)
        where T : class =>
        Event(
            time,
            root =>
                action(
                    root.Find(path)?.Get<T>()
                        ?? throw new InvalidOperationException(
                            $"{this} needs a {typeof(T).Name} at '{root.Path}/{path}'."
                        )
                )
        );

    /// <summary>Poses an object, active or not, without playing.</summary>
    public void Sample(SceneObject target, float seconds)
    {
        foreach (var track in Rig.Of(target).Bind(this))
            track.Show(seconds);
    }

    /// <summary>Adds a track, in place of any that the clip has for the same property.</summary>
    internal AnimationClip With(Track track)
    {
        _tracks.RemoveAll(other => other.Target == track.Target);
        _tracks.Add(track);
        return Lasting(track.Length);
    }

    /// <summary>Where in the clip a player is after some seconds.</summary>
    internal float TimeAfter(double seconds)
    {
        if (!IsLooping || Length == 0f)
            return (float)Math.Clamp(seconds, 0d, Length);
        var cycle = CycleAt(seconds);
        return (float)InDirectionOf(cycle, seconds - cycle * (double)Length);
    }

    /// <summary>Adds the events that lie between two times of play, however many loops apart.</summary>
    internal void CollectEvents(double from, double to, bool includeFrom, List<Action<SceneObject>> passed)
    {
        if (_events.Count == 0)
            return;

        var (earliest, latest) = (Math.Min(from, to), Math.Max(from, to));
        for (var cycle = CycleAt(earliest); cycle <= CycleAt(latest); cycle++)
        {
            foreach (var (time, fire) in _events)
            {
                var intoCycle = InDirectionOf(cycle, time);
                var at = cycle * (double)Length + intoCycle;
                var firedBeforeTurning = WrapMode == WrapMode.PingPong && intoCycle == 0d && cycle != 0;
                if (!firedBeforeTurning && at >= earliest && at <= latest && (includeFrom || at != from))
                    passed.Add(fire);
            }
        }
    }

    private long CycleAt(double seconds) => IsLooping && Length > 0f ? (long)Math.Floor(seconds / Length) : 0;

    private double InDirectionOf(long cycle, double time) =>
        WrapMode == WrapMode.PingPong && cycle % 2 != 0 ? Length - time : time;
}
