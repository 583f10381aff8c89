using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform;

namespace Zentor.Board.Engine;

// Opening, running and stopping a level. Each routine can be stepped by frames or run to its end at once.
public sealed partial class M3EngineLine
{
    /// <summary>Counts one unit of loading work, and answers true when the caller should wait for the next frame.</summary>
    public bool CheckRoutineCounter
    {
        get
        {
            curEngineRoutineCounter -= Time.Scale;
            if (curEngineRoutineCounter > 0f)
                return false;

            curEngineRoutineCounter = EngineRoutineStep;
            return true;
        }
    }

    public static bool IsTierPlayable([NotNullWhen(true)] M3Tier? tier) =>
        tier is not null && tier.cells.Filled().Any();

    public void CacheLevelKindAndIndexFromUserData() => (levelKind, levelIndex) = manager.GetRunningLevelInfo();

    /// <summary>Queues a level-start boost. Call it between opening and running the level.</summary>
    public void EnqueuePrebooster(LevelPrebooster type) => pendingPreboosters.Add(type);

    /// <summary>Builds the model and the goals of the level's first tier. Nothing is shown until <see cref="RunLevel"/>.</summary>
    public IEnumerator OpenNewLevel(M3Level newLevel, bool fromConstructor)
    {
        curEngineRoutineCounter = EngineRoutineStep;
        _runnedFromConstructor = fromConstructor;
        ui.SetBackgroundParticlesActive(true);
        CurrentCharacter = FindCharacter(newLevel.AssignedCharacter);
        matchInput.Subscribe(ProcessInput);
        SetM3ContainerActive(true);
        SetGameState(M3GameState.Preparing);
        yield return EndSlice();
        yield return ResetEngine(fullReset: true);

        cachedLevel = newLevel;
        levelTiers.Add(newLevel.firstTier);
        levelTiers.AddRange(newLevel.EnumerateTiers().Skip(1).TakeWhile(IsTierPlayable));
        tierIndex = -1;
        yield return PrepareNextTier(needToSavePos: false);

        // A level can be opened over another without a stop in between.
        ui.OnSizeChanged -= ConfigOffset;
        ui.OnSizeChanged += ConfigOffset;
    }

    /// <summary>Colours the opened tier, creates its views and starts its intro.</summary>
    public IEnumerator RunLevel()
    {
        yield return BuildBoard();
        visualizer.AnimateBoardShow(0f);
    }

    /// <summary>Colours the opened tier and creates its views, all unseen.</summary>
    private IEnumerator BuildBoard()
    {
        yield return EndSlice();
        ui.SetBackground(levelKind);
        RandomizeElementsColors();
        yield return null;

        yield return CreateBoard();
        visualizer.StartRoutine(visualizer.MakeSpareViews([.. EnumerateElements()], turnLimit, FinalBlowBonusKinds()));
        inputDebugContainer?.SetActive(useDebugInput);
        yield return EndSlice();
        _needToStopEngine = true;
    }

    /// <summary>Hands the board to the player: at the start of a tier, and when they continue after a loss.</summary>
    public void LetPlayerPlay(bool neddChangeInputState, bool needToShowTooltips)
    {
        SetM3ContainerActive(true);
        if (neddChangeInputState)
            ui.SetInputEnabled(true);
        SetGameState(M3GameState.PrelevelOverlay);
    }

    public void LetRoulettePlay()
    {
        SetM3ContainerActive(true);
        ui.SetInputEnabled(false);
    }

    /// <summary>Leaves the running level, if there is one.</summary>
    public IEnumerator StopM3Engine()
    {
        // Halfway through a tier switch no tier is running, but the level still is.
        if (!_needToStopEngine && !IsSwitchingTier)
            yield break;

        var startedAt = Time.RealNow;
        yield return null;

        inputDebugContainer?.SetActive(false);
        ui.SetBackgroundParticlesActive(false);
        ui.OnSizeChanged -= ConfigOffset;
        matchInput.Unsubscribe();
        yield return ResetEngine(fullReset: true);
        SetM3ContainerActive(false);
        var seconds = Time.RealNow - startedAt;
        yield return null;

        manager.DebugLog("StopEngine Duration = {0}", seconds);
        stopM3EngineCor = null;
    }

    private LevelCharacter? FindCharacter(int id) =>
        id == 0 ? null : BoardConfig.LevelCharacters?.Characters.FirstOrDefault(character => character.Id == id);

    private IEnumerator PrepareNextTier(bool needToSavePos)
    {
        attemptNumber = manager.GetAttemptsCount(levelKind);
        tierIndex++;
        cachedTier = levelTiers[0];
        levelTiers.RemoveAt(0);
        ParseTurnLimit(cachedTier);
        yield return ParseTier();

        ConfigOffset(needToSavePos);
        foreach (var (kind, task) in Tasks)
            ui.SetupTask(kind, task);
        tutorialEngine.SetupLevelTierTutorials(levelIndex, tierIndex);
        yield return EndSlice();
    }

    /// <summary>Closes a unit of loading work, waiting a frame if this one has had its share.</summary>
    private IEnumerator EndSlice()
    {
        if (CheckRoutineCounter)
            yield return null;
    }

    /// <summary>Works through the items, each one a unit of loading work.</summary>
    private IEnumerator Sliced<T>(IEnumerable<T> items, Action<T> work)
    {
        foreach (var item in items)
        {
            work(item);
            if (CheckRoutineCounter)
                yield return null;
        }
    }
}
