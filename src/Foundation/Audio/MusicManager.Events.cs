/*
 * Translates what happens in the game into theme changes and volume fades. Handle is the way in: a
 * loaded scene or a new mood can start a theme, the start of a transition stops the music, and the
 * other handled events only move the volume. The current location and the active mood persist
 * between calls, so an event's effect depends on those before it. An event without a case does
 * nothing.
 */
namespace Quorvel.Audio;

public sealed partial class MusicManager
{
    private const float ThemeFadeSeconds = 0.5f;
    private const float MoodFadeSeconds = 0.75f;
    private const float TransitionFadeSeconds = 0.25f;
    private const float WinFadeSeconds = 1f;

    /// <summary>
    /// Dips to 0.75 in 0.15 s, waits 1 s without touching the volume, then returns to 1 over 2 s:
    /// 3.15 s in all.
    /// </summary>
    private static readonly (float Volume, float Seconds)[] InteractionDuck = [(0.75f, 0.15f), (Hold, 1f), (1f, 2f)];
    private static readonly (float Volume, float Seconds)[] BoardSoundDuck = [(0.8f, 0.25f), (1f, 1.5f)];

    private Location currentLocation = Location.Meta;

    /// <summary>What the game tells the music about.</summary>
    public enum MusicEvent
    {
        TransitionStarting,
        TransitionStarted,
        TransitionEnding,
        TransitionEnded,
        Match3Loaded,
        MetaLoaded,
        Interaction,
        PreLose,
        BackToGame,
        LevelWin,
        Match3Effect,
        ChangeMood,
    }

    /// <summary>The moods of the city's music.</summary>
    public enum MusicMood
    {
        Default,
        Peaceful,
        Happy,
        Alarming,
        Festive,
        Romantic,
        Tense,
    }

    private enum Location
    {
        Meta,
        Transition,
        Match3,
    }

    /// <param name="parameter">The <see cref="MusicMood"/> of <see cref="MusicEvent.ChangeMood"/>.</param>
    public void Handle(MusicEvent musicEvent, object? parameter = null)
    {
        switch (musicEvent)
        {
            // Resetting the mood makes the next MetaLoaded play the default theme, unless a
            // ChangeMood comes in between.
            case MusicEvent.TransitionStarting:
                currentLocation = Location.Transition;
                StopMusic(TransitionFadeSeconds);
                SetActiveMood(MusicMood.Default);
                break;
            case MusicEvent.Match3Loaded:
                Arrive(Location.Match3, Match3Theme);
                break;
            case MusicEvent.MetaLoaded:
                Arrive(Location.Meta, GetThemeNameFromMood(activeMood));
                break;
            case MusicEvent.Interaction:
                SetVolumeSequence(InteractionDuck);
                break;
            case MusicEvent.Match3Effect:
                SetVolumeSequence(BoardSoundDuck);
                break;
            case MusicEvent.PreLose:
                SetVolume(0f, ThemeFadeSeconds);
                break;
            case MusicEvent.BackToGame:
                SetVolume(1f, ThemeFadeSeconds);
                break;
            case MusicEvent.LevelWin:
                SetVolume(0f, WinFadeSeconds);
                break;
            // A missing or wrongly typed parameter, or the mood already active, fails the guard,
            // so the theme is not requested again.
            case MusicEvent.ChangeMood when parameter is MusicMood mood && mood != activeMood:
                ChangeMood(mood);
                break;
        }
    }

    private void Arrive(Location location, string theme)
    {
        // A transition has faded the old theme out already.
        var fadeOut = currentLocation == Location.Transition ? 0f : ThemeFadeSeconds;
        // Assigned only after the fade-out is chosen, because that choice depends on the place
        // being left.
        currentLocation = location;
        PlayMusic(theme, ThemeFadeSeconds, fadeOut, crossFade: false);
    }

    private void ChangeMood(MusicMood mood)
    {
        SetActiveMood(mood);
        // Elsewhere the mood is only remembered, for MetaLoaded to read unless a transition start
        // resets it first.
        if (currentLocation == Location.Meta)
            PlayMusic(GetThemeNameFromMood(mood), MoodFadeSeconds, MoodFadeSeconds, crossFade: true);
    }
}
