using System.Collections;
using Quorvel.Audio;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;

namespace Zentor.City.Looks;

/// <summary>Plays a sound when an object's variant is set: one for the first time, another for every change after.</summary>
public sealed class InteractionAudioEffect : Component
{
    private const float EffectDelay = 0.1f;

    private InteractiveObject? _interactiveObject;

    public string DefaultClip { get; set; } = "";

    public string EditClip { get; set; } = "";

    protected override void OnCreate() => _interactiveObject = Get<InteractiveObject>();

    protected override void OnEnable() => _interactiveObject?.ContentChanged += OnContentChanged;

    protected override void OnDisable() => _interactiveObject?.ContentChanged -= OnContentChanged;

    private void OnContentChanged(InteractiveObject target, int index, bool edit)
    {
        var clip = edit ? EditClip : DefaultClip;
        if (LowerMusicFor(clip))
            StartRoutine(PlayLater(clip));
    }

    private static IEnumerator PlayLater(string clip)
    {
        yield return Wait.Seconds(EffectDelay);
        AudioManager.Instance.TryPlayEffect(clip);
    }

    /// <summary>Lowers the music for an interaction's sound, where the sound has a clip to play.</summary>
    /// <returns>Whether it has, and is to be played.</returns>
    public static bool LowerMusicFor(string clip)
    {
        if (
            AudioManagerSettings.Find() is not { } settings
            || !settings.TryFind(clip, out var record)
            || record.Clip is null
        )
            return false;
        MusicManager.Instance.Handle(MusicManager.MusicEvent.Interaction);
        return true;
    }
}
