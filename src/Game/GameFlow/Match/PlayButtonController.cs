using System.Collections;
using Quorvel.Locales;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.City.Interactions;
using Zentor.City.Map;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Settings;
using Zentor.LiveOps.Buying;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Profiles;
using Zentor.Story;
using Zentor.UI;
using Zentor.UI.Flying;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;
using Zentor.UI.Hud.Buildings;
using Zentor.UI.LocationSequence;

namespace Zentor.GameFlow.Match;

/// <summary>The HUD's play button, with the number of the next level.</summary>
public sealed class PlayButtonController : HUDElement, ILocalizationChangedHandler
{
    public const int NoCustomLevel = -1;

    /// <summary>The start of the names of the level's popups, the one that can be closed and the one that cannot.</summary>
    public const string LevelPopupPrefix = "start_level";

    private const float RefreshSeconds = 1f;

    private bool _wasDisabledByTutorial;
    private bool _isStandingAside;
    private Task? _offering;
    private StoryDirector? _story;

    public UIRect TooltipRect { get; set; } = null!;

    public Label LevelCounter { get; set; } = null!;

    public bool HideUntilPlayerSawNoCoinsPopup { get; set; }

    public PlayController PlayController { get; set; } = null!;

    /// <summary>A number to show in place of the next level's.</summary>
    public int CustomLevel { get; set; } = NoCustomLevel;

    public bool UseUnclosablePopup { get; set; }

    /// <summary>Whether the plate that holds <see cref="LevelCounter"/> is showing.</summary>
    [NotCopied]
    public bool ShowLevelsCounter
    {
        get => LevelCounter.Object.Parent!.ActiveSelf;
        set => LevelCounter.Object.Parent!.SetActive(value);
    }

    private static Profile Profile => ProfileManager.Instance.ActiveProfile;

    private static CityConfig City => ZentorSettingsProvider.Instance.Settings.CityConfig;

    // The old meta brings the button out once a building's look has told the player that coins are needed. A player who
    // bought coins first may restore every building that can be entered without ever running short, and would then be
    // offered no level at all; so the button also comes out once the building in progress is one that cannot be entered.
    private static bool ShouldShowButtonToPlayer =>
        StaticPreferences.IsNewMeta || Profile.PlayerSawNoCoinsPopup || IsNothingLeftToRestore;

    private static bool IsNothingLeftToRestore =>
        City.FindBuildingObject(Profile.CurrentProgressBuilding) is { HasInsides: false };

    private bool IsHeldBack => HideUntilPlayerSawNoCoinsPopup && !ShouldShowButtonToPlayer;

    /// <summary>
    /// Whether the button stands aside, hidden and deaf to taps, for what the story brings next: a look going up may
    /// bring a conversation, and a conversation that is about to start, or under way, has the screen first. The level's
    /// popup, opened in that frame, came up beside the conversation, and a player who tapped Play again on every return
    /// cut the conversation short each time and never heard it.
    /// </summary>
    /// <remarks>
    /// A conversation that waits behind a popup does not hold the button back: a popup that points at the button, as
    /// the notice that coins are needed does, brings it to the front to be tapped. Nor does one that waits, as the
    /// conversation itself does, for the place to finish coming in: the button comes in with the place.
    /// </remarks>
    private bool ShouldStandAside =>
        InteractivityController.Instance?.ActiveProcessor is { State: >= InteractionProcessorState.Animating }
        || (
            _story.OrNull() is { IsConversationDue: true }
            && UIService.Instance.Controller is { VisiblePopups.Count: 0 }
            && !Navigator.Instance.IsLoading
        );

    /// <summary>
    /// Whether the story or a place being left has the screen before the level's popup: a tap lapses when it does by the
    /// time the level has been read, since a conversation that fell due in the frame in which the popup came up rose
    /// beside it, and a building's restoration played under it.
    /// </summary>
    private bool IsScreenTaken =>
        ShouldStandAside || _story.OrNull() is { IsShowDue: true } || Navigator.Instance.IsLoading;

    /// <summary>Whether a tap has asked for the level's popup, which comes up once the level has been read.</summary>
    public bool IsOffering => _offering is { IsCompleted: false };

    /// <summary>
    /// Whether the level's popup is on its way, past what the place had to show first: the level is being read, and
    /// nothing else is to come up meanwhile.
    /// </summary>
    public bool IsOpeningLevel { get; private set; }

    public async void Clicked()
    {
        // The level loads over several frames, and a double click must not open two popups.
        if (!IsOffering && Stage.Find<FlyingObjectMotor>() is null && !IsScreenTaken)
            await (_offering = OfferLevel());
    }

    public void OnLocalizationChanged()
    {
        var level = CustomLevel == NoCustomLevel ? Profile.LevelCounter + 1 : CustomLevel;
        LevelCounter.Text = "hud/level".Localize(null, level.ConvertToString());

        // Past the last level of the pack the button leads to "no_levels", and must not name a level that is not there.
        ShowLevelsCounter = CustomLevel != NoCustomLevel || Profile.LevelCounter < PlayController.LevelsInPack;
    }

