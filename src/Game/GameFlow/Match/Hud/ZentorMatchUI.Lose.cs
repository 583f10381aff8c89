/*
 * Takes a level from its last move to a retry or the way out. ShowPreLoseScreen opens the offer of
 * moves, and when that closes OnPreLoseClosed reads the engine's turn limit: moves left mean play
 * goes on, none lead through the win streak warning to ProcessLose, which clears the stage and
 * starts OfferRetry. ShowQuitPrompt is the other way in; while its question is open, quitAsked
 * makes ShowPreLoseScreen only note the request, and EndQuitQuestion settles it.
 */
using System.Collections;
using Quorvel.Audio;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Randomness;
using Zentor.GameFlow.Match.Popups;
using Zentor.LiveOps.Events;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.UI;
using Zentor.UI.Framework;

namespace Zentor.GameFlow.Match.Hud;

// Running out of moves, giving up, and the offer to try again.
public sealed partial class ZentorMatchUI
{
    /// <summary>
    /// Counted from ClearStage, whose board fade takes 0.33 seconds by default, so that fade is
    /// over before the offer opens.
    /// </summary>
    private const float RetryOfferDelaySeconds = 0.75f;

    /// <summary>
    /// Turned off by the popup's ad callback, after which later pre-lose popups of this HUD are
    /// told that no ad can be shown.
    /// </summary>
    private bool allowShowAd = true;

    // While the player is asked whether to leave, running out of moves waits for the answer: staying shows the offer of
    // moves then, and leaving needs none. Shown at once, it would be answered under the question.
    private bool quitAsked;
    private bool preLoseWaiting;

    public PlayController PlayController { get; set; } = null!;

    public override void ShowPreLoseScreen()
    {
        if (quitAsked)
        {
            preLoseWaiting = true;
            return;
        }

        MusicManager.Instance.Handle(MusicManager.MusicEvent.PreLose);
        var args = new PopupArgs()
            .ConfigureForNewMeta()
            .Add<Action>("continue_callback", OnPreLoseClosed)
            .Add("can_add_moves", true)
            .Add("pet_index", petIndex)
            .Add("tasks", Engine.GetTasks)
            .Add("can_show_ad", allowShowAd)
            .Add<Action>("ad_shown_callback", () => allowShowAd = false);
        if (HelpingHandManager.StagingScore > 0)
        {
            args.Add("hh_warning", true)
                .Add("hh_progress", HelpingHandManager.StagingScore)
                .Add("hh_icon", HelpingHandManager.GetScoreIcon());
        }

        UIController.ShowPopup(PreLosePopup.PopupName, args);
    }

    public override void ShowQuitPrompt(Action onAccepted)
    {
        // Set by the popup's callback but read only once the popup has closed, so closing it in
        // another way counts as staying.
        var accepted = false;
        quitAsked = true;
        UIController.ShowPopup("quit_match3", new PopupArgs().Add<Action>("on_quit", () => accepted = true)).Closed +=
            () =>
            {
                // Accepting is not final: the streak warning can still turn it into staying. Both
                // of its outcomes go through EndQuitQuestion, or quitAsked would stay set and hold
                // back later offers of moves.
                if (accepted)
                    ShowQuitWanings(() => EndQuitQuestion(onAccepted), () => EndQuitQuestion(leave: null));
                else
                    EndQuitQuestion(leave: null);
            };
    }

    /// <summary>Leaves, or stays and shows the offer of moves that came while the question was open.</summary>
    private void EndQuitQuestion(Action? leave)
    {
        // Both flags are cleared before anything is called, since ShowPreLoseScreen would
        // otherwise find quitAsked still set and only queue itself again.
        quitAsked = false;
        var wasWaiting = preLoseWaiting;
        preLoseWaiting = false;
        if (leave is not null)
            leave();
        else if (wasWaiting)
            ShowPreLoseScreen();
    }

    private static void ExitLoseLevel() => Stage.Find<MatchManagerBase>()?.ExitLoseLevel();

    private void OnPreLoseClosed()
    {
        // The turn limit decides, not an answer from the popup: closed with 5 moves to play, the
        // game resumes; closed with 0, it heads for the loss. Backing out of the warning reopens
        // the offer, whose closing leads here again.
        if (Engine.GetTurnLimit <= 0)
        {
            ShowQuitWanings(ProcessLose, ShowPreLoseScreen);
            return;
        }

        MusicManager.Instance.Handle(MusicManager.MusicEvent.BackToGame);
        LetPlayerPlay();
    }

    /// <summary>
    /// Runs exactly one of the two callbacks: quitCallback at once when no warning is due,
    /// otherwise the one chosen when the popup closes.
    /// </summary>
    private void ShowQuitWanings(Action? quitCallback, Action? backCallback)
    {
        var streak = WinStreak.Instance;
        if (!streak.ShouldShowLevelExitWarning(ref Profile.WinStreakEvent))
        {
            quitCallback?.Invoke();
            return;
        }

        // Stays false unless the player chooses to continue, so closing the warning in another way
        // means quitting.
        var keep = false;
        var args = new PopupArgs()
            .Add("step", streak.GetCurrentProgressStep(ref Profile.WinStreakEvent))
            .Add("config", streak.Config)
            .Add<Action>("continue_callback", () => keep = true);
        UIController.ShowPopup("win_streak_quit_warn", args).Closed += () =>
            (keep ? backCallback : quitCallback)?.Invoke();
    }

    private void ProcessLose()
    {
        // A constructor level leaves at once: the engine is not told of a loss and no retry is
        // offered.
        if (IsFromConstructor)
        {
            ExitLoseLevel();
            return;
        }

        ClearStage();
        Engine.OnLevelLose(loseByGameClose: false);
        StartRoutine(OfferRetry());
    }

    private IEnumerator OfferRetry()
    {
        yield return Wait.Seconds(RetryOfferDelaySeconds);
        Engine.StopM3Engine().CompleteNow();
        // The offer is of the player's next level, which is the one just lost only when that came from the pack.
        if (StateManager.Runtime.LevelConfig?.Type == LevelType.MainFlow && Profile.EnoughLives(1))
        {
            var offer = PlayController.ShowLevelPopupAsync(
                PlayController.NextLevel,
                "retry_level",
                dismissedCallback: ExitLoseLevel,
                retry: true
            );
            yield return offer;
            // Only a task that succeeds with true ends the routine here; a failed, cancelled or
            // false one goes on to ExitLoseLevel.
            if (offer is { IsCompletedSuccessfully: true, Result: true })
                yield break;
        }

        ExitLoseLevel();
    }
}
