using Zentor.Board.Engine;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;

namespace Zentor.DevTools.BoardTests;

/// <summary>The board states of a level: one per tier reached, and the board when recording or replay ended.</summary>
public sealed class TestLevelState
{
    private const int TierCount = 3;

    public List<TestLevelTierState> Tiers { get; set; } = [];
    public TestLevelTierState? ScreenState { get; set; }

    /// <summary>
    /// Keeps the board as it stands as the state of a completed tier, in place of any kept for it before, so that a
    /// recording and its replay hold their tiers alike.
    /// </summary>
    public void CaptureTier(int index, M3EngineLine engine)
    {
        if ((uint)index >= TierCount)
            throw new ArgumentOutOfRangeException(nameof(index), "Invalid tier index " + index);
        var snapshot = CaptureState(engine);
        if (Tiers.Count > index)
            Tiers[index] = snapshot;
        else
            Tiers.Add(snapshot);
    }

    /// <summary>A snapshot of the engine's board as it stands: copies of its cell blockers and elements.</summary>
    public static TestLevelTierState CaptureState(M3EngineLine engine)
    {
        var (rows, columns) = (engine.MaxRowCount, engine.MaxColCount);
        var tier = new TestLevelTierState
        {
            MaxRowCount = rows,
            MaxColCount = columns,
            Cells = new TestLevelCellState?[rows, columns],
            Elements = new TestLevelElementState?[rows, columns],
        };
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                if (engine.GetCellAt(row, column) is not { } cell)
                    continue;
                tier.Cells[row, column] = new TestLevelCellState(cell);
                if (engine.GetElementAt(row, column) is { } element)
                    tier.Elements[row, column] = new TestLevelElementState(element);
            }
        }
        return tier;
    }
}

/// <summary>One tier's cells and elements, rows by columns, none where the board has nothing.</summary>
public sealed class TestLevelTierState
{
    public int MaxRowCount { get; set; }
    public int MaxColCount { get; set; }
    public TestLevelCellState?[,] Cells { get; set; } = new TestLevelCellState?[0, 0];
    public TestLevelElementState?[,] Elements { get; set; } = new TestLevelElementState?[0, 0];

    /// <summary>A board tier to show: the snapshot's cells, and its elements where there is a cell.</summary>
    public M3Tier ToM3Tier()
    {
        var tier = new M3Tier();
        tier.Create(MaxRowCount, MaxColCount);
        (tier.cells, tier.elements) = (new M3Cell?[MaxRowCount, MaxColCount], new M3Element?[MaxRowCount, MaxColCount]);
        for (var row = 0; row < Math.Min(MaxRowCount, Cells.GetLength(0)); row++)
        {
            for (var column = 0; column < Math.Min(MaxColCount, Cells.GetLength(1)); column++)
            {
                if (Cells[row, column] is not { } cellState)
                    continue;
                var cell = cellState.ToM3Cell();
                (cell.row, cell.col) = (row, column);
                tier.cells[row, column] = cell;
                if (row < Elements.GetLength(0) && column < Elements.GetLength(1) && Elements[row, column] is { } state)
                {
                    var element = state.ToM3Element();
                    (element.row, element.col) = (row, column);
                    tier.elements[row, column] = element;
                }
            }
        }
        return tier;
    }
}

public sealed class TestLevelCellState
{
    public TestLevelCellState() { }

    /// <summary>Copies of the cell's blockers, so that the snapshot never changes with the board.</summary>
    public TestLevelCellState(M3Cell cell)
    {
        DynamicBlocker = cell.dynamicBlocker is { } mist ? new M3CellDynamicBlocker(mist) : null;
        Blocker = cell.blocker is { } blocker ? new M3CellBlocker(blocker) : null;
    }

    /// <summary>A cell with the snapshot's own blockers.</summary>
    public M3Cell ToM3Cell() => new() { dynamicBlocker = DynamicBlocker, blocker = Blocker };

    public M3CellDynamicBlocker? DynamicBlocker { get; set; }
    public M3CellBlocker? Blocker { get; set; }
}

public sealed class TestLevelElementState
{
    public TestLevelElementState() { }

    public TestLevelElementState(M3Element element)
    {
        (Kind, Color, Lives, TimerValue) = (element.kind, element.color, element.lives, element.timerValue);
        Blocker = element.blocker is { } blocker ? new M3ElementBlocker(blocker) : null;
    }

    /// <summary>An element of the class that its kind needs, with the snapshot's values and blocker.</summary>
    public M3Element ToM3Element()
    {
        M3Element element = Kind switch
        {
            M3ElementKind.Heart => new M3HeartsElem(),
            M3ElementKind.HeartPair => new M3HeartPair(),
            M3ElementKind.Cupcake => new M3CupcakeElem(),
            M3ElementKind.Mold => new M3MoldElem(),
            M3ElementKind.MatchAround => new MatchAroundElement(),
            M3ElementKind.Spring => new M3SpringElement(),
            _ => new M3Element(),
        };
        (element.kind, element.color, element.timerValue, element.blocker) = (Kind, Color, TimerValue, Blocker);
        element.SetLives(Lives);
        return element;
    }

    public M3ElementKind Kind { get; set; }
    public M3Color Color { get; set; }
    public int Lives { get; set; }
    public int TimerValue { get; set; }
    public M3ElementBlocker? Blocker { get; set; }
}
