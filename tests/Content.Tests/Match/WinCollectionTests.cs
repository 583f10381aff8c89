using Zentor.Board.Model.Geometry;
using Zentor.Playtest;
using Zentor.Playtest.Sketches;

namespace Zentor.Content.Tests.Match;

/// <summary>
/// Where a level has the collector run: once as its board first waits for the player, and then, once it is won, in
/// frames that lay out its final blow, no others.
/// </summary>
public sealed class WinCollectionTests
{
    [Fact]
    public void TheWaitingBoardCollectsAndTheFinalBlowCollectsOnlyAsItsPassesAreLaid()
    {
        var before = GC.CollectionCount(1);
        using var game = BoardGame.Open(new Sketch("RRRR/????/?k-?/?@|l").Moves(5).Collect('R', 1));
        for (var frame = 0; frame < 20; frame++)
            game.Host.Step();
        Assert.True(game.Engine.Visualizer.SpareViewsMade > 0, "the board has made its spare views");
        Assert.True(
            GC.CollectionCount(1) > before,
            "the board that waits for the player collects the middle generation"
        );

        game.Touch(new Position(0, 0));
        game.Host.Step();
        var (frames, collecting, timelines) = (0, 0, 1);
        var (timeline, firstPassCollected) = (game.Engine.mainFlow, false);
        while (!game.IsWon && frames < 2000)
        {
            var collections = GC.CollectionCount(0);
            game.Host.Step();
            frames++;
            var collected = GC.CollectionCount(0) > collections;
            collecting += collected ? 1 : 0;
            if (!ReferenceEquals(timeline, game.Engine.mainFlow))
                firstPassCollected |= timelines++ == 1 && collected;
            timeline = game.Engine.mainFlow;
        }

        Assert.True(game.IsWon);
        Assert.True(timelines > 1, "the final blow lays out a pass");
        Assert.True(firstPassCollected, "the frame that lays out the first pass collects");
        Assert.InRange(collecting, 1, timelines);
        Assert.True(frames > 3 * timelines, $"{frames} frames for {timelines} timelines");
    }
}
