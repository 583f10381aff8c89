using Quorvel.Platform.Audio;
using Quorvel.Platform.Scenes;

namespace Quorvel.Audio;

/// <summary>A named channel of the audio manager, which plays either overlapping effects or one piece of music.</summary>
public partial class AudioManagerSource : Component
{
    public string Name { get; set; } = "";

    public AudioManagerSourceType Type { get; set; }

    /// <summary>Plays the music, and every effect at pitch 1.</summary>
    public AudioSource Source { get; set; } = null!;

    /// <summary>The source's volume when the channel's is 1.</summary>
    public float VolumeScale { get; set; } = 1f;

    /// <summary>Refuses a clip that was started less than <see cref="SimultaneousPlayThreshold"/> seconds ago.</summary>
    public bool RestrictSimultaneousClips { get; set; }

    public float SimultaneousPlayThreshold { get; set; } = 0.05f;

    /// <summary>Refuses every clip while <see cref="MaxTotalPlayingClips"/> are running.</summary>
    public bool RestrictTotalClipsCount { get; set; }

    public int MaxTotalPlayingClips { get; set; } = 16;

    public float AttenuationPower { get; set; }

    public PlaybackAttenuationType AttenuationType { get; set; }

    /// <summary>How many pitches other than 1 may sound at once.</summary>
    public int MaxChildSources { get; set; } = 4;

    public bool RespectGivenPitch { get; set; } = true;

    public bool EnableVariablePitch { get; set; }

    public bool VariablePitchAffectsNonDefaultPitch { get; set; }

    public float VariablePitchRange { get; set; }

    public virtual void Register() => AudioManager.Instance.RegisterSource(this);

    public virtual void Unregister() => AudioManager.Instance.UnregisterSource(Name);

    protected override void OnEnable() => Register();

    protected override void OnDisable()
    {
        Unregister();

        // Deactivation ends the fades before they can hand their sources back.
        ReleaseOutgoingMusic();
    }

    protected override void OnUpdate() => ReleaseIdleChildren(ForgetFinishedPlays());
}
