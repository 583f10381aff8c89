namespace Quorvel.Platform.Assets;

/// <summary>
/// Syncs written files to the disk on a thread of its own, one at a time. A file written again before its turn is
/// synced once. A failure is told once for each kind and never thrown: the file is still whole with the system.
/// </summary>
public sealed class DiskSyncer
{
    /// <summary>
    /// How many replaced files may wait open for their syncs. A disk that stops answering holds its sync for ever, and
    /// every write after it would keep one more open; past this many, what a write replaced is let go at once.
    /// </summary>
    internal const int HeldLimit = 64;

    private readonly object _gate = new();
    private readonly Dictionary<string, Waiting> _waiting = [];
    private readonly HashSet<string> _failuresTold = [];
    private readonly Action<Thread> _start;
    private bool _running;
    private int _held;

    public DiskSyncer()
        : this(thread => thread.Start()) { }

    /// <param name="start">Starts the thread that syncs a burst of files.</param>
    internal DiskSyncer(Action<Thread> start) => _start = start;

    /// <summary>Has the file synced after those already waiting, with the last way it was handed in.</summary>
    /// <param name="release">Let go of once the file is synced: what the file replaced, held until then.</param>
    public void Add(string path, Action<string> sync, IDisposable? release = null)
    {
        var isHeld = false;
        bool isRunning;
        lock (_gate)
        {
            if (_waiting.TryGetValue(path, out var waiting))
                waiting.Sync = sync;
            else
                _waiting[path] = waiting = new Waiting { Sync = sync };
            if (release is not null && _held < HeldLimit)
            {
                waiting.Releases.Add(release);
                _held++;
                isHeld = true;
            }
            isRunning = _running;
            _running = true;
        }
        if (release is not null && !isHeld)
        {
            TellOnce(
                "hold",
                null,
                $"{HeldLimit} replaced files are held open until the disk takes their new contents; what later writes replace is let go at once."
            );
            release.Dispose();
        }
        if (isRunning)
            return;
        try
        {
            _start(new Thread(Drain) { IsBackground = true, Name = "Disk sync" });
        }
        catch (Exception error)
        {
            // Without a thread the files still have to reach the disk, and a quit must not wait for a syncer that
            // never ran: this burst is synced here, and the next one tries for a thread again.
            TellOnce("start", error, $"Syncing to the disk on the writer's thread: {error.Message}");
            Drain();
        }
    }

    /// <summary>Waits at most this long for the files added so far; false if some are still waiting.</summary>
    public bool WaitUntilIdle(TimeSpan limit)
    {
        lock (_gate)
            return MonitorWait.Until(_gate, () => !_running, limit);
    }

    private void Drain()
    {
        while (true)
        {
            KeyValuePair<string, Waiting>[] files;
            lock (_gate)
            {
                if (_waiting.Count == 0)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                files = [.. _waiting];
                _waiting.Clear();
            }
            foreach (var (path, waiting) in files)
                TrySync(path, waiting);
        }
    }

    private void TrySync(string path, Waiting waiting)
    {
        try
        {
            waiting.Sync(path);
        }
        catch (Exception error)
        {
            TellOnce("sync", error, $"Failed to sync \"{path}\" to the disk: {error.Message}");
        }
        foreach (var release in waiting.Releases)
            release.Dispose();
        lock (_gate)
            _held -= waiting.Releases.Count;
    }

    private void TellOnce(string step, Exception? error, string message)
    {
        bool isNew;
        lock (_gate)
            isNew = _failuresTold.Add($"{step} {error?.GetType().FullName} {error?.HResult}");
        if (isNew)
            EngineLog.Warning(message);
    }

    private sealed class Waiting
    {
        public required Action<string> Sync { get; set; }
        public List<IDisposable> Releases { get; } = [];
    }
}
