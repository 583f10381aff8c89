using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Interactions;
using Zentor.City.Map;
using Zentor.GameFlow.Settings;
using Zentor.LiveOps.Buying;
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
using Zentor.UI.Hud.Buildings;
using Zentor.UI.Hud.Counters;
using Zentor.UI.Rewards;

namespace Zentor.UI.Tablet;

/// <summary>The day's tasks as cards. A tap carries a task out: it pays for an interaction, travels, or starts the next day.</summary>
public sealed class TabletTasksPage : Component
{
    public const string NextDayPopup = "next_day";
    public const string EndContentPopup = "end_content_2";
    public const string CoinSpentPopupName = "coin_spent";

    /// <summary>The name of the HUD counter's icon, from which coins fly.</summary>
    public const string CounterIconName = "Emblem";

    private Routine? _taskRoutine;
    private ResourceStash? _coinsStash;

    /// <summary>Asks the popup to close, at once or with its clip.</summary>
    public event Action<bool>? Close;

    /// <summary>Raised as a task begins and as it ends, with whether one is running.</summary>
    public event Action<bool>? TaskRunningChanged;

    public TabletTasksList TasksListView { get; set; } = null!;

    public bool IsTaskRunning => _taskRoutine is { IsDone: false };

    private static RuntimeState Session => StateManager.Runtime;

    private static Profile Profile => UserDataManager.Instance.Profile;

    /// <summary>
    /// Whether the open place is another than the building in progress, whose story, and so its next task, moves on only
    /// while the building is open.
    /// </summary>
    public static bool IsAwayFromBuildingInProgress =>
        ZentorSettingsProvider.Instance.Settings.CityConfig.FindBuildingObject(Profile.CurrentProgressBuilding)
            is { } building
        && WorldsManager.Instance.ActiveWorldID != building.WorldId;

    public void Init(TabletDay day) => TasksListView.Fill(GetAvailableTasksOrdered(day));

    public static List<TabletTaskViewModel> GetAvailableTasksOrdered(TabletDay day) =>
        [.. GetAvailableTasks(day).OrderByDescending(model => model.Task.Type.GetTaskPriority())];

    public static IEnumerable<TabletTaskViewModel> GetAvailableTasks(TabletDay day)
    {
        var activeWorld = WorldsManager.Instance.ActiveWorldID;
        var state = Profile.Journal.GetDayState(day.Id);
        foreach (var task in Session.PendingCompletedTasks.ToList())
        {
            task.TryGetTaskPrice(out var price);
            yield return new TabletTaskViewModel(task)
            {
                IsFinishing = true,
                IsOtherLocation = task.WorldId != activeWorld,
                Price = price,
            };
        }

        foreach (var task in TabletUtility.GetAvailableTasks())
        {
            task.TryGetTaskPrice(out var price);
            yield return new TabletTaskViewModel(task)
            {
                IsNew =
                    task.Type == TabletTaskType.StartNextDay
                        ? !state.RewardGiven
                        : Session.PendingNewTasks.Contains(task),
                IsOtherLocation = task.WorldId != activeWorld,
                Price = price,
            };
        }
    }

    public IEnumerator TasksCompletionRoutine() =>
        PlayOnCards(
            model => model.IsFinishing,
            (view, done) => view.CompletionHidden += done,
            (view, done) => view.CompletionHidden -= done,
            view => view.TryAnimateCompletion()
        );

    public IEnumerator TasksAppearRoutine() =>
        PlayOnCards(
            model => model.IsNew,
            (view, done) => view.NewShown += done,
            (view, done) => view.NewShown -= done,
            view => view.TryAnimateAppearNew()
        );

    public void TaskActivateHandler(TabletTaskViewModel model)
    {
        if (IsTaskRunning)
            return;
        _taskRoutine = StartRoutine(TaskRoutineRunner(model));
        TaskRunningChanged?.Invoke(IsTaskRunning);
    }

    public void StashCoins(int value)
    {
        UnstashCoins();
        _coinsStash = GameResources.Stash(new Item(ItemType.Coins, value));
    }

    public void UnstashCoins()
    {
        if (_coinsStash is not null)
            GameResources.Unstash(_coinsStash);
        _coinsStash = null;
    }

    /// <summary>The building of the main chain that has the world, or none for the town's own.</summary>
    public static BuildingDefinition? GetTargetBuilding(string? worldId)
    {
        var city = ZentorSettingsProvider.Instance.Settings.CityConfig;
        return worldId == city.WorldId ? null : city.FindBuildingObjectByWorld(worldId);
    }

    protected override void OnEnable() => TasksListView.TaskActivateClicked += TaskActivateHandler;

    protected override void OnDisable()
    {
        TasksListView.TaskActivateClicked -= TaskActivateHandler;
        UnstashCoins();
    }

    private IEnumerator TaskRoutineRunner(TabletTaskViewModel model)
    {
        try
        {
            yield return TaskRoutine(model);
        }
        finally
        {
            _taskRoutine = null;
            TaskRunningChanged?.Invoke(false);
        }
    }

