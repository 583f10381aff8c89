using Quorvel.Audio;
using Quorvel.Locales;
using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Engine;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Backend;
using Zentor.Services.Publisher;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Overlays;
using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Settings;

/// <summary>The player's switches, each of which is saved at once, and the ways out of a level and of the game.</summary>
public sealed class SettingsPopup : PopupController, ILocalizationChangedHandler
{
    /// <summary>How much taller the popup is with the privacy switch.</summary>
    public const float CcpaHeight = 130f;

    /// <summary>The text that gives the support address where no program could start a letter.</summary>
    public const string AddressHintKey = "settings/support_address";

    public Toggle MusicToggle { get; set; } = null!;

    public Toggle SoundToggle { get; set; } = null!;

    /// <summary>The choice not to share personal data, which is offered only where the law asks for it.</summary>
    public LabeledToggle CcpaToggle { get; set; } = null!;

    public LabeledToggle PreloadToggle { get; set; } = null!;

    public Label LangSelectButtonText { get; set; } = null!;

    public Button FeedbackButton { get; set; } = null!;

    /// <summary>The button for <see cref="ExitBoard"/>, which is shown only during a level.</summary>
    public SceneObject? ExitBoardButton { get; set; }

    /// <summary>The button for <see cref="ExitGame"/>, which gives its place to the other during a level.</summary>
    public SceneObject? ExitGameButton { get; set; }

    private static Profile Profile => ProfileManager.Instance.ActiveProfile;

    private static M3EngineLine? RunningBoard => M3EngineLine.SharedEngine.OrNull();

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

    public override void Init(PopupArgs? args)
    {
        MusicToggle.SetIsOnWithoutNotify(AudioManager.Instance.MusicEnabled);
        SoundToggle.SetIsOnWithoutNotify(AudioManager.Instance.SoundEnabled);
        PreloadToggle.Toggle.SetIsOnWithoutNotify(Profile.PreloadEnalbed);
        ExitBoardButton?.SetActive(RunningBoard is not null);
        ExitGameButton?.SetActive(RunningBoard is null);
        SetUpCcpa(GDPRHandler.Instance);
        OnLocalizationChanged();
    }

    public void OnLocalizationChanged() =>
        LangSelectButtonText.Text =
            $"<sprite name={Localization.Instance.ActiveLocale?.Data.Name}_lang_icon> {"common/language".Localize()}";

    public void OnMusicSwitch() => SetMusicEnabled(MusicToggle.IsOn);

    public void OnSoundSwitch() => SetSoundEnabled(SoundToggle.IsOn);

    public void OnPreloadSwitch(bool value)
    {
        Profile.PreloadEnalbed = value;
        ProfileManager.Instance.Save();
    }

    public void ShowLanguageSelector() => UIService.Instance.ShowPopup("lang_select");

    public void ExitGame() => UIService.Instance.ShowPopup("quit_game");

    public void ExitBoard() => RunningBoard?.RequestLevelQuit();

    protected override void OnEnable() => FeedbackButton.Clicked += SendSupportEmail;

    protected override void OnDisable() => FeedbackButton.Clicked -= SendSupportEmail;

    /// <summary>
    /// Starts a letter to the support desk. Where no program takes mail links, the player is told the address by the
    /// button instead, and finds it on the clipboard.
    /// </summary>
    private void SendSupportEmail()
    {
        var address = ZentorSettingsProvider.Instance.Settings.SupportAddress;
        if (Application.OpenUrl(SupportMail.Link(address, DravikService.Instance.UserId)))
            return;

        Clipboard.Current.Text = address;
        UIService.Instance.ShowTooltip(
            new TooltipRect(FeedbackButton.Require<UIRect>()),
            AddressHintKey.Localize(null, address),
            "default"
        );
    }

    private void SetUpCcpa(GDPRHandler consent)
    {
        var isOffered = consent.ShouldShowCcpaButton();
        CcpaToggle.Object.SetActive(isOffered);
        if (!isOffered)
            return;

        Require<UIRect>().SizeDelta += new Vector2(0f, CcpaHeight);
        CcpaToggle.IsSelected = consent.IsCcpaToggledOn();
        CcpaToggle.Selected += (_, isOn) => consent.SetCcpaPreference(isOn);
    }
}
