using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Audio.Mixing;

/// <summary>A source's controls: the main thread sets them, and its voices pick them up at the next block.</summary>
[Copied]
internal sealed class Fader
{
    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public MixerGroup? Group { get; set; }

    /// <summary>The mixer that has played through this fader, if any has.</summary>
    [NotCopied]
    public AudioMixer? Mixer { get; set; }

    public float Gain => Volume * (Group?.Volume ?? 1f);
}
