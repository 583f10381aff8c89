/*
 * Moves goals forward in two steps: the count in the model changes at once, and the icon, sent off
 * later, only shows it. ProcessElementTask finds the goals of an element, calls AdvanceTask for
 * each, and then TryShowFlyingTask, which relies on the new count to choose between a plain icon,
 * a checkmark and the final one. AdvanceTask also notices when the last goal is done and records
 * the win, once. Quests are counted apart from this, by IncreaseQuestCount, and have no icons
 * here.
 */
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Engine;

// Progress on goals and quests, and the icons that carry it to the goal panel.
public sealed partial class M3EngineLine
{
    public TaskForElementEnumerable EnumerateTasksForElement(M3Element element) => new(Tasks, element);

    public void HideTaskTooltip()
    {
        // The idle count restarts on any progress, whether or not a tooltip is up.
        turnsWithoutTask = 0;
        if (!needToHideTaskTooltip)
            return;
        needToHideTaskTooltip = false;
        ui.HideClickToShow();
    }

    /// <summary>Starts the win if every goal is done; <paramref name="delay"/> is when the last icon lands.</summary>
    public void RecordWinTimingIfNeeded(float delay)
    {
        // The first call that finds the goals done fixes the win delay. Later calls return here,
        // so they can neither move it nor report the closeness twice.
        if (_mustShowWin || !CheckAllTaskFinished())
            return;

        foreach (var result in EnumerateLevelCloseness())
            manager.ReportLevelCloseness(result, isWin: true);
        _mustShowWin = true;
        _infinityWinActionsAdded = false;
        _minimalShowWinDelay = delay;
        ui.HideTooltipWindow();
        // While another tier follows, the win is only recorded and the level's own win step is not
        // run.
        if (!LevelHaveNextTier())
            OnLevelWinFromRecordTiming();
    }

    /// <summary>
    /// Each call adds exactly 1. The two times differ: the mist goes at the hit, the win waits for
    /// the icon. With a hit at 1.5 and a flight of 0.8, callers pass 1.5 and 2.3.
    /// </summary>
    private void AdvanceTask(M3Task task, float delay, float slowMoDelay)
    {
        task.AddCurProgress(1);
        HideTaskTooltip();
        if (!task.IsFinished)
            return;
        HideMist(delay);
        RecordWinTimingIfNeeded(slowMoDelay);
    }

    /// <summary>Advances a goal without a visible icon, and answers it; null when there is no such open goal.</summary>
    private M3Task? AdvanceHiddenTask(M3TaskKind kind, float delay, float slowMoDelay)
    {
        if (!Tasks.TryGetValue(kind, out var task) || task.IsFinished)
            return null;
        // The icon is made after the count has moved, as for visible ones.
        AdvanceTask(task, delay, slowMoDelay);
        ShowHiddenFlyingObject(kind, task, delay);
        return task;
    }

    /// <summary>Raises a goal's target for obstacles that have spread.</summary>
    private void UpdateTaskCount(M3TaskKind taskKind, int count, float delay)
    {
        if (!Tasks.TryGetValue(taskKind, out var task))
            return;
        // The target rises at once and the panel follows at the delay. A goal at 4 of 10 becomes 4
        // of 12 when two obstacles spread, so it cannot finish too early in between.
        task.targetProgress += count;
        mainFlow.InsertCallback(delay, () => ui.UpdateTask(taskKind, task));
    }

    private void OnElementDamaged(M3Element elem, M3DamageType damageType, float delay)
    {
        // Kinds that count by lives move their goal at each hit; for others a hit that only
        // damages counts nothing.
        if (BoardConfig.ElementsConfig.IsTaskCountLives(elem.kind))
            ProcessElementTask(elem, damageType, delay, isMerge: false);
    }

    /// <summary>The board-local point from which an element's icon or coin flies off.</summary>
    private Vector3 FlightStartOf(M3Element element) =>
        BreakPointOf(element, element.kind) + visualizer.GetFlyingObjectOffset(element.kind);

