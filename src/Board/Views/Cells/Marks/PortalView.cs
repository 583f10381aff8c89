/*
 * Replays a portal's bounce and goes back to the default state once the clip's length has passed.
 * PlayAnimation and PlayIdle both cancel the pending return first, so one left from an earlier
 * bounce cannot cut a later one short.
 */
using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Utilities;

namespace Zentor.Board.Views.Cells.Marks;

/// <summary>One end of a portal, which bounces when an element passes through.</summary>
public sealed class PortalView : Component
{
    public const string BounceStateName = "bounce";

    private Routine? teleportRunIdleRoutine;

    public SimpleAnimation? Animation { get; set; }

    public void PlayAnimation()
    {
        ResetRoutine();
        if (!IsActiveAndEnabled || Animation?.GetState(BounceStateName) is not { } bounce)
            return;
        Animation.Replay(BounceStateName);
        // A second bounce 0.1 seconds into the first waits for the full length again.
        teleportRunIdleRoutine = this.WaitAndRun(bounce.Length, PlayIdle);
    }

    public void PlayIdle()
    {
        ResetRoutine();
        Animation?.Replay(ClipAnimator.kDefaultStateName);
    }

    private void ResetRoutine()
    {
        teleportRunIdleRoutine?.Stop();
        teleportRunIdleRoutine = null;
    }
}
