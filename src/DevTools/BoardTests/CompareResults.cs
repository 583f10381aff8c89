using Zentor.Board.Model.Geometry;

namespace Zentor.DevTools.BoardTests;

/// <summary>How a replayed level compares with the recorded one; a new result is a success.</summary>
public sealed class LevelCompareResult
{
    public bool Success { get; set; } = true;
    public List<TierCompareResult> TierResults { get; set; } = [];
    public TierCompareResult? ScreenStateCompareResult { get; set; }
}

public sealed class TierCompareResult
{
    public bool Success { get; set; } = true;
    public List<PositionPair<ElementCompareResult>> DifferentElements { get; set; } = [];
    public List<PositionPair<CellCompareResult>> DifferentCells { get; set; } = [];
}

/// <summary>A comparison result at one cell.</summary>
public record struct PositionPair<T>(Position Position, T Data);

public sealed class ElementCompareResult
{
    public bool Success { get; set; } = true;
    public bool DifferentKind { get; set; }
    public bool DifferentColor { get; set; }
    public bool DifferentLives { get; set; }
    public bool DifferentBlocker { get; set; }
}

public sealed class CellCompareResult
{
    public bool Success { get; set; } = true;
}
