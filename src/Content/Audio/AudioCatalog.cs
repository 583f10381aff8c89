using Quorvel.Audio;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Audio;

namespace Zentor.Content.Audio;

/// <summary>The audio manager's configuration: every score by name, and the channels that play them.</summary>
public static class AudioCatalog
{
    private static readonly string[] EffectFiles = ["sounds/interface", "sounds/board", "sounds/obstacles"];
    private static readonly string[] MusicFiles = ["music/town", "music/match", "music/moods"];
    private static readonly string[] FirstThemes = ["main_theme_default", MusicManager.Match3Theme];

    /// <summary>Sounds that come in quick runs are detuned a little each time, or they would rattle like a machine.</summary>
    private static readonly (string NameEnding, float Range)[] PitchVariation =
    [
        ("drop", 0.14f),
        ("typing_char", 0.12f),
        ("marble_broken", 0.12f),
        ("_broken", 0.06f),
        ("_damaged", 0.06f),
        ("_flying", 0.06f),
        ("bonus_bomb_used", 0.06f),
        ("bonus_line_used", 0.06f),
    ];

    public static void Register()
    {
        AssetLibrary.Register(AudioManagerSettings.AssetPath, CreateSettings);
        SeaAmbience.Register();
    }

    internal static AudioClipLibrary Library(ScoreBook book, params string[] files) =>
        new() { ClipRecords = files.SelectMany(book.Read).ToDictionary(clip => clip.Name, Record) };

    private static AudioManagerSettings CreateSettings()
    {
        var book = new ScoreBook();
        var effects = Library(book, EffectFiles);
        var music = Library(book, MusicFiles);
        AudioOutput.Preload(
            FirstThemes.Select(music.Get).Concat(effects.ClipRecords.Values).Select(record => record!.Clip!)
        );

        return new AudioManagerSettings
        {
            DefaultMusicMixer = AudioChannels.MusicGroup,
            DefaultEffectsMixer = AudioChannels.EffectsGroup,
            ClipLibraries = [effects, music],
            DefaultSources = [AudioChannels.Board(), AudioChannels.Drops(), AudioChannels.Typing()],
        };
    }

    private static AudioClipRecord Record(AudioClip clip) =>
        new()
        {
            Clip = clip,
            RandomPitchRange = Array
                .Find(PitchVariation, variation => clip.Name.EndsWith(variation.NameEnding, StringComparison.Ordinal))
                .Range,
        };
}
