/*
 * Holds the timetables of a half heart's motions as extension methods on Keyframes, each adding
 * tweens at fixed seconds and returning the builder. Crouch and Lean are shared openings, and
 * Recoil is the shared ending of the two bumps. Positions are targets measured from rest, not
 * steps added to the pose before. M3HalfHearthView picks the method and the sign from a direction.
 */
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Views.Hearts;

/// <summary>The squash and stretch of a half heart. A sign is +1 for up and right, and -1 for down and left.</summary>
internal static class HeartMotions
{
    /// <summary>
    /// Where a joined half rests: Side gives the sign, so the head ends at x = -0.24 and the other
    /// half at 0.24.
    /// </summary>
    private const float JoinedOffset = 0.24f;
    /// <summary>
    /// Follows the last pose of both bumps, which ends at 0.333 + 0.033 = 0.366; change them
    /// together.
    /// </summary>
    private const float RecoilAt = 0.367f;
    private const float Beat = 0.067f;

    /// <summary>How far from round the heart is at each beat of its recoil.</summary>
    private static readonly float[] Jiggle = [0.1f, -0.05f, 0.08f, -0.03f, 0.02f, -0.01f, 0f];

    extension(Keyframes keys)
    {
        public Keyframes BumpVertically(float sign) =>
            keys.Pose(0f, 0.1f, (0f, -0.05f * sign), (1.05f, 0.95f))
                .Pose(0.133f, Beat, (0f, 0.05f * sign), (0.9f, 1.1f))
                .Pose(0.2f, 0.1f, (0f, 0.64f * sign), (0.83f, 1.24f))
                .Pose(0.3f, 0.033f, (0f, 0.9f * sign), (1.083f, 0.98f))
                .Pose(0.333f, 0.033f, (0f, 0.64f * sign), (0.9f, 1.07f))
                .Recoil(1f);

        public Keyframes BumpSideways(float sign) =>
            keys.Pose(0f, 0.1f, (0.1f * sign, 0f), (0.95f, 1.05f))
                .Pose(0.133f, Beat, (0f, 0f), (1.14f, 0.94f))
                .Pose(0.2f, 0.1f, (0.68f * sign, 0f), (1.175f, 0.925f))
                .Pose(0.3f, 0.033f, (sign, 0f), (0.95f, 1.15f))
                .Pose(0.333f, 0.033f, (0.64f * sign, 0f), (1.1f, 0.9f))
                .Recoil(-1f);

        // Takes no sign, because the motion is the same for up and down: the heart strays at most
        // 0.04 from rest and is back at 0.7 seconds.
        public Keyframes StepVertically() =>
            keys.Crouch()
                .Pose(0.2f, 0.1f, (0f, 0.01f), (0.83f, 1.24f), Ease.OutQuad)
                .Pose(0.3f, 0.1f, (0f, 0.02f), (0.9f, 1.1f), Ease.OutQuad)
                .Pose(0.4f, 0.1f, (0f, -0.03f), (1.05f, 0.95f))
                .Pose(0.533f, Beat, (0f, 0.04f), (0.98f, 1.02f))
                .Pose(0.6f, 0.1f, (0f, 0f), (1f, 1f));

        // Lean's last squash runs from 0.2 to 0.4, so only the position is keyed at 0.2.
        public Keyframes StepSideways(float sign) =>
            keys.Lean(sign, -0.02f * sign)
                .Move(0.2f, 0.1f, 0f, 0f, Ease.OutQuad)
                .Pose(0.4f, 0.1f, (0.13f * sign, 0f), (1.02f, 0.98f))
                .Pose(0.533f, Beat, (-0.03f * sign, 0f), (1f, 1f))
                .Move(0.6f, 0.1f, 0f, 0f);

        // The move from 0.2 to 0.5 spans the three scales that follow, which take 0.1 each.
        public Keyframes JoinVertically(bool isHead) =>
            keys.Crouch()
                .Move(0.2f, 0.3f, Side(isHead) * JoinedOffset, 0f)
                .Scale(0.2f, 0.1f, 0.83f, 1.24f)
                .Scale(0.3f, 0.1f, 0.9f, 1.1f)
                .Scale(0.4f, 0.1f, 0.93f, 1.1f);

        /// <summary>A half that has to pass the other one starts closing later.</summary>
        public Keyframes JoinSideways(float sign, bool isHead)
        {
            // With sign 1 the head starts at 0.3 and takes 0.2, while the other half starts at 0.4
            // and takes 0.1. Both arrive at 0.5.
            var (at, seconds) = sign == Side(isHead) ? (0.4f, 0.1f) : (0.3f, 0.2f);
            return keys.Lean(sign, sign > 0f ? -0.02f : 0.04f)
                .Move(0.2f, 0.1f, 0f, 0f)
                .Move(at, seconds, Side(isHead) * JoinedOffset, 0f)
                .Scale(0.4f, 0.1f, 0.94f, 1.1f);
        }

        // Ends at 0.367, so a start 0.134 later than a join finishes with it, at about 0.5.
        public Keyframes MakeRoom(bool isHead) =>
            keys.Pose(0f, 0.1f, (0f, -0.08f), (1.05f, 0.95f))
                .Pose(0.1f, 0.1f, (Side(isHead) * 0.1f, 0.01f), (1.05f, 0.95f))
                .Pose(0.2f, 0.167f, (Side(isHead) * JoinedOffset, 0f), (0.94f, 1.1f));

        // The keys end at 0.466, which at speed 0.7 lasts about 0.67 seconds.
        public Keyframes Wobble() =>
            keys.Pose(0f, 0.1f, (0f, -0.07f), (1.03f, 0.98f))
                .Pose(0.133f, 0.1f, (0f, 0.01f), (0.96f, 1.04f))
                .Pose(0.233f, 0.1f, (0f, -0.04f), (1.03f, 0.97f))
                .Pose(0.333f, 0.133f, (0f, 0f), (1f, 1f))
                .AtSpeed(0.7f);

        private Keyframes Crouch() =>
            keys.Pose(0f, 0.1f, (0f, -0.04f), (1.05f, 0.95f)).Pose(0.133f, Beat, (0f, 0.04f), (0.9f, 1.1f));

        private Keyframes Lean(float sign, float back) =>
            keys.Pose(0f, 0.1f, (0.08f * sign, -0.02f), (0.95f, 1.05f))
                .Pose(0.133f, Beat, (back, 0f), (1.14f, 0.94f))
                .Scale(0.2f, 0.2f, 1.28f, 0.88f);

        private Keyframes Recoil(float widening)
        {
            keys.Move(RecoilAt, 0.467f, 0f, 0f, Ease.OutCubic);
            // Beat 0 starts at 0.367 and the seventh ends at 0.367 + 7 * 0.067 = 0.836, close to
            // the end of the move home. A widening of 1 begins with 1.1 by 0.9, and -1 with 0.9 by
            // 1.1; the final amount of 0 leaves the scale at exactly one.
            foreach (var (beat, amount) in Jiggle.Index())
                keys.Scale(RecoilAt + beat * Beat, Beat, 1f + amount * widening, 1f - amount * widening);
            return keys;
        }
    }

    private static float Side(bool isHead) => isHead ? -1f : 1f;
}
