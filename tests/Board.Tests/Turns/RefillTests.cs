/*
 * Checks how elements fall, slide, pass portals, leave by exits and get spawned, and how long that
 * takes. Resolve settles a board without spending a move, so nothing but gravity changes the
 * picture. The timing tests call FillField directly and measure how far it advances the marble's
 * flowDelay. Bench turns refilling off, so new marbles come only from a spawner that the sketch
 * places. The last test is about random colours and sets up the engine by hand.
 */
using Zentor.Content;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Turns;

public sealed class RefillTests
{
    /// <summary>
    /// Ice falls with its marble, but chain, vine and jelly hold theirs. The same boards under two
    /// rules show the difference: with Tap an element falls through a hole and never slides, with
    /// Line it does the reverse. In dG/R./d. the G falls two cells straight down before R can slide
    /// into the corner.
    /// </summary>
    [Theory]
    [InlineData(MatchRule.Tap, "R/B/./.", "././R/B")]
    [InlineData(MatchRule.Tap, "R+Right .+Right .+Down/# # .", ".../##R")]
    [InlineData(MatchRule.Tap, "R+Ice R+Chain R+Vine R+Jelly/....", ".RRR/R...")]
    [InlineData(MatchRule.Tap, "R/#/.", "./#/R")]
    [InlineData(MatchRule.Line, "R/#/.", "R/#/.")]
    [InlineData(MatchRule.Tap, "RdB/d.d", "RdB/d.d")]
    [InlineData(MatchRule.Line, "RdB/d.d", "Rd./dBd")]
    [InlineData(MatchRule.Line, "dG/R./d.", "d./R./dG")]
    [InlineData(MatchRule.Tap, "R/Clouds:1/.", "./!/R")]
    public void ElementsFallAndSlideUntilTheBoardSettles(MatchRule rule, string before, string after)
    {
        using var game = BoardGame.Open(Bench.Sketch(before), rule);

        Assert.Equal(after, game.Resolve().Seen());
    }

    /// <summary>
    /// R can reach the corner by going right and then down, or down and then right. The wall below
    /// it always bars the second way. A wall on the first way stops the slide, but one at (1, 0)
    /// bars the second way again and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, M3Direction.Right, "Rd/d.")]
    [InlineData(0, 1, M3Direction.Down, "Rd/d.")]
    [InlineData(1, 0, M3Direction.Right, ".d/dR")]
    public void TwoWallsStopASlideOnlyIfTheyBarBothWaysRound(int row, int column, M3Direction side, string after)
    {
        var sketch = Bench.Sketch("Rd/d.").Wall((0, 0), M3Direction.Down).Wall((row, column), side);
        using var game = BoardGame.Open(sketch, MatchRule.Line);

        Assert.Equal(after, game.Resolve().Seen());
    }

    /// <summary>
    /// The marbles pass down out of (1, 0) and appear at (0, 2), B first and so lowest. A wall on
    /// the right side is not in their way, one on the lower side is.
    /// </summary>
    [Theory]
    [InlineData(M3Direction.Right, ".#R/.#B/d#d")]
    [InlineData(M3Direction.Down, "R#./B#./d#d")]
    public void APortalCarriesAColumnUnlessAWallShutsIt(M3Direction wall, string after)
    {
        using var game = BoardGame.Open(Bench.Sketch("R#./B#./d#d").Portal((1, 0), (0, 2)).Wall((1, 0), wall));

        Assert.Equal(after, game.Resolve().Seen());
    }

    [Fact]
    public void AnEndlessFallIsCutOffAndReported()
    {
        using var game = BoardGame.Open(Bench.Sketch("R/.").Portal((1, 0), (0, 0)));
        // The message is announced before Resolve, which is the call that logs it.
        game.Host.Log.Expect("Max Drop Cycle Error");

        // Exactly one R must be left, so cutting off the loop neither loses nor doubles the
        // marble.
        Assert.Single(game.Resolve().Seen(), 'R');
        Assert.True(game.Host.Log.Contains("Max Drop Cycle Error"));
    }

    [Fact]
    public void ASpawnerFillsItsColumnInOrder()
    {
        var sketch = Bench
            .Sketch("R+Spawner:1/R/R")
            .Spawns(M3SpawnKind.Marble4, M3SpawnKind.Marble9, M3SpawnKind.Marble7);
        using var game = BoardGame.Open(sketch);

        // The first marble spawned falls deepest, so the picture from top to bottom lists the
        // spawns backwards.
        Assert.Equal("Y/G/B", game.Tap(0, 0).Seen());
    }

    [Fact]
    public void AFallStartsWithAHopAndSpeedsUp()
    {
        using var game = Bench.Open("R/././.");
        var timings = game.Engine.Timings;
        (timings.JumpBeforeFallDuration, timings.DropTime, timings.DropSlowdown) = (0.09f, 0.144f, 0.88f);
        // The marble is fetched before the fall, as its cell is empty afterwards.
        var marble = game[0, 0]!;
        var start = marble.flowDelay;

        game.Engine.FillField();

        // The hop is followed by three cells, each taking 0.88 of the time of the one before:
        // 0.144, 0.12672 and 0.1115136.
        Assert.Equal(0.09f + 0.144f + 0.12672f + 0.1115136f, marble.flowDelay - start, tolerance: 1e-4f);
    }

