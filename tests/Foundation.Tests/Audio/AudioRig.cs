/*
 * Sets up the audio system for the audio tests and offers short helpers to build clips, libraries
 * and channels and to raise music events. The Game property is initialised before the constructor
 * body runs, so a game exists when the settings are registered. The registration in turn comes
 * before AudioManager.Instance is read.
 */
using Quorvel.Audio;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Scenes;

namespace Quorvel.Tests.Audio;

/// <summary>A game with a fresh audio manager that knows a few silent clips.</summary>
internal sealed class AudioRig : IDisposable
{
    public AudioRig()
    {
        // "main_theme" is in both libraries, at 60 s and at 1 s. The first has to win: MusicTests
        // cues it at 130 s and expects to land 10 s into the clip.
        var settings = new AudioManagerSettings
        {
            ClipLibraries =
            [
                Library(60f, "main_theme", "main_theme_default", "main_theme_happy", "match3_theme"),
                Library(1f, "click", "main_theme"),
            ],
        };
        AssetLibrary.Register(AudioManagerSettings.AssetPath, () => settings);
        Music = AudioManager.Instance.Object.Find("default_music")!.Get<AudioSource>()!;
        Game.StepFor(1f);
    }

    public HeadlessGame Game { get; } = new(new HeadlessOptions { IsDevMode = false });

    /// <summary>The source behind the built-in music channel.</summary>
    public AudioSource Music { get; }

    /// <summary>
    /// Both channels hold a constant 0.1 instead of zeros, so a test can read a volume from the
    /// mixed output: a sample of 0.06 means a volume of 0.6.
    /// </summary>
    public static AudioClip Clip(string name, float seconds) =>
        new(name, seconds, () => new Waveform([.. Enumerable.Repeat(new Vector2(0.1f), Waveform.FramesIn(seconds))]));

    public static AudioClipLibrary Library(float seconds, params string[] names) =>
        new()
        {
            ClipRecords = names.ToDictionary(name => name, name => new AudioClipRecord { Clip = Clip(name, seconds) }),
        };

    public static AudioManagerSource AddChannel(string name, AudioManagerSourceType type, SceneObject? parent = null)
    {
        var owner = SceneObject.Create(name, parent);
        var source = owner.Add<AudioSource>();
        return owner.Add<AudioManagerSource>(channel =>
            (channel.Name, channel.Type, channel.Source) = (name, type, source)
        );
    }

    /// <summary>Tells the music manager of an event, and lets time pass.</summary>
    public void Raise(MusicManager.MusicEvent musicEvent, float thenSeconds = 0f, object? parameter = null)
    {
        MusicManager.Instance.Handle(musicEvent, parameter);
        Game.StepFor(thenSeconds);
    }

    public void Dispose() => Game.Dispose();
}
