/*
 * Every update turns the building's state into animator flags and, while the icon is active,
 * refreshes the countdown from the last collection time. A tap on a ready building only schedules
 * a collection with the scene's HappymeterManager; nothing here resets the timer. Until
 * SetBuilding is called the icon is neither active nor filled.
 */
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.City.Map;
using Zentor.UI.Texts;

namespace Zentor.City.Happiness;

/// <summary>Stands over a restored building, counts down to its next happiness, and collects it when tapped.</summary>
public sealed class HappymeterIcon : Component
{
    public const string VisibleFlag = "visible";
    public const string FilledFlag = "filled";
    public const string ForceHiddenFlag = "force_hidden";
    public const string InitializedFlag = "initialized";

    private BuildingDefinition? _building;
    private bool _forceHidden;
    /// <summary>
    /// The time last drawn; null until the first countdown, so that one is drawn whatever its
    /// value.
    /// </summary>
    private TimeSpan? _shownTimeLeft;

    /// <summary>Where the happiness sets off from.</summary>
    public SceneObject IconObject { get; set; } = null!;

    public StateAnimator Animator { get; set; } = null!;

    public TimerFormatter Timer { get; set; } = null!;

    public Image Progress { get; set; } = null!;

    private static Happymeter Meter => Happymeter.Instance;

    /// <summary>
    /// Initialized is checked before CanCollect, which reads a Config that is null until Init.
    /// Exactly zero time left does not count as filled yet.
    /// </summary>
    public bool IsFilled => _building is not null && Meter.Initialized && Meter.CanCollect(_building);

    public void SetBuilding(BuildingDefinition building) => _building = building;

    public void SetForceHidden(bool value) => _forceHidden = value;

    public void HandleClicked()
    {
        // IsFilled implies a building, hence the null-forgiving use below; without a manager in
        // the scene the tap does nothing.
        if (IsFilled)
            Stage.Find<HappymeterManager>()?.ScheduleCollection(_building!, IconObject);
    }

    protected override void OnUpdate()
    {
        var isActive =
            !_forceHidden && _building is not null && Meter.IsActiveForBuilding(_building, _building.SavedWorld);
        Animator.SetBool(VisibleFlag, isActive);
        Animator.SetBool(FilledFlag, IsFilled);
        Animator.SetBool(ForceHiddenFlag, _forceHidden);
        Animator.SetBool(InitializedFlag, true);
        if (isActive)
            ShowCountdown(_building!);
    }

    private void ShowCountdown(BuildingDefinition building)
    {
        // With a duration of 60 seconds and a collection 45 seconds ago, 15 seconds are left and
        // progress is 0.75.
        var (timeLeft, progress) = Meter.GetTimeBeforeCollection(
            building.Id,
            building.SavedWorld.HappinessState.LastCollectionTime
        );
        if (timeLeft == _shownTimeLeft)
            return;
        (_shownTimeLeft, Progress.FillAmount) = (timeLeft, progress);
        Timer.UpdateWithTimeLeft(timeLeft);
    }
}
