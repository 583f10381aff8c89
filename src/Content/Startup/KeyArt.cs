/*
 * Composes the loading screen's backdrop from a still seaside picture and figures laid over it,
 * most of them moved by small looping clips. Create lists the layers from back to front, and the
 * helpers below it each place one kind of figure, measured from the picture's middle. The marbles
 * and the architect are also wrapped in StandOnScreen, which resizes and shifts them with the
 * window.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Content.UI;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Startup;

/// <summary>The picture behind the loading screen: the town across the bay, and the marbles on its beach.</summary>
internal static class KeyArt
{
    /// <summary>
    /// Has to outlast the last marble's hop: the fifth starts at 4 * 0.35 = 1.4 s and settles 0.6 s
    /// later, at 2.0 s.
    /// </summary>
    private const float HopSeconds = 2.4f;

    /// <summary>
    /// The order here is the order of hopping, since a marble's index sets its delay.
    /// </summary>
    private static readonly (string Name, float X, float Y, float Size)[] Marbles =
    [
        ("owl", -485f, -272f, 130f),
        ("red-bird", -340f, -425f, 165f),
        ("mouse", 360f, -385f, 140f),
        ("fox", 535f, -385f, 185f),
        ("frog", 765f, -462f, 160f),
    ];

    public static SceneObject Create() =>
        CoverScreen.Around(
            "Key Art",
            Picture("loading/seaside"),
            Drifting("cloud", 380f, -760f, 250f, 70f),
            Drifting("cloud", 280f, 780f, 470f, -50f),
            Drifting("cloud", 220f, 60f, 70f, 40f),
            Drifting("gull", 80f, -620f, 130f, 90f),
            Drifting("gull", 56f, -300f, 90f, 120f),
            Drifting("gull", 64f, 330f, 80f, -80f),
            Icon("loading/lighthouse", 340f).At(Anchor.Center, -400f, -15f),
            Boat(220f, -50f, -150f, 3.2f),
            Boat(90f, -190f, -45f, 4f),
            Icon("loading/parasol", 300f).At(Anchor.Center, 700f, -250f),
            Palm(600f, 900f, -200f),
            Palm(640f, -900f, -110f),
            Layer("Marbles", [.. Marbles.Select(Marble)]),
            StandOnScreen.Around(
                Picture("characters/architect_joy").Pinned(Anchor.Bottom, -760f, -30f),
                -760f,
                -CoverScreen.Size.Y / 2f
            )
        );

    /// <summary>
    /// Keys are time, x and y, as offsets from the figure's place: 9 s out and 9 s back, with a
    /// negative reach drifting left.
    /// </summary>
    private static Image Drifting(string art, float size, float x, float y, float reach) =>
        Icon($"loading/{art}", size)
            .At(Anchor.Center, x, y)
            .Playing(Clip("drift").Move("", (0f, 0f, 0f), (9f, reach, 8f)).PingPong());

    /// <summary>
    /// The last keys repeat the first, so the loop closes without a jump.
    /// </summary>
    private static Image Boat(float size, float x, float y, float seconds) =>
        Icon("loading/boat", size)
            .At(Anchor.Center, x, y)
            .Playing(
                Clip("bob")
                    .Rotation("", (0f, -2.5f), (seconds / 2f, 2.5f), (seconds, -2.5f))
                    .Move("", (0f, 0f, 0f), (seconds / 2f, 0f, 6f), (seconds, 0f, 0f))
                    .Loop()
            );

    private static Image Palm(float size, float x, float y) =>
        Icon("loading/palm", size)
            .At(Anchor.Center, x, y)
            .Playing(Clip("sway").Rotation("", (0f, -0.8f), (2.5f, 0.8f)).PingPong());

    /// <summary>
    /// StandOnScreen needs the same x as the icon, and the marble's lowest point, half its size
    /// under its centre: for the owl, -272 - 65 = -337. The owl hops 130 * 0.22 = 28.6 high.
    /// </summary>
    private static SceneObject Marble((string Name, float X, float Y, float Size) marble, int index) =>
        StandOnScreen.Around(
            Icon($"board/marbles/{marble.Name}", marble.Size)
                .At(Anchor.Center, marble.X, marble.Y)
                .Playing(MarbleHop.Create(index * 0.35f, marble.Size * 0.22f, HopSeconds)),
            marble.X,
            marble.Y - marble.Size / 2f
        );
}
