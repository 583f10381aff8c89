using Zentor.Board.Engine.Regions;
using Zentor.Board.Visualizer;

namespace Zentor.Board.Engine.Worms;

/// <summary>
/// Lets each partly uncovered worm crawl, once a turn, to where the blockers it touches hide it best.
/// </summary>
public sealed class WormController
{
    private readonly OrderedDictionary<int, List<M3Cell>> blockersAreas = [];
    private readonly Dictionary<M3Cell, List<M3Cell>> cellPairedBlockersArea = [];
    private readonly IBoardWindow engine;
    private readonly ShowMove _showMove;
    private readonly Grid grid;
    private readonly BoardLabels _labels;

    /// <param name="engine">The board that the worms live on.</param>
    /// <param name="worms">The engine's own list, from which it removes the worms that are freed.</param>
    /// <param name="showMove">Puts a worm's crawl on the turn timeline.</param>
    public WormController(IBoardWindow engine, List<M3Topaz> worms, ShowMove showMove)
    {
        this.engine = engine;
        Worms = worms;
        _showMove = showMove;
        grid = new Grid(engine, this);
        _labels = new BoardLabels(engine);
    }

    public WormController(M3EngineLine engine, DravikMatchVisualizer visualizer, List<M3Topaz> worms)
        : this(engine, worms, (delay, from, path) => visualizer.MoveTopazView(delay, from, path)) { }

    public delegate void ShowMove(float delay, M3Cell from, List<M3Cell> path);

    public List<M3Topaz> Worms { get; }

    /// <summary>Set it when a cell blocker has changed.</summary>
    public bool NeedUpdateBlockersAreas { get; set; }

    public void HandleWormTurn(float delay)
    {
        if (NeedUpdateBlockersAreas)
        {
            NeedUpdateBlockersAreas = false;
            UpdateAreasWithBlockers();
        }

        foreach (var worm in Worms)
            Crawl(worm, delay);
    }

    public void UpdateAreasWithBlockers()
    {
        _labels.AssignBoardCellLabels(CanAssign, CanGetNeighbor);
        _labels.AggregateCellLabels(blockersAreas);
        cellPairedBlockersArea.Clear();
        foreach (var area in blockersAreas.Values)
        {
            foreach (var cell in area)
                cellPairedBlockersArea[cell] = area;
        }
    }

    public IEnumerable<M3Cell> EnumerateTopazeCells(M3Topaz topaz)
    {
        foreach (var position in topaz.Area)
        {
            if (engine.cells.At(position) is { } cell)
                yield return cell;
        }
    }

    /// <summary>
    /// The anchor in an area that covers most of the topaz; of equals the nearest, and then the last.
    /// </summary>
    public (float Score, M3Cell Cell) FindBestCoverPoint(M3Topaz topaz, List<M3Cell> searchArea)
    {
        var best = (Score: 0f, Cell: searchArea[0]);
        foreach (var candidate in searchArea.Where(cell => Fits(topaz, cell.Position)))
        {
            // Closeness is worth at most 1, so it never outweighs one more covered cell.
            var closeness = 1f / (PathFinding.GetManhattanDistance(topaz, candidate) + 1);
            var score =
                closeness + topaz.AreaAt(candidate.Position).Count(position => CanAssign(engine.CellAt(position)));
            if (score >= best.Score)
                best = (score, candidate);
        }
        return best;
    }

    public void SetTopazPosition(M3Topaz topaz, Position position)
    {
        foreach (var cell in EnumerateTopazeCells(topaz))
            cell.topaz = null;
        topaz.Position = position;
        foreach (var cell in EnumerateTopazeCells(topaz))
            cell.topaz = topaz;
    }

    /// <summary>Only holes and other topazes are in the way: a worm may cross open ground.</summary>
    public bool CanMoveTopazTo(M3Topaz topaz, Position position, M3Direction direction) =>
        Fits(topaz, position + direction);

    private static bool CanAssign(M3Cell? cell) => cell?.blocker is not null;

    private static bool CanGetNeighbor(M3Cell? cell, M3Cell? sample) => CanAssign(cell) && CanAssign(sample);

    private bool Fits(M3Topaz topaz, Position anchor) =>
        topaz
            .AreaAt(anchor)
            .All(position => engine.CellAt(position) is { } cell && (cell.topaz is null || cell.topaz == topaz));

    private void Crawl(M3Topaz worm, float delay)
    {
        var body = EnumerateTopazeCells(worm).ToList();
        if (body.TrueForAll(CanAssign) || ChooseCover(worm, body) is not { } cover)
            return;

        grid.Topaz = worm;
        if (!PathFinding.TryFindPath(body[0], cover, grid, out var path) || path.Count == 0)
            return;

        SetTopazPosition(worm, cover.Position);
        _showMove(delay, body[0], path.ConvertAll(node => node.cell));
    }

    private M3Cell? ChooseCover(M3Topaz worm, List<M3Cell> body)
    {
        (float Score, M3Cell? Cell) best = (0f, null);
        foreach (var area in body.Select(cellPairedBlockersArea.GetValueOrDefault).OfType<List<M3Cell>>().Distinct())
        {
            var point = FindBestCoverPoint(worm, area);
            if (point.Score >= best.Score)
                best = point;
        }
        return best.Cell;
    }
}
