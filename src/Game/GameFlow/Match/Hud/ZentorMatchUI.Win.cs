using System.Collections;
using Quorvel.Audio;
using Quorvel.Platform.Assets;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Engine;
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
    /// <summary>
    /// How far into the winning move's timeline the banner of the final blow is copied: a settling frame of the move,
    /// light, where the frame that lays out the blow's first pass is its busiest.
    /// </summary>
    private const float WinMessageLeadSeconds = 0.1f;

    private bool isSkipClicked;
    private bool winMessagePrepared;
    private IReadOnlyList<PopupPicture>? winPopupPictures;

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
        PrepareWinMessage();
        UIController.ShowPopup(WinMessagePopup.PopupName).Closed += onEndCallback;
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

    /// <summary>
    /// Opens the victory popup once the saves handed in so far, the win's own among them, are in their files: what the
    /// popup shows must outlast the game being killed. They are written off the game's thread, so that takes a frame or
    /// a few.
    /// </summary>
    public override void ShowVictoryScreen()
    {
        var mark = SaveWriter.Default.Mark;
        if (SaveWriter.Default.IsWritten(mark))
            OpenVictoryPopup();
        else
            StartRoutine(OpenVictoryPopupOnceWritten(mark));
    }

    private IEnumerator OpenVictoryPopupOnceWritten(long mark)
    {
        while (!SaveWriter.Default.IsWritten(mark))
            yield return null;
        OpenVictoryPopup();
    }

    private void OpenVictoryPopup()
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
        SetAllGuiVisible(false, immediately: false);
        StartRoutine(FadeBoardFromNextFrame());
    }

    /// <summary>
    /// Starts the board's fade a frame after the popup opens: the popup's first frame takes in its texts and pictures,
    /// and drawn opaque, the board goes straight onto the screen over only the scenery that its tiles leave uncovered,
    /// where a fading board is drawn into a texture as large as the screen and laid over all of the scenery.
    /// </summary>
    private IEnumerator FadeBoardFromNextFrame()
    {
        yield return null;
        Fader.SetBoardAlpha(0f, BoardFadeDuration);
    }

    /// <summary>
    /// Once the move that wins the level has played for a moment, copies the banner that its final blow opens and has
    /// the win popup's pictures painted in the background, asked for one in each frame from the next, so that the first
    /// pass's frame does neither and no settling frame of the move does much of either.
    /// </summary>
    private void PrepareWinMessageAhead()
    {
        if (
            !winMessagePrepared
            && Engine is not null
            && Engine.LastLevelResultIsWin
            && !Engine.LevelHaveNextTier()
            && Engine.GameState == M3GameState.TurnAnimation
            && Engine.mainFlow.Elapsed() >= WinMessageLeadSeconds
        )
            PrepareWinMessage();
    }

    private void PrepareWinMessage()
    {
        if (winMessagePrepared)
            return;
        winMessagePrepared = true;
        UIController.PreparePopup(WinMessagePopup.PopupName);
        StartRoutine(PopupArt.PrewarmGradually(winPopupPictures ??= FindWinPopupPictures()));
    }

    private IReadOnlyList<PopupPicture> FindWinPopupPictures() =>
        PopupArt.PicturesOf(UIController.PopupCollection.Find(WinPopup.PopupName, WinPopupTheme));

    /// <summary>
    /// Finds the win popup's pictures a frame after the level's HUD starts: walking its template takes a millisecond,
    /// too much for a frame of the move that wins, and only their painting needs to wait for the win.
    /// </summary>
    private IEnumerator FindWinPopupPicturesAhead()
    {
        yield return null;
        winPopupPictures ??= FindWinPopupPictures();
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
