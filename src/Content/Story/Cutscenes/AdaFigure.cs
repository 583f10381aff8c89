using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Story.Cutscenes.CutoutFigure;

namespace Zentor.Content.Story.Cutscenes;

/// <summary>
/// Ada, the town's architect, as a cut-out figure: her body, its shadow and her open-handed arm are bones of their own.
/// She waves to the town's folk, and when she cheers she waves her hand high over her hard hat.
/// </summary>
public static class AdaFigure
{
    private const string Shadow = "shadow";
    private const string Body = "body";
    private const string Arm = "body/arm";

    /// <summary>Stands the figure at the object's place: the animator goes on the object, the figure beneath.</summary>
    /// <returns>The top of her hard hat, over the object.</returns>
    public static float Build(SceneObject actor, int order) =>
        Stand(actor, order, "ada", top: 89f, (Standing(), Waving(), Cheering()), ("arm", new Vector2(-10f, 43f)));

    /// <summary>Breathing, weight on one foot, her hand easy at her side.</summary>
    private static AnimationClip Standing() =>
        Clip(Idle)
            .Scale(Shadow, (0f, 1f))
            .Move(Body, (0f, 0f, 0f))
            .Scale(Body, (0f, 1f, 1f), (1.5f, 1.015f, 0.985f, Ease.InOutSine), (3f, 1f, 1f, Ease.InOutSine))
            .Rotation(Arm, (0f, -3f), (1.5f, 3f, Ease.InOutSine), (3f, -3f, Ease.InOutSine))
            .Loop();

    /// <summary>The hand comes up and waves to and fro at shoulder height, and stays up.</summary>
    private static AnimationClip Waving() =>
        Clip(Wave)
            .Scale(Shadow, (0f, 1f))
            .Move(Body, (0f, 0f, 0f))
            .Scale(Body, (0f, 1f))
            .Rotation(
                Arm,
                (0f, 0f),
                (0.35f, -125f, Ease.OutBack),
                (0.65f, -100f, Ease.InOutSine),
                (0.95f, -125f, Ease.InOutSine),
                (1.25f, -100f, Ease.InOutSine),
                (1.6f, -115f, Ease.InOutSine)
            );

    /// <summary>The hand waved high over her hat as she bounces on her toes.</summary>
    private static AnimationClip Cheering() =>
        Clip(Cheer)
            .Scale(Shadow, (0f, 1f), (0.45f, 0.93f, Ease.OutQuad), (0.9f, 1f, Ease.InQuad))
            .Move(Body, (0f, 0f, 0f), (0.45f, 0f, 0.06f, Ease.OutQuad), (0.9f, 0f, 0f, Ease.InQuad))
            .Scale(Body, (0f, 1.02f, 0.97f), (0.15f, 0.99f, 1.01f, Ease.OutQuad), (0.9f, 1.02f, 0.97f, Ease.InQuad))
            .Rotation(Arm, (0f, -155f), (0.45f, -130f, Ease.InOutSine), (0.9f, -155f, Ease.InOutSine))
            .Loop();
}