    /// <summary>Counts an element for its goals, and answers whether an icon is seen to fly.</summary>
    private bool ProcessElementTask(M3Element elem, M3DamageType damageType, float delay, bool isMerge)
    {
        var (flies, start) = (false, delay);
        foreach (var (kind, task) in EnumerateTasksForElement(elem))
        {
            // Without a start position from the visualizer, the break point on the board is turned
            // into world space.
            if (!visualizer.TryGetFlyingElementStartPosition(elem, out var position))
                position = match3Container.ToWorld(FlightStartOf(elem));
            // The icon waits for the destroy animation: a hit at 1.0 with a destroy time of 0.4
            // sends the first goal's icon at 1.4.
            if (BoardConfig.ElementsConfig.ShouldShowDestroyWhenFly(elem.kind))
                start += Timings.GetDestroyTime(elem.kind);
            // Must come before the icon, because TryShowFlyingTask reads whether this goal and the
            // others are finished.
            AdvanceTask(task, start, ui.M3ObjectFlyDuration + delay);
            // The |= operator runs the call for every goal. A short-circuiting "or" would leave
            // out the icons after the first visible one.
            flies |= TryShowFlyingTask(kind, task, position, start, damageType, isMerge, elem.color);
        }
        return flies;
    }

    private bool TryShowFlyingTask(
        M3TaskKind taskKind,
        M3Task task,
        Vector3 pos,
        float delay,
        M3DamageType damageType,
        bool isMerge,
        M3Color color
    )
    {
        var flyingKind = taskKind.ToFlyingObjectKind();
        var isHidden = isMerge || manager.IsAlwaysHidden(flyingKind) || damageType.IsHidesFlyingObject();
        var allFinished = CheckAllTaskFinished();
        ShowFlyingObject(flyingKind, taskKind, task, delay, pos, allFinished, isHidden, color);
        // A goal that ends while others are open gets a checkmark after its icon. The one that
        // ends the level gets none, since its icon already carries allGoalsFinished.
        if (task.IsFinished && !allFinished)
            ShowFlyingObject(
                FlyingObjectKind.Checkmark,
                taskKind,
                task,
                ui.CheckmarkDelay + delay,
                pos,
                false,
                isHidden,
                color
            );
        return !isHidden;
    }

    private void ShowHiddenFlyingObject(M3TaskKind taskKind, M3Task task, float delay) =>
        ShowFlyingObject(taskKind.ToFlyingObjectKind(), taskKind, task, delay, Vector3.Zero, false, true, M3Color.None);

    private void ShowFlyingObject(
        FlyingObjectKind flyingKind,
        M3TaskKind taskKind,
        M3Task task,
        float delay,
        Vector3 pos,
        bool allTasksFinished,
        bool isHidden,
        M3Color color
    )
    {
        var icon = new M3FlyingUIObject
        {
            kind = flyingKind,
            taskKind = taskKind,
            task = task,
            pos = pos,
            color = color,
            isHidden = isHidden,
            isFinished = flyingKind == FlyingObjectKind.Checkmark,
            allGoalsFinished = allTasksFinished,
            needCheckmarkWindow = allTasksFinished && task.IsFinished,
        };
        // The flags in the icon are fixed now, but the task is the shared object, so its progress
        // is whatever it is when the callback runs.
        RunAtFlowTime(delay, () => ui.ShowFlyingObject(icon));
        // The value in flight is registered now, not at takeoff. Checkmarks and hidden icons are
        // left out, since they carry no visible count.
        if (icon is { isHidden: false, isFinished: false })
            ui.AddFlyingValue(taskKind, task);
    }

    public void IncreaseQuestCountByKind(QuestKind kind, M3Color color, int count)
    {
        // Without a matching quest the count is dropped silently.
        if (Quests.Count > 0 && GetQuestForKind(kind, color) is { } quest)
            quest.currentCount += count;
    }

    private void CountForQuest(params ReadOnlySpan<QuestKind> kinds)
    {
        foreach (var kind in kinds)
            IncreaseQuestCountByKind(kind, M3Color.None, 1);
    }

    private void IncreaseQuestCount(M3Element element)
    {
        switch (element.kind)
        {
            // Has to stand before the plain marble case, which would otherwise count coins by
            // colour as ordinary marbles.
            case Marble when element.color == M3Color.Coin:
                CountForQuest(QuestKind.Coins);
                break;
            case Marble:
                IncreaseQuestCountByKind(QuestKind.Marble, element.color, 1);
                break;
            case GoldGround:
                // One gold ground moves three quests; the obstacles in the next case move two,
                // their own and the shared blocker quest.
                CountForQuest(QuestKind.Gold, QuestKind.Ground, QuestKind.Blocker);
                break;
            case Box or Granite or Ground or Bush or ImmortalBush or Fireworks or IceCube or StaticGranite or Clouds:
                CountForQuest(element.kind.ToQuestKind(), QuestKind.Blocker);
                break;
            case var bonus when ElemKindIsExplosiveBonus(bonus):
                CountForQuest(bonus.ToQuestKind(), QuestKind.BonusBlow);
                break;
            default:
                CountForQuest(element.kind.ToQuestKind());
                break;
        }
    }
}
