/*
 * Takes a firefly from lighting to removal, with its steps scheduled on mainFlow. CreateFirefly
 * registers the view twice: in fireflyViews, to find it by its firefly, and in m_fireflyViews, to
 * track it until it is removed. MoveFirefly takes it out of the first, then schedules a swing
 * back, a dart as a stretched trail, and a fade. The returned flow times let the caller chain
 * fireflies and time the spark.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Tweens;
using Zentor.Board.Visualizer.Effects.Pieces;

namespace Zentor.Board.Visualizer;

// The lights that dart to the cells where bonuses appear. They move in world space.
public sealed partial class DravikMatchVisualizer
{
    /// <summary>A trail is two units long at scale 1.</summary>
    private const float TrailScalePerUnit = 0.5f;

    /// <summary>
    /// Clears only the lookup by firefly. The views stay in m_fireflyViews, so removals already
    /// scheduled still find them.
    /// </summary>
    public void ResetFireflies() => fireflyViews.Clear();

    /// <summary>Lights a firefly at a world point, and answers the flow time at which it is fully there.</summary>
    public float CreateFirefly(Firefly firefly, Vector3 position)
    {
        var view = fireflyViews[firefly] = CreateFireflyAt(position);
        return CreateFireflyAppearTween(view, firefly.delay);
    }

    /// <summary>Sends a firefly to a cell, and answers the flow time from which the next one may start.</summary>
    /// <param name="sparkDelay">When it reaches the cell.</param>
    public float MoveFirefly(Firefly firefly, int row, int col, float minDelay, out float sparkDelay)
    {
        // A firefly that is unknown, or that has already been sent, leaves both times at 0,
        // because the lookup removes its entry.
        sparkDelay = 0f;
        return fireflyViews.Remove(firefly, out var view)
            ? CreateFireflyMoveTween(
                view,
                MathF.Max(firefly.delay, minDelay),
                GenerateM3Position(row, col),
                out sparkDelay
            )
            : 0f;
    }

    private M3Firefly CreateFireflyAt(Vector3 worldPosition)
    {
        var view = SpawnRequired<M3Firefly>(null, EffectsNames.Firefly);
        Place(view, fireflyContainer, fireflyContainer.ToLocal(worldPosition));
        m_fireflyViews.Add(view);
        return view;
    }

    private float CreateFireflyAppearTween(M3Firefly view, float delay)
    {
        // The view exists from the call on, but is shown only at the delay.
        mainFlow.InsertCallback(
            delay,
            () =>
            {
                view.Show(fireflyScaleDuration);
                view.StartRandomFloat();
                view.Hide();
            }
        );
        return delay + fireflyScaleDuration;
    }

    private float CreateFireflyMoveTween(M3Firefly view, float delay, Vector3 cellCenter, out float sparkDelay)
    {
        var target = match3Container.ToWorld(cellCenter) + Vector3.UnitY * fireflyYPosAdd;
        // The direction from target to firefly, taken from where the view is at scheduling time.
        // The swing goes fireflyMoveMult units further away before the dart turns round.
        var away = (view.Object.Position - target).Normalized;
        var swingBack = view.Object.Position + away * fireflyMoveMult;
        var dartDelay = delay + fireflyMoveDuration;
        // Travel time grows with distance: 6 units give a trail scale of 3, and so 3 times
        // fireflyGrowDuration after the dart begins.
        sparkDelay = dartDelay + Vector3.Distance(swingBack, target) * TrailScalePerUnit * fireflyGrowDuration;

        mainFlow.InsertCallback(
            delay,
            () =>
            {
                // Calls off the Hide requested on appearing, before the body starts to move.
                view.CancelHide();
                view.StopRandomFloat();
            }
        );
        mainFlow.Insert(delay, view.body.TweenPosition(swingBack, fireflyMoveDuration).SetEase(fireflyMoveEase));
        mainFlow.InsertCallback(dartDelay, () => Dart(view, target, (-away).XY.Angle));
        mainFlow.Insert(sparkDelay, view.trail.TweenScaleY(0f, fireflyGrowBackDuration));
        mainFlow.Insert(sparkDelay, ViewFades.FadeSprite(view.trail1, fireflyFadeoutDuration, 0f));
        // Waits for the slower of shrinking and fading, so that neither is cut short.
        mainFlow.InsertCallback(
            sparkDelay + MathF.Max(fireflyGrowBackDuration, fireflyFadeoutDuration),
            () => RemoveFirefly(view)
        );
        // Counts only the swing, not the dart, so the next firefly need not wait for this one to
        // arrive.
        return delay + fireflyMoveDuration * fireflyNextDelayMult;
    }

    private void Dart(M3Firefly view, Vector3 target, float angle)
    {
        // Measured when the dart starts, after the swing. Dividing by the world scale turns the
        // distance into board units: 12 world units at scale 2 give a length of 3. The duration
        // follows the length, which keeps the average speed the same for near and far cells.
        var length = Vector3.Distance(view.body.Position, target) / match3Container.WorldScale.X * TrailScalePerUnit;
        view.ChangeToTrail(angle, fireflyTrailStartLength);
        view.trailHolder.TweenScaleX(length, length * fireflyGrowDuration);
    }

    private void RemoveFirefly(M3Firefly view)
    {
        // The view is released only if it is still registered, so a second call does nothing.
        if (m_fireflyViews.Remove(view))
            RemoveM3ViewTransform(view);
    }
}
