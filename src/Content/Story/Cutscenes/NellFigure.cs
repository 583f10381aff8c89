using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Story.Cutscenes.CutoutFigure;

namespace Zentor.Content.Story.Cutscenes;

/// <summary>
/// Nell the baker as a cut-out figure: her body, its shadow and the arm that holds her first loaf are bones of their own.
/// She waves with the loaf, and when she cheers she holds it up high.
/// </summary>
public static class NellFigure
{
    private const string Shadow = "shadow";
    private const string Body = "body";
    private const string Arm = "body/arm";

    /// <summary>Stands the figure at the object's place: the animator goes on the object, the figure beneath.</summary>
    /// <returns>The top of her headscarf, over the object.</returns>
    public static float Build(SceneObject actor, int order) =>
        Stand(actor, order, "nell", top: 80f, (Standing(), Waving(), Cheering()), ("arm", new Vector2(-9f, 41f)));

    /// <summary>Breathing, the loaf swinging a little at her side.</summary>
    private static AnimationClip Standing() =>
        Clip(Idle)
            .Scale(Shadow, (0f, 1f))
            .Move(Body, (0f, 0f, 0f))
            .Scale(Body, (0f, 1f, 1f), (1.4f, 1.02f, 0.98f, Ease.InOutSine), (2.8f, 1f, 1f, Ease.InOutSine))
            .Rotation(Arm, (0f, -4f), (1.4f, 4f, Ease.InOutSine), (2.8f, -4f, Ease.InOutSine))
            .Loop();

    /// <summary>The arm comes up with the loaf in hand, waves it twice, and comes down.</summary>
    private static AnimationClip Waving() =>
        Clip(Wave)
            .Scale(Shadow, (0f, 1f))
            .Move(Body, (0f, 0f, 0f))
            .Scale(Body, (0f, 1f))
            .Rotation(
                Arm,
                (0f, 0f),
                (0.3f, -118f, Ease.OutBack),
                (0.65f, -92f, Ease.InOutSine),
                (1f, -120f, Ease.InOutSine),
                (1.35f, -92f, Ease.InOutSine),
                (1.8f, 0f, Ease.InOutQuad)
            );

    /// <summary>The loaf held high, bobbing, as she rises on her toes.</summary>
    private static AnimationClip Cheering() =>
        Clip(Cheer)
            .Scale(Shadow, (0f, 1f), (0.4f, 0.9f, Ease.OutQuad), (0.8f, 1f, Ease.InQuad))
            .Move(Body, (0f, 0f, 0f), (0.4f, 0f, 0.1f, Ease.OutQuad), (0.8f, 0f, 0f, Ease.InQuad))
            .Scale(Body, (0f, 1.03f, 0.96f), (0.12f, 0.98f, 1.02f, Ease.OutQuad), (0.8f, 1.03f, 0.96f, Ease.InQuad))
            .Rotation(Arm, (0f, -142f), (0.4f, -130f, Ease.InOutSine), (0.8f, -142f, Ease.InOutSine))
            .Loop();
}
