namespace Quorvel.Platform;

/// <summary>One message of the log.</summary>
public readonly record struct LogEntry(LogPriority Priority, string Tag, string Text, Exception? Exception = null)
{
    public override string ToString() => $"{Priority.ToString()[0]}/{Tag}: {Text}";
}
