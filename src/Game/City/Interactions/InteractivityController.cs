using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Quorvel.Logging;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Worlds;

namespace Zentor.City.Interactions;

/// <summary>
/// The hub of a building's scene in the new meta: it knows the scene's objects, which of them the story has unlocked,
/// and which the player may change now, and it starts the one interaction that can run at a time.
/// </summary>
public sealed class InteractivityController : Component, IDebugMenuOptionProvider
{
    private readonly Dictionary<string, InteractiveObject> _interactiveObjects = [];
    private readonly Dictionary<int, Func<string, bool>> _availabilityFilters = [];
    private readonly HashSet<string> _unlockedObjects = [];
    private InteractionProcessor? _activeProcessor;

    public static InteractivityController? Instance => Live.Controller.OrNull();

    /// <summary>A debug switch that unlocks every object.</summary>
    public bool EverythingIsUnlocked { get; set; }

    /// <summary>Handed to every interaction; without them the camera's defaults hold.</summary>
    public InteractionProcessorSettings? ProcessorSettings { get; set; }

    public InteractionProcessor? ActiveProcessor => _activeProcessor.OrNull();

    public IEnumerable<InteractiveObject> InteractiveObjects => _interactiveObjects.Values;

    public IEnumerable<InteractiveObject> AvailableInteractiveObjects =>
        InteractiveObjects.Where(IsObjectAvailableForInteraction);

    public IReadOnlyCollection<string> UnlockedObjects => _unlockedObjects;

    public event Action<InteractiveObject>? ObjectRegistred;

    public event Action<InteractiveObject>? ObjectUnregistred;

    /// <summary>Before the scene's objects, which register with it as they wake.</summary>
    protected override int ExecutionOrder => -100;

    private static Slot Live => Runtime.Current.Module<Slot>();

    public void RegisterObject(InteractiveObject target)
    {
        if (target.ID is not { Length: > 0 })
        {
            ULog.Warn($"Failed to register interactive object {target.Object.Name} because of invalid id");
            return;
        }
        _interactiveObjects[target.ID] = target;
        ObjectRegistred?.Invoke(target);
    }

    public void UnregisterObject(InteractiveObject target)
    {
        if (target.ID is not { Length: > 0 })
        {
            ULog.Warn($"Failed to unregister interactive object {target.Object.Name} because of invalid id");
            return;
        }
        _interactiveObjects.Remove(target.ID);
        ObjectUnregistred?.Invoke(target);
    }

    public bool TryFindInteractiveObject(string id, out InteractiveObject? target) =>
        _interactiveObjects.TryGetValue(id, out target);

    public bool IsObjectAvailableForInteraction(InteractiveObject? target) =>
        IsObjectAvailableForInteraction(target?.ID ?? "");

    /// <summary>Outside edit mode only objects not yet done are available, in it only those done.</summary>
    public bool IsObjectAvailableForInteraction(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            ULog.Error("Invalid interactive object id");
            return false;
        }
        if (ActiveProcessor is not null)
            return false;
        if (!_interactiveObjects.TryGetValue(id, out var target))
            return true;
        // Asked by every outline in every frame of edit mode, so without a closure.
        foreach (var filter in _availabilityFilters.Values)
        {
            if (!filter(id))
                return false;
        }
        if (!target.HasAvailableAction)
            return false;
        if (!EverythingIsUnlocked && !_unlockedObjects.Contains(id))
            return false;
        return StateManager.Runtime.BuildingEditMode == target.IsCompleted;
    }

    public bool HandleInteractiveObjectClicked(string id) =>
        _interactiveObjects.TryGetValue(id, out var target) && HandleInteractiveObjectClicked(target);

    /// <returns>Whether an interaction began.</returns>
    public bool HandleInteractiveObjectClicked(InteractiveObject target)
    {
        if (!IsObjectAvailableForInteraction(target))
            return false;

        var holder = SceneObject.Create($"Interaction Processor ({target.ID})");
        _activeProcessor = holder.Add<InteractionProcessor>(processor =>
        {
            processor.InteractiveObject = target;
            processor.Settings = ProcessorSettings;
        });
        return true;
    }

    /// <param name="isNew">Whether the tablet gets a task for it: false when the story unlocks it again on a later visit.</param>
    public void SetUnlocked(string? id, bool isNew)
    {
        if (string.IsNullOrWhiteSpace(id))
            return;
        _unlockedObjects.Add(id);
        if (isNew)
            StateManager.Runtime.PendingNewTasks.Add(new TabletTask(id, WorldsManager.Instance.ActiveWorldID ?? ""));
    }

    public void SetUnlockedExclusively(IEnumerable<string> ids)
    {
        _unlockedObjects.Clear();
        foreach (var id in ids)
            SetUnlocked(id, isNew: false);
    }

    public bool ResetUnlocked(string? id) => !string.IsNullOrEmpty(id) && _unlockedObjects.Remove(id);

    /// <returns>The key with which to take the filter away again.</returns>
    public int SetAvailabilityFilter(Func<string, bool> predicate)
    {
        int key;
        do key = Chance.Source.Next(int.MinValue, int.MaxValue);
        while (_availabilityFilters.ContainsKey(key));
        _availabilityFilters[key] = predicate;
        return key;
    }

    public void ResetAvailabilityFilter(int key) => _availabilityFilters.Remove(key);

    public void HandleDebugMenu(MenuModel menu)
    {
        var verb = EverythingIsUnlocked ? "<b>Disable</b>" : "<b>Enable</b>";
        menu.GetLocationGrouo("Interactivity")
            .AddAction($"{verb} \"Unlock All Interactions\"", () => EverythingIsUnlocked = !EverythingIsUnlocked);
    }

    protected override void OnCreate()
    {
        if (Instance is not null && Instance != this)
        {
            ULog.Warn("Duplicate interactivity hub is not allowed!");
            Destroy();
            return;
        }
        Live.Controller = this;
    }

    private sealed class Slot
    {
        public InteractivityController? Controller { get; set; }
    }
}
