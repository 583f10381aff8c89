using Quorvel.Threading;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Records;
using Zentor.GameFlow.Match.Start;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.LiveOps.Events;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Analytics;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Themes;

namespace Zentor.GameFlow.Match;

// From the level popup to the match scene.
public sealed partial class PlayController
{
    /// <summary>The place where the board is played.</summary>
    public const string MatchLocation = "match3";

    /// <param name="lapses">Asked once the level has been read: true when what came up meanwhile has the screen, and the
    /// popup is not wanted any more.</param>
    /// <returns>False when the player has no life, or there is no such level.</returns>
    public async Task<bool> ShowLevelPopupAsync(
        int level,
        string popupStyle,
        PopupArgs? popupArgs = null,
        Action? dismissedCallback = null,
        string? returnScreen = null,
        string? backgroundId = null,
        bool retry = false,
        Func<bool>? lapses = null
    )
    {
        var index = level == NextLevel ? Profile.LevelCounter : level;
        backgroundId ??= StateManager.Runtime.LevelConfig?.BackgroundId;

        // While the level is read, so that the popup's first frame need not make its pictures.
        _ = PopupArt.Prewarm(UIService.Instance.Controller?.PopupCollection.Find(popupStyle));
        if (!Profile.CanPlayLevel() || await LoadPlayableLevelAsync(index) is not { } playable)
            return false;
        var (model, goals) = (playable.Model, FirstTierGoalsOf(playable));

        await LifecycleHelper.Instance.ToUpdate();
        if (lapses?.Invoke() == true)
            return true;
        ThemeSelector.SelectTheme(model.Difficulty);
        returnScreen ??= StateManager.Runtime.LevelConfig?.ReturnScreen;

        // Boosts that were chosen earlier are kept for the same level only.
        if (StateManager.Runtime.LevelConfig?.Index != index)
            StateManager.Runtime.LevelConfig = new LevelConfig { Type = LevelType.MainFlow, Index = index };

        ShowOffer(
            new Offer(index, model, popupStyle, popupArgs, dismissedCallback, returnScreen, backgroundId, retry),
            goals
        );
        return true;
    }

    public static void PreboosterActivatedChanged(PreboosterType type, bool activated)
    {
        if (StateManager.Runtime.LevelConfig?.Preboosters is not { } chosen)
            return;

        if (!activated)
            chosen.Remove(type);
        else if (!chosen.Contains(type))
            chosen.Add(type);
    }

    public static void OpenBuyPreLevelBoosterPopup(PreboosterType type, Action onClosed, PopupArgs? args = null)
    {
        // A copy, since the level's popup comes back with the same arguments and may send the player here again.
        var request = new PopupArgs(new(args?.Parameters ?? [])).Set("prebooster_type", type);
        request.Parameters.Remove(PopupArgs.ThemeKey);
        request.ConfigureForNewMeta();
        UIService.Instance.RunWithUI(ui => ui.ShowPopup("buy_prelevel_booster", request).Closing += onClosed);
    }

    private static float RewardMultiplierOf(LevelDifficulty difficulty) =>
        (StaticPreferences.IsNewMeta ? Config.CrystalsRewardDifficultyMultiplier : Config.DifficultyMupliplier)[
            difficulty
        ];

    private static List<PreboosterType> WinStreakPreboosters() =>
        WinStreak.Instance.Active()
            ? [.. WinStreak.Instance.GetCurrentProgressPreboosters(ref Profile.WinStreakEvent)]
            : [];

    private void ShowOffer(Offer offer, List<M3TaskHolder> goals)
    {
        var args = (offer.Args ?? new PopupArgs())
            .Set(StartLevelPopup.LevelKey, offer.Level)
            .Set(StartLevelPopup.TasksKey, goals)
            .Set(StartLevelPopup.PreboostersKey, FetchPreboostersData(offer.Level))
            .Set<Action<PreboosterType>>(StartLevelPopup.BuyKey, type => BuyPrebooster(offer, type))
            .Set<Action>(StartLevelPopup.DismissedKey, offer.Dismiss)
            .Set<Action<List<PreboosterType>>>(StartLevelPopup.StartKey, chosen => StartMatch(offer, chosen))
            .Set<Action<PreboosterType, bool>>(StartLevelPopup.ActivatedChangedKey, PreboosterActivatedChanged)
            .Set(StartLevelPopup.RewardMultiplierKey, RewardMultiplierOf(offer.Model.Difficulty));
        UIService.Instance.RunWithUI(ui =>
        {
            // Two ways to the popup may cross while the level loads, such as a purchase that brings it back and a tap
            // on the play button: the one that comes second finds it open, and the player sees it once.
            if (!ui.IsPopupActive(offer.Style))
                offer.Popup = ui.ShowPopup(offer.Style, args);
        });
    }

    private void BuyPrebooster(Offer offer, PreboosterType type)
    {
        offer.Popup?.Close();
        OpenBuyPreLevelBoosterPopup(type, ShowAgain, offer.Args);

        async void ShowAgain()
        {
            var (level, _, style, args, dismissed, returnScreen, background, _) = offer;

            // Endless lives may have run out meanwhile, and after a loss this popup is the only way on.
            if (!await ShowLevelPopupAsync(level, style, args, dismissed, returnScreen, background))
                dismissed?.Invoke();
        }
    }

    private async void StartMatch(Offer offer, List<PreboosterType> chosen)
    {
        var automatic = WinStreakPreboosters();
        RecordStart(offer);
        StateManager.Runtime.LevelConfig = new LevelConfig
        {
            Type = LevelType.MainFlow,
            Index = offer.Level,
            BackgroundId = offer.BackgroundId,
            ReturnScreen = offer.ReturnScreen,
            Preboosters = chosen,
            AutoPreboosters = automatic,
        };

        offer.Popup?.Close();
        StateManager.Runtime.LastCompletionReason = LevelCompletionReason.None;
        MatchSettings.Instance.IsGame = true;
        await Navigator.Instance.LoadLocationAsync(MatchLocation, Transition.DefaultName);
    }

    private void RecordStart(Offer offer)
    {
        StateManager.Persistent.OnLevelStarted(offer.Level, LevelType.MainFlow, offer.Model.Difficulty);
        var state = StateManager.Persistent.LevelState!;
        state.StartedWithInfinityLives = Profile.HasInfinityLives();
        StateManager.Save();
        ZentorAnalytics.LevelStarted(state, offer.IsRetry, LevelBundle.Version);
    }

    /// <summary>One showing of the level popup.</summary>
    private sealed record Offer(
        int Level,
        M3LevelModel Model,
        string Style,
        PopupArgs? Args,
        Action? Dismissed,
        string? ReturnScreen,
        string? BackgroundId,
        bool IsRetry
    )
    {
        public PopupController? Popup { get; set; }

        public void Dismiss()
        {
            Popup?.Close();
            Dismissed?.Invoke();
        }
    }
}
