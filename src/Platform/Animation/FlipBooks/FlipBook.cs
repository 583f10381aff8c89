using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Animation.FlipBooks;

/// <summary>Frames and frame-by-frame clips, for views that compose the name of what they show.</summary>
public sealed class FlipBook : Asset
{
    private readonly Dictionary<string, Sprite?> _frames = [];
    private readonly Dictionary<string, FlipBookClip> _clips = [];

    /// <summary>Names a picture; null names a blank.</summary>
    public FlipBook Frame(string name, Sprite? sprite)
    {
        _frames[name] = sprite;
        return this;
    }

    /// <summary>Adds a clip that holds its last frame and reports that it has completed.</summary>
    public FlipBook Clip(string name, float fps, params IEnumerable<Sprite?> frames) =>
        Add(new FlipBookClip(name, fps, [.. frames]));

    public FlipBook Loop(string name, float fps, params IEnumerable<Sprite?> frames) =>
        Add(new FlipBookClip(name, fps, [.. frames], Loops: true));

    public FlipBook Add(FlipBookClip clip)
    {
        ArgumentOutOfRangeException.ThrowIfZero(clip.FrameCount);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(clip.Fps);
        _clips[clip.Name] = clip;
        return this;
    }

    public bool TryGetFrame(string name, out Sprite? sprite) => _frames.TryGetValue(name, out sprite);

    public FlipBookClip? GetClip(string name) => _clips.GetValueOrDefault(name);
}
