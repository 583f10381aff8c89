namespace Quorvel.Logging;

/// <summary>How serious a log message is.</summary>
[Flags]
public enum LogLevel
{
    Trace = 1,
    Debug = 2,
    Info = 4,
    Warning = 8,
    Error = 16,
    Fatal = 32,
}
