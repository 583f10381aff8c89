/*
 * Checks how cells under honey are grouped into regions, how a worm chooses and follows a route to
 * cover, and how the path search below it behaves. Most tests run on HoneyBoard, a bare window
 * over a sketched picture, without a game around it. Crawl lets a WormController take one turn on
 * such a board and returns the route as text. One test plays a whole BoardGame instead, to see the
 * worm move after a tap.
 */
using Zentor.Board.Engine.Regions;
using Zentor.Board.Engine.Worms;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Engine;

public sealed class WormTests
{
    // In these pictures a red marble marks a cell under honey.
    [Theory]
    [InlineData("R.R/RRR", "5")]
    [InlineData("R.R.R/R.R.R/RRRRR", "11")]
    [InlineData("RR./..R/R#R", "2 2 1")]
    public void CellsThatShareASideFormOneRegion(string picture, string sizes)
    {
        var labels = new BoardLabels(new HoneyBoard(new Sketch(picture)));
        var regions = new OrderedDictionary<int, List<M3Cell>>();

        // Labels have to be assigned before they can be aggregated into regions. In "RR./..R/R#R"
        // the pair at the top and the pair on the right touch only at a corner, so they stay
        // apart, and the lone cell makes the third region: 2 2 1.
        labels.AssignBoardCellLabels(cell => cell?.blocker is not null, (_, _) => true);
        labels.AggregateCellLabels(regions);

        Assert.Equal(sizes, string.Join(' ', regions.Values.Select(region => region.Count)));
    }

    // The worm is two cells wide and starts at the top left.
    [Theory]
    [InlineData("RRR.", "")]
    [InlineData("..RR", "")]
    [InlineData(".RRRR", "0,1")]
    [InlineData(".R./.RR", "0,1 1,1")]
    [InlineData("R.#/R.#/RR.", "1,0 2,0")]
    [InlineData(".R#/#R#/.RR", "")]
    public void APartlyUncoveredWormCrawlsToTheNearestBestCover(string picture, string route)
    {
        // In ".RRRR" the worm lies on columns 0 and 1 with one cell bare; a single step to (0,1)
        // covers both, so it goes no further. "RRR." hides it fully already and "..RR" not at all,
        // and in both it stays.
        var sketch = new Sketch(picture).Topaz((0, 0), height: 1, width: 2, M3TopazKind.Worm);

        Assert.Equal(route, Crawl(sketch));
    }

    [Fact]
    public void AWormWhoseSnowIsClearedCrawlsOnAfterTheTurn()
    {
        // The worm lies under the first two snows. The tap clears the left one, and one step to
        // the right puts it under the two that remain.
        var sketch = new Sketch("R+Snow B+Snow B+Snow/R G G").Topaz((0, 0), 1, 2, M3TopazKind.Worm);
        using var game = BoardGame.Open(sketch.Collect('Y', 99));

        game.Tap(0, 0);

        Assert.Null(game.Engine.GetCellAt(0, 0)!.topaz);
        // Position is the worm's top left cell, so reading it from column 2 still gives (0, 1) and
        // shows that the worm covers both columns.
        Assert.Equal(new Position(0, 1), game.Engine.GetCellAt(0, 2)!.topaz?.Position);
    }

    /// <summary>
    /// The same picture without the second topaz gives the route "0,1"; here that step would put
    /// the worm's right half on the taken cell (0, 2).
    /// </summary>
    [Fact]
    public void AWormNeverCrawlsOntoAnotherTopaz() =>
        Assert.Equal("", Crawl(new Sketch(".RRRR").Topaz((0, 0), 1, 2, M3TopazKind.Worm).Topaz((0, 2), 1, 1)));

    // Holes are in the way; a route that no earlier search on the same grid may bend.
    [Theory]
    [InlineData("...", 0, 2, "0,1 0,2")]
    [InlineData("../..", 1, 1, "0,1 1,1")]
    [InlineData(".#./...", 0, 2, "1,0 1,1 1,2 0,2")]
    [InlineData(".#./.#.", 0, 2, null)]
    [InlineData(".", 0, 0, "")]
    public void ARouteRunsFromTheFirstStepToTheEnd(string picture, int endRow, int endColumn, string? route)
    {
        var board = new HoneyBoard(new Sketch(picture));
        var (start, end) = (board.cells[0, 0]!, board.cells[endRow, endColumn]!);
        var grid = new Grid(board, new WormController(board, [], (_, _, _) => { }))
        {
            Topaz = new M3Topaz { Position = start.Position },
        };
        // Searches backwards first, so that anything this leaves in the grid's nodes is there when
        // the tested search begins.
        PathFinding.TryFindPath(end, start, grid, out _);

        var found = PathFinding.TryFindPath(start, end, grid, out var path);

        // Null stands for no route and the empty string for a route without steps, as when start
        // and end are the same cell; the start is not part of the path.
        Assert.Equal(route, found ? string.Join(' ', path!.Select(node => $"{node.cell.row},{node.cell.col}")) : null);
        Assert.Equal(found, path is not null);
    }

    /// <summary>
    /// Runs one worm turn and returns the steps, or an empty string when the controller reports no
    /// path. It also checks that the worm's position and the cells that point to it agree with the
    /// end of that route.
    /// </summary>
    private static string Crawl(Sketch sketch)
    {
        var board = new HoneyBoard(sketch);
        var worm = board.cells[0, 0]!.topaz!;
        List<M3Cell> route = [];
        var controller = new WormController(board, [worm], (_, _, path) => route = path)
        {
            NeedUpdateBlockersAreas = true,
        };

        controller.HandleWormTurn(0f);

        Assert.Equal(route.LastOrDefault()?.Position ?? (0, 0), worm.Position);
        Assert.Equal(worm.Area, board.cells.Filled().Where(cell => cell.topaz == worm).Select(cell => cell.Position));
        return string.Join(' ', route.Select(cell => $"{cell.row},{cell.col}"));
    }

    private sealed class HoneyBoard : IBoardWindow
    {
        /// <summary>
        /// Turns each drawn marble into honey on the cell beneath it. The cells are the sketch's
        /// own, so the sketch changes too, and each marble needs a cell under it.
        /// </summary>
        public HoneyBoard(Sketch sketch)
        {
            cells = sketch.Tier.cells;
            foreach (var marble in sketch.Tier.elements.Filled())
                cells[marble.row, marble.col]!.blocker = new M3CellBlocker(M3CellBlockerKind.Honey, 1);
        }

        public M3Cell?[,] cells { get; }

        public PositionEnumerable Window => new(0, cells.GetLength(0) - 1, 0, cells.GetLength(1) - 1);

        public M3Cell? CellAt(Position position) => cells.At(position);
    }
}
