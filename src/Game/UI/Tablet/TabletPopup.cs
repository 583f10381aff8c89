using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.PlayerData;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;

namespace Zentor.UI.Tablet;

/// <summary>
/// The journal of the day. Each time it opens it plays what has changed since it was last seen: finished tasks leave,
/// the bar fills, a finished day's gift is granted, and new tasks arrive.
/// </summary>
public sealed class TabletPopup : PopupController
{
    public const string PopupName = "tablet";
    public const string FlowNoDelayKey = "flow_no_delay";

    /// <summary>The pause before the changes play, so that the player sees the page as it was.</summary>
    public const float FlowDelaySeconds = 0.75f;

    public const float FillSeconds = 1f;

    public TabletTasksPage TasksPage { get; set; } = null!;

    public TabletControlPanel ControlPanel { get; set; } = null!;

    public TabletMenu MenuPanel { get; set; } = null!;

    public List<TabletPage> Pages { get; set; } = [];

    /// <summary>Covers the popup and swallows taps while its changes play, while a task is under way, and as it closes.</summary>
    public SceneObject InputLocker { get; set; } = null!;

    private bool _changesPlaying;
    private bool _closedForTask;

    private static RuntimeState Session => StateManager.Runtime;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        // A request to have the tablet open in this place is met now, however it was opened: by the player's own tap it
        // would otherwise open a second time once the place's sequence got round to it, over whatever came next.
        if (Session.ForceOpenTabletInWorld == WorldsManager.Instance.ActiveWorldID)
            Session.ForceOpenTabletInWorld = null;
        var noDelay = args?.GetValueType(FlowNoDelayKey, false) ?? false;
        var day = TabletUtility.GetActiveDay();
        var state = UserDataManager.Instance.Profile.Journal.GetDayState(day.Id);
        var counters = TabletUtility.GetProgressionCounters(day);
        TasksPage.Init(day);
        ControlPanel.Day = TabletUtility.Config!.Days.IndexOf(day);
        ControlPanel.ProgressBar.Reward = day.CompletionReward;
        OpenPage(TabletPageType.Tasks);
        StartRoutine(OpeningFlow(day, state, counters, noDelay));
    }

    public void OpenPage(TabletPageType type)
    {
        // A card starts its clips over each time its page comes back into sight, so a card that has been shown arriving
        // would wait unseen to arrive again, and one that has been shown leaving would come back: the page is filled
        // again as the day stands now, whose changes have played.
        var refill = type == TabletPageType.Tasks && Pages.Find(page => page.Type == type) is { IsOpen: false };
        if (refill)
            TasksPage.Init(TabletUtility.GetActiveDay());
        foreach (var page in Pages)
            page.IsOpen = page.Type == type;
        MenuPanel.SetPageActive(type);
        // A card that is still new after the changes, the next day's on a finished day that has no gift, arrives again.
        if (refill)
            TasksPage.StartRoutine(TasksPage.TasksAppearRoutine());
    }

    /// <summary>What share of the day is done; a day with nothing to do is shown as full.</summary>
    public static float Share(int completed, int total) => total == 0 ? 1f : (float)completed / total;

    protected override void OnEnable()
    {
        base.OnEnable();
        TasksPage.Close += CloseForTask;
        TasksPage.TaskRunningChanged += HoldInput;
        MenuPanel.OpenClicked += OpenPage;
    }

    protected override void OnDisable()
    {
        TasksPage.Close -= CloseForTask;
        TasksPage.TaskRunningChanged -= HoldInput;
        MenuPanel.OpenClicked -= OpenPage;
        base.OnDisable();
    }

    protected override void OnClosing()
    {
        base.OnClosing();
        HoldInput(TasksPage.IsTaskRunning);
        Object.Get<HUDRules>()?.Destroy();
        // Put away by the player, the tablet holds its button in front of itself as it goes, so that a tap on the button
        // is not lost on the fading shade: the button then opens the tablet again once this one has gone. A task that
        // closes the tablet keeps the button where it was, behind what the task shows next.
        if (!_closedForTask && Stage.Find<TabletButton>() is { IsShown: true })
            Object.Add(new HUDRules { Show = HUDElementType.TabletButton, Immediately = true });
    }

    private void CloseForTask(bool immediately)
    {
        _closedForTask = true;
        Close(immediately);
    }

    private IEnumerator OpeningFlow(
        TabletDay day,
        TabletDayState state,
        (int Completed, int Total) counters,
        bool noDelay
    )
    {
        _changesPlaying = true;
        HoldInput(TasksPage.IsTaskRunning);
        var pendingCompleted = Session.PendingCompletedTasks.Count;
        var changesPending = pendingCompleted > 0 || Session.PendingNewTasks.Count > 0;
        var dayFinished = counters.IsFinished();
        var rewardDue = dayFinished && !state.RewardGiven && day.CompletionReward is not null;

        (ControlPanel.RewardGiven, ControlPanel.DayFinished) = (state.RewardGiven, dayFinished);
        ControlPanel.EndContent = TabletUtility.IsLastDay(day);
        ControlPanel.ProgressBar.SetProgress(Share(counters.Completed - pendingCompleted, counters.Total));

        if (!noDelay && (rewardDue || changesPending))
            yield return Wait.Seconds(FlowDelaySeconds);

        yield return TasksPage.TasksCompletionRoutine();
        Session.PendingCompletedTasks.Clear();
        if (pendingCompleted > 0)
            yield return ControlPanel.SetProgressRoutine(Share(counters.Completed, counters.Total), FillSeconds);

        if (rewardDue)
        {
            // Held back from the counters while the gift flies, until its popup holds them itself.
            var held = GameResources.Stash(day.CompletionReward!.Items);
            try
            {
                // Saved before any of it shows, so that quitting during the gift loses nothing.
                ItemsManager.Instance.Consume(day.CompletionReward!, ConsumptionContext.Tablet, autoSave: false);
                state.RewardGiven = true;
                ProfileManager.Instance.Save();
                yield return ControlPanel.ProgressBar.RewardRoutine(day.CompletionReward!, held);
            }
            finally
            {
                GameResources.Unstash(held);
            }
        }
        ControlPanel.RewardGiven = state.RewardGiven;

        yield return TasksPage.TasksAppearRoutine();
        Session.PendingNewTasks.Clear();
        _changesPlaying = false;
        HoldInput(TasksPage.IsTaskRunning);
    }

    // A tap on the other page or on the close button while a task's coin is on its way would end the task undone.
    private void HoldInput(bool taskRunning) =>
        InputLocker.OrNull()?.SetActive(taskRunning || _changesPlaying || State >= PopupState.Closing);
}
