namespace Quorvel.Logging;

/// <summary>Receives a log message on the thread that wrote it.</summary>
public delegate void LogWrittenHandler(LogLevel level, string tag, string message);