    protected override void OnStart()
    {
        base.OnStart();
        _wasDisabledByTutorial = IsHeldBack;
        _story = Stage.Find<StoryDirector>();
        StartRoutine(KeepCounterCurrent());
    }

    protected override void OnUpdate()
    {
        if (ShouldStandAside != _isStandingAside)
        {
            _isStandingAside = !_isStandingAside;
            Refresh(immediately: false);
        }
        if (!_wasDisabledByTutorial || !ShouldShowButtonToPlayer)
            return;

        _wasDisabledByTutorial = false;
        Refresh(immediately: false);
    }

    protected override bool ModifyShouldShow(bool value) => value && !IsHeldBack && !_isStandingAside;

    private static string? ChooseBackground() =>
        Stage.Find<IBuildingScreen>()?.Match3Background is { Length: > 0 } ofOpenBuilding
            ? ofOpenBuilding
            : BuildingInProgress()?.Match3Background;

    // Nothing stands on the end-content site, so it borrows the scenery of the last real building.
    private static BuildingDefinition? BuildingInProgress()
    {
        var building = City.FindBuildingObject(Profile.CurrentProgressBuilding);
        if (building is not { IsEndContent: true })
            return building;

        return City.TryGetPreviousBuilding(building.Id, out var previous) ? previous : null;
    }

    // A popup that points at the button brings it to the front, where it can be clicked over the popups that it opens.
    private static bool IsOpen(string popup) => UIService.Instance.Controller?.IsPopupActive(popup) == true;

    private static void ShowOnce(string popup, PopupArgs? args = null)
    {
        if (!IsOpen(popup))
            UIService.Instance.ShowPopup(popup, args);
    }

    private string PopupStyle => UseUnclosablePopup ? LevelPopupPrefix + "_unclosable" : LevelPopupPrefix;

    private async Task OfferLevel()
    {
        // What the place shows as it falls due, such as the tablet on arrival, comes first: a tap in the frame in which
        // its sequence begins waits for it, and lapses if the sequence shows something, which the level's popup would
        // otherwise open over, or takes the player somewhere else.
        if (Stage.Find<LocationSequenceExecutor>() is { IsAboutToRun: true } sequence)
        {
            bool HasMovedOn() =>
                !sequence.IsAlive()
                || Navigator.Instance.IsLoading
                || UIService.Instance.Controller is { VisiblePopups.Count: > 0 };
            await Wait.Until(() => HasMovedOn() || sequence is { IsAboutToRun: false, IsRunning: false });
            if (HasMovedOn())
                return;
        }

        var style = PopupStyle;
        if (IsOpen(style))
            return;

        // A boost bought from the level popup puts that popup away until the purchase ends, and ending it brings the
        // popup back: one opened beside it would be a second, over a purchase that is still open. What the purchase
        // opened, such as the shop, ends with it, from the top down.
        if (UIService.Instance.Controller?.ActivePopups is { } open)
        {
            var purchase = open.FindIndex(popup => popup.Name == BuyPreLevelBoosterPopup.PopupName);
            if (purchase >= 0)
            {
                foreach (var (_, popup) in open[purchase..].AsEnumerable().Reverse())
                    popup.Close();
                return;
            }
        }

        IsOpeningLevel = true;
        try
        {
            await OpenLevelPopup(style);
        }
        finally
        {
            IsOpeningLevel = false;
        }
    }

    private async Task OpenLevelPopup(string style)
    {
        // A popup that came up while the level was read has the screen, and the tap lapses rather than cover it; those
        // that were up at the tap, such as the notice that points at the button, give way to the level's.
        var standing = UIService.Instance.Controller?.VisiblePopups.Select(entry => entry.Popup).ToHashSet() ?? [];
        bool HasPopupRisen() =>
            UIService.Instance.Controller?.VisiblePopups.Exists(entry =>
                !standing.Contains(entry.Popup) && entry.Popup.State < PopupState.Closing
            ) == true;

        var returnScreen = City.FindBuildingObject(Profile.LastOpenedBuilding)?.Location?.Name;
        if (
            await PlayController.ShowLevelPopupAsync(
                PlayController.NextLevel,
                style,
                returnScreen: returnScreen,
                backgroundId: ChooseBackground(),
                lapses: () => IsScreenTaken || HasPopupRisen()
            )
        )
            return;

        if (Profile.CanPlayLevel())
            ShowOnce("no_levels");
        else
            ShowOnce(
                NoLivesPopup.PopupName,
                new PopupArgs().ConfigureForNewMeta().Add<Action>(NoLivesPopup.LivesRefilledKey, Clicked)
            );
    }

    private IEnumerator KeepCounterCurrent()
    {
        while (true)
        {
            OnLocalizationChanged();
            PlayController.ReadAhead(Profile.LevelCounter);
            // The popup that the button opens, copied while the player looks at the town, and not while it is open.
            if (!IsOpen(PopupStyle))
                UIService.Instance.Controller?.PreparePopup(PopupStyle);
            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}
