namespace Quorvel.Platform;

/// <summary>How much a log line matters. The initial of each name opens the line.</summary>
public enum LogPriority
{
    Verbose,
    Debug,
    Info,
    Warning,
    Error,
    Assert,
}
