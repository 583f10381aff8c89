/*
 * Makes the animation clips that the piece templates share. A clip's name is the state that a view
 * asks for, and its path picks the object that moves: Foot for motions about the base, Body for
 * the picture, or a path from the caller. Idle clips end on the pose that they start from, so
 * their loops have no jump. ForEachColor repeats one clip under a name for each colour that has
 * one.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Tweens;
using Zentor.Board.Model.Kinds;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Pieces.Parts.PieceKit;

namespace Zentor.Content.Board.Pieces.Parts;

/// <summary>Motions that many pieces share.</summary>
public static class PieceClips
{
    private const float BlinkLoopSeconds = 19f;

    /// <summary>
    /// Two blinks close together, at 7.5 and 7.85, make a double one. Times must rise and lie more
    /// than 0.14 seconds apart, the length of a blink, or their keys would overlap. The last must
    /// end before the loop does.
    /// </summary>
    private static readonly float[] BlinkTimes = [2.5f, 7.5f, 7.85f, 12f, 17f];

    /// <summary>
    /// Grows from nothing to tall and thin, then low and wide, then its true size. It is built once
    /// and shared by its users.
    /// </summary>
    public static AnimationClip Appear { get; } =
        Clip("show").Scale(Foot, (0f, 0f), (0.16f, 0.92f, 1.14f), (0.26f, 1.06f, 0.94f), (0.36f, 1f));

    /// <summary>A small piece swells and is gone.</summary>
    public static AnimationClip Pop { get; } =
        Clip("destroy").Scale(Body, (0f, 1f), (0.08f, 1.2f), (0.22f, 0f, Ease.InBack));

    /// <summary>A large piece rattles, swells and is gone.</summary>
    public static AnimationClip Collapse() =>
        Clip("destroy")
            .Rotation(Foot, (0f, 0f), (0.05f, 3f), (0.11f, -3f), (0.17f, 0f))
            .Scale(Body, (0f, 1f), (0.14f, 1.1f), (0.32f, 0f, Ease.InBack));

    /// <summary>
    /// At the default depth the piece is 1.015 wide and 0.975 high at 1.3 seconds, halfway through
    /// the loop.
    /// </summary>
    public static AnimationClip Breathing(string path, float depth = 0.025f) =>
        Clip("idle").Scale(path, (0f, 1f), (1.3f, 1f + depth * 0.6f, 1f - depth), (2.6f, 1f)).Loop();

    /// <summary>
    /// The loop starts at the far left of the swing, not upright, so a piece leans by the full
    /// angle in its first frame.
    /// </summary>
    public static AnimationClip Swaying(string path, float degrees, float seconds = 2.8f) =>
        Clip("idle").Rotation(path, (0f, -degrees), (seconds / 2f, degrees), (seconds, -degrees)).Loop();

    /// <summary>A knock: squashed, thrown back, and rocking to rest.</summary>
    public static AnimationClip Knock(string name, float strength = 1f) =>
        Clip(name)
            .Scale(
                Foot,
                (0f, 1f),
                (0.06f, 1f + 0.14f * strength, 1f - 0.14f * strength),
                (0.16f, 1f - 0.07f * strength, 1f + 0.09f * strength),
                (0.26f, 1f + 0.03f * strength, 1f - 0.03f * strength),
                (0.36f, 1f)
            )
            .Rotation(Foot, (0f, 0f), (0.1f, 5f * strength), (0.2f, -4f * strength), (0.36f, 0f));

    /// <summary>A face that blinks every few seconds, and now and then tilts its head.</summary>
    public static AnimationClip Blinking(Sprite open, float eyeLine, float tilt = 7f)
    {
        // The two lidded pictures are made from the open one, so the caller must pass exactly the
        // sprite that the object shows.
        var (half, shut) = (open.Blinking(0.55f, eyeLine), open.Blinking(0.2f, eyeLine));
        // The blink at 2.5 is half shut at once, shut at 2.53, half open at 2.61 and open at 2.64.
        var blinks = BlinkTimes.SelectMany(at =>
            new (float, Sprite?)[] { (at, half), (at + 0.03f, shut), (at + 0.11f, half), (at + 0.14f, open) }
        );
        // The blink at 12 falls while the head is held tilted, from 11.7 to 12.4. Lasting adds a
        // pause after the last blink, which ends at 17.14, before the loop starts again.
        return Clip("blink")
            .Sprite("", [(0f, open), .. blinks])
            .Rotation("", (0f, 0f), (11.4f, 0f), (11.7f, tilt), (12.4f, tilt), (12.7f, -tilt / 2f), (13f, 0f))
            .Lasting(BlinkLoopSeconds)
            .Loop();
    }

    /// <summary>A clip under the name that it has for each colour, such as "idle-red".</summary>
    public static IEnumerable<EditorState> ForEachColor(AnimationClip clip) =>
        Enum.GetValues<M3Color>()
            .Select(color => color.FindAnimationName())
            .OfType<string>()
            .Select(color => new EditorState($"{clip.Name}-{color}", clip));
}
