using System.Collections.Concurrent;
using Newtonsoft.Json;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Zentor.Services.Analytics;
using Zentor.Services.Analytics.Tracking;

namespace Zentor.StandIns.Analytics;

/// <summary>
/// Stands in for the three analytics sinks: each keeps what it is sent as lines of JSON in a file of its own beside the
/// player's data folder, written in the background at the upload interval, when the window is minimised (as a phone
/// would pause the game) and, for what is left, as the game quits.
/// </summary>
public sealed class EventJournal(string sink) : IEventRecorder, IAppMetricsSdk, ISocialSdk
{
    private readonly List<string> _lines = [];

    // Batches handed over for writing, in the order they were sent; whoever holds the gate takes them all and writes
    // them. Handing over takes no lock, so that a frame never waits for a write that is under way. A batch is taken off
    // the queue before it is written, never looked at in place: a concurrent queue that is peeked keeps every item
    // taken from that block of its slots until the block is full and let go, up to 32 batches of lines for nothing.
    private readonly ConcurrentQueue<string[]> _handedOver = [];
    private readonly object _fileGate = new();

    // Taken from the queue, in order, and not yet written; only under the gate.
    private readonly Queue<string[]> _taken = [];
    private float _interval = 10f;
    private double _lastFlush = double.NegativeInfinity;
    private Runtime? _watched;

    public string FilePath => Path.Combine(StandInStorage.FolderOf("analytics"), sink + ".jsonl");

    /// <summary>How many records were sent in this run, written or not.</summary>
    public int Count { get; private set; }

    public void Start(string clientVersion, float uploadIntervalSeconds)
    {
        _interval = uploadIntervalSeconds;
        Watch();
    }

    public void Record(AnalyticsEvent analyticsEvent) =>
        WriteEvent(analyticsEvent.Name, analyticsEvent.Parameters.Select(p => KeyValuePair.Create(p.Name, p.Value)));

    public Task<string?> CheckAndFixDependenciesAsync()
    {
        Watch();
        return Task.FromResult<string?>(null);
    }

    public void LogEvent(string name, IReadOnlyList<(string Name, object Value)> parameters) =>
        WriteEvent(name, parameters.Select(p => KeyValuePair.Create(p.Name, (object?)p.Value)));

    public void SetCurrentScreen(string screenName, string screenClass) => Write(new() { ["screen"] = screenName });

    public void SetCustomKey(string key, string value) => Write(new() { ["key"] = key, ["value"] = value });

    public void SetUserId(string userId) => Write(new() { ["user"] = userId });

    // The crash log is the game's own log already.
    public void Log(string message) { }

    public void RecordException(Exception exception) =>
        Write(new() { ["exception"] = exception.GetType().Name, ["message"] = exception.Message });

    public void SetCollectionEnabled(bool enabled) { }

    public void SetDebugLogging(bool enabled) { }

    public void Start(Action ready)
    {
        Watch();
        ready();
    }

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        WriteEvent(name, parameters.Select(p => KeyValuePair.Create(p.Key, (object?)p.Value)));

    /// <summary>Hands what is queued to the background to be written, and does not wait for it.</summary>
    public void Flush()
    {
        _lastFlush = Application.Clock.Monotonic.TotalSeconds;
        if (!HandOver())
            return;
        _ = Background.Attempt(() =>
        {
            WriteHandedOver();
            return true;
        });
    }

    // An event's parameters, with its name under "event", which wins over a parameter of that name.
    private void WriteEvent(string name, IEnumerable<KeyValuePair<string, object?>> parameters) =>
        Write(new Dictionary<string, object?>(parameters) { ["event"] = name });

    private void Write(Dictionary<string, object?> record)
    {
        var line = JsonConvert.SerializeObject(record);
        Count++;
        // A copy of the game that does not hold the data folder writes nothing beside it either.
        if (Application.IsDataReadOnly)
            return;
        _lines.Add(line);
        if (Application.Clock.Monotonic.TotalSeconds - _lastFlush >= _interval)
            Flush();
    }

    // Each run of the game is watched once: the journal outlives it, as the process's own sinks do.
    private void Watch()
    {
        if (!Runtime.IsRunning || ReferenceEquals(_watched, Runtime.Current))
            return;
        _watched = Runtime.Current;
        Application.PauseChanged += paused =>
        {
            if (paused)
                Flush();
        };
        // The frames are over: what is left is written before the process may end.
        Application.Quitting += () =>
        {
            HandOver();
            try
            {
                WriteHandedOver();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // As a sink that cannot reach its server: the events are lost, and the game is not held up.
            }
        };
    }

    private bool HandOver()
    {
        if (_lines.Count == 0)
            return false;
        _handedOver.Enqueue([.. _lines]);
        _lines.Clear();
        return true;
    }

    private void WriteHandedOver()
    {
        var path = FilePath;
        lock (_fileGate)
        {
            while (_handedOver.TryDequeue(out var handed))
                _taken.Enqueue(handed);
            if (_taken.Count == 0)
                return;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // A pipe in the file's place would hold the write, and the quit behind it, until something read from it.
            DataFile.RequirePlainOrNothing(path);
            // A batch that fails to be written stays first, for the next write.
            while (_taken.TryPeek(out var batch))
            {
                File.AppendAllLines(path, batch);
                _taken.Dequeue();
            }
        }
    }
}
