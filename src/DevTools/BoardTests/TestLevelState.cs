using Zentor.Board.Engine;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Kinds;

namespace Zentor.DevTools.BoardTests;

/// <summary>The board states of a level: one per tier reached, and the board when recording or replay ended.</summary>
public sealed class TestLevelState
{
    public List<TestLevelTierState> Tiers { get; set; } = [];
    public TestLevelTierState? ScreenState { get; set; }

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

    public M3ElementKind Kind { get; set; }
    public M3Color Color { get; set; }
    public int Lives { get; set; }
    public int TimerValue { get; set; }
    public M3ElementBlocker? Blocker { get; set; }
}
