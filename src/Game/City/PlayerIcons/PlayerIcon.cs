/*
 * Keeps an icon in screen space over a building on the map. Each late update works out the wanted
 * target, lets the state machine hide over the old target and show over the new, and then projects
 * the active target's world position to the screen. A flight is the other way to change target: it
 * suspends that update, carries the icon along a spline and makes the destination active when it
 * lands. Clips drive the state through a timed routine, and taps count only while the icon is
 * fully shown.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Splines;
using Zentor.City.Buildings;
using Zentor.City.Cameras;
using Zentor.City.Map;
using Zentor.City.Taps;
using Zentor.UI.Flying;
using Zentor.UI.Framework;

namespace Zentor.City.PlayerIcons;

/// <summary>The old meta's marker over the building that the player is working on.</summary>
public sealed class PlayerIcon : Component
{
    public const string ShowClip = "show";
    public const string HideClip = "hide";
    public const string JumpClip = "jump";

    private List<CityBuildingView> _views = [];
    private EndContentBuildingView? _endContentView;
    private IPlayerIconTarget? _activeTarget;
    private IPlayerIconTarget? _nextTarget;
    private Routine? _clipEnd;

    public Camera Camera { get; set; } = null!;

    public CityView CityView { get; set; } = null!;

    public SimpleAnimation Animator { get; set; } = null!;

    public Spline LeftFlyingSpline { get; set; } = null!;

    public Spline RightFlyingSpline { get; set; } = null!;

    public Curve? FlyingCurve { get; set; }

    public float FlyingDuration { get; set; } = 1f;

    public PlayerIconState State { get; private set; } = PlayerIconState.Shown;

    public bool IsFlying { get; private set; }

    /// <summary>
    /// Does nothing for the target the icon already has, so a caller that then waits on the flying
    /// flag is not held up.
    /// </summary>
    public void FlyTo(IPlayerIconTarget target)
    {
        if (target != _activeTarget)
            StartRoutine(Flight(target));
    }

    public IEnumerator JumpUpRoutine() => Animator.PlayThrough(JumpClip);

    public void HandleClick()
    {
        if (State == PlayerIconState.Shown)
            TapRouter.Tap(_activeTarget?.Object);
    }

    /// <summary>
    /// Sets the state along with the clip: show and hide pass through their transitional state for
    /// the clip's length, or jump to the last frame and final state when immediate. A name without
    /// a clip changes nothing.
    /// </summary>
    public void Animate(string name, bool immediately = false)
    {
        if (Animator.LengthOf(name) is not { } seconds)
            return;
        var (during, after) = name switch
        {
            ShowClip => (PlayerIconState.Showing, PlayerIconState.Shown),
            HideClip => (PlayerIconState.Hiding, PlayerIconState.Hidden),
            _ => (State, State),
        };

        // An earlier clip's pending end would otherwise overwrite the new state later, such as
        // marking the icon shown after it was hidden at once.
        _clipEnd?.Stop();
        State = immediately ? after : during;
        if (immediately)
        {
            Animator.Stop();
            Animator.Sample(name, 1f);
            return;
        }
        Animator.Replay(name);
        _clipEnd = StartRoutine(Become(after, seconds));
    }

    /// <summary>Changes places by hiding over the old target, and then showing over the new.</summary>
    public void UpdateState()
    {
        if (_nextTarget is null)
            return;
        // Moving from A to B takes several frames: hide starts over A, nothing happens while the
        // state is Hiding, and once it is Hidden the target becomes B and show starts.
        if (State == PlayerIconState.Shown && _nextTarget != _activeTarget)
        {
            Animate(HideClip);
        }
        else if (State == PlayerIconState.Hidden)
        {
            // Switched only while hidden, so the icon is not seen to jump; the caller then places
            // it in the same update.
            _activeTarget = _nextTarget;
            Animate(ShowClip);
        }
    }

    /// <summary>Where the icon belongs: nowhere, while that building is locked.</summary>
    public IPlayerIconTarget? FindActiveView()
    {
        var city = CityView.Controller;
        var view = ViewOf(CityView.ActiveBuildingOverride);
        // An override that has a view wins over the end of the content, which lets a celebration
        // hold the icon on its building.
        if (view is null && city.IsAtEndContent())
            return _endContentView;
        view ??= ViewOf(CityView.ActiveBuildingOverride ?? city.GetCurrentProgressBuilding()?.Id);
        return view is not null && city.IsBuildingUnlocked(view.Building) ? view : null;
    }

    protected override void OnStart()
    {
        (_views, _endContentView) = (Stage.FindAll<CityBuildingView>(), Stage.Find<EndContentBuildingView>());
        // Starting hidden makes the first update that finds a target adopt it and play the show
        // clip.
        Animate(HideClip, immediately: true);
    }

    protected override void OnLateUpdate()
    {
        // The flight moves this object itself, and following the old target here would pull it
        // back.
        if (IsFlying)
            return;
        _nextTarget = FindActiveView();
        if (_nextTarget is null)
        {
            // With nowhere to stand there is no hide clip to wait for; the state check keeps this
            // from being repeated each frame.
            if (State != PlayerIconState.Hidden)
                Animate(HideClip, immediately: true);
            return;
        }
        UpdateState();
        Follow(Object, _activeTarget);
    }

    private CityBuildingView? ViewOf(string? buildingId)
    {
        foreach (var view in _views)
        {
            if (view.Building.Id == buildingId)
                return view;
        }
        return null;
    }

    private void Follow(SceneObject follower, IPlayerIconTarget? target)
    {
        if (target is not null)
            follower.Position = Camera.ScreenPositionOf(target.PlayerIconPosition);
    }

    private IEnumerator Become(PlayerIconState state, float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        State = state;
    }

    private IEnumerator Flight(IPlayerIconTarget target)
    {
        IsFlying = true;
        var origin = Waypoint("(temp) Player Icon Origin", _activeTarget);
        var destination = Waypoint("(temp) Player Icon Target", target);
        // An origin to the right of the destination means a flight to the left, which has its own
        // spline.
        var path = origin.Position.X > destination.Position.X ? LeftFlyingSpline : RightFlyingSpline;
        var motor = FlyingObjectsDispatcher.Fly(Object, destination, FlyingCurve, path, Object.Parent);
        (motor.Origin, motor.Duration) = (origin, FlyingDuration);
        (motor.TrackOrigin, motor.TrackTarget, motor.AutoDestroy) = (true, true, false);

        // The camera may move meanwhile, and takes both ends of the path with it.
        while (!motor.FinishedFlying)
        {
            Follow(origin, _activeTarget);
            Follow(destination, target);
            yield return null;
        }

        // The motor was told not to destroy itself, so it is removed here with its spline and both
        // temporary ends.
        foreach (var leftover in new SceneNode[] { motor, motor.Spline!.Object, origin, destination })
            leftover.Destroy();
        (_activeTarget, IsFlying) = (target, false);
    }

    private SceneObject Waypoint(string name, IPlayerIconTarget? target)
    {
        // Begins at the icon's own position, which remains the flight's origin when there is no
        // active target yet.
        var waypoint = SceneObject.Create(name, Object.Parent);
        waypoint.Position = Object.Position;
        Follow(waypoint, target);
        return waypoint;
    }
}
