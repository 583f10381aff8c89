/*
 * Builds two templates on the same view type: a half heart that beats, and the line between the
 * halves. Both fill a flip book with named clips, add an animator that plays it, and give the view
 * that animator and its sprite. Half adds a second animator on the same book, laid over the first,
 * for the highlight.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Zentor.Board.Views.Hearts;
using Zentor.Board.Visualizer;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Parts;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;
using static Zentor.Content.Board.Pieces.Parts.Poses;

namespace Zentor.Content.Board.Pieces.Obstacles;

/// <summary>The two half hearts, and the way between them.</summary>
public static class HeartTemplates
{
    private const float Fps = 30f;
    /// <summary>
    /// At 30 frames a second this makes a loop of 1.6 seconds. Beat uses the first 0.4 of it, so
    /// the beats take 0.64 seconds and the rest 0.96.
    /// </summary>
    private const int BeatFrames = 48;

    public static M3HalfHearthView Half() =>
        View<M3HalfHearthView>(
            "Heart",
            (view, scale) =>
            {
                // Both halves and both highlights get the same beat, so a highlight started
                // together with its half stays in step. At rest the last value given to Shifted is
                // 1.08, and a beat adds to it.
                var book = new FlipBook();
                foreach (
                    var name in (string[])["heart_left", "heart_right", "heart_left_highlight", "heart_right_highlight"]
                )
                    book.Loop(
                        name,
                        Fps,
                        Reel(BeatFrames, t => Art("obstacles/" + name).Shifted(0f, 0f, 1.08f + 0.07f * Beat(t)))
                    );
                view.bodyAnim = scale.AddFlipBook("Body", book);
                view.body = view.bodyAnim.Sprite;
                view.bodyHighlightAnim = view.bodyAnim.Object.AddFlipBook("Highlight", book, order: 1);
                view.highlightBody = view.bodyHighlightAnim.Sprite;
            }
        );

    public static M3HalfHearthView Way() =>
        View<M3HalfHearthView>(
            DravikMatchVisualizer.HeartLineViewName,
            (view, scale) =>
            {
                // Both corner names lead to the same picture, so a request for either finds a
                // clip.
                var book = new FlipBook()
                    .Clip("heart_line", Fps, Art("obstacles/heart_line"))
                    .Clip("heart_line_start", Fps, Art("obstacles/heart_line_start"))
                    .Clip("heart_corner_a", Fps, Art("obstacles/heart_corner"))
                    .Clip("heart_corner_b", Fps, Art("obstacles/heart_corner"));
                view.bodyAnim = scale.AddFlipBook("Body", book);
                view.body = view.bodyAnim.Sprite;
            },
            BoardLayers.CellMarks
        );

    /// <summary>Two quick beats, then a rest.</summary>
    private static float Beat(float phase) => phase < 0.4f ? MathF.Abs(Wave(phase / 0.4f)) : 0f;
}
