using Quorvel.Platform.Animation;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Animation;
using Zentor.Content.Board.Pieces.Parts;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Board.Views.Animation.MarbleAnimator;
using static Zentor.Content.Board.Pieces.Parts.PieceKit;

namespace Zentor.Content.Board.Pieces.Marbles;

/// <summary>How a marble moves.</summary>
/// <remarks>A new marble is posed at the start of "show", so every other clip keys the foot's scale to bring it back.</remarks>
public static class MarbleClips
{
    private const string Shadow = Foot + "/Shadow";

    private static readonly AnimationClip Breathing = PieceClips.Breathing(Foot);

    // The visualizer stretches and squashes whatever falls, so the marble itself only holds still.
    private static readonly AnimationClip Falling = Clip(_staticName).Scale(Foot, (0f, 1f)).Lasting(0.1f);

    private static readonly EditorState[] States =
    [
        PieceClips.Appear,
        Falling,
        new(_idleName, Breathing),
        // It grows as it drops in over the edge of the frame, which hides what is still beyond it.
        Clip(SpawnName).Scale(Foot, (0f, 0.1f), (0.12f, 1f, Ease.OutQuad)),
        Clip(_idleToSelectName).Scale(Foot, (0f, 1f), (0.07f, 1.12f, 0.9f), (0.2f, 1.08f, Ease.OutBack)),
        Clip(_selectedName)
            .Scale(
                Foot,
                (0f, 1.08f),
                (0.08f, 1.16f, 0.98f),
                (0.22f, 1.03f, 1.14f),
                (0.44f, 1.06f, 1.1f),
                (0.54f, 1.14f, 1f),
                (0.66f, 1.08f)
            )
            .Move(Body, (0.08f, 0f, 0f), (0.3f, 0f, 0.13f), (0.5f, 0f, 0f))
            .Scale(Shadow, (0.08f, 1f), (0.3f, 0.8f), (0.5f, 1f))
            .Loop(),
        Clip(_selectToIdleName).Scale(Foot, (0f, 1.08f), (0.08f, 1.06f, 0.92f), (0.2f, 1f, Ease.OutBack)),
        Skew(_skewLeftName, 1f),
        Skew(_skewRightName, -1f),
        PieceClips.Knock(TargetedName),
        Clip(DestroyName)
            .Scale(Foot, (0f, 1f))
            .Scale(Body, (0f, 1f), (0.08f, 1.2f), (0.22f, 0f, Ease.InBack))
            .Scale(Shadow, (0f, 1f), (0.22f, 0f, Ease.InQuad)),
    ];

    /// <summary>The main clip is what plays under a blocker, where the marble is shown but never told to idle.</summary>
    public static MarbleAnimator CreateAnimator() =>
        new()
        {
            States = [.. States],
            Clip = Breathing,
            Settings = [new(_idleName, new(0f, 0f), new(0.8f, 1.2f))],
        };

    private static AnimationClip Skew(string name, float side) =>
        Clip(name)
            .Scale(Foot, (0f, 1f), (0.08f, 1.06f, 0.95f), (0.22f, 1f))
            .Rotation(Foot, (0f, 0f), (0.08f, 11f * side), (0.22f, 0f, Ease.OutBack));
}
