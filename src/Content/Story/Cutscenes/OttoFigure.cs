using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Story.Cutscenes.CutoutFigure;

namespace Zentor.Content.Story.Cutscenes;

/// <summary>
/// Otto, the mayor, as a cut-out figure: his body, its shadow and the arm that holds his pocket watch are bones of their
/// own. Standing, he keeps checking the watch; he holds it up to the town hall's tower, and when he cheers he waves it
/// high, bouncing on his heels.
/// </summary>
public static class OttoFigure
{
    private const string Shadow = "shadow";
    private const string Body = "body";
    private const string Arm = "body/arm";

    /// <summary>Where the watch is held up to the tower, turned about his shoulder.</summary>
    public const float HeldUp = -115f;

    /// <summary>Stands the figure at the object's place: the animator goes on the object, the figure beneath.</summary>
    /// <returns>The top of his hat, over the object.</returns>
    public static float Build(SceneObject actor, int order) =>
        Stand(actor, order, "otto", top: 86f, (Standing(), Waving(), Cheering()), ("arm", new Vector2(-13f, 43f)));

    /// <summary>
    /// Fussing: the watch comes up before his eyes, he gives it a look and a little nod, and lets it down on its chain
    /// again, over and over, as a man does who is waiting for the hour.
    /// </summary>
    private static AnimationClip Standing() =>
        Clip(Idle)
            .Scale(Shadow, (0f, 1f))
            .Move(Body, (0f, 0f, 0f))
            .Scale(
                Body,
                (0f, 1f, 1f),
                (0.5f, 1.02f, 0.98f, Ease.InOutSine),
                (1.1f, 1f, 1f, Ease.InOutSine),
                (1.3f, 1.01f, 0.985f, Ease.OutQuad),
                (1.5f, 1f, 1f, Ease.InQuad),
                (3f, 1f, 1f)
            )
            .Rotation(
                Arm,
                (0f, 0f),
                (0.45f, -62f, Ease.OutBack),
                (1.5f, -58f, Ease.InOutSine),
                (1.9f, -4f, Ease.InOutSine),
                (3f, 0f, Ease.InOutSine)
            )
            .Loop();

    /// <summary>The watch goes up to the tower at arm's length, and trembles a little there as he waits.</summary>
    private static AnimationClip Waving() =>
        Clip(Wave)
            .Scale(Shadow, (0f, 1f))
            .Move(Body, (0f, 0f, 0f))
            .Scale(Body, (0f, 1f), (0.35f, 0.98f, 1.03f, Ease.OutQuad), (0.8f, 1f, 1.01f, Ease.InOutSine))
            .Rotation(
                Arm,
                (0f, 0f),
                (0.45f, HeldUp - 6f, Ease.OutBack),
                (0.9f, HeldUp + 3f, Ease.InOutSine),
                (1.3f, HeldUp - 2f, Ease.InOutSine),
                (1.7f, HeldUp, Ease.InOutSine)
            );

    /// <summary>The watch waved high from side to side as he bounces on his heels.</summary>
    private static AnimationClip Cheering() =>
        Clip(Cheer)
            .Scale(Shadow, (0f, 1f), (0.4f, 0.9f, Ease.OutQuad), (0.8f, 1f, Ease.InQuad))
            .Move(Body, (0f, 0f, 0f), (0.4f, 0f, 0.09f, Ease.OutQuad), (0.8f, 0f, 0f, Ease.InQuad))
            .Scale(Body, (0f, 1.04f, 0.95f), (0.12f, 0.98f, 1.03f, Ease.OutQuad), (0.8f, 1.04f, 0.95f, Ease.InQuad))
            .Rotation(Arm, (0f, -150f), (0.4f, -118f, Ease.InOutSine), (0.8f, -150f, Ease.InOutSine))
            .Loop();
}
