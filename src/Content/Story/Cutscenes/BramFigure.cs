using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Story.Cutscenes.CutoutFigure;

namespace Zentor.Content.Story.Cutscenes;

/// <summary>
/// Captain Bram as a cut-out figure: his body, its shadow and the arm that holds the first fish of his catch are bones
/// of their own. He waves with the fish, and when he cheers he holds it up high, as Nell does her loaf.
/// </summary>
public static class BramFigure
{
    private const string Shadow = "shadow";
    private const string Body = "body";
    private const string Arm = "body/arm";

    /// <summary>Stands the figure at the object's place: the animator goes on the object, the figure beneath.</summary>
    /// <returns>The top of his cap, over the object.</returns>
    public static float Build(SceneObject actor, int order) =>
        Stand(actor, order, "bram", top: 88f, (Standing(), Waving(), Cheering()), ("arm", new Vector2(-11f, 45f)));

    /// <summary>Breathing, a sailor's sway, the fish swinging a little at his side.</summary>
    private static AnimationClip Standing() =>
        Clip(Idle)
            .Scale(Shadow, (0f, 1f))
            .Move(Body, (0f, 0f, 0f))
            .Scale(Body, (0f, 1f, 1f), (1.6f, 1.02f, 0.98f, Ease.InOutSine), (3.2f, 1f, 1f, Ease.InOutSine))
            .Rotation(Arm, (0f, -5f), (1.6f, 5f, Ease.InOutSine), (3.2f, -5f, Ease.InOutSine))
            .Loop();

    /// <summary>
    /// The arm comes up with the fish in hand and swings it wide over his head three times, his body leaning into each
    /// swing, so that the wave reads from across the harbour; it ends high, where he goes on to hold it up.
    /// </summary>
    private static AnimationClip Waving() =>
        Clip(Wave)
            .Scale(Shadow, (0f, 1f))
            .Move(Body, (0f, 0f, 0f))
            .Scale(Body, (0f, 1f))
            .Rotation(
                Body,
                (0f, 0f),
                (0.3f, 3f, Ease.OutQuad),
                (0.65f, -3f, Ease.InOutSine),
                (1f, 3f, Ease.InOutSine),
                (1.35f, -3f, Ease.InOutSine),
                (1.7f, 3f, Ease.InOutSine),
                (2.05f, -3f, Ease.InOutSine),
                (2.3f, 0f, Ease.InOutSine)
            )
            .Rotation(
                Arm,
                (0f, 0f),
                (0.3f, -150f, Ease.OutBack),
                (0.65f, -95f, Ease.InOutSine),
                (1f, -150f, Ease.InOutSine),
                (1.35f, -95f, Ease.InOutSine),
                (1.7f, -150f, Ease.InOutSine),
                (2.05f, -95f, Ease.InOutSine),
                (2.3f, -140f, Ease.InOutSine)
            );

    /// <summary>The fish held high, bobbing, as he rocks on his heels.</summary>
    private static AnimationClip Cheering() =>
        Clip(Cheer)
            .Scale(Shadow, (0f, 1f), (0.45f, 0.92f, Ease.OutQuad), (0.9f, 1f, Ease.InQuad))
            .Move(Body, (0f, 0f, 0f), (0.45f, 0f, 0.08f, Ease.OutQuad), (0.9f, 0f, 0f, Ease.InQuad))
            .Scale(Body, (0f, 1.03f, 0.96f), (0.14f, 0.98f, 1.02f, Ease.OutQuad), (0.9f, 1.03f, 0.96f, Ease.InQuad))
            .Rotation(Arm, (0f, -140f), (0.45f, -128f, Ease.InOutSine), (0.9f, -140f, Ease.InOutSine))
            .Loop();
}
