/*
 * Adds to a random board whatever needs more than one cell, then its exits and spawners.
 * `AddSpanningPieces` and `AddFixtures` hand pairs of a drawing method and an adding method to
 * `Maybe`, which rolls the dice, rejects unsuitable cells and reserves the rest in `_taken`. That
 * set is shared by both passes and cleared between them, so things of one pass never overlap each
 * other, though a fixture may lie under a piece. `AddSpawners` works from the gravity of the cells
 * and draws its own spawners first.
 */
using Zentor.Playtest.Moves;
using Zentor.Playtest.Sketches;

namespace Zentor.Playtest.Stress;

// The pieces and fixtures that take several cells, and the spawners.
public sealed partial class BoardGenerator
{
    /// <summary>One board in this many has each of these things.</summary>
    private const int Rarity = 7;

    /// <summary>
    /// The order matters to users of the indexes: 0 is the anchor, 1 right of it, 2 below it, 3
    /// diagonal.
    /// </summary>
    private static readonly Position[] Block = [default, Position.Right, Position.Down, Position.DownRight];

    private static readonly M3SpawnKind[] Spawnable =
    [
        .. Enum.GetValues<M3SpawnKind>()
            .Where(kind => kind > M3SpawnKind.Marble1 && kind.ToElementKind() != M3ElementKind.None),
    ];

    private readonly HashSet<Position> _taken = [];

    private void AddSpanningPieces()
    {
        // `Multicell` works out the other three cells from the anchor, by the same offsets as
        // `Block`; the full block is still drawn so that `Maybe` can reserve it.
        Maybe(DrawBlock, cells => _sketch.Multicell(M3ElementKind.BigSouvenir, cells[0]));
        Maybe(DrawBlock, cells => _sketch.Multicell(M3ElementKind.MatchAroundWhole, cells[0], _dice.Between(1, 5)));
        Maybe(DrawBlock, cells => AddHolder(M3ElementKind.Freezer, cells[0], _dice.Pick("*", "")));
        Maybe(DrawBlock, cells => AddHolder(M3ElementKind.ColorizedMatchAround, cells[0], ""));
        Maybe(DrawBlock, cells => _sketch.Pieces(M3ElementKind.MatchAround, cells));
        Maybe(DrawWalk, cells => _sketch.Pieces(M3ElementKind.Cupcake, cells));
        Maybe(DrawWalk, cells => _sketch.Mold(DrawMoldKind(), _dice.Between(1, 8), cells));
        Maybe(DrawWalk, cells => _sketch.Heart(cells));
    }

    private void AddFixtures()
    {
        // Fixtures lie under the pieces, so the cells of those are free again.
        _taken.Clear();
        Maybe(DrawWalk, cells => _sketch.Conveyor(cells));
        // Goes round the block by way of right, diagonal and below, so that each step joins
        // neighbours; repeating the first cell closes the ring.
        Maybe(DrawBlock, cells => _sketch.Conveyor(cells[0], cells[1], cells[3], cells[2], cells[0]));
        Maybe(DrawWalk, AddBeltThroughPortal);
        Maybe(DrawBlock, AddMist);
        Maybe(DrawBlock, cells => Bury(cells, M3TopazKind.Topaz, size: 2));
        Maybe(DrawBlock, cells => Bury(cells, M3TopazKind.Worm, size: 1));
        Maybe(DrawWalk, AddWalls);
        Maybe(DrawWalk, AddWalls);
        Maybe(() => [DrawPosition(), DrawPosition()], AddPortal);
        Maybe(() => [DrawPosition(), DrawPosition()], AddPortal);
    }

    private void AddSpawners()
    {
        // Comes before the loop, which draws spawner levels from the number of spawners present.
        Tier.Spawners.AddRange(Some(2, DrawSpawner));
        foreach (var cell in Tier.cells.Filled())
        {
            // An exit goes where gravity leads to no cell, and a spawner where no cell lies on the
            // side that gravity comes from. Both flags are overwritten here, including the
            // spawners that the sketch set by default.
            cell.hasExit = Tier.cells.At(cell.Position + cell.gravity) is null;
            cell.hasSpawner = Tier.cells.At(cell.Position - cell.gravity) is null && !_dice.OneIn(10);
            if (cell.hasSpawner && _dice.OneIn(3))
                cell.spawnerLevel = _dice.Between(0, Tier.Spawners.Count);
        }
    }

    /// <summary>
    /// All or nothing: if one cell is missing or taken, the thing is left out and not drawn again.
    /// The minimum of two also drops walks that never left their first cell, which a belt or a
    /// heart could not use.
    /// </summary>
    private void Maybe(Func<Position[]> drawCells, Action<Position[]> add)
    {
        if (!_dice.OneIn(Rarity))
            return;
        var cells = drawCells();
        if (cells.Length < 2 || cells.Any(cell => Tier.cells.At(cell) is null || _taken.Contains(cell)))
            return;
        _taken.UnionWith(cells);
        add(cells);
    }

    private Position DrawPosition() => new(_dice.Next(_terrain.Rows), _dice.Next(_terrain.Columns));

    private Position[] DrawBlock()
    {
        // The anchor stays clear of the last row and column, so the block fits the terrain: with 8
        // columns it is at most in column 6, and its right half in column 7.
        var anchor = new Position(_dice.Next(_terrain.Rows - 1), _dice.Next(_terrain.Columns - 1));
        return [.. Block.Select(offset => anchor + offset)];
    }

