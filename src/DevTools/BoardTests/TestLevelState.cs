using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Kinds;

namespace Zentor.DevTools.BoardTests;

/// <summary>The board states of a level: one per tier reached, and the board when recording or replay ended.</summary>
public sealed class TestLevelState
{
    public List<TestLevelTierState> Tiers { get; set; } = [];
    public TestLevelTierState? ScreenState { get; set; }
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
    public M3CellDynamicBlocker? DynamicBlocker { get; set; }
    public M3CellBlocker? Blocker { get; set; }
}

public sealed class TestLevelElementState
{
    public M3ElementKind Kind { get; set; }
    public M3Color Color { get; set; }
    public int Lives { get; set; }
    public int TimerValue { get; set; }
    public M3ElementBlocker? Blocker { get; set; }
}
