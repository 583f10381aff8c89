using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Cameras;
using Zentor.City.Map;
using Zentor.City.Taps;

namespace Zentor.City.PlayerIcons;

/// <summary>The new meta's marker, which stands wherever the story puts it.</summary>
public sealed class PlayerIcon_NewMeta : Component
{
    public const string ShowingFlag = "is_showing";

    private List<CityBuildingView> _views = [];
    private bool _hasTarget;

    public StateAnimator Animator { get; set; } = null!;

    public IPlayerIconTarget? Target { get; private set; }

    /// <summary>False once the target is cleared, while the icon still stands by the last one.</summary>
    public bool HasTarget => _hasTarget;

    public void SetTargetBuilding(BuildingDefinition? building) =>
        SetTarget(_views.Find(view => view.Building.Id == building?.Id));

    /// <summary>Given none, the icon stays where it is but no longer takes taps.</summary>
    public void SetTarget(IPlayerIconTarget? target)
    {
        (Target, _hasTarget) = (target ?? Target, target is not null);
        UpdateAnimator();
    }

    public void HandleClick()
    {
        if (_hasTarget)
            TapRouter.Tap(Target?.Object);
    }

    public void UpdateAnimator()
    {
        Animator.SetBool(ShowingFlag, Target is not null);
        Animator.Update(0f);
    }

    protected override void OnCreate()
    {
        _views = Stage.FindAll<CityBuildingView>();
        UpdateAnimator();
    }

    protected override void OnLateUpdate()
    {
        if (Target is not null && CameraTracker.ActiveCamera is { } camera)
            Object.Position = camera.ScreenPositionOf(Target.PlayerIconPosition);
    }
}
