using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Animation.FlipBooks;

/// <summary>Plays the clips of the <see cref="FlipBookSprite"/> on its object. While disabled, it keeps its place.</summary>
public sealed class FlipBookAnimator : AnimatedComponent
{
    private FlipBookSprite? _sprite;
    private float _position;

    /// <summary>Raised when a clip that does not loop has shown its last frame for that frame's time.</summary>
    public event Action<FlipBookAnimator, FlipBookClip>? Completed;

    public FlipBookSprite Sprite => _sprite ??= Require<FlipBookSprite>();

    public string? DefaultClipName { get; set; }

    /// <summary>Whether the default clip starts by itself, when nothing else has been played by the first frame.</summary>
    public bool PlayAutomatically { get; set; }

    /// <summary>Scales the rate of every clip.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The clip that was played last, even if it has stopped since.</summary>
    public FlipBookClip? CurrentClip { get; private set; }

    public int CurrentFrame { get; private set; }

    public bool IsPlaying { get; private set; }

    public FlipBookClip? GetClip(string name) => Sprite.Book.GetClip(name);

    /// <summary>Plays the current clip, or else the default one, from its start.</summary>
    public void Play() => PlayFromFrame(0);

    public void Play(string name) => PlayFromFrame(name, 0);

    public void PlayFromFrame(int frame) => PlayFromFrame(CurrentClip?.Name ?? DefaultClipName ?? "", frame);

    /// <summary>Shows the frame at once. A name that the book lacks is logged, and stops what was playing.</summary>
    public void PlayFromFrame(string name, int frame)
    {
        var clip = GetClip(name);
        IsPlaying = clip is not null;
        if (clip is null)
        {
            EngineLog.Error($"{Sprite.Book} has no clip '{name}' for {this}.");
            return;
        }
        CurrentClip = clip;
        MoveTo(clip, frame);
    }

    /// <summary>Keeps the current frame, and raises nothing.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnStart()
    {
        if (PlayAutomatically && CurrentClip is null)
            Play();
    }

    private protected override void Advance(float seconds)
    {
        if (!IsPlaying || CurrentClip is not { } clip)
            return;

        MoveTo(clip, _position + seconds * Speed * clip.Fps);
        if (clip.Loops || _position < clip.FrameCount)
            return;
        IsPlaying = false;
        Completed?.Invoke(this, clip);
    }

    private void MoveTo(FlipBookClip clip, float position)
    {
        _position = clip.Loops ? Scalar.Repeat(position, clip.FrameCount) : position;
        CurrentFrame = Math.Clamp((int)_position, 0, clip.FrameCount - 1);
        Sprite.Sprite = clip.Frames[CurrentFrame];
    }
}
