using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Story.Cutscenes.CutoutFigure;

namespace Zentor.Content.Story.Cutscenes;

/// <summary>
/// Wren, the lighthouse's keeper, as a cut-out figure: her body, its shadow and the arm that she raises to the lamp are
/// bones of their own. She raises her hand to light the lamp, and when she cheers she waves it high to the sea.
/// </summary>
public static class WrenFigure
{
    private const string Shadow = "shadow";
    private const string Body = "body";
    private const string Arm = "body/arm";

    /// <summary>Stands the figure at the object's place: the animator goes on the object, the figure beneath.</summary>
    /// <returns>The top of her cap, over the object.</returns>
    public static float Build(SceneObject actor, int order) =>
        Stand(actor, order, "wren", top: 83f, (Standing(), Waving(), Cheering()), ("arm", new Vector2(-10f, 42f)));

    /// <summary>Breathing, upright as a keeper stands on her gallery, the arm a little restless at her side.</summary>
    private static AnimationClip Standing() =>
        Clip(Idle)
            .Scale(Shadow, (0f, 1f))
            .Move(Body, (0f, 0f, 0f))
            .Scale(Body, (0f, 1f, 1f), (1.8f, 1.015f, 0.985f, Ease.InOutSine), (3.6f, 1f, 1f, Ease.InOutSine))
            .Rotation(Arm, (0f, -4f), (1.8f, 4f, Ease.InOutSine), (3.6f, -4f, Ease.InOutSine))
            .Loop();

    /// <summary>The arm comes up to the lamp, holds there as it lights, and stays raised.</summary>
    private static AnimationClip Waving() =>
        Clip(Wave)
            .Scale(Shadow, (0f, 1f))
            .Move(Body, (0f, 0f, 0f))
            .Scale(Body, (0f, 1f), (0.35f, 1.02f, 0.99f, Ease.OutQuad), (0.8f, 1f, Ease.InOutSine))
            .Rotation(Arm, (0f, 0f), (0.4f, -112f, Ease.OutBack), (1.2f, -104f, Ease.InOutSine), (2f, -110f));

    /// <summary>The hand waved high to the sea, from side to side, as she rocks on her heels.</summary>
    private static AnimationClip Cheering() =>
        Clip(Cheer)
            .Scale(Shadow, (0f, 1f), (0.5f, 0.94f, Ease.OutQuad), (1f, 1f, Ease.InQuad))
            .Move(Body, (0f, 0f, 0f), (0.5f, 0f, 0.05f, Ease.OutQuad), (1f, 0f, 0f, Ease.InQuad))
            .Scale(Body, (0f, 1.02f, 0.97f), (0.16f, 0.99f, 1.01f, Ease.OutQuad), (1f, 1.02f, 0.97f, Ease.InQuad))
            .Rotation(Arm, (0f, -146f), (0.5f, -128f, Ease.InOutSine), (1f, -146f, Ease.InOutSine))
            .Loop();
}
