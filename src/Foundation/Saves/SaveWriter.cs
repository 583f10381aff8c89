using Quorvel.Platform;

namespace Quorvel.Saves;

/// <summary>
/// Writes saves off the game's thread, one at a time and in the order they were handed in, so that the game's thread
/// only builds their contents. Each write is counted: a mark taken after handing some in tells when they are all
/// written. A write's failure is its own to report; one that throws anyway is logged and the next write still runs.
/// </summary>
public sealed class SaveWriter
{
    private readonly object _gate = new();
    private readonly Queue<Action> _writes = new();
    private long _handedIn;
    private long _written;
    private bool _running;

    /// <summary>The saves' writer, shared by every save file so that their writes keep the order they were made in.</summary>
    public static SaveWriter Default { get; } = new();

    /// <summary>The count of writes handed in so far, for <see cref="IsWritten"/>.</summary>
    public long Mark
    {
        get
        {
            lock (_gate)
                return _handedIn;
        }
    }

    /// <summary>Whether every write handed in up to the mark is over, whether it took or failed.</summary>
    public bool IsWritten(long mark)
    {
        lock (_gate)
            return _written >= mark;
    }

    /// <summary>Has the write run after those handed in before it.</summary>
    /// <returns>The mark that is written once this write is over.</returns>
    public long Add(Action write)
    {
        long mark;
        bool isRunning;
        lock (_gate)
        {
            _writes.Enqueue(write);
            mark = ++_handedIn;
            isRunning = _running;
            _running = true;
        }
        // Counted as background work, so that a host whose clock races ahead lets the writes land between frames.
        if (!isRunning)
            Background.Run(Drain);
        return mark;
    }

    /// <summary>Waits until every write handed in so far is over: a save made now must not be overtaken by older ones.</summary>
    public void WaitUntilWritten()
    {
        lock (_gate)
        {
            var mark = _handedIn;
            while (_written < mark)
                Monitor.Wait(_gate);
        }
    }

    /// <summary>Waits at most this long for the writes handed in so far; false if some are not over.</summary>
    public bool WaitUntilWritten(TimeSpan limit)
    {
        lock (_gate)
        {
            var mark = _handedIn;
            return MonitorWait.Until(_gate, () => _written >= mark, limit);
        }
    }

    private void Drain()
    {
        while (true)
        {
            Action write;
            lock (_gate)
            {
                if (!_writes.TryDequeue(out write!))
                {
                    _running = false;
                    return;
                }
            }
            try
            {
                write();
            }
            catch (Exception error)
            {
                EngineLog.Error($"A save's write failed: {error}");
            }
            lock (_gate)
            {
                _written++;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
