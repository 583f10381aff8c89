using Zentor.Board.Engine;
using Zentor.Board.Engine.Hosts;

namespace Zentor.Board.Tests.Engine.Hosts;

/// <summary>A manager that owns every booster, allows cheats, and remembers what the engine has settled with it.</summary>
internal sealed class WatchedManager(M3LevelKind kind = M3LevelKind.Main) : DummyManager
{
    public const int RoulettePrizePerColor = 10;

    public List<M3GameState> States { get; } = [];

    /// <summary>Boosters spent, wins, losses and exits, in order.</summary>
    public List<string> Settled { get; } = [];

    public List<string> Closeness { get; } = [];

    public override bool IsUseCheats => true;

    /// <summary>False plays the level as the level editor does.</summary>
    public bool InGame { get; set; } = true;

    public bool RewardsInEditor { get; set; }

    public override bool IsGame
    {
        get => InGame;
        set => InGame = value;
    }

    public override bool GiveRewardInLevelDesigner => RewardsInEditor;

    public override (M3LevelKind Kind, int Index) GetRunningLevelInfo() => (kind, 0);

    public override bool IsBoosterAvailable(M3BoosterKind booster) => true;

    public override int GetRouletteScore(M3Color color) => RoulettePrizePerColor;

    public override void OnGameStateChanging(M3GameState oldState, M3GameState newState) => States.Add(newState);

    public override void OnBoosterUsed(M3BoosterKind booster) => Settled.Add(booster.ToString());

    public override void OnPreLevelBoosterUsed(LevelPrebooster prebooster) => Settled.Add(prebooster.Type.ToString());

    public override void OnLevelWin() => Settled.Add("win");

    public override void OnLevelLose(bool playerQuitted) => Settled.Add("loss");

    public override void FreeExitLevel() => Settled.Add("free exit");

    public override void ExitLevel() => Settled.Add("exit");

    public override void ExitLoseLevel() => Settled.Add("exit");

    public override void ReportLevelCloseness(M3TaskResult result, bool isWin) =>
        Closeness.Add($"{result.taskKind} {result.current}/{result.target}");
}
