using Quorvel.Platform.Rendering;

namespace Zentor.Board.Model.Levels;

/// <summary>One board set-up of a level, with its goals and spawners. Grids are indexed [row, column].</summary>
public sealed partial class M3Tier
{
    public const int DefaultSize = 8;

    /// <summary>An empty slot is a hole in the board.</summary>
    public M3Cell?[,] cells = new M3Cell[DefaultSize, DefaultSize];
    public M3Element?[,] elements = new M3Element[DefaultSize, DefaultSize];
    public M3WayEntity?[,] elemWays = new M3WayEntity[DefaultSize, DefaultSize];
    public M3Wall?[,] horWalls = new M3Wall[DefaultSize, DefaultSize];
    public M3Wall?[,] vertWalls = new M3Wall[DefaultSize, DefaultSize];
    public M3Conveyor?[,] conveyors = new M3Conveyor[DefaultSize, DefaultSize];

    public ColorCollection colors = [];
    public int turnLimit;
    public int timeLimit;
    public M3TaskHolder task1 = new();
    public M3TaskHolder task2 = new();
    public M3TaskHolder task3 = new();

    public int tetrisSCount;
    public M3Color tetrisSColor = M3Color.Random;
    public int tetrisTCount;
    public M3Color tetrisTColor = M3Color.Random;
    public int tetrisSquareCount;
    public M3Color tetrisSquareColor = M3Color.Random;
    public int tetrisGCount;
    public M3Color tetrisGColor = M3Color.Random;
    public int tetrisLineCount;
    public M3Color tetrisLineColor = M3Color.Random;

    /// <summary>Whether reading the file changed something, so that it should be written again.</summary>
    public bool mustBeResaved;

    /// <summary>The thumbnail that the editor shows.</summary>
    public Sprite? image;

    public int MaxRowCount => cells.GetLength(0);
    public int MaxColCount => cells.GetLength(1);
    public List<Spawner> Spawners { get; set; } = [];
    public OrderedDictionary<M3SpawnKind, SpawnLimit> SpawnLimits { get; set; } = [];

    /// <summary>The tuning of the tap rule's smart drop, which the model carries without reading it.</summary>
    public Dictionary<string, object>? SmartDropSettings { get; set; }

    private PositionEnumerable Positions => new(0, MaxRowCount - 1, 0, MaxColCount - 1);

    private IEnumerable<Position> CellPositions => Positions.Where(position => cells.At(position) is not null);

    /// <summary>Empties the board, colours, goal slots and spawners.</summary>
    public void Create(int rows, int columns)
    {
        Resize(0, 0);
        Resize(rows, columns);
        colors = [];
        (task1, task2, task3) = (new M3TaskHolder(), new M3TaskHolder(), new M3TaskHolder());
        Spawners = [];
        SpawnLimits = [];
    }

    /// <summary>Changes the size, keeping what still fits from the top left.</summary>
    public void Resize(int rows, int columns)
    {
        cells = cells.Resized(rows, columns);
        elements = elements.Resized(rows, columns);
        elemWays = elemWays.Resized(rows, columns);
        horWalls = horWalls.Resized(rows, columns);
        vertWalls = vertWalls.Resized(rows, columns);
        conveyors = conveyors.Resized(rows, columns);
    }

    public int StartRow() => CellPositions.Select(position => position.Row).DefaultIfEmpty(MaxRowCount).Min();

    public int EndRow() => CellPositions.Select(position => position.Row).DefaultIfEmpty(-1).Max();

    public int StartCol() => CellPositions.Select(position => position.Column).DefaultIfEmpty(MaxColCount).Min();

    public int EndCol() => CellPositions.Select(position => position.Column).DefaultIfEmpty(-1).Max();
}
