/*
 * Lets a board run without a surrounding game by giving fixed answers to its questions and
 * ignoring nearly all of its notices. Properties with plain setters just hold what the board
 * writes to them, while IsGame passes through to the process-wide MatchSettings. Three methods do
 * decide something: OnTurnMade records a turn during a real game, IsAlwaysHidden sorts the kinds
 * of flying object, and GetTaskAnalyticsName builds a task's name. The methods can be called in
 * any order, since the only state that one of them changes is IsTurnMade.
 */
namespace Zentor.Board.Engine.Hosts;

/// <summary>A manager with no game behind it: it owns no boosters and settles nothing.</summary>
public class DummyManager : MatchManagerBase
{
    public override bool IsAppInitialized => true;
    /// <summary>
    /// Kept in the shared settings and not in this object, so a write here is seen by whatever else
    /// reads MatchSettings. BoardStatics saves and restores the same value when a second board runs
    /// beside the game's.
    /// </summary>
    public override bool IsGame
    {
        get => MatchSettings.Instance.IsGame;
        set => MatchSettings.Instance.IsGame = value;
    }
    public override bool IsLevelDesigner => false;
    public override bool IsLite => false;
    public override bool IsUseCheats => false;
    /// <summary>
    /// Starts false and is raised by OnTurnMade. ResetLevelValues does nothing here, so it takes a
    /// write through this setter to lower it again.
    /// </summary>
    public override bool IsTurnMade { get; set; }
    public override int TurnsLimit { get; set; }
    public override bool IsLevelWon { get; set; }
    public override int WasShownBombsMatchDoubleCount { get; set; }
    public override int WasShownBombsMatchThirdCount { get; set; }
    public override int FiveMovesShowed { get; set; }
    public override bool IsRoulettePlayed { get; set; }
    public override int RouletteLinesCount { get; set; }
    public override bool AnyBoosterFree => false;

    /// <summary>
    /// Hands the value back unrounded: 7 stays 7.
    /// </summary>
    public override int RoundToHigherFive(int value) => value;

    public override bool IsPiggyBankAvailable() => false;

    public override int GetPiggyBankSalePerStar() => 0;

    public override int GetRouletteScore(M3Color color) => 0;

    public override bool IsBoosterAvailable(M3BoosterKind kind) => false;

    public override bool IsBoosterFree(M3BoosterKind kind) => false;

    public override void OnBoosterUsed(M3BoosterKind kind) { }

    public override void OnPreLevelBoosterUsed(LevelPrebooster prebooster) { }

    public override void CacheCollectedLevelRewards(bool isLose, bool loseByGameClose) { }

    public override void SetCachedRewards(int coins, int stars) { }

    public override void AdvanceQuestsProgress() { }

    /// <summary>
    /// A new empty list on each call, so callers can loop over it without a null check, and a
    /// change to one list does not show in the next.
    /// </summary>
    public override List<Quest> GetActiveQuests() => [];

    public override void FreeExitLevel() { }

    public override void ExitLevel() { }

    public override void ExitLoseLevel() { }

    public override void OnLevelWin() { }

    public override void OnLevelLose(bool playerQuitted) { }

    public override void SetPuzzleTimer() { }

    public override int GetAttemptsCount(M3LevelKind kind) => 0;

    public override void IncreaseAttemptsCount(M3LevelKind kind) { }

    public override void AddTutorialStars() { }

    public override void ResetLevelValues(bool isFullReset) { }

    /// <summary>
    /// A constant answer: it does not follow the level held in the static fields of M3EngineLine,
    /// whatever BoardStatics writes there.
    /// </summary>
    public override (M3LevelKind Kind, int Index) GetRunningLevelInfo() => (M3LevelKind.Main, 0);

    /// <summary>
    /// The arguments are dropped before any formatting, so a format string that does not match them
    /// cannot throw here.
    /// </summary>
    public override void DebugLog(string format, params object[] args) { }

    public override void SocialNetworkLog(string message) { }

    public override void PrepareComix() { }

