using Quorvel.Platform;
using Zentor.Board.Tests.Turns;
using Zentor.Board.Views;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Visualizer;

/// <summary>The hint at a move, with the visualizer's own timings rather than the game's.</summary>
public sealed class HintTests
{
    private const float Frame = 0.01f;
    private const float TwoFrames = 2 * Frame + 1e-4f;

    // A plain hint runs along its elements, each a little sooner after the last; the bonuses of a super bonus lean
    // toward each other all at once.
    [Theory]
    [InlineData(false, new[] { 1f, 1.1f, 1.19f }, 3.79f)]
    [InlineData(true, new[] { 1f, 1f }, 7f)]
    public void AHintRunsAlongItsElementsAndComesBackUntilItIsReset(bool superBonus, float[] shown, float repeat)
    {
        using var game = BoardGame.Open(Bench.Sketch("RRR"));
        game.Host.FrameSeconds = Frame;
        var visualizer = game.Engine.Visualizer;
        (visualizer.TurnHighlightingDelay, visualizer.TurnNextHighlightDelay, visualizer.TurnHighlightDelayMult) = (
            1f,
            0.1f,
            0.9f
        );
        (visualizer.TurnHighlightDuration, visualizer.TurnHighlightRepeatDelay) = (0.6f, 2f);
        (visualizer.TurnSuperBonusNextHighlightDelay, visualizer.TurnSuperBonusHighlightRepeatDelay) = (1f, 5f);
        List<M3Element> elements =
        [
            .. Enumerable.Range(0, shown.Length).Select(column => game.Engine.GetElementAt(0, column)!),
        ];
        var views = elements.Select(element => visualizer.GetElementView(element)!).ToArray();

        var start = Time.Now;
        visualizer.HighlightTurn(new HighlightData(elements) { IsSuperBonus = superBonus }, needPause: false);
        var seen = views.Select(_ => float.NaN).ToArray();
        game.Host.StepUntil(
            "each element moves",
            () =>
            {
                for (var index = 0; index < views.Length; index++)
                    if (float.IsNaN(seen[index]) && IsMoving(views[index]))
                        seen[index] = (float)(Time.Now - start);
                return !seen.Any(float.IsNaN);
            }
        );
        // Well after the first has come to rest.
        game.Host.StepFor(shown[0] + 1.5f - (float)(Time.Now - start));
        game.Host.StepUntil("the first moves again", () => IsMoving(views[0]));
        var again = (float)(Time.Now - start);
        visualizer.ResetTurnHighlighting();
        game.Host.StepFor(repeat + 1f);

        Assert.Equal(shown, seen, (expected, actual) => Math.Abs(expected - actual) <= TwoFrames);
        // The new round starts from the frame after the old one ends, which is a frame more for the wait.
        Assert.Equal(repeat + shown[0], again, TwoFrames + Frame);
        Assert.All(views, view => Assert.False(IsMoving(view)));
    }

    private static bool IsMoving(M3ElementView view) =>
        view.elemView!.Object.LocalScale.X > 1.001f || view.PushTrans.LocalPosition.Length() > 0.001f;
}
