using Zentor.Board.Model.Geometry;
using Zentor.Playtest;
using Zentor.Playtest.Sketches;

namespace Zentor.Content.Tests.Match;

/// <summary>Where a won level has the young generation collected: in frames that lay out its final blow, no others.</summary>
public sealed class WinCollectionTests
{
    [Fact]
    public void TheWinningMoveCollectsAndTheFinalBlowCollectsOnlyAsItsPassesAreLaid()
    {
        using var game = BoardGame.Open(new Sketch("RRRR/????/?k-?/?@|l").Moves(5).Collect('R', 1));
        for (var frame = 0; frame < 20; frame++)
            game.Host.Step();

        var before = GC.CollectionCount(0);
        game.Touch(new Position(0, 0));
        game.Host.Step();
        Assert.True(GC.CollectionCount(0) > before, "the winning move's frame collects");

        var (frames, collecting, timelines) = (0, 0, 1);
        var timeline = game.Engine.mainFlow;
        while (!game.IsWon && frames < 2000)
        {
            var collections = GC.CollectionCount(0);
            game.Host.Step();
            frames++;
            collecting += GC.CollectionCount(0) > collections ? 1 : 0;
            timelines += ReferenceEquals(timeline, game.Engine.mainFlow) ? 0 : 1;
            timeline = game.Engine.mainFlow;
        }

        Assert.True(game.IsWon);
        Assert.InRange(collecting, 0, timelines);
        Assert.True(frames > 3 * timelines, $"{frames} frames for {timelines} timelines");
    }
}
