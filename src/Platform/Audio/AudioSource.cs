using Quorvel.Platform.Audio.Mixing;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Audio;

/// <summary>Plays one seekable clip and any number of one-shots, all at its volume and pitch.</summary>
/// <remarks>
/// What the game can observe follows the game's real-time clock and never the device, so a run is the same in silence.
/// </remarks>
public sealed class AudioSource : Component
{
    private const float MinPitch = 0.05f;

    [Copied]
    private readonly Fader _fader = new();

    [Copied]
    private AudioClip? _clip;

    private bool _isRunning;
    private double _markedPosition;
    private double _markedAt;

    /// <summary>Setting it, even to the same clip, stops the clip and rewinds; one-shots play on.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            MoveTo(0, run: false);
        }
    }

    public bool Loop
    {
        get => _fader.Loop;
        set
        {
            Mark();
            _fader.Loop = value;
        }
    }

    public float Volume
    {
        get => _fader.Volume;
        set => _fader.Volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The speed of playback: 2 is an octave up.</summary>
    public float Pitch
    {
        get => _fader.Pitch;
        set
        {
            Mark();
            _fader.Pitch = Math.Max(value, MinPitch);
        }
    }

    public MixerGroup? Output
    {
        get => _fader.Group;
        set => _fader.Group = value;
    }

    /// <summary>Seconds into the clip; a clip that has played to its end is back at 0.</summary>
    public float PlaybackTime
    {
        get => (float)Position;
        set => MoveTo(Math.Clamp(value, 0f, _clip?.Length ?? 0f), IsPlaying);
    }

    /// <summary>Whether the clip is running; one-shots do not count.</summary>
    public bool IsPlaying => _isRunning && (Loop || Travelled < _clip!.Length);

    private double Travelled => _markedPosition + (Time.RealNow - _markedAt) * Pitch;

    private double Position =>
        IsPlaying ? Travelled % _clip!.Length
        : _isRunning ? 0
        : _markedPosition;

    /// <summary>Runs the clip from where it stands; a clip that is playing carries on.</summary>
    public void Play()
    {
        if (IsActiveAndEnabled && _clip is { Length: > 0f } && !IsPlaying)
            MoveTo(Position, run: true);
    }

    /// <summary>Holds the clip where it is, and ends the one-shots.</summary>
    public void Pause() => SilenceAt(Position);

    /// <summary>Rewinds the clip, and ends the one-shots.</summary>
    public void Stop() => SilenceAt(0);

    /// <param name="volume">Relative to the source's own volume.</param>
    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        if (IsActiveAndEnabled)
            AudioOutput.Mixer?.StartOneShot(_fader, clip, volume);
    }

    protected override void OnDisable() => Stop();

    private void SilenceAt(double position)
    {
        MoveTo(position, run: false);
        _fader.Mixer?.StopOneShots(_fader);
    }

    private void MoveTo(double position, bool run)
    {
        _fader.Mixer?.StopClip(_fader);
        _isRunning = run;
        _markedPosition = position;
        if (!run)
            return;

        _markedAt = Time.RealNow;
        AudioOutput.Mixer?.StartClip(_fader, _clip!, position);
    }

    /// <summary>Settles the time played so far, before the rules for counting it change.</summary>
    private void Mark()
    {
        if (_isRunning)
            (_markedPosition, _isRunning, _markedAt) = (Position, IsPlaying, Time.RealNow);
    }
}
