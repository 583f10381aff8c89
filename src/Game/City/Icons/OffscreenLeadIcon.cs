/*
 * Turns an arrow away from or towards its target, fades it as the target comes near, and moves the
 * camera there on a click. Show and Hide share Enter, which plays a clip and leaves a routine
 * waiting to mark its end in State. State starts at Showing, so Show has no effect until Hide has
 * been called.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.City.Cameras;
using Zentor.City.Entities;
using Zentor.City.Interactions;

namespace Zentor.City.Icons;

/// <summary>An arrow at the edge of the screen towards something to do that the view has left behind.</summary>
public sealed class OffscreenLeadIcon : Component
{
    public const string ShowClip = "show";
    public const string HideClip = "hide";

    /// <summary>At this distance from its target, in pixels, the arrow is wholly opaque.</summary>
    private const float OpaqueDistance = 100f;

    private Routine? _waiting;

    public enum LeadState
    {
        Showing = 0,
        Shown = 1,
        Hiding = 2,
        Hidden = 3,
    }

    public SimpleAnimation? Animator { get; set; }

    public Image? Arrow { get; set; }

    public Image? Icon { get; set; }

    public Button? Button { get; set; }

    public LeadState State { get; private set; } = LeadState.Showing;

    public InteractiveEntity? TargetEntity { get; private set; }

    public InteractiveObject? TargetObject { get; private set; }

    public void UpdateTarget(InteractiveEntity? entity, InteractiveObject? target, Vector3 screenPosition)
    {
        (TargetEntity, TargetObject) = (entity, target);
        if (Arrow is not { } arrow)
            return;
        // The offset runs from the target to the arrow. With the arrow at (300, 0) and the target
        // at (340, 30) on the same depth it is (-40, -30): the rotation is about -143 degrees, and
        // the length of 50 gives an opacity of 0.5.
        var offset = Object.Position - screenPosition;
        arrow.Object.Rotation = MathF.Atan2(offset.Y, offset.X) * 180f / MathF.PI;
        arrow.Color = Color.White.WithAlpha(Math.Clamp(offset.Length() / OpaqueDistance, 0f, 1f));
    }

    public void Clicked()
    {
        // The entity wins when both targets are set. Without the camera component in the stage the
        // click does nothing.
        if (TargetEntity is { } entity)
            Stage.Find<CameraPanner>()?.MoveTo(entity);
        else if (TargetObject is { } target)
            Stage.Find<ZentorCameraUtility>()?.FocusOn(target.Object);
    }

    public void Show(bool immediately = false)
    {
        if (State is LeadState.Showing or LeadState.Shown)
            return;
        Enter(LeadState.Showing, LeadState.Shown, ShowClip, immediately);
    }

    public void Hide(bool immediately = false)
    {
        if (State is LeadState.Hiding or LeadState.Hidden)
            return;
        Enter(LeadState.Hiding, LeadState.Hidden, HideClip, immediately);
    }

    protected override void OnCreate()
    {
        if (Button is { } button)
            button.Clicked += Clicked;
    }

    protected override void OnDestroy()
    {
        if (Button is { } button)
            button.Clicked -= Clicked;
    }

    private void Enter(LeadState passing, LeadState reached, string clip, bool immediately)
    {
        // The wait for the previous clip has to stop first, or it would see that clip ended and
        // write its own end state over the new one.
        _waiting?.Stop();
        _waiting = null;
        State = passing;
        // Without the clip State stays at the passing value, so a repeated call returns early
        // while the opposite one still gets through.
        if (!IconClips.Play(Animator, clip, immediately))
            return;
        if (immediately)
            State = reached;
        else
            _waiting = StartRoutine(WaitForClip(Animator!, clip, reached));
    }

    private IEnumerator WaitForClip(SimpleAnimation animator, string clip, LeadState reached)
    {
        // The wait also ends when the clip is stopped from elsewhere, so State still reaches its
        // end value.
        while (animator.IsPlaying(clip) && !animator.IsFinishedOrZeroLength(clip))
            yield return null;
        State = reached;
        _waiting = null;
    }
}
