using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Worlds;

namespace Zentor.City.Looks;

/// <summary>
/// Shows each of a building's decorations while its conditions on the building's entities hold and the building is
/// not in edit mode, and looks again every second.
/// </summary>
public sealed class DecorationManager : Component
{
    private const float CheckSeconds = 1f;

    private readonly Dictionary<Decoration, DecorationState> _states = [];
    private BuildingController? _building;

    public List<Decoration> Decorations { get; set; } = [];

    /// <summary>Looks at every decoration, the static ones too, and switches them without waiting for their rules.</summary>
    public void UpdateAllDecorationsStateImmediately() => Evaluate(includeStatic: true, immediately: true);

    public bool? IsActive(Decoration decoration) => _states.GetValueOrDefault(decoration)?.Active;

    protected override void OnCreate() => _building = Stage.Find<BuildingController>();

    protected override void OnStart()
    {
        Evaluate(includeStatic: true, immediately: false);
        StartRoutine(Watch());
    }

    private IEnumerator Watch()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckSeconds);
            Evaluate(includeStatic: false, immediately: false);
        }
    }

    private void Evaluate(bool includeStatic, bool immediately)
    {
        foreach (var decoration in Decorations)
        {
            if (decoration.Static && !includeStatic)
                continue;
            var wanted = !StateManager.Runtime.BuildingEditMode && AreConditionsMet(decoration);
            if (!_states.TryGetValue(decoration, out var state))
                _states[decoration] = state = new DecorationState();
            if (wanted == state.Active)
                continue;
            Switch(decoration, state, wanted, immediately);
            state.Active = wanted;
        }
    }

    private bool AreConditionsMet(Decoration decoration)
    {
        var flow = _building?.Building?.EntitiesFlow;
        var world = WorldsManager.World;
        foreach (var condition in decoration.Conditions)
        {
            var holds = condition.Type switch
            {
                DecorationConditionType.Completed => flow?.IsEntityCompleted(world, condition.Value) == true,
                DecorationConditionType.Incomplete => flow is not null
                    && !flow.IsEntityCompleted(world, condition.Value),
                DecorationConditionType.Unlocked => flow?.IsEntityUnlocked(world, condition.Value) == true,
                DecorationConditionType.Locked => flow is not null && !flow.IsEntityUnlocked(world, condition.Value),
                _ => true,
            };
            if (!holds)
                return false;
        }
        return true;
    }

    private void Switch(Decoration decoration, DecorationState state, bool value, bool immediately)
    {
        state.ActionRoutine?.Stop();
        state.ActionRoutine = StartRoutine(SwitchRoutine(decoration, value, immediately));
    }

    private static IEnumerator SwitchRoutine(Decoration decoration, bool value, bool immediately)
    {
        if (!immediately)
            yield return decoration.WaitForActionExecutable(value);
        if (decoration.Action == DecorationActionType.Activate && decoration.Target.IsAlive())
            decoration.Target.SetActive(value);
    }

    private sealed class DecorationState
    {
        /// <summary>A decoration is taken to show as the scene was built.</summary>
        public bool Active { get; set; } = true;

        public Routine? ActionRoutine { get; set; }
    }
}

public enum DecorationActionType
{
    Activate,
}

public enum DecorationConditionType
{
    Completed,
    Incomplete,
    Unlocked,
    Locked,
}

/// <param name="Value">The id of one of the building's entities.</param>
public sealed record DecorationCondition(DecorationConditionType Type, string Value);

/// <summary>A scene object shown while all of its conditions hold.</summary>
public sealed class Decoration
{
    public DecorationActionType Action { get; set; }

    public List<DecorationCondition> Conditions { get; set; } = [];

    public SceneObject? Target { get; set; }

    /// <summary>Looked at only as the scene starts and by the immediate update.</summary>
    public bool Static { get; set; }

    /// <summary>Ends once every rule on the target allows the switch.</summary>
    public IEnumerator WaitForActionExecutable(bool value)
    {
        if (Target is null)
            yield break;
        var rules = Target.GetAll<DecorationRule>();
        while (!rules.TrueForAll(rule => rule.CanExecuteAction(Action, value)))
            yield return null;
    }
}

/// <summary>Placed on a decoration's target, it can hold a switch back until the scene allows it.</summary>
public abstract class DecorationRule : Component
{
    public abstract bool CanExecuteAction(DecorationActionType actionType, bool value);
}

/// <summary>Keeps a decoration shown until another object is switched on, or off.</summary>
public sealed class DecorationObjectActiveRule : DecorationRule
{
    public SceneObject? TargetObject { get; set; }

    public bool ShouldBeActive { get; set; }

    public override bool CanExecuteAction(DecorationActionType actionType, bool value) =>
        actionType != DecorationActionType.Activate || value || TargetObject?.ActiveSelf == ShouldBeActive;
}
