using Quorvel.Platform.Audio;

namespace Quorvel.Audio;

/// <summary>A clip with the rules for playing it as an effect.</summary>
public sealed class AudioClipRecord
{
    public AudioClip? Clip { get; set; }

    /// <summary>Each play is detuned at random by up to this much, either way.</summary>
    public float RandomPitchRange { get; set; }

    public bool UseCustomEffectiveLength { get; set; }

    /// <summary>Seconds for which a play counts as running, in place of the clip's length.</summary>
    public float CustomEffectiveLength { get; set; }

    /// <summary>Exempts the clip from its channel's pitch rules.</summary>
    public bool NeverChangePitch { get; set; }
}
