using Quorvel.Audio;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Scenes;

namespace Zentor.Content.Audio;

/// <summary>Templates of the game's channels, and the balance between them.</summary>
internal static class AudioChannels
{
    /// <summary>Enough for every pitch that the catalogue's variation can draw.</summary>
    private const int PitchSlots = 8;

    public static MixerGroup MusicGroup { get; } = new() { Name = "Music", Volume = 0.55f };

    public static MixerGroup EffectsGroup { get; } = new() { Name = "Effects", Volume = 1f };

    public static MixerGroup AmbienceGroup { get; } = new() { Name = "Ambience", Volume = 0.22f };

    /// <summary>A blast breaks dozens of things in one frame; each kind is heard once, and its repeats ever softer.</summary>
    public static AudioManagerSource Board()
    {
        var channel = Throttled("match3", secondsApart: 0.05f, atOnce: 32);
        channel.AttenuationType = PlaybackAttenuationType.Logarithmic;
        channel.AttenuationPower = 0.0075f;
        return channel;
    }

    public static AudioManagerSource Drops() => Throttled("drop", secondsApart: 0.06f, atOnce: 4);

    public static AudioManagerSource Typing() => Throttled("typing", secondsApart: 0.07f, atOnce: 2);

    /// <summary>A channel that follows the sound switch.</summary>
    public static AudioManagerSource Effects(string name, MixerGroup output)
    {
        var owner = new SceneObject(name);
        var source = owner.Add<AudioSource>(source => source.Output = output);
        return owner.Add<AudioManagerSource>(channel =>
        {
            channel.Name = name;
            channel.Type = AudioManagerSourceType.Effects;
            channel.Source = source;
            channel.MaxChildSources = PitchSlots;
        });
    }

    private static AudioManagerSource Throttled(string name, float secondsApart, int atOnce)
    {
        var channel = Effects(name, EffectsGroup);
        channel.RestrictSimultaneousClips = true;
        channel.SimultaneousPlayThreshold = secondsApart;
        channel.RestrictTotalClipsCount = true;
        channel.MaxTotalPlayingClips = atOnce;
        return channel;
    }
}
