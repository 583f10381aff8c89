/*
 * Keeps no state of its own: the animator's parameter says whether the switches are unfolded, and
 * the static methods of SettingsPopup read and store the two settings.
 */
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;
using Zentor.UI.Settings;

namespace Zentor.UI.Hud;

/// <summary>A settings button that unfolds switches for music and sound.</summary>
public sealed class SuperSettingsButton : Component
{
    public const string IsOpenParameter = "is_open";

    public StateAnimator Animator { get; set; } = null!;

    public Toggle MusicToggle { get; set; } = null!;

    public Toggle SoundToggle { get; set; } = null!;

    public void OnClicked() => Animator.SetBool(IsOpenParameter, !Animator.GetBool(IsOpenParameter));

    public void OnMusicSwitch() => SettingsPopup.SetMusicEnabled(MusicToggle.IsOn);

    public void OnSoundSwitch() => SettingsPopup.SetSoundEnabled(SoundToggle.IsOn);

    protected override void OnStart()
    {
        // Set without notifying, so that filling in the stored values raises no change event as a
        // player's switch would.
        MusicToggle.SetIsOnWithoutNotify(SettingsPopup.GetMusicEnalbed());
        SoundToggle.SetIsOnWithoutNotify(SettingsPopup.GetSoundEnabled());
    }
}
