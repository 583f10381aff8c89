namespace Zentor.Playtest.Runs;

/// <summary>What came of playing a level.</summary>
public sealed class LevelReport
{
    /// <summary>The first tier's goals as it opens.</summary>
    public List<(M3TaskKind Kind, int Progress, int Target)> Goals { get; } = [];

    public int Games { get; set; }
    public int Wins { get; set; }
    public int Moves { get; set; }
    public TimeSpan PlayingTime { get; set; }

    /// <summary>Exceptions, error lines in the log and broken invariants, each with its game's seed.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Turns that never came back, and won games that never ended.</summary>
    public List<string> Stalls { get; } = [];

    public BoardDigest Digest { get; } = new();

    public IEnumerable<string> Problems => Errors.Concat(Stalls);
}
