using Quorvel.Audio;
using Quorvel.Platform;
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

    private static Task<Attempt<ClipLibraries>>? readingAhead;

    /// <summary>
    /// Also has the scores read on the thread pool while the first scene is built, so that the sound's set-up in the
    /// first frame finds them read. It then gets what it would have got, the same failure included. The first themes
    /// start to be made on that worker as soon as they are read.
    /// </summary>
    public static void Register()
    {
        var preload = AudioOutput.PreloadFromAnyThread();
        readingAhead = Background.Attempt(() =>
        {
            // The town's theme takes the longest to make, and is the first a player hears: it starts once it is read.
            var libraries = ReadLibraries();
            preload(FirstThemes.Select(libraries.Music.Get).Select(record => record!.Clip!));
            return libraries;
        });
        AssetLibrary.Register(AudioManagerSettings.AssetPath, CreateSettings);
        SeaAmbience.Register();
    }

    internal static AudioClipLibrary Library(ScoreBook book, params string[] files) =>
        new() { ClipRecords = files.SelectMany(book.Read).ToDictionary(clip => clip.Name, Record) };

    // Scores whose reading has not finished yet are read here, as they would have been.
    private static AudioManagerSettings CreateSettings()
    {
        var (effects, music) = Interlocked.Exchange(ref readingAhead, null) is { IsCompleted: true } ahead
            ? ahead.GetAwaiter().GetResult().Take()
            : ReadLibraries();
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

    private static ClipLibraries ReadLibraries()
    {
        var book = new ScoreBook();
        return new ClipLibraries(Library(book, EffectFiles), Library(book, MusicFiles));
    }

    private sealed record ClipLibraries(AudioClipLibrary Effects, AudioClipLibrary Music);

    private static AudioClipRecord Record(AudioClip clip) =>
        new()
        {
            Clip = clip,
            RandomPitchRange = Array
                .Find(PitchVariation, variation => clip.Name.EndsWith(variation.NameEnding, StringComparison.Ordinal))
                .Range,
        };
}