    [Theory]
    // A slide from rest is 1.4 times the first cell of a fall. Tap has no slides.
    [InlineData(MatchRule.Line, "R#/g.", 0.144f * 1.4f)]
    [InlineData(MatchRule.Tap, "R#/g.", 0f)]
    // A hop and a cell of fall, a slide at 1.2 times that pace, then a fall that starts 1.2 times slower.
    [InlineData(MatchRule.Line, "R#/.#/g./g.", 0.09f + 0.144f + 0.16416f + 0.120384f)]
    // From the seventh cell on, a cell would take less than 0.07 s, but none is that fast.
    [InlineData(
        MatchRule.Tap,
        "R/./././././././.",
        0.09f + 0.144f + 0.12672f + 0.1115136f + 0.0981320f + 0.0863562f + 0.0759934f + 0.07f + 0.07f
    )]
    public void SlidesAreSlowerAndNoCellIsFasterThanTheFloor(MatchRule rule, string board, float seconds)
    {
        using var game = BoardGame.Open(Bench.Sketch(board), rule);
        // The expected sums hold only for the settings made here. The slide of 0.16416 is 0.144 ×
        // 0.95 × 1.2, and the fall after it, 0.120384, is 0.144 × 0.95 × 0.88.
        var engine = game.Engine;
        (engine.Timings.JumpBeforeFallDuration, engine.Timings.DropTime) = (0.09f, 0.144f);
        (engine.Timings.DropSlowdown, engine.Timings.MinDropTime) = (0.88f, 0.07f);
        (engine.SlideTimeMultiplier, engine.SlideToFallMultiplier, engine.FallToSlideMultiplier) = (0.95f, 1.2f, 1.4f);
        var marble = game[0, 0]!;
        var start = marble.flowDelay;

        engine.FillField();

        Assert.Equal(seconds, marble.flowDelay - start, tolerance: 1e-4f);
    }

    [Fact]
    public void ACloudKeepsWhatFallsIntoItUntilItIsDestroyed()
    {
        using var game = Bench.Open("R/Clouds:1");

        // The marble is inside the cloud and does not show in the picture until the hit uncovers
        // it.
        Assert.Equal("./!", game.Resolve().Seen());
        Assert.Equal("./R", game.Hit((1, 0)).Seen());
    }

    /// <summary>
    /// Ice does not stop the souvenir from falling, but keeps it from leaving, so it waits on the
    /// exit. The last row leaves sideways, because its cells flow to the right.
    /// </summary>
    [Theory]
    [InlineData("s/.+Exit", "./.", 1)]
    [InlineData("s/./d", "./s/d", 0)]
    [InlineData("s+Ice/.+Exit", "./s", 0)]
    [InlineData("s+Right .+Right+Exit", "..", 1)]
    public void ASouvenirLeavesByAnExit(string before, string after, int collected)
    {
        using var game = Bench.Open(before);

        Assert.Equal((after, collected), (game.Resolve().Seen(), game.Progress(M3TaskKind.Souvenir)));
    }

    [Fact]
    public void AWallUnderAnExitKeepsTheSouvenirIn()
    {
        using var game = BoardGame.Open(Bench.Sketch("s/.+Exit").Wall((1, 0), M3Direction.Down));

        Assert.Equal(("./s", 0), (game.Resolve().Seen(), game.Progress(M3TaskKind.Souvenir)));
    }

    /// <summary>
    /// Both lower halves need an exit: with one it comes to rest on the bottom row. A single d
    /// under one half is enough to hold the whole block up.
    /// </summary>
    [Theory]
    [InlineData("../../.+Exit .+Exit", "../../..", 1)]
    [InlineData("../../.+Exit .", "../!!/!!", 0)]
    [InlineData("../../.d", "!!/!!/.d", 0)]
    public void ABigSouvenirMovesAndLeavesOnlyWhole(string before, string after, int collected)
    {
        using var game = BoardGame.Open(Bench.Sketch(before).Multicell(M3ElementKind.BigSouvenir, (0, 0)));

        Assert.Equal((after, collected), (game.Resolve().Seen(), game.Progress(M3TaskKind.Souvenir)));
    }

    [Fact]
    public void AWeightedWalkThatEndsWithoutAChoiceStillGivesAColour()
    {
        using var game = new BoardGame();
        // These switches are set before the level is opened, and the other two methods are off so
        // that the weights alone decide.
        game.Engine.useWeightColorGenerationMethod = true;
        game.Engine.useMinMaxWeights = game.Engine.useCrossGenerationMethod = false;
        game.Open(Bench.Sketch("????????/????????/????????").ToLevel());

        // Negative weights leave something over after the last colour, as rounding does once in a while.
        // The walk then stops at the first colour or at none.
        game.Engine.weightsForCount1 = game.Engine.weightsForCount5 = [-1f];
        game.Engine.RandomizeElementsColors();

        // The slash only separates the rows. Every cell must be R or Y, and among 24 cells both
        // have to turn up; a cell without a colour would add another character.
        Assert.Equal("/RY", string.Concat(game.Seen().Distinct().Order()));
    }
}
