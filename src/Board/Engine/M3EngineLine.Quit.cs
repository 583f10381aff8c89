namespace Zentor.Board.Engine;

// Leaving a level that is not won.
public sealed partial class M3EngineLine
{
    /// <summary>Leaves for free before the first move, and asks first after it. A won level refuses, answering false.</summary>
    public bool RequestLevelQuit()
    {
        if (CheckAllTaskFinished())
            return false;

        if (manager.IsTurnMade)
            ui.ShowQuitPrompt(OnQuitAccepted);
        else
            manager.FreeExitLevel();
        return true;
    }

    public void GoToLoseLevel(bool manuallyExited)
    {
        OnLevelLose(loseByGameClose: !manuallyExited);
        manager.ExitLoseLevel();
    }

    public void OnLevelLose(bool loseByGameClose)
    {
        if (levelKind == M3LevelKind.Puzzle)
            manager.SetPuzzleTimer();
        manager.CacheCollectedLevelRewards(isLose: true, loseByGameClose);
        if (!loseByGameClose)
        {
            foreach (var result in EnumerateLevelCloseness())
                manager.ReportLevelCloseness(result, isWin: false);
        }

        manager.OnLevelLose(loseByGameClose);
    }

    /// <summary>How far the player got: a row for each goal, one for the moves, and the goals' total.</summary>
    public IEnumerable<M3TaskResult> EnumerateLevelCloseness()
    {
        if (!_hasGoalTable)
            yield break;

        foreach (var (kind, task) in Tasks)
            yield return new M3TaskResult(
                task.curProgress,
                task.targetProgress,
                manager.GetTaskAnalyticsName(kind, task)
            );

        var turnTarget = cachedTier?.turnLimit ?? manager.TurnsLimit;
        if (turnTarget > 0)
            yield return new M3TaskResult(turnsMaked, turnTarget, TurnsName);
        yield return new M3TaskResult(
            Tasks.Values.Sum(task => task.curProgress),
            Tasks.Values.Sum(task => task.targetProgress),
            TotalName
        );
    }

    private void OnQuitAccepted()
    {
        manager.CacheCollectedLevelRewards(isLose: true, loseByGameClose: false);
        GoToLoseLevel(manuallyExited: true);
    }
}
