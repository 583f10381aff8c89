using Quorvel.Platform.Scenes;
using Zentor.Board.Tests.Turns;
using Zentor.Board.Visualizer.Effects.Shading;
using Zentor.Content;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Visualizer;

/// <summary>The glow that a blast leaves on each cell that it reaches.</summary>
public sealed class BlastGlowTests
{
    // A pass of bombs lights a hundred cells or more over a second or two. Glows taken from the pool as the move is
    // worked out waited unlit on the board, and were nearly all copied from their template in that one frame.
    [Fact]
    public void ABlastsGlowsComeOutOnlyAsTheyLight()
    {
        using var game = Bench.Open("R G R G R/G R G R G/R G @ G R/G R G R G/R G R G R");
        var effects = game.Engine.Visualizer.effectsContainer;

        game.Touch((2, 2));

        Assert.Empty(Glows(effects));
        var mostLit = 0;
        game.Host.StepUntil(
            "the blast's glows have all faded",
            () =>
            {
                var glows = Glows(effects);
                Assert.All(glows, glow => Assert.True(glow.cellGlow.Object.ActiveSelf));
                mostLit = Math.Max(mostLit, glows.Count);
                return mostLit > 0 && glows.Count == 0;
            }
        );
        Assert.True(mostLit >= 9, $"{mostLit} cells lit at most");
    }

    // A big bomb's glow holds longer before it fades. The pool hands the same glow out again, and a kite's glow that
    // comes out of it must fade as soon as a fresh one does.
    [Fact]
    public void AGlowUsedAgainHoldsAsLongAsItsOwnBlastAsks()
    {
        const string Board = "@ R G R G R G R/G R G R G R G R/R G R G R G R G/G R G R G R G R/R G R G R G R k";
        int kiteFresh;
        using (var fresh = Open(Board))
            kiteFresh = HeldFrames(fresh, (4, 7));

        using var game = Open(Board);
        var bomb = HeldFrames(game, (0, 0));
        var kiteAgain = HeldFrames(game, (4, 7));

        Assert.True(bomb > kiteFresh, $"a bomb's glow held {bomb} frames, a kite's {kiteFresh}");
        Assert.Equal(kiteFresh, kiteAgain);
    }

    // A pass of bombs lights most of the board, some cells twice, while the glows of the blasts before still fade:
    // those glows are made ahead, in the frames after the board is laid out, and the blasts only take them.
    [Fact]
    public void BlastsOverTheBoardTakeGlowsMadeAhead()
    {
        using var game = Bench.Open("@ R G R G @/G R G R G R/R G @ G R G/G R G @ R G/R G R G R G/@ R G R G @");
        game.Host.StepUntil("the spares are made", () => game.Engine.Visualizer.SpareViewsMade > 0);
        var made = AllGlows(game).Count;

        game.Touch((2, 2));
        game.Settle();

        Assert.Equal(made, AllGlows(game).Count);
    }

    // Frames short enough to tell a glow's hold of 0.08 s from a big bomb's of 0.12.
    private static BoardGame Open(string board) =>
        new BoardGame(MatchRule.Tap, frameSeconds: 1f / 120f).Open(Bench.Sketch(board).ToLevel(), seed: 1);

    private static List<M3CellGlowEffect> AllGlows(BoardGame game) =>
        game.Rig.Board.Root.GetAllInChildren<M3CellGlowEffect>(includeInactive: true);

    private static List<M3CellGlowEffect> Glows(SceneObject effects) =>
        [.. effects.GetAllInChildren<M3CellGlowEffect>().Where(glow => glow.Object.ActiveSelf)];

    // Taps the cell, then counts the frames for which the first glow to light holds its colour before it fades.
    private static int HeldFrames(BoardGame game, Position at)
    {
        var effects = game.Engine.Visualizer.effectsContainer;
        game.Settle();
        game.Touch(at);
        M3CellGlowEffect? first = null;
        game.Host.StepUntil("a cell is lit", () => (first = Glows(effects).FirstOrDefault()) is not null);
        var start = first!.cellGlow.Color.A;
        var held = 0;
        while (first.cellGlow.Color.A >= start)
        {
            Assert.True(held < 300, "The glow never faded.");
            game.Host.Step();
            held++;
        }
        game.Settle();
        game.Host.StepFor(2f);
        return held;
    }
}
