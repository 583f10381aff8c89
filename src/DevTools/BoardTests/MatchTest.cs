using Zentor.Board.Model.Geometry;
using Zentor.Editor.Library;

namespace Zentor.DevTools.BoardTests;

/// <summary>One recorded tap, empty tap or swap, with the play time at which it happened.</summary>
public record struct MatchTestAction(double Time, Position? Position, Position? Position2, MatchTestActionType Type);

/// <summary>One recorded play of an editor level: its actions and the board states it reached.</summary>
public sealed class MatchTest
{
    /// <summary>The random seed of every recording and replay; never stored in a file.</summary>
    public const int Seed = 51612;

    public string? VisualName { get; set; }
    public string LevelName { get; set; } = "";
    public double Length { get; set; }
    public List<MatchTestAction> Actions { get; set; } = [];
    public TestLevelState FinalState { get; set; } = new();
}

/// <summary>A loaded test and the file base name that is its key.</summary>
public sealed record MatchTestData(string TestName, MatchTest Data);

/// <summary>Test names in play order.</summary>
public sealed class Playlist
{
    public string? VisualName { get; set; }
    public List<string> Tests { get; set; } = [];

    /// <summary>A copy with a list of its own, so that editing it never touches this playlist.</summary>
    public Playlist Clone() => new() { VisualName = VisualName, Tests = [.. Tests] };
}

/// <summary>The outcome of one replay of the test with the same base name.</summary>
public sealed class TestResult
{
    public LevelCompareResult Result { get; set; } = new();
    public TestLevelState FinalState { get; set; } = new();
}
