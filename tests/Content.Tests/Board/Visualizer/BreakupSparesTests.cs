/*
 * Opens a headless board from a sketch, steps its host, then reads the names of the views under
 * Match3/Returned to check which breakups already wait there. One test compares those names with
 * the templates built from the board's element configuration; the other counts them against the
 * marbles on the board.
 */
using Quorvel.Platform.Assets;
using Zentor.Board.Views.Configuration;
using Zentor.Content.Board;
using Zentor.Content.Board.Visualizer;
using Zentor.Playtest;
using Zentor.Playtest.Sketches;

namespace Zentor.Content.Tests.Board.Visualizer;

/// <summary>The breakups that a board makes ahead, so that a cascade never makes the first of a kind.</summary>
public sealed class BreakupSparesTests
{
    [Fact]
    public void EveryBonusAndMarbleBreakupWaitsInThePoolOnceTheBoardIsUp()
    {
        using var game = BoardGame.Open(new Sketch("RRRR/????/?k-?/?@|l").Moves(5).Collect('R', 1));
        var config = AssetLibrary.Require<M3BoardConfig>(BoardConfiguration.Name).ElementsConfig;
        var templates = BreakupSpares.Templates(config).ToList();
        // The bound is inclusive, so the host takes one step more than there are templates, and
        // all of them must be back in the pool by then.
        for (var frame = 0; frame <= templates.Count; frame++)
            game.Host.Step();

        var returned = game.Rig.Board.Root.Find("Match3/Returned")!.Children.Select(view => view.Name).ToList();
        Assert.Superset(
            new HashSet<string>
            {
                "Bomb Destroy",
                "Spring Destroy",
                "Kite Destroy",
                "Lightning Destroy",
                "Marble Destroy",
                "Bird Destroy",
            },
            templates.Select(template => template.Object.Name).ToHashSet()
        );
        // The six names above are only a minimum; here each template, listed there or not, must
        // have a returned view of its name.
        Assert.All(templates, template => Assert.Contains(template.Object.Name, returned));
        Assert.Null(game.Rig.Board.Root.Find("Breakup Spares"));
    }

    [Fact]
    public void TheBoardKeepsABreakupForEachMarbleThatItHolds()
    {
        // A cascade over the whole board breaks every marble within a second, while the first breakups still play.
        using var game = BoardGame.Open(new Sketch("RRRR/RRRR/RRRR/RRRR").Moves(5).Collect('R', 1));
        for (var frame = 0; frame < 60; frame++)
            game.Host.Step();

        var returned = game.Rig.Board.Root.Find("Match3/Returned")!.Children.Select(view => view.Name).ToList();
        // Four rows of four marbles make 16, and both kinds of breakup count together towards it.
        Assert.InRange(returned.Count(name => name is "Marble Destroy" or "Bird Destroy"), 16, int.MaxValue);
    }
}
