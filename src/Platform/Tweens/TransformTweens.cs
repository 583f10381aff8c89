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
        public EasedTween TweenPosition(Vector3 end, float seconds) =>
            Tween.To(() => target.Position, value => target.Position = value, end, seconds).SetTarget(target);

        public EasedTween TweenLocalPosition(Vector3 end, float seconds) =>
            Tween.To(() => target.LocalPosition, value => target.LocalPosition = value, end, seconds).SetTarget(target);

        public EasedTween TweenLocalX(float end, float seconds) =>
            Tween
                .To(
                    () => target.LocalPosition.X,
                    x => target.LocalPosition = target.LocalPosition with { X = x },
                    end,
                    seconds
                )
                .SetTarget(target);

        public EasedTween TweenLocalY(float end, float seconds) =>
            Tween
                .To(
                    () => target.LocalPosition.Y,
                    y => target.LocalPosition = target.LocalPosition with { Y = y },
                    end,
                    seconds
                )
                .SetTarget(target);

        public EasedTween TweenScale(Vector3 end, float seconds) =>
            Tween.To(() => target.LocalScale, value => target.LocalScale = value, end, seconds).SetTarget(target);

        public EasedTween TweenScale(float end, float seconds) => target.TweenScale(new Vector3(end), seconds);

        public EasedTween TweenScaleX(float end, float seconds) =>
            Tween
                .To(() => target.LocalScale.X, x => target.LocalScale = target.LocalScale with { X = x }, end, seconds)
                .SetTarget(target);

        public EasedTween TweenScaleY(float end, float seconds) =>
            Tween
                .To(() => target.LocalScale.Y, y => target.LocalScale = target.LocalScale with { Y = y }, end, seconds)
                .SetTarget(target);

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

        public EasedTween TweenPositionBy(Vector3 offset, float seconds) =>
            Tween.Additive(progress => offset * progress, step => target.Position += step, seconds).SetTarget(target);

        public EasedTween TweenLocalPositionBy(Vector3 offset, float seconds) =>
            target.AddToLocalPosition(progress => offset * progress, seconds);

        public EasedTween TweenScaleBy(Vector3 growth, float seconds) =>
            target.AddToScale(progress => growth * progress, seconds);

        public EasedTween TweenRotationBy(float degrees, float seconds) =>
            target.AddToRotation(progress => Vector3.UnitZ * degrees * progress, seconds);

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

        private EasedTween AddToLocalPosition(Func<float, Vector3> offsetAt, float seconds) =>
            Tween.Additive(offsetAt, step => target.LocalPosition += step, seconds).SetTarget(target);

        private EasedTween AddToScale(Func<float, Vector3> offsetAt, float seconds) =>
            Tween.Additive(offsetAt, step => target.LocalScale += step, seconds).SetTarget(target);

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
                var start = get();
                var startsOnPath = points.Length > 0 && Vector3.DistanceSquared(start, points[0]) < 1e-8f;
                var pointAt = TweenPaths.Through(startsOnPath ? points : [start, .. points], shape);
                return progress => set(pointAt(progress));
            }
        );

    private static float ShortestTurn(float from, float to, float t) =>
        t == 1f ? to : from + MathF.IEEERemainder(to - from, 360f) * t;

    private static float Arc(float hops)
    {
        var t = Scalar.Repeat(hops, 1f);
        return 4f * t * (1f - t);
    }
}
