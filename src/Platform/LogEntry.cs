namespace Quorvel.Platform;

/// <summary>One message of the log.</summary>
public readonly record struct LogEntry(LogPriority Priority, string Tag, string Text, Exception? Exception = null)
{
    /// <summary>A line for each line of the text, each with the priority and tag, so that every line reads on its own.</summary>
    public override string ToString()
    {
        var prefix = $"{Priority.ToString()[0]}/{Tag}: ";
        return Text.Contains('\n') ? prefix + Text.TrimEnd('\n').Replace("\n", "\n" + prefix) : prefix + Text;
    }
}
