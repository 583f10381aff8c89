using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Content.UI;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Content.Startup;

/// <summary>The hop with which marbles pass the time while the player waits.</summary>
internal static class MarbleHop
{
    /// <summary>One hop in every <paramref name="period"/> seconds, which begins <paramref name="start"/> seconds into it.</summary>
    public static AnimationClip Create(float start, float height, float period) =>
        Clip("hop")
            .Move("", (start, 0f, 0f), (start + 0.2f, 0f, height, Ease.OutQuad), (start + 0.4f, 0f, 0f, Ease.InQuad))
            .Scale(
                "",
                (start, 1f),
                (start + 0.15f, 0.94f, 1.08f),
                (start + 0.43f, 1.12f, 0.88f),
                (start + 0.6f, 1f, Ease.OutBack)
            )
            .Lasting(period)
            .Loop();

    /// <summary>A row of marbles that hop one after another.</summary>
    public static SceneObject Wave(float size, params string[] marbles) =>
        Kit.Box(
                "Marbles",
                [
                    .. marbles.Select(
                        (name, index) =>
                            Kit.Icon($"board/marbles/{name}", size)
                                .At(Anchor.Center, (index - (marbles.Length - 1) / 2f) * size * 1.08f)
                                .Playing(Create(index * 0.09f, size * 0.4f, 1.1f))
                    ),
                ]
            )
            .Sized(marbles.Length * size * 1.08f, size);
}
