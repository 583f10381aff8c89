using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Story.Cutscenes.CutoutFigure;

namespace Zentor.Content.Story.Cutscenes;

/// <summary>
/// The girl of the town as a cut-out figure: her body, its shadow, the arm she waves with and the balloon she holds
/// are bones of their own.
/// </summary>
public static class GirlFigure
{
    private const string Shadow = "shadow";
    private const string Body = "body";
    private const string Arm = "body/arm";
    private const string Balloon = "body/balloon";

    /// <summary>Stands the figure at the object's place: the animator goes on the object, the figure beneath.</summary>
    /// <returns>The top of her head, over the object.</returns>
    public static float Build(SceneObject actor, int order) =>
        Stand(
            actor,
            order,
            "girl",
            top: 100f,
            (Standing(), Waving(), Cheering()),
            ("arm", new Vector2(-7f, 31f)),
            ("balloon", new Vector2(12f, 24f))
        );

    /// <summary>Breathing, with the balloon swaying on its string.</summary>
    private static AnimationClip Standing() =>
        Clip(Idle)
            .Scale(Shadow, (0f, 1f))
            .Move(Body, (0f, 0f, 0f))
            .Scale(Body, (0f, 1f, 1f), (1.2f, 1.02f, 0.97f, Ease.InOutSine), (2.4f, 1f, 1f, Ease.InOutSine))
            .Rotation(Arm, (0f, 0f))
            .Rotation(Balloon, (0f, -4f), (1.2f, 5f, Ease.InOutSine), (2.4f, -4f, Ease.InOutSine))
            .Loop();

    /// <summary>The free arm goes up, clear of her pigtail, and waves three times, then comes down.</summary>
    private static AnimationClip Waving() =>
        Clip(Wave)
            .Scale(Shadow, (0f, 1f))
            .Move(Body, (0f, 0f, 0f))
            .Scale(Body, (0f, 1f))
            .Rotation(
                Arm,
                (0f, 0f),
                (0.25f, -112f, Ease.OutBack),
                (0.55f, -84f, Ease.InOutSine),
                (0.85f, -114f, Ease.InOutSine),
                (1.15f, -84f, Ease.InOutSine),
                (1.45f, -112f, Ease.InOutSine),
                (1.8f, 0f, Ease.InOutQuad)
            )
            .Rotation(Balloon, (0f, -4f), (0.9f, 6f, Ease.InOutSine), (1.8f, -4f, Ease.InOutSine));

    /// <summary>Hops on the spot with her arm up, the balloon bobbing.</summary>
    private static AnimationClip Cheering() =>
        Clip(Cheer)
            .Scale(Shadow, (0f, 1f), (0.4f, 0.8f, Ease.OutQuad), (0.8f, 1f, Ease.InQuad))
            .Move(Body, (0f, 0f, 0f), (0.4f, 0f, 0.22f, Ease.OutQuad), (0.8f, 0f, 0f, Ease.InQuad))
            .Scale(Body, (0f, 1.06f, 0.92f), (0.12f, 0.97f, 1.04f, Ease.OutQuad), (0.8f, 1.06f, 0.92f, Ease.InQuad))
            .Rotation(Arm, (0f, -118f), (0.4f, -96f, Ease.InOutSine), (0.8f, -118f, Ease.InOutSine))
            .Rotation(Balloon, (0f, 8f), (0.4f, -6f, Ease.InOutSine), (0.8f, 8f, Ease.InOutSine))
            .Loop();
}
