using Quorvel.Platform;
using Zentor.Board.Model.Geometry;
using Zentor.Playtest;
using Zentor.Playtest.Sketches;

namespace Zentor.Content.Tests.Match;

/// <summary>
/// Where a level has the collector run: once as its board first waits for the player, and then, once it is won, in
/// the last frames before its final blow's first pass is laid out, and from there it holds the collector back until
/// the level is left. The hold is the whole process's, so these run alone.
/// </summary>
[Collection(nameof(TheCollector))]
public sealed class WinCollectionTests
{
    [Fact]
    public void TheWaitingBoardCollectsAndTheFinalBlowJustBeforeItsFirstPassIsLaidThenHoldsTheCollectorBack()
    {
        var before = GC.CollectionCount(1);
        // Frames of a window's length, so that the frames before the first pass are told apart from its own.
        using var game = new BoardGame(MatchRule.Tap, frameSeconds: 1f / 60f);
        game.Open(new Sketch("RRRR/????/?k-?/?@|l").Moves(5).Collect('R', 1).ToLevel());
        for (var frame = 0; frame < 20; frame++)
            game.Host.Step();
        Assert.True(game.Engine.Visualizer.SpareViewsMade > 0, "the board has made its spare views");
        Assert.True(
            GC.CollectionCount(1) > before,
            "the board that waits for the player collects the middle generation"
        );

        game.Touch(new Position(0, 0));
        game.Host.Step();
        var (frames, collecting, timelines, heldFrames) = (0, 0, 1, 0);
        var (timeline, collectedAt, firstPassAt) = (game.Engine.mainFlow, -1, -1);
        while (!game.IsWon && frames < 20_000)
        {
            var collections = GC.CollectionCount(0);
            game.Host.Step();
            frames++;
            if (GC.CollectionCount(0) > collections)
                (collecting, collectedAt) = (collecting + 1, frames);
            if (!ReferenceEquals(timeline, game.Engine.mainFlow) && timelines++ == 1)
                firstPassAt = frames;
            timeline = game.Engine.mainFlow;
            heldFrames += HeldCollections.IsHeld ? 1 : 0;
        }

        Assert.True(game.IsWon);
        Assert.True(timelines > 1, "the final blow lays out a pass");
        Assert.Equal(1, collecting);
        // The frame that lays out the first pass, the busiest of the blow, has nothing collected in it.
        Assert.InRange(firstPassAt - collectedAt, 1, 12);
        Assert.True(frames > 3 * timelines, $"{frames} frames for {timelines} timelines");
        Assert.InRange(heldFrames, frames / 2, frames);
        Assert.True(HeldCollections.IsHeld, "the collector is held through the win popup");
    }

    [Fact]
    public void LeavingTheLevelLetsTheCollectorGoInTheMiddleOfItsBlowToo()
    {
        var game = BoardGame.Open(new Sketch("RRRR/????/?k-?/?@|l").Moves(5).Collect('R', 1));
        try
        {
            for (var frame = 0; frame < 20; frame++)
                game.Host.Step();
            game.Touch(new Position(0, 0));
            for (var frame = 0; frame < 2000 && !HeldCollections.IsHeld && !game.IsWon; frame++)
                game.Host.Step();
            Assert.True(HeldCollections.IsHeld, "the blow holds the collector back");
        }
        finally
        {
            game.Dispose();
        }
        Assert.False(HeldCollections.IsHeld);
    }
}
