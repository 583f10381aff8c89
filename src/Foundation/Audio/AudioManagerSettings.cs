using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform.Audio;
using Quorvel.Services;

namespace Quorvel.Audio;

/// <summary>The game's clips and channels.</summary>
[SingletonAsset("Audio Manager Settings")]
public sealed class AudioManagerSettings : SingletonAsset<AudioManagerSettings>
{
    public MixerGroup? DefaultMusicMixer { get; set; }

    public MixerGroup? DefaultEffectsMixer { get; set; }

    /// <summary>Searched in order.</summary>
    public AudioClipLibrary[] ClipLibraries { get; set; } = [];

    /// <summary>Templates of the channels that exist from the start, beside the two built-in ones.</summary>
    public AudioManagerSource[]? DefaultSources { get; set; }

    public bool TryFind(string name, [NotNullWhen(true)] out AudioClipRecord? record)
    {
        foreach (var library in ClipLibraries)
        {
            if (library.TryGet(name, out record))
                return true;
        }

        record = null;
        return false;
    }
}
