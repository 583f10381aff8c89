using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Quorvel.Platform.Animation;

/// <summary>
/// A cut-out figure, whose bones are the objects beneath it. It plays its named animations, each a clip that poses
/// those bones, on numbered tracks: a higher track poses over what a lower one has posed.
/// </summary>
public sealed class SkeletonAnimation : AnimatedComponent
{
    [Copied]
    private readonly Dictionary<string, AnimationClip> _animations = [];

    // By number; a frame's posing goes through them without allocating.
    private readonly List<SkeletonTrack?> _tracks = [];

    /// <summary>Raised in each frame, once the bones have been posed.</summary>
    public event Action? UpdateComplete;

    /// <summary>How fast every track plays; 0 holds the pose.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Whether it is drawn among the screen's controls rather than in the world.</summary>
    public bool IsDrawnInInterface => Object.GetInParents<Canvas>() is not null;

    /// <summary>Names a clip, whose paths lead from the figure to its bones.</summary>
    public SkeletonAnimation Animation(string name, AnimationClip clip)
    {
        _animations[name] = clip;
        return this;
    }

    public SceneObject? FindBone(string name) => Object.SelfAndDescendants().Find(bone => bone.Name == name);

    /// <summary>What a track plays; null when it plays nothing.</summary>
    public SkeletonTrack? GetCurrent(int track) => track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Plays an animation from its start on a track, in place of what it played, posed at once.</summary>
    /// <exception cref="ArgumentException">The figure has no animation of that name.</exception>
    public SkeletonTrack SetAnimation(int track, string name, bool loop)
    {
        var clip = _animations.TryGetValue(name, out var known)
            ? known
            : throw new ArgumentException($"{Object.Path} has no animation named '{name}'.", nameof(name));
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        while (_tracks.Count <= track)
            _tracks.Add(null);
        var entry = _tracks[track] = new SkeletonTrack(name, clip, loop);
        Pose();
        return entry;
    }

    /// <summary>Advances every track by hand, at the time scale, and poses the bones.</summary>
    public void Update(float seconds)
    {
        foreach (var track in _tracks)
            track?.Time += seconds * TimeScale;
        Pose();
    }

    private protected override void Advance(float seconds) => Update(seconds);

    protected override void OnLateUpdate() => UpdateComplete?.Invoke();

    private void Pose()
    {
        foreach (var track in _tracks)
            track?.Clip.Sample(Object, track.ClipTime);
    }
}

/// <summary>One animation as a track of a figure plays it.</summary>
public sealed class SkeletonTrack(string name, AnimationClip clip, bool loop)
{
    public string AnimationName => name;

    public AnimationClip Clip => clip;

    public bool Loop => loop;

    /// <summary>Seconds since the animation began on the track, scaled by the figure's time scale.</summary>
    public float Time { get; internal set; }

    /// <summary>Once it has played through, an animation that does not loop holds its last pose.</summary>
    public bool IsComplete => !loop && Time >= clip.Length;

    internal float ClipTime =>
        clip.Length <= 0f ? 0f
        : loop ? Time % clip.Length
        : Math.Min(Time, clip.Length);
}
