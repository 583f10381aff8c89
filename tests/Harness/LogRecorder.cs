using System.Collections.Concurrent;
using Quorvel.Platform;
using Quorvel.Platform.Assets;

namespace Zentor.Harness;

/// <summary>Keeps the log for a test to look at, and the problems in it that the test has not owned up to.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> _entries = new();
    private readonly ConcurrentQueue<LogEntry> _problems = new();
    private readonly List<string> _expectedTexts = [];

    public LogRecorder() => EngineLog.Written += Record;

    public IReadOnlyCollection<LogEntry> Entries => _entries;

    public bool Contains(string text) => _entries.Any(entry => entry.Text.Contains(text));

    /// <summary>Lets errors that contain this text pass. An empty text lets all of them pass.</summary>
    public void Expect(string text) => _expectedTexts.Add(text);

    /// <summary>Hands over, and forgets, the unexpected errors, exceptions and reports of missing content.</summary>
    public List<LogEntry> TakeProblems()
    {
        List<LogEntry> problems = [];
        while (_problems.TryDequeue(out var problem))
            problems.Add(problem);
        problems.RemoveAll(problem => _expectedTexts.Exists(problem.Text.Contains));
        return problems;
    }

    public void ThrowIfProblems()
    {
        if (!_problems.IsEmpty && TakeProblems() is [var first, ..] problems)
            throw new InvalidOperationException(
                $"The game logged:\n{string.Join('\n', problems.Take(10))}",
                first.Exception
            );
    }

    public void Clear() => _entries.Clear();

    public void Dispose() => EngineLog.Written -= Record;

    private void Record(LogEntry entry)
    {
        _entries.Enqueue(entry);
        if (entry.Priority >= LogPriority.Error || entry.Tag == AssetLibrary.MissingTag)
            _problems.Enqueue(entry);
    }
}
