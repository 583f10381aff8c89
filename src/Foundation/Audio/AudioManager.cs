/*
 * Keeps the registered channels by name, and the external scene sources in a set, and applies the
 * sound and music switches to both. Initialize builds the two default channels and then
 * instantiates the templates from the settings. A source takes on the current state of its switch
 * when it registers, and later changes reach it through ToggleAll. The playback and volume methods
 * find their channels in the same dictionary, so a channel must be registered before it can be
 * used.
 */
using Quorvel.Logging;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Scenes;
using Quorvel.Services;

namespace Quorvel.Audio;

/// <summary>Holds the named channels and the player's two switches, and plays clips by name.</summary>
public sealed partial class AudioManager : SingletonComponent<AudioManager>
{
    private const string defaultEffectsAudioSourceName = "default_effects";
    private const string defaultMusicAudioSourceName = "default_music";
    /// <summary>
    /// Applies to channels only; external sources start and stop without a fade.
    /// </summary>
    private const float SwitchFadeSeconds = 0.25f;
    /// <summary>
    /// By the logarithmic rule, a second play of a running clip loses 0.0075 of its volume, a third
    /// about 0.087 and a fourth about 0.196.
    /// </summary>
    private const float EffectsAttenuationPower = 0.0075f;

    private readonly UlvoLogger logger = new("audio");
    private readonly Dictionary<string, AudioManagerSource> cachedSources = [];
    private readonly HashSet<AudioManagerExternalSource> externalSources = [];
    private bool musicEnabled = true;
    private bool soundEnabled = true;

    /// <summary>Setting it fades every effects channel anew, even when the value is unchanged.</summary>
    public bool SoundEnabled
    {
        get => soundEnabled;
        // The assignment is evaluated before the call, so the field already holds the new value
        // while the channels are being switched.
        set => ToggleAll(AudioManagerSourceType.Effects, soundEnabled = value);
    }

    public bool MusicEnabled
    {
        get => musicEnabled;
        set
        {
            // An unchanged value is ignored, which spares external music sources another call to
            // Play.
            if (value != musicEnabled)
                ToggleAll(AudioManagerSourceType.Music, musicEnabled = value);
        }
    }

    public bool SourceExists(string name) => cachedSources.ContainsKey(name);

    /// <summary>A channel with a name that is taken replaces the earlier one.</summary>
    public void RegisterSource(AudioManagerSource source)
    {
        if (SourceExists(source.Name))
            logger.Warn($"Audio source {source.Name} already registed!");
        cachedSources[source.Name] = source;
        // A channel that arrives late must be brought in line here, as ToggleAll reached only
        // those registered at the time.
        ToggleAudioSource(source, IsOn(source.Type));
    }

    public void RegisterSource(AudioManagerExternalSource source)
    {
        // The set keeps a source that registers twice only once, though its switch is applied
        // again.
        externalSources.Add(source);
        ToggleAudioSource(source, IsOn(source.Type));
    }

    public void UnregisterSource(string name) => cachedSources.Remove(name);

    public void UnregisterSource(AudioManagerSource source) => UnregisterSource(source.Name);

    public void UnregisterSource(AudioManagerExternalSource source) => externalSources.Remove(source);

    public void ToggleAudioSource(AudioManagerSource source, bool enabled) => source.Switch(enabled, SwitchFadeSeconds);

    public void ToggleAudioSource(AudioManagerExternalSource source, bool enabled)
    {
        if (enabled)
            source.Resume();
        else
            source.Stop();
    }

    protected override void Initialize()
    {
        // The settings may be absent: the default channels then get no mixer group, and no
        // templates are instantiated.
        var settings = AudioManagerSettings.Find();
        var effects = CreateChannel(
            defaultEffectsAudioSourceName,
            AudioManagerSourceType.Effects,
            settings?.DefaultEffectsMixer
        );
        effects.AttenuationType = PlaybackAttenuationType.Logarithmic;
        effects.AttenuationPower = EffectsAttenuationPower;
        RegisterSource(effects);
        RegisterSource(
            CreateChannel(defaultMusicAudioSourceName, AudioManagerSourceType.Music, settings?.DefaultMusicMixer)
        );

        foreach (var template in settings?.DefaultSources ?? [])
            template.Object.Instantiate(Object);
    }

    private DefaultAudioManagerSource CreateChannel(string name, AudioManagerSourceType type, MixerGroup? output)
    {
        // Each channel gets a child object of its own, which holds the audio source and the
        // channel side by side.
        var owner = SceneObject.Create(name, Object);
        var source = owner.Add<AudioSource>(source => source.Output = output);
        return owner.Add<DefaultAudioManagerSource>(channel =>
            (channel.Name, channel.Type, channel.Source) = (name, type, source)
        );
    }

    /// <summary>
    /// Any type other than Music follows the sound switch.
    /// </summary>
    private bool IsOn(AudioManagerSourceType type) =>
        type == AudioManagerSourceType.Music ? musicEnabled : soundEnabled;

    private void ToggleAll(AudioManagerSourceType type, bool enabled)
    {
        // The filter runs lazily over the live dictionary, so switching a channel must not
        // register another one: adding during the enumeration throws.
        foreach (var channel in cachedSources.Values.Where(channel => channel.Type == type))
            ToggleAudioSource(channel, enabled);
        // Destroyed sources may still be in the set, so they are filtered out before their type is
        // read.
        foreach (var external in externalSources.Where(external => external.IsAlive() && external.Type == type))
            ToggleAudioSource(external, enabled);
    }
}
