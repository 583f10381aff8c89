using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Routines;
using Quorvel.Services;

namespace Quorvel.Audio;

/// <summary>Decides which theme plays and how loud, and lets a theme resume about where it was left.</summary>
[SingletonComponent("Music Manager")]
public sealed partial class MusicManager : SingletonComponent<MusicManager>
{
    public const string Match3Theme = "match3_theme";

    /// <summary>In a volume sequence, a step that only waits.</summary>
    public const float Hold = -1f;

    private readonly Dictionary<string, float> musicStoppedTimes = [];
    private readonly Dictionary<string, float> musicStartedTimes = [];
    private readonly List<AmbientSoundController> trackedAmbientSoundControllers = [];
    private string? activeTheme;
    private MusicMood activeMood;
    private Routine? volumeSequenceRoutineHandle;

    /// <summary>Handed in by the game at start-up: the two metas have different city themes.</summary>
    public Func<bool> IsNewMeta { get; set; } = () => false;

    public string GetThemeNameFromMood(MusicMood mood) =>
        mood switch
        {
            MusicMood.Peaceful => "main_theme_peaceful",
            MusicMood.Happy => "main_theme_happy",
            MusicMood.Alarming => "main_theme_alarming",
            MusicMood.Festive => "main_theme_festive",
            MusicMood.Romantic => "main_theme_romantic",
            MusicMood.Tense => "main_theme_tense",
            _ => IsNewMeta() ? "main_theme_default" : "main_theme",
        };

    public void SetActiveMood(MusicMood mood) => activeMood = mood;

    /// <summary>Has the town's own theme made ahead, once it is known which town the player has.</summary>
    public void PrepareTownTheme() => AudioManager.Instance.Prepare(GetThemeNameFromMood(MusicMood.Default));

    public void PlayMusic(string theme, float fadeIn, float fadeOut, bool crossFade)
    {
        var timeShift = ResumePointOf(theme);
        if (theme != activeTheme)
            StoreThemeStopTime(activeTheme, fadeOut);

        AudioManager.Instance.TryPlayMusic(theme, fadeOut, fadeIn, loop: true, timeShift, crossFade);
        activeTheme = theme;
        musicStartedTimes.TryAdd(theme, Time.RealNow);
    }

    /// <summary>Fades the theme out, though it keeps running, and ends all ambient sound.</summary>
    public void StopMusic(float fadeOut)
    {
        SetVolume(0f, fadeOut);
        StoreThemeStopTime(activeTheme, fadeOut);

        // Each controller takes itself off the list as it goes.
        foreach (var controller in trackedAmbientSoundControllers.ToArray().Reverse())
            controller.Destroy();
        trackedAmbientSoundControllers.Clear();
    }

    public void StoreThemeStopTime(string? theme, float fadeOutTime)
    {
        if (!string.IsNullOrEmpty(theme))
            musicStoppedTimes[theme] = Time.RealNow + fadeOutTime;
    }

    public void SetVolume(float volume, float duration) =>
        AudioManager.Instance.SetDefaultMusicSourceVolume(volume, duration);

    /// <summary>Fades through the steps in turn, in place of the sequence that was running.</summary>
    public void SetVolumeSequence(params (float Volume, float Seconds)[] args)
    {
        volumeSequenceRoutineHandle?.Stop();
        volumeSequenceRoutineHandle = StartRoutine(FadeThrough(args));
    }

    public void TrackAmbientSoundController(AmbientSoundController controller) =>
        trackedAmbientSoundControllers.Add(controller);

    public void UntrackAmbientSoundController(AmbientSoundController controller) =>
        trackedAmbientSoundControllers.Remove(controller);

    private float ResumePointOf(string theme) =>
        musicStoppedTimes.TryGetValue(theme, out var stopped) && musicStartedTimes.TryGetValue(theme, out var started)
            ? stopped - started
            : 0f;

    private IEnumerator FadeThrough((float Volume, float Seconds)[] steps)
    {
        foreach (var (volume, seconds) in steps)
        {
            if (volume >= 0f)
                SetVolume(volume, seconds);
            yield return Wait.Seconds(seconds);
        }
    }
}
