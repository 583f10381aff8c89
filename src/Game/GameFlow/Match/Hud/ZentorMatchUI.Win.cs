using Quorvel.Audio;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Elements;
using Zentor.GameFlow.Match.Popups;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Levels;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.GameFlow.Match.Hud;

// The message that opens a level, and the way from its win to the town.
public sealed partial class ZentorMatchUI
{
    private bool isSkipClicked;

    public Button SkipButton { get; set; } = null!;
    public float BoardFadeDuration { get; set; } = 0.33f;

    public override void ShowStartGameMessage() =>
        UIController.ShowPopup(LevelGoalsPopup.PopupName, new PopupArgs().Add("tasks", Engine.GetTasks)).Closed +=
            LetPlayerPlay;

    public override void OnWinActionsStarted(Action onEndCallback)
    {
        var (level, config) = (StateManager.Persistent.LevelState!, ConfigProvider.Config);
        InfoPanel.SwitchToFinalBlowView(
            StaticPreferences.IsNewMeta ? level.GetBaseCrystalsReward(config) : level.GetBaseCoinReward(config)
        );
        UIController.ShowPopup(WinMessagePopup.PopupName).Closed += onEndCallback;
        _ = PopupArt.Prewarm(UIController.PopupCollection.Find(WinPopup.PopupName, WinPopupTheme));
    }

    public override void OnFinalBlowBonusBlown(M3Element target) =>
        Engine.ShowCoinAt(
            Engine.Visualizer.GenerateM3Position(target.row, target.col),
            delay: 0f,
            count: 1,
            needToShowFlying: true
        );

    public override void SetSkipButtonState(bool isActive) =>
        SkipButton.Object.SetActive(isActive && BoardConfig.Config.IsSkipButtonEnabled);

    /// <summary>
    /// Copies the victory popup in the frame that works out the blow's last pass, so that neither the frame on which the
    /// popup opens nor a light frame of the blow's end copies it: a copy of a cold popup takes over a millisecond.
    /// </summary>
    public override void PrepareVictoryPopup() => UIController.PreparePopup(WinPopup.PopupName, WinPopupTheme);

    /// <summary>
    /// Has the board's fade make its texture in a light frame of the blow's end, so that the frame on which the popup
    /// opens does not; the texture is made as that frame draws, which the busy frames after the last pass could not spare.
    /// </summary>
    public override void PrepareVictoryScreen() => Fader.ReadyTexture();

    public override void ShowVictoryScreen()
    {
        MusicManager.Instance.Handle(MusicManager.MusicEvent.LevelWin);
        var reward = StateManager.Runtime.GivenLevelReward;
        UIController.ShowPopup(
            WinPopup.PopupName,
            new PopupArgs()
                .ConfigureForNewMeta()
                .Add("coins_reward", reward?.Coins ?? 0)
                .Add("crystals_reward", reward?.Crystals ?? 0)
                .Add<Action>("continue_callback", () => MatchDependencies.Manager?.ExitLevel())
        );
        ClearStage();
    }

    private static string? WinPopupTheme => StaticPreferences.IsNewMeta ? UIUtility.NewMetaTheme : null;

    private void OnSkipButtonClicked()
    {
        Engine.SkipFinalBlow();
        isSkipClicked = true;
    }

    private void LetPlayerPlay() => Engine.LetPlayerPlay(true, true);

    private void ClearStage()
    {
        Fader.SetBoardAlpha(0f, BoardFadeDuration);
        SetAllGuiVisible(false, immediately: false);
    }
}
