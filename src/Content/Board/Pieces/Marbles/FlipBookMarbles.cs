/*
 * Builds the two marbles that use flip books in place of a posed body: a random marble with one
 * swaying frame, and a chameleon of stacked layers. AddPoses gives each chameleon layer the same
 * set of clips with the same timing, so the layers stay aligned as long as they are played
 * together. Clip names must match what the view asks for, so they are made from
 * FlipBookMarbleView.Suffix.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Marbles.Toolkit;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Parts;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;
using static Zentor.Content.Board.Pieces.Parts.Poses;

namespace Zentor.Content.Board.Pieces.Marbles;

/// <summary>The marbles that are drawn frame by frame.</summary>
public static class FlipBookMarbles
{
    private const float Fps = 24f;
    /// <summary>
    /// At 24 frames a second, 96 frames make an idle loop of 4 seconds.
    /// </summary>
    private const int IdleFrames = 96;
    private const float Lift = 0.06f;

    public static M3MarbleRandomView Random() =>
        View<M3MarbleRandomView>(
            "MarbleRandom",
            (view, scale) =>
                view.body = scale
                    .AddFrames("Body", new FlipBook().Frame("marble_random", Art("marbles/random")), "marble_random")
                    .Looping(PieceClips.Swaying("", degrees: 5f))
        );

    public static M3ChameleonView Chameleon() =>
        View<M3ChameleonView>(
            "MarbleChameleon",
            (view, scale) =>
            {
                view.osnovaAnim = Layer("osnova", "base");
                view.colorLayerAnims =
                [
                    .. Enumerable.Range(1, 4).Select(band => Layer($"color-{band}", $"color_{band}")),
                ];
                // The details are the one layer with an eye line, so the blink is drawn there.
                view.detaliAnim = Layer("detali", "details", eyeLine: 58f);
                view.svetAnim = Layer("svet", "light");
                // Additive blending brightens the layers beneath instead of covering them.
                view.svetAnim.Sprite.Material = Material.Additive;
                view.darklight = scale.AddFrames(
                    "Dark",
                    new FlipBook().Frame("dark", Art("marbles/chameleon_silhouette")),
                    "dark"
                );

                // The layer's name ends each clip name: for "osnova", the left skew is
                // "chameleon", the pose's suffix, then "-left_osnova".
                FlipBookAnimator Layer(string name, string art, float? eyeLine = null) =>
                    scale.AddPoses(
                        name,
                        Art("marbles/chameleon_" + art),
                        (pose, variant) => $"chameleon{FlipBookMarbleView.Suffix(pose)}{variant}_{name}",
                        eyeLine
                    );
            }
        );

    /// <summary>A layer with a clip for every pose of a marble, under the names that its view asks for.</summary>
    public static FlipBookAnimator AddPoses(
        this SceneObject parent,
        string name,
        Sprite art,
        Func<MarblePose, string, string> clipName,
        float? eyeLine = null
    )
    {
        // Without an eye line the shut picture is the art itself, so the blink in the idle loop
        // changes nothing.
        var shut = eyeLine is { } line ? art.Blinking(0.1f, line) : art;
        // The blink falls between 0.7 and 0.735 of the idle loop, about 2.8 to 2.94 seconds in.
        // The way into selection rises by Lift, the selected loop moves from that height, and the
        // way back starts there, so the poses join without a jump.
        var book = new FlipBook()
            .Loop(
                clipName(MarblePose.Idle, ""),
                Fps,
                Reel(IdleFrames, t => (t is > 0.7f and < 0.735f ? shut : art).Shifted(0f, 0.012f * Wave(2f * t)))
            )
            .Clip(clipName(MarblePose.IdleToSelect, ""), Fps, Reel(5, t => art.Shifted(0f, Lift * t)))
            .Loop(clipName(MarblePose.Selected, ""), Fps, Reel(14, t => art.Shifted(0f, Lift + Lift * Arc(t))))
            .Clip(clipName(MarblePose.SelectToIdle, ""), Fps, Reel(5, t => art.Shifted(0f, Lift * (1f - t))))
            .Clip(clipName(MarblePose.Fall, ""), Fps, art);
        // Each side gets one skew and two bounces; the sign turns the same movement to the left or
        // the right.
        foreach (var (side, sign) in new[] { ("-left", -1f), ("-right", 1f) })
        {
            book.Clip(clipName(MarblePose.Skew, side), Fps, Reel(3, t => art.Shifted(sign * Lift * t, 0f)));
            // The swing is at most 0.06 for size 0 and 0.12 for size 1, and the factor 1 - t lets
            // it die out.
            foreach (var size in new[] { 0, 1 })
                book.Clip(
                    clipName(MarblePose.Skew, $"{side}-bounce-{size}"),
                    Fps,
                    Reel(6, t => art.Shifted(sign * Lift * (size + 1) * (1f - t) * Wave(t), 0f))
                );
        }

        var layer = parent.AddFlipBook(name, book);
        // No default clip is set, so the plain art is put in by hand to show before a clip is
        // played.
        layer.Sprite.Sprite = art;
        return layer;
    }
}
