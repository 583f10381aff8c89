namespace Zentor.Playtest.Sketches;

// What spans several squares, and so has no place in the picture.
public sealed partial class Sketch
{
    /// <summary>A wall on one side of a cell. With no lives it cannot be broken.</summary>
    public Sketch Wall(Position cell, M3Direction side, int lives = 0)
    {
        var wall = new M3Wall
        {
            Position = side is M3Direction.Down or M3Direction.Right ? cell + side : cell,
            horizontal = side is M3Direction.Up or M3Direction.Down,
            isDestroyable = lives > 0,
            lives = Math.Max(lives, 1),
        };
        return Place(wall.horizontal ? Tier.horWalls : Tier.vertWalls, wall);
    }

    /// <summary>A portal that elements fall into at one cell and out of at another.</summary>
    public Sketch Portal(Position from, Position to)
    {
        var (entry, exit) = (CellAt(from), CellAt(to));
        new M3Portal().Link(entry, entry.gravity, exit, exit.gravity);
        return this;
    }

    public Sketch Topaz(Position anchor, int height, int width, M3TopazKind kind = M3TopazKind.Topaz)
    {
        var topaz = new M3Topaz
        {
            Position = anchor,
            height = height,
            width = width,
            kind = kind,
        };
        foreach (var position in topaz.Area)
            CellAt(position).topaz = topaz;
        return this;
    }

    /// <summary>
    /// A belt along at least two neighbouring cells. To close it into a ring, end with the first cell again.
    /// </summary>
    public Sketch Conveyor(params Position[] path)
    {
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            var direction = ((Int2)(to - from)).ToDirection();
            var leaving = Tier.conveyors[from.Row, from.Column] ??= new M3Conveyor { Position = from };
            var arriving = Tier.conveyors[to.Row, to.Column] ??= new M3Conveyor
            {
                Position = to,
                direction = direction,
            };
            leaving.direction = direction;
            leaving.connectDirections.AddDirection(direction);
            arriving.connectDirections.AddDirection(direction.Invert());
        }
        return this;
    }

    /// <summary>A heart on the first cell of a way, and its pair on the last.</summary>
    public Sketch Heart(params Position[] way)
    {
        var heart = new M3HeartsElem { Position = way[0] };
        heart.wayPoints.AddRange(way.Select(point => new M3HeartsLine(point.Row, point.Column) { main = heart }));
        heart.PairedHeart.Position = way[^1];
        return Place(Tier.elements, heart).Place(Tier.elements, heart.PairedHeart);
    }

    /// <summary>
    /// A multicell element of two by two cells, holding the colours named by <paramref name="content"/> if it holds
    /// any.
    /// </summary>
    public Sketch Multicell(M3ElementKind kind, Position anchor, int lives = 1, string content = "")
    {
        var root = (M3MulticellElement)ElementFactory.Create(kind);
        root.Position = anchor;
        root.SetLives(lives);
        root.Fillers.AddRange(Position.Right, Position.Down, Position.DownRight);
        (root as ColorHolderElement)?.Content.AddRange(content.Select(Legend.ColorOf));

        var fillerKind = Enum.GetValues<M3ElementKind>()
            .First(other => other.IsMulticellFillerKind() && other.GetRootKindForFiller() == kind);
        foreach (var offset in root.Fillers)
            Place(Tier.elements, new M3Element { kind = fillerKind, Position = anchor + offset });
        return Place(Tier.elements, root);
    }

    /// <summary>A cupcake or a match-around obstacle, joined wherever its cells touch.</summary>
    public Sketch Pieces(M3ElementKind kind, params Position[] cells)
    {
        foreach (var position in cells)
        {
            var piece = (M3CupcakeElem)ElementFactory.Create(kind);
            piece.Position = position;
            piece.connectDirections.directions.AddRange(TouchingSides(position, cells));
            Place(Tier.elements, piece);
        }
        return this;
    }

    /// <summary>A mold that shows its count on the first of its cells.</summary>
    public Sketch Mold(M3MoldKind target, int count, params Position[] cells)
    {
        foreach (var position in cells)
        {
            var piece = new M3MoldElem
            {
                Position = position,
                targetKind = target,
                targetCount = count,
                isCounter = position == cells[0],
            };
            piece.connectDirections.directions.AddRange(TouchingSides(position, cells));
            Place(Tier.elements, piece);
        }
        return this;
    }

    private static IEnumerable<M3Direction> TouchingSides(Position position, Position[] group) =>
        new[] { M3Direction.Up, M3Direction.Right, M3Direction.Down, M3Direction.Left }.Where(side =>
            group.Contains(position + side)
        );

    private M3Cell CellAt(Position position) =>
        Tier.cells.At(position) ?? throw new ArgumentException($"There is no cell at {position}.");

    private Sketch Place<T>(T?[,] grid, T entity)
        where T : M3Entity
    {
        grid[entity.row, entity.col] = entity;
        return this;
    }
}
