/*
 * Holds the bonuses' clips as shared values that BonusTemplates hands to its animators and
 * loopers. Clips that key Body are played from the view and reach the part by its path, while
 * those with an empty path move the object that they are put on. Waiting clips loop and end in the
 * pose they began with, so the loop has no jump; the clips named "destroy" run once.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.Keys;
using Quorvel.Platform.Tweens;
using Zentor.Content.Board.Pieces.Parts;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Pieces.Parts.PieceKit;

namespace Zentor.Content.Board.Pieces.Bonuses;

/// <summary>How the bonuses wait, and how they go off.</summary>
public static class BonusClips
{
    /// <summary>
    /// The coil narrows to 0.76 at 0.45 seconds, springs out to 1.14 at 0.58 and is at rest from
    /// 0.9 until the loop restarts at 1.7. The tips are keyed at the same times, so a change here
    /// needs the same change in Tip.
    /// </summary>
    public static AnimationClip SpringIdle { get; } =
        Clip("idle")
            .Scale(
                Body + "/coil",
                (0f, 1f),
                (0.45f, 0.76f, 1.08f),
                (0.58f, 1.14f, 0.94f),
                (0.72f, 0.94f, 1.02f),
                (0.9f, 1f)
            )
            .Move(Body + "/tip-left", Tip(1f))
            .Move(Body + "/tip-right", Tip(-1f))
            .Lasting(1.7f)
            .Loop();

    public static AnimationClip SpringRelease { get; } =
        Clip("destroy").Scale(Body, (0f, 1f), (0.07f, 0.65f, 1.25f), (0.17f, 1.9f, 0.55f), (0.22f, 2.3f, 0f));

    /// <summary>
    /// Two beats fill the first 0.6 seconds, then the size holds while the sway finishes its 1.6.
    /// </summary>
    public static AnimationClip BombIdle { get; } =
        Clip("idle")
            .Scale(Body, (0f, 1f), (0.12f, 1.08f), (0.26f, 1f), (0.38f, 1.05f), (0.6f, 1f))
            .Rotation(Body, (0f, -2f), (0.8f, 3f), (1.6f, -2f))
            .Loop();

    public static AnimationClip BombBurst { get; } =
        Clip("destroy").Scale(Body, (0f, 1f), (0.04f, 0.88f), (0.13f, 1.45f), (0.17f, 0f, Ease.InQuad));

    /// <summary>
    /// A full turn ends where it began, and linear easing keeps its speed even across the loop.
    /// </summary>
    public static AnimationClip Spark { get; } =
        Clip("spark")
            .Scale("", (0f, 1f), (0.07f, 1.3f), (0.16f, 0.8f), (0.25f, 1.15f), (0.33f, 0.9f), (0.4f, 1f))
            .Rotation("", (0f, 0f), (0.4f, 360f, Ease.Linear))
            .Loop();

    /// <summary>
    /// The bobbing lasts 2.4 seconds, as the sway does, so both restart together.
    /// </summary>
    public static AnimationClip Hovering { get; } =
        PieceClips
            .Swaying(Body, degrees: 5f, seconds: 2.4f)
            .Move(Body, (0f, 0f, 0f), (0.6f, 0f, 0.04f), (1.8f, 0f, -0.03f), (2.4f, 0f, 0f));

    public static AnimationClip TakeOff { get; } =
        Clip("destroy")
            .Scale(Body, (0f, 1f), (0.06f, 1.2f), (0.16f, 0f, Ease.InQuad))
            .Rotation(Body, (0f, 0f), (0.16f, -50f));

    public static AnimationClip Tail { get; } = PieceClips.Swaying("", degrees: 12f, seconds: 0.9f);

    public static AnimationClip Wings { get; } =
        Clip("flap").Scale("", (0f, 1f), (0.08f, 1.08f, 0.6f), (0.16f, 1f)).Loop();

    public static AnimationClip Charged { get; } =
        Clip("idle").Scale(Body, (0f, 0.97f), (0.6f, 1.04f), (1.2f, 0.97f)).Loop();

    public static AnimationClip Discharge { get; } =
        Clip("destroy").Scale(Body, (0f, 1f), (0.1f, 1.35f), (0.16f, 1.28f), (0.32f, 0f, Ease.InBack));

    /// <summary>
    /// The first key is at 1.6 seconds, so the body rests, shakes for 0.35 seconds and rests again
    /// until 2.6.
    /// </summary>
    public static AnimationClip Crackle { get; } =
        Clip("idle")
            .Rotation("", (1.6f, 0f), (1.65f, 7f), (1.72f, -7f), (1.79f, 5f), (1.86f, -3f), (1.95f, 0f))
            .Lasting(2.6f)
            .Loop();

    /// <summary>
    /// It lasts 0.32 seconds, like Discharge, so the turn ends just as the body has shrunk to
    /// nothing.
    /// </summary>
    public static AnimationClip Whirl { get; } = Clip("destroy").Rotation("", (0f, 0f), (0.32f, -270f, Ease.InQuad));

    /// <summary>A tip follows the end of the coil, which is towards the middle for a positive sign.</summary>
    private static PointKey[] Tip(float inward) =>
        [
            (0f, 0f, 0f),
            (0.45f, 0.08f * inward, 0f),
            (0.58f, -0.05f * inward, 0f),
            (0.72f, 0.02f * inward, 0f),
            (0.9f, 0f, 0f),
        ];
}
