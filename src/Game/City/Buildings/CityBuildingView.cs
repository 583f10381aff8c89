/*
 * Turns what CityView reports about one building into three animator flags, and plays the
 * building's tutorial and completion animation. While the view is enabled, each ViewChanged event
 * leads to RefreshView, so CityView must be set before enabling. The routines let a caller wait
 * until the tutorial or the animation is over. Animator and Tutorial are optional, and without
 * them the steps that need them are skipped.
 */
using System.Collections;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Map;
using Zentor.City.PlayerIcons;
using Zentor.City.Tutorials;
using Zentor.GameFlow.Downloads;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.PlayerData.Configuration;

namespace Zentor.City.Buildings;

/// <summary>Shows a building of the map as broken, under way or restored.</summary>
public sealed class CityBuildingView : Component, IPlayerIconTarget, IDownloadSite
{
    public const string FixedFlag = "fixed";
    public const string ActiveFlag = "active";
    public const string BrokenFlag = "broken";
    public const string CompletingState = "Completing";

    public CityBuildingController Controller { get; set; } = null!;

    public CityView CityView { get; set; } = null!;

    public SceneObject? IconTarget { get; set; }

    public SceneObject? HappymeterIconTarget { get; set; }

    public BuildingTutorial? Tutorial { get; set; }

    public StateAnimator? Animator { get; set; }

    /// <summary>Shows it as still under way, until its completion has been celebrated.</summary>
    public bool ForceActiveView { get; set; }

    public BuildingDefinition Building => Controller.BuildingConfig;

    public Location? Location => Building.Location;

    public Vector3 PlayerIconPosition => (IconTarget ?? Object).Position;

    public Vector3 HappymeterIconPosition => (HappymeterIconTarget ?? Object).Position;

    public void RefreshView()
    {
        // Exactly one of the three flags ends up true. Forcing makes unlocked, and with it
        // completed, false, which leaves only active; a building that is locked, or unlocked but
        // neither completed nor in progress, shows as broken. Setting ForceActiveView does not
        // refresh by itself.
        var unlocked = !ForceActiveView && CityView.IsBuildingViewUnlocked(Building);
        var completed = unlocked && CityView.IsBuildingViewCompleted(Building);
        var active = ForceActiveView || (unlocked && !completed && CityView.IsCurrentProgressBuilding(Building));
        Animator?.SetBool(FixedFlag, completed);
        Animator?.SetBool(ActiveFlag, active);
        Animator?.SetBool(BrokenFlag, !active && !completed);
    }

    public void ShowTutorial()
    {
        if (StaticPreferences.IsTutorialsEnabled())
            Tutorial?.Activate();
    }

    public IEnumerator ShowTutorialRoutine()
    {
        ShowTutorial();
        yield return Wait.While(() => Tutorial is { IsRunning: true });
    }

    public IEnumerator ShowCompletedAnimationRoutine()
    {
        if (Animator is null)
            yield break;
        Animator.SetBool(FixedFlag, true);
        // Gives the animator a frame to act on the flag before its state is read. If it is not in
        // the completing state by then, the routine ends without a further wait.
        yield return null;
        if (Animator.GetCurrentState() is { Name: CompletingState } state)
            yield return Wait.Seconds(state.Length);
    }

    public IEnumerator ForcePlayCompletionAnimationRoutine()
    {
        if (Animator is null)
            yield break;
        Animator.Play(CompletingState);
        yield return Wait.Seconds(Animator.GetCurrentState()?.Length ?? 0f);
    }

    protected override void OnEnable()
    {
        CityView.ViewChanged += RefreshView;
        // Changes raised while the view was disabled went unheard, so the state is read afresh.
        RefreshView();
    }

    protected override void OnDisable() => CityView.ViewChanged -= RefreshView;
}
