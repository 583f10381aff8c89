using System.Runtime.CompilerServices;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Animation.Posing;

/// <summary>An object as clips see it. A clip's paths are looked up once, when it is first shown on the object.</summary>
internal sealed class Rig(SceneObject root)
{
    private static readonly ConditionalWeakTable<SceneObject, Rig> Rigs = [];

    // Never cleared: a clip's state keeps the tracks that it was first bound to.
    private readonly Dictionary<AnimationClip, IBoundTrack[]> _clips = [];
    private readonly Dictionary<(string Path, object Property), Channel> _channels = [];

    public SceneObject Root => root;

    public static Rig Of(SceneObject root) => Rigs.GetValue(root, static root => new Rig(root));

    public IBoundTrack[] Bind(AnimationClip clip) =>
        _clips.TryGetValue(clip, out var tracks) ? tracks : _clips[clip] = BindTracks(clip);

    public Channel<T>? FindChannel<T>(string path, AnimatedProperty<T> property, Func<T, T, float, T> blend)
    {
        if (_channels.TryGetValue((path, property), out var known))
            return (Channel<T>)known;
        if ((path == "" ? root : root.Find(path)) is not { } target || property.Access(target) is not { } accessor)
            return null;

        var channel = new Channel<T>(accessor, blend);
        _channels.Add((path, property), channel);
        return channel;
    }

    // Views made during a final blow bind their clips there, so this goes without a query's iterators and closure.
    private IBoundTrack[] BindTracks(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        var bound = new IBoundTrack[tracks.Count];
        var count = 0;
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i].Bind(this, clip) is { } found)
                bound[count++] = found;
        }
        return count == bound.Length ? bound : bound[..count];
    }
}
