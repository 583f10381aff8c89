using Quorvel.Platform.Scenes;

namespace Zentor.Board.Engine.Hosts;

/// <summary>The engine's port to the game around it: the player's progress, stock of boosters and rewards.</summary>
public abstract class MatchManagerBase : Component
{
    /// <summary>False sends the engine to the splash screen instead of running.</summary>
    public abstract bool IsAppInitialized { get; }

    /// <summary>False in the level editor.</summary>
    public abstract bool IsGame { get; set; }

    /// <summary>Whether a win is settled even when <see cref="IsGame"/> is false.</summary>
    public virtual bool GiveRewardInLevelDesigner { get; }
    public abstract bool IsLevelDesigner { get; }
    public abstract bool IsLite { get; }
    public abstract bool IsUseCheats { get; }

    /// <summary>Once a move is made, leaving the level counts as a loss.</summary>
    public abstract bool IsTurnMade { get; set; }
    public abstract int TurnsLimit { get; set; }
    public abstract bool IsLevelWon { get; set; }
    public abstract int WasShownBombsMatchDoubleCount { get; set; }
    public abstract int WasShownBombsMatchThirdCount { get; set; }

    /// <summary>How often the player has been warned that five moves are left.</summary>
    public abstract int FiveMovesShowed { get; set; }
    public abstract bool IsRoulettePlayed { get; set; }
    public abstract int RouletteLinesCount { get; set; }

    /// <summary>A free booster counts as a possible move.</summary>
    public abstract bool AnyBoosterFree { get; }
    public abstract int RoundToHigherFive(int value);
    public abstract bool IsPiggyBankAvailable();
    public abstract int GetPiggyBankSalePerStar();
    public abstract int GetRouletteScore(M3Color color);
    public abstract bool IsBoosterAvailable(M3BoosterKind kind);
    public abstract bool IsBoosterFree(M3BoosterKind kind);
    public abstract void OnBoosterUsed(M3BoosterKind kind);
    public abstract void OnPreLevelBoosterUsed(LevelPrebooster prebooster);
    public abstract void CacheCollectedLevelRewards(bool isLose, bool loseByGameClose);

    /// <summary>Called after the final blow of a win.</summary>
    public virtual void ApplyFinalBoardStateToCollectedReward() { }

    public abstract void SetCachedRewards(int coins, int stars);
    public abstract void AdvanceQuestsProgress();
    public abstract List<Quest> GetActiveQuests();

    /// <summary>Leaves a level in which no move was made, at no cost.</summary>
    public abstract void FreeExitLevel();
    public abstract void ExitLevel();
    public abstract void ExitLoseLevel();
    public abstract void OnLevelWin();
    public abstract void OnLevelLose(bool playerQuitted);
    public abstract void SetPuzzleTimer();
    public abstract int GetAttemptsCount(M3LevelKind kind);
    public abstract void IncreaseAttemptsCount(M3LevelKind kind);
    public abstract void AddTutorialStars();
    public abstract void ResetLevelValues(bool isFullReset);
    public abstract (M3LevelKind Kind, int Index) GetRunningLevelInfo();
    public abstract void DebugLog(string format, params object[] args);
    public abstract void SocialNetworkLog(string message);
    public abstract void PrepareComix();

    /// <summary>Tells the designer that the refill of their level never settles.</summary>
    public abstract void ShowMaxDropCycleMessage();
    public abstract void PlayConstructorLevel(M3Level m3Level, IReadOnlyList<LevelPrebooster> preboosters);
    public abstract void OnTierChanged(int tierIndex);

    /// <summary>Whether goal items of this kind are counted without an icon flying to the goal panel.</summary>
    public abstract bool IsAlwaysHidden(FlyingObjectKind flyingKind);
    public abstract void OnBonusActivated(M3ElementKind kind);
    public abstract void AddScoreForBonuses(IEnumerable<M3ElementKind> kinds);
    public abstract void OnSuperBonusActivated();
    public abstract void ReportLevelCloseness(M3TaskResult result, bool isWin);
    public abstract void OnTurnMade();
    public abstract string GetTaskAnalyticsName(M3TaskKind kind, M3Task task);
    public abstract void OnGameStateChanging(M3GameState oldState, M3GameState newState);
    public abstract void AddScoreForMatch(IEnumerable<M3Element> elements);
    public abstract void AddScoreForDestroyingElement(M3Element element);
}
