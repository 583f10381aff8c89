using Newtonsoft.Json;
using Quorvel.Platform;
using Zentor.Services.Analytics;
using Zentor.Services.Analytics.Tracking;

namespace Zentor.StandIns.Analytics;

/// <summary>
/// Stands in for the three analytics sinks: each keeps what it is sent as lines of JSON in a file of its own beside the
/// player's data folder, written in the background at the upload interval.
/// </summary>
public sealed class EventJournal(string sink) : IEventRecorder, IAppMetricsSdk, ISocialSdk
{
    private readonly List<string> _lines = [];
    private float _interval = 10f;
    private double _lastFlush = double.NegativeInfinity;

    public string FilePath => Path.Combine(StandInStorage.FolderOf("analytics"), sink + ".jsonl");

    /// <summary>How many records were sent in this run, written or not.</summary>
    public int Count { get; private set; }

    public void Start(string clientVersion, float uploadIntervalSeconds) => _interval = uploadIntervalSeconds;

    public void Record(AnalyticsEvent analyticsEvent) =>
        Write(
            new Dictionary<string, object?>(analyticsEvent.Parameters.Select(p => KeyValuePair.Create(p.Name, p.Value)))
            {
                ["event"] = analyticsEvent.Name,
            }
        );

    public Task<string?> CheckAndFixDependenciesAsync() => Task.FromResult<string?>(null);

    public void LogEvent(string name, IReadOnlyList<(string Name, object Value)> parameters) =>
        Write(
            new Dictionary<string, object?>(parameters.Select(p => KeyValuePair.Create(p.Name, (object?)p.Value)))
            {
                ["event"] = name,
            }
        );

    public void SetCurrentScreen(string screenName, string screenClass) => Write(new() { ["screen"] = screenName });

    public void SetCustomKey(string key, string value) => Write(new() { ["key"] = key, ["value"] = value });

    public void SetUserId(string userId) => Write(new() { ["user"] = userId });

    // The crash log is the game's own log already.
    public void Log(string message) { }

    public void RecordException(Exception exception) =>
        Write(new() { ["exception"] = exception.GetType().Name, ["message"] = exception.Message });

    public void SetCollectionEnabled(bool enabled) { }

    public void SetDebugLogging(bool enabled) { }

    public void Start(Action ready) => ready();

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        Write(
            new Dictionary<string, object?>(parameters.Select(p => KeyValuePair.Create(p.Key, (object?)p.Value)))
            {
                ["event"] = name,
            }
        );

    private void Write(Dictionary<string, object?> record)
    {
        var line = JsonConvert.SerializeObject(record);
        Count++;
        // A copy of the game that does not hold the data folder writes nothing beside it either.
        if (Application.IsDataReadOnly)
            return;
        _lines.Add(line);
        var now = Application.Clock.Monotonic.TotalSeconds;
        if (now - _lastFlush < _interval)
            return;
        _lastFlush = now;
        var batch = _lines.ToArray();
        _lines.Clear();
        var path = FilePath;
        _ = Background.Attempt(() =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllLines(path, batch);
            return true;
        });
    }
}