    public override void ShowMaxDropCycleMessage() { }

    public override void PlayConstructorLevel(M3Level m3Level, IReadOnlyList<LevelPrebooster> preboosters) { }

    public override void OnTierChanged(int tierIndex) { }

    /// <summary>
    /// Both answers are spelled out by kind, and there is no default answer: a kind in neither list
    /// throws. A new member of FlyingObjectKind therefore has to be added to one of the two lists
    /// before a board asks about it. For example, Box is hidden and Coin is not.
    /// </summary>
    public override bool IsAlwaysHidden(FlyingObjectKind flyingKind) =>
        flyingKind switch
        {
            FlyingObjectKind.None
            or FlyingObjectKind.Snow
            or FlyingObjectKind.Honey
            or FlyingObjectKind.Cupcake
            or FlyingObjectKind.Mold
            or FlyingObjectKind.TetrisS
            or FlyingObjectKind.TetrisT
            or FlyingObjectKind.TetrisSquare
            or FlyingObjectKind.TetrisG
            or FlyingObjectKind.TetrisLine
            or FlyingObjectKind.Box
            or FlyingObjectKind.Fireworks
            or FlyingObjectKind.EvoBomb2
            or FlyingObjectKind.EvoBomb3
            or FlyingObjectKind.EvoBomb4
            or FlyingObjectKind.Ground
            or FlyingObjectKind.Granite
            or FlyingObjectKind.Ice
            or FlyingObjectKind.Bush
            or FlyingObjectKind.Clouds
            or FlyingObjectKind.ColorizedGround => true,
            FlyingObjectKind.MarbleOne
            or FlyingObjectKind.MarbleTwo
            or FlyingObjectKind.MarbleThree
            or FlyingObjectKind.Souvenir
            or FlyingObjectKind.Coin
            or FlyingObjectKind.Gold
            or FlyingObjectKind.Topaz
            or FlyingObjectKind.Checkmark
            or FlyingObjectKind.Heart
            or FlyingObjectKind.Trash
            or FlyingObjectKind.Cherry
            or FlyingObjectKind.ColorChanger
            or FlyingObjectKind.MatchAround
            or FlyingObjectKind.MatchAroundWhole
            or FlyingObjectKind.ColorizedBlocker
            or FlyingObjectKind.BlockerWithTask
            or FlyingObjectKind.TransformerColorizedBlocker
            or FlyingObjectKind.DisjointGroup
            or FlyingObjectKind.Migrator
            or FlyingObjectKind.ColorizedMatchAroundFiller => false,
            _ => throw new NotImplementedException($"Not defined for {flyingKind}"),
        };

    public override void OnBonusActivated(M3ElementKind kind) { }

    public override void AddScoreForBonuses(IEnumerable<M3ElementKind> kinds) { }

    public override void OnSuperBonusActivated() { }

    public override void ReportLevelCloseness(M3TaskResult result, bool isWin) { }

    /// <summary>
    /// The flag is raised only while IsGame is true, so turns made outside a real game leave it as
    /// it was. Repeated turns change nothing further.
    /// </summary>
    public override void OnTurnMade()
    {
        if (IsGame)
            IsTurnMade = true;
    }

    /// <summary>
    /// Marble tasks are named by their colour and not by their slot, so MarbleOne and MarbleTwo
    /// tasks of the same colour get the same name. A colour without a suffix gives an empty string,
    /// never null. Other kinds use their enum name, and the task itself is not read for them.
    /// </summary>
    public override string GetTaskAnalyticsName(M3TaskKind kind, M3Task task) =>
        kind is M3TaskKind.MarbleOne or M3TaskKind.MarbleTwo or M3TaskKind.MarbleThree
            ? M3DataHelper.ColorSuffix(task.color) ?? ""
            : kind.ToString();

    public override void OnGameStateChanging(M3GameState oldState, M3GameState newState) { }

    public override void AddScoreForMatch(IEnumerable<M3Element> elements) { }

    public override void AddScoreForDestroyingElement(M3Element element) { }
}
