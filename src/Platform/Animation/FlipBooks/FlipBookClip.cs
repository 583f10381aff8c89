using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Animation.FlipBooks;

/// <summary>Pictures that are shown one after another at a rate; a null frame is blank.</summary>
public sealed record FlipBookClip(string Name, float Fps, IReadOnlyList<Sprite?> Frames, bool Loops = false)
{
    public int FrameCount => Frames.Count;

    /// <summary>In seconds.</summary>
    public float Length => FrameCount / Fps;
}
