using Quorvel.Audio;
using Zentor.PlayerData.Profiles;
using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Settings;

/// <summary>The player's switches.</summary>
public sealed class SettingsPopup : PopupController
{
    private static Profile Profile => ProfileManager.Instance.ActiveProfile;

    public static bool GetMusicEnalbed() => Profile.MusicEnabled;

    public static bool GetSoundEnabled() => Profile.SoundsEnabled;

    public static void SetMusicEnabled(bool value)
    {
        AudioManager.Instance.MusicEnabled = Profile.MusicEnabled = value;
        ProfileManager.Instance.Save();
    }

    public static void SetSoundEnabled(bool value)
    {
        AudioManager.Instance.SoundEnabled = Profile.SoundsEnabled = value;
        ProfileManager.Instance.Save();
    }
}