    private IEnumerator TaskRoutine(TabletTaskViewModel model)
    {
        if (model.Task.Type == TabletTaskType.OpenLocation || model.IsOtherLocation)
        {
            OpenLocation(model.Task.WorldId);
            yield break;
        }

        if (model.Task.Type == TabletTaskType.StartNextDay)
        {
            yield return StartNextDayRoutine();
            yield break;
        }

        if (Profile.Coins < model.Price)
        {
            Close?.Invoke(false);
            // A double tap on the card asks twice while the tablet closes; one answer is enough.
            if (UIService.Instance.Controller?.ActivePopups.Any(popup => popup.Name == NoCoinsPopup.PopupName) != true)
                UIService.Instance.ShowPopup(NoCoinsPopup.PopupName, new PopupArgs().ConfigureForNewMeta());
            yield break;
        }

        if (InteractivityController.Instance is not { } interactivity)
            yield break;

        // Edit mode offers only the looks already chosen, so the task would take its coins back and do nothing. The
        // tablet's lesson leaves its button in reach there, beside the pencil that goes into edit mode.
        if (StateManager.Runtime.BuildingEditMode)
            Stage.Find<EditModeButtonController>()?.DisableEditMode();

        if (TasksListView.Views.FirstOrDefault(view => view.Model == model) is { } card)
        {
            StashCoins(model.Price);
            yield return CoinSpentRoutine(card);
        }

        Close?.Invoke(false);
        interactivity.HandleInteractiveObjectClicked(model.Task.InteractiveObjectId!);
    }

    private IEnumerator CoinSpentRoutine(TabletTaskView card)
    {
        if (Stage.Find<CoinsCounter>() is not { } counter || UIService.Instance.Controller is not { } ui)
            yield break;

        var source = counter.Object.Find(CounterIconName) ?? counter.Object;
        var args = new PopupArgs().Add(CoinSpentPopup.SourceKey, source).Add(CoinSpentPopup.TargetKey, card.CoinTarget);
        var popup = ui.ShowPopup(CoinSpentPopupName, args);
        using (new HUDScope(show: HUDElementType.CoinsCounter, hide: HUDElementType.All))
            yield return popup.WaitTillShown();
        yield return popup.WaitTillClosed();
    }

    /// <summary>
    /// Takes the player where the task is: into its building from the town, and from a building through the town,
    /// which opens that building on its way in when there is one.
    /// </summary>
    private void OpenLocation(string? worldId)
    {
        Close?.Invoke(false);
        // The player is there already, and what waits here comes with this place's own sequence: asking for the tablet
        // here again would only reopen it over that.
        if (worldId == WorldsManager.Instance.ActiveWorldID)
            return;
        Session.ForceOpenTabletInWorld = worldId;
        var city = Stage.Find<CityController>();
        if (city is not null)
        {
            if (GetTargetBuilding(worldId) is { } building)
                city.TryEnterBuilding(building);
            return;
        }
        if (GetTargetBuilding(worldId) is not null)
            Session.ForceOpenBuildingWorld = worldId;
        if (Stage.Find<BuildingController>() is { } screen)
        {
            Session.ForceCameraInitialTarget = screen.Building;
            screen.ReturnBackToCity();
        }
    }

    private IEnumerator StartNextDayRoutine()
    {
        var day = TabletUtility.GetActiveDay();
        var state = Profile.Journal.GetDayState(day.Id);
        if (state.Completed)
            yield break;

        if (TabletUtility.IsLastDay(day))
        {
            UIService.Instance.ShowPopup(EndContentPopup);
            yield break;
        }

        if (!TabletUtility.GetProgressionCounters(day).IsFinished())
            yield break;
        state.Completed = true;
        ProfileManager.Instance.Save();
        yield return NextDayFadeRoutine();
    }

    private IEnumerator NextDayFadeRoutine()
    {
        if (UIService.Instance.Controller is not { } ui)
            yield break;
        var popup = ui.ShowPopup(NextDayPopup);
        yield return Wait.While(() => popup.State == PopupState.Showing);
        Close?.Invoke(true);
    }

    private IEnumerator PlayOnCards(
        Func<TabletTaskViewModel, bool> pick,
        Action<TabletTaskView, Action<TabletTaskView>> listen,
        Action<TabletTaskView, Action<TabletTaskView>> forget,
        Action<TabletTaskView> play
    )
    {
        var waiting = TasksListView.Views.Where(view => pick(view.Model)).ToList();
        void Done(TabletTaskView view)
        {
            waiting.Remove(view);
            forget(view, Done);
        }

        foreach (var view in waiting.ToList())
        {
            listen(view, Done);
            play(view);
        }

        try
        {
            yield return Wait.Until(() => waiting.Count == 0);
        }
        finally
        {
            waiting.ForEach(view => forget(view, Done));
        }
    }
}