    /// <summary>A few cells in a winding row that never comes back on itself.</summary>
    private Position[] DrawWalk()
    {
        List<Position> walk = [DrawPosition()];
        // A step that leaves the terrain or meets the walk again is skipped but uses up a try, so
        // five tries give one to six cells. Consecutive cells are neighbours, as belts and walls
        // need to derive a direction.
        for (var tries = _dice.Between(2, 8); tries > 0; tries--)
        {
            var next = walk[^1] + _dice.Pick(Sides.All);
            if (_terrain.Holds(next) && !walk.Contains(next))
                walk.Add(next);
        }

        return [.. walk];
    }

    private M3MoldKind DrawMoldKind() =>
        _dice.OneIn(4)
            ? _dice.Pick(Enum.GetValues<M3MoldKind>().Where(kind => kind != M3MoldKind.None).ToList())
            : M3ElementKind.Marble.ToMoldKind(Legend.ColorOf(DrawColor()));

    private void AddHolder(M3ElementKind kind, Position anchor, string extraContent)
    {
        // The last colour is added unconditionally, so the content is never empty and the lives,
        // taken from its length, never zero. Draws of "RG", "*" and "B" give "RG*B" and four
        // lives.
        var content = string.Concat(Some(3, DrawColor)) + extraContent + DrawColor();
        _sketch.Multicell(kind, anchor, content.Length, content);
    }

    private void AddBeltThroughPortal(Position[] cells)
    {
        // Lays the belt first, since the portal takes its directions from the conveyors at both
        // ends. The link runs from the last cell to the first, so the belt's end leads back to its
        // start.
        _sketch.Conveyor(cells);
        var (first, last) = (Tier.conveyors.At(cells[0])!, Tier.conveyors.At(cells[^1])!);
        new M3Portal().Link(Tier.cells.At(cells[^1])!, last.direction, Tier.cells.At(cells[0])!, first.direction);
    }

    private void AddMist(Position[] cells)
    {
        foreach (var cell in cells)
            Tier.cells.At(cell)!.dynamicBlocker = new M3CellDynamicBlocker(M3CellDynamicBlockerKind.Mist, 1);
    }

    // A tier has snow or honey, never both.
    private void Bury(Position[] cells, M3TopazKind kind, int size)
    {
        // Converts each blocker already on the board to snow, not just those on the given cells,
        // and adds snow to all the given cells, even where a topaz of size 1 lies under the first
        // alone.
        foreach (
            var cell in Tier.cells.Filled().Where(cell => cell.blocker is not null || cells.Contains(cell.Position))
        )
            cell.blocker = new M3CellBlocker(M3CellBlockerKind.Snow, _dice.Between(1, 2));
        _sketch.Topaz(cells[0], size, size, kind);
    }

    private void AddWalls(Position[] walk)
    {
        // Puts a wall across each step of the walk, so four cells give three walls. Drawing 0
        // lives makes a wall that cannot be broken.
        foreach (var (from, to) in walk.Zip(walk.Skip(1)))
            _sketch.Wall(from, ((Int2)(to - from)).ToDirection(), _dice.Between(0, 3));
    }

    private void AddPortal(Position[] ends)
    {
        // The portal leads from the smaller depth to the greater. At equal depths `MinBy` and
        // `MaxBy` both return the first end, so no portal is made, just as when the same cell was
        // drawn twice.
        var (entry, exit) = (ends.MinBy(_terrain.DepthOf), ends.MaxBy(_terrain.DepthOf));
        if (entry != exit)
            _sketch.Portal(entry, exit);
    }

    private Spawner DrawSpawner()
    {
        var spawner = Spawner.CreateEmpty();
        spawner.PredefinedLoops = _dice.Between(0, 2);
        spawner.PredefinedSpawn = Some(2, DrawSpawnItem);
        // Random marbles are added to every spawner, so its weighted choice is not left to the
        // drawn items alone.
        spawner.SpawnWeights.Add(SpawnItem.Random.Clone(), weight: 100);
        foreach (var item in Some(2, DrawSpawnItem))
        {
            spawner.SpawnWeights.Add(item, weight: 20);
            // Drops lives and colour from the kind, so variants of one element share a limit. The
            // limits belong to the tier, and a second draw of the same kind overwrites the first.
            var limited = item.Kind.ToElementKind().ToSpawnKind(lives: 1, M3Color.None);

            // Limiting plain marbles could leave a spawner nothing but souvenirs, which would pour through an exit for ever.
            if (_dice.OneIn(2) && limited != M3SpawnKind.MarbleRandom)
                Tier.SpawnLimits[limited] = new SpawnLimit
                {
                    Kind = limited,
                    FieldMin = 1,
                    FieldMax = 3,
                    Limit = 5,
                };
        }

        return spawner;
    }

    private SpawnItem DrawSpawnItem() =>
        _dice.OneIn(6)
            ? new SpawnItem
            {
                Kind = M3SpawnKind.MarbleRandom,
                BlockerKind = M3SpawnKind.Ice2,
                Limit = 1,
            }
            : new SpawnItem { Kind = _dice.Pick(Spawnable), Limit = _dice.Between(1, 2) };
}
