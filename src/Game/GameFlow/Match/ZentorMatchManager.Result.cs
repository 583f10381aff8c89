using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Board.Model.Randomness;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.PlayerData.Levels;

namespace Zentor.GameFlow.Match;

// The level's record, its settlement, and the way out of the scene.
public sealed partial class ZentorMatchManager
{
    private const string CityScreen = "city";

    public override void OnTierChanged(int tierIndex)
    {
        if (IsGame)
            Record(state => state.Tier = tierIndex);
    }

    public override void OnSuperBonusActivated()
    {
        if (IsGame)
            Record(state => state.SuperBonusCount++);
    }

    public override void OnGameStateChanging(M3GameState oldState, M3GameState newState)
    {
        if (IsGame && IsTurnMade && newState is M3GameState.TurnEnd or M3GameState.Win)
            Record(state => (state.TurnMade, state.TaskResults) = (true, [.. Engine.EnumerateLevelCloseness()]));

        Engine.ReleaseCharacterAtTurnEnd(newState);
    }

    public override void CacheCollectedLevelRewards(bool isLose, bool loseByGameClose)
    {
        var reason = (isLose, loseByGameClose) switch
        {
            (false, _) => LevelCompletionReason.Win,
            (true, true) => LevelCompletionReason.Exit,
            (true, false) => LevelCompletionReason.Lose,
        };
        // A win is booked in the frame of the move that makes it certain, the final blow's tap, which has the move's
        // rules to work out as well: its record goes to the saves' writer, in order ahead of every save after it, so
        // that a level left during the blow still finds it. A loss is written at once, as the game may be closing.
        Record(
            state => state.Result = new LevelResult { Reason = reason, TurnsLeft = Engine.GetTurnLimit },
            inBackground: !isLose
        );
    }

    // Written on the saves' writer, ahead of the settlement's files that follow it in the same frame.
    public override void ApplyFinalBoardStateToCollectedReward() =>
        Record(state => state.Result?.FinalBonusesCount = Engine.BlownBonusesAfterWin, inBackground: true);

    public override void OnLevelWin()
    {
        LevelState?.IsPlaying = false;
        HelpingHandManager.OnWin();
        Settle();
    }

    public override void OnLevelLose(bool playerQuitted)
    {
        LevelState?.IsPlaying = false;
        Settle();
    }

    public override void ExitLevel()
    {
        if (!IsGame)
        {
            Stage.Find<ILevelLibrary>()?.StopLevel(sync: true);
            return;
        }

        Engine.StopM3Engine().CompleteNow();
        LeaveFor(TakeReturnScreen());
    }

    public override void ExitLoseLevel() => ExitLevel();

    public override void FreeExitLevel()
    {
        Record(state => state.ResetGameplayState());
        ExitLevel();
    }

    internal static async void LeaveFor(string screen = CityScreen) =>
        await (
            screen == CityScreen
                ? Navigator.Instance.LoadLocationAsync(Settings.CityConfig.CityLocation, Transition.DefaultName)
                : Navigator.Instance.LoadLocationAsync(screen, Transition.DefaultName)
        );

    private static string TakeReturnScreen()
    {
        if (StateManager.Runtime.LevelConfig is not { ReturnScreen: { Length: > 0 } screen } config)
            return CityScreen;

        config.ReturnScreen = null;
        return screen;
    }

    private void Settle()
    {
        PlayController.ProcessLevelResult(out var reward);
        StateManager.Runtime.GivenLevelReward = reward;
    }
}
