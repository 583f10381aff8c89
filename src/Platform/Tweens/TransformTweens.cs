/*
 * Builds tweens that move, scale and turn a scene object. The absolute ones run from the value
 * read as the tween starts to a fixed end, mostly through EaseTo and a Placement, so two of them
 * on one value overwrite each other. The relative ones go through Shift and an Offset, or through
 * Tween.Additive with a curve from TweenPaths, and add only the change since the last step.
 * Nothing is read from the object while a tween is built, so one queued in a sequence starts from
 * wherever earlier ones left the object. Each tween is tied to the object by SetTarget, and
 * KillTweens passes that same object to Tween.KillAll.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Tweens;

/// <summary>
/// Tweens of an object's placement. Those named "By", punches and shakes are additive: any number of them can
/// act on one object at once.
/// </summary>
public static class TransformTweens
{
    private const int DefaultVibrato = 10;

    extension(SceneObject target)
    {
        public EasedTween TweenPosition(Vector3 end, float seconds) => target.EaseTo(Part.Position, end, seconds);

        public EasedTween TweenLocalPosition(Vector3 end, float seconds) =>
            target.EaseTo(Part.LocalPosition, end, seconds);

        // The end fills all three components of the vector, but Placement uses only X for this
        // part, so the other two don't matter.
        public EasedTween TweenLocalX(float end, float seconds) =>
            target.EaseTo(Part.LocalX, new Vector3(end), seconds);

        public EasedTween TweenLocalY(float end, float seconds) =>
            target.EaseTo(Part.LocalY, new Vector3(end), seconds);

        public EasedTween TweenScale(Vector3 end, float seconds) => target.EaseTo(Part.Scale, end, seconds);

        // One number for all three axes, Z included.
        public EasedTween TweenScale(float end, float seconds) => target.TweenScale(new Vector3(end), seconds);

        public EasedTween TweenScaleX(float end, float seconds) =>
            target.EaseTo(Part.ScaleX, new Vector3(end), seconds);

        public EasedTween TweenScaleY(float end, float seconds) =>
            target.EaseTo(Part.ScaleY, new Vector3(end), seconds);

        /// <summary>Turns the shortest way round.</summary>
        public EasedTween TweenLocalRotation(float endDegrees, float seconds) =>
            Tween
                .To(
                    () => target.LocalRotation,
                    value => target.LocalRotation = value,
                    endDegrees,
                    seconds,
                    ShortestTurn
                )
                .SetTarget(target);

        // Ends at the offset from wherever the object would otherwise be, not at a fixed place,
        // since only steps are added.
        public EasedTween TweenPositionBy(Vector3 offset, float seconds) =>
            target.Shift(Part.Position, offset, seconds);

        public EasedTween TweenLocalPositionBy(Vector3 offset, float seconds) =>
            target.Shift(Part.LocalPosition, offset, seconds);

        public EasedTween TweenScaleBy(Vector3 growth, float seconds) => target.Shift(Part.Scale, growth, seconds);

        // The angle travels in Z because Offset takes only the Z of its step for a rotation. It
        // isn't reduced to the shortest way, so 720 makes two full turns.
        public EasedTween TweenRotationBy(float degrees, float seconds) =>
            target.Shift(Part.Rotation, Vector3.UnitZ * degrees, seconds);

        /// <summary>Swings out and back <paramref name="vibrato"/> times a second; elasticity scales the back swings.</summary>
        public EasedTween PunchPosition(
            Vector3 punch,
            float seconds,
            int vibrato = DefaultVibrato,
            float elasticity = 1f
        ) =>
            target
                .AddToLocalPosition(TweenPaths.Punch(punch, seconds, vibrato, elasticity), seconds)
                .SetEase(Ease.Linear);

        // Linear easing matters here as in the other punches and shakes: the curve already holds
        // the timing of the swings. The default OutQuad would be at 0.75 of it after half the
        // time, crowding the swings into the start.
        public EasedTween PunchScale(
            Vector3 punch,
            float seconds,
            int vibrato = DefaultVibrato,
            float elasticity = 1f
        ) => target.AddToScale(TweenPaths.Punch(punch, seconds, vibrato, elasticity), seconds).SetEase(Ease.Linear);

        public EasedTween PunchRotation(
            float degrees,
            float seconds,
            int vibrato = DefaultVibrato,
            float elasticity = 1f
        ) =>
            target
                .AddToRotation(TweenPaths.Punch(Vector3.UnitZ * degrees, seconds, vibrato, elasticity), seconds)
                .SetEase(Ease.Linear);

        public EasedTween ShakePosition(
            Vector2 strength,
            float seconds,
            int vibrato = DefaultVibrato,
            float randomDegrees = 90f,
            bool fadeOut = true
        ) =>
            target
                .AddToLocalPosition(TweenPaths.Shake(strength, seconds, vibrato, randomDegrees, fadeOut), seconds)
                .SetEase(Ease.Linear);

        /// <summary>Hops to a world position in arcs of a height.</summary>
        public EasedTween TweenJump(Vector3 end, float height, int jumps, float seconds) =>
            Tween
                .To(
                    () => target.Position,
                    value => target.Position = value,
                    end,
                    seconds,
                    (from, to, t) => Vector3.Lerp(from, to, t) + Vector3.UnitY * height * Arc(t * jumps)
                )
                .SetEase(Ease.Linear)
                .SetTarget(target);

        /// <summary>Moves from where the object is through world positions, at an even speed before easing.</summary>
        public EasedTween TweenPath(
            IEnumerable<Vector3> points,
            float seconds,
            PathShape shape = PathShape.CatmullRom
        ) =>
            Along([.. points], shape, () => target.Position, value => target.Position = value, seconds)
                .SetTarget(target);

        /// <inheritdoc cref="Tween.KillAll(object)"/>
        public void KillTweens() => Tween.KillAll(target);

        // Takes any part but Rotation, which Placement can't show.
        private EasedTween EaseTo(Part part, Vector3 end, float seconds) =>
            new EasedTween(seconds, new Placement(target, part, end)).SetTarget(target);

        // Takes only Position, LocalPosition, Scale and Rotation; Offset throws on the single-axis
        // parts.
        private EasedTween Shift(Part part, Vector3 offset, float seconds) =>
            new EasedTween(seconds, new Offset(target, part, offset)).SetTarget(target);

        private EasedTween AddToLocalPosition(Func<float, Vector3> offsetAt, float seconds) =>
            Tween.Additive(offsetAt, step => target.LocalPosition += step, seconds).SetTarget(target);

        private EasedTween AddToScale(Func<float, Vector3> offsetAt, float seconds) =>
            Tween.Additive(offsetAt, step => target.LocalScale += step, seconds).SetTarget(target);

        // Only Z is used, which is where PunchRotation puts its degrees.
        private EasedTween AddToRotation(Func<float, Vector3> offsetAt, float seconds) =>
            Tween.Additive(offsetAt, step => target.LocalRotation += step.Z, seconds).SetTarget(target);
    }

    private static EasedTween Along(
        Vector3[] points,
        PathShape shape,
        Func<Vector3> get,
        Action<Vector3> set,
        float seconds
    ) =>
        new(
            seconds,
            () =>
            {
                // Runs when the tween first shows a progress, and again after ForgetStart, so the
                // path begins where the object is then.
                var start = get();
                // Within 0.0001 units (1e-8 is that distance squared) the object counts as
                // standing on the first point. Adding its position as well would put a stretch of
                // next to no length at the head of the path. The length check keeps an empty list
                // from being indexed; the path is then the start alone.
                var startsOnPath = points.Length > 0 && Vector3.DistanceSquared(start, points[0]) < 1e-8f;
                var pointAt = TweenPaths.Through(startsOnPath ? points : [start, .. points], shape);
                return progress => set(pointAt(progress));
            }
        );

    /// <summary>The part of an object's placement that a tween moves; of a vector, one of its components alone.</summary>
    private enum Part
    {
        Position,
        LocalPosition,
        LocalX,
        LocalY,
        Scale,
        ScaleX,
        ScaleY,
        /// <summary>
        /// For Offset only; the single-axis parts above are for Placement only.
        /// </summary>
        Rotation,
    }

    /// <summary>Moves a part of the placement from where it is as the tween starts to an end.</summary>
    private sealed class Placement(SceneObject target, Part part, Vector3 end) : EasedValue
    {
        private Vector3 _start;

        /// <summary>
        /// Keeps the whole vector even for a single axis; Show picks the component it needs. The
        /// last arm serves Scale, ScaleX and ScaleY.
        /// </summary>
        public override void ReadStart() =>
            _start = part switch
            {
                Part.Position => target.Position,
                Part.LocalPosition or Part.LocalX or Part.LocalY => target.LocalPosition,
                _ => target.LocalScale,
            };

        /// <summary>
        /// Progress can leave the range 0 to 1, with a Back or Elastic ease or in Incremental
        /// loops, and is not clamped. LocalX from 2 to 6, halfway through its second incremental
        /// loop, gets 1.5 and shows 8.
        /// </summary>
        public override void Show(float progress)
        {
            switch (part)
            {
                case Part.Position:
                    target.Position = Vector3.Lerp(_start, end, progress);
                    break;
                case Part.LocalPosition:
                    target.LocalPosition = Vector3.Lerp(_start, end, progress);
                    break;
                case Part.LocalX:
                    // Reads the position afresh and replaces X alone, so a tween of Y or Z can run
                    // at the same time. Writing the stored start back would undo it.
                    target.LocalPosition = target.LocalPosition with { X = float.Lerp(_start.X, end.X, progress) };
                    break;
                case Part.LocalY:
                    target.LocalPosition = target.LocalPosition with { Y = float.Lerp(_start.Y, end.Y, progress) };
                    break;
                case Part.Scale:
                    target.LocalScale = Vector3.Lerp(_start, end, progress);
                    break;
                case Part.ScaleX:
                    target.LocalScale = target.LocalScale with { X = float.Lerp(_start.X, end.X, progress) };
                    break;
                case Part.ScaleY:
                    target.LocalScale = target.LocalScale with { Y = float.Lerp(_start.Y, end.Y, progress) };
                    break;
                default:
                    // EasedTween catches this, logs it and kills the tween, so a wrong part stops
                    // one tween and not the frame.
                    throw new InvalidOperationException($"No eased placement of {part}.");
            }
        }
    }

    /// <summary>Adds a share of an offset in step with the progress, so that it stacks with whatever else moves it.</summary>
    private sealed class Offset(SceneObject target, Part part, Vector3 offset) : EasedValue
    {
        /// <summary>
        /// How much of the offset this tween has put on the object so far.
        /// </summary>
        private Vector3 _added;

        /// <summary>
        /// Takes nothing back from the object: after ForgetStart, what was added stays and the
        /// offset is added anew on top.
        /// </summary>
        public override void ReadStart() => _added = Vector3.Zero;

        public override void Show(float progress)
        {
            // With an offset of 10, progress 0.3 adds 3 and then 0.5 adds 2 more. When progress
            // falls back to 0, as in a yoyo, the step is -5 and the tween's whole share is gone
            // again.
            var now = offset * progress;
            var step = now - _added;
            switch (part)
            {
                case Part.Position:
                    target.Position += step;
                    break;
                case Part.LocalPosition:
                    target.LocalPosition += step;
                    break;
                case Part.Scale:
                    target.LocalScale += step;
                    break;
                case Part.Rotation:
                    target.LocalRotation += step.Z;
                    break;
                default:
                    throw new InvalidOperationException($"No offset of {part}.");
            }
            _added = now;
        }
    }

    /// <summary>
    /// The remainder lies between -180 and 180. From 350 to 10 the difference of -340 becomes 20,
    /// so halfway shows 360. At exactly 1 the end itself is returned, leaving 10 rather than 370.
    /// </summary>
    private static float ShortestTurn(float from, float to, float t) =>
        t == 1f ? to : from + MathF.IEEERemainder(to - from, 360f) * t;

    /// <summary>
    /// A parabola for each hop, 0 at both ends and 1 in the middle. With two jumps, a quarter of
    /// the way gives 0.5 hops and so full height, while halfway and the end touch the straight
    /// line.
    /// </summary>
    private static float Arc(float hops)
    {
        var t = Scalar.Repeat(hops, 1f);
        return 4f * t * (1f - t);
    }
}
