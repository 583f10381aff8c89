using System.Diagnostics;
using Quorvel.Platform;

namespace Quorvel.Saves;

/// <summary>
/// Syncs written files to the disk on a thread of its own, one at a time. A file written again before its turn is
/// synced once. A failure is told once for each kind and never thrown: the file is still whole with the system.
/// </summary>
internal sealed class DiskSyncer(Action<string> sync)
{
    private readonly object _gate = new();
    private readonly HashSet<string> _waiting = [];
    private readonly HashSet<string> _failuresTold = [];
    private bool _running;

    public void Add(string path)
    {
        lock (_gate)
        {
            if (!_waiting.Add(path) || _running)
                return;
            _running = true;
        }
        new Thread(Drain) { IsBackground = true, Name = "Save sync" }.Start();
    }

    /// <summary>Waits at most this long for the files added so far; false if some are still waiting.</summary>
    public bool WaitUntilIdle(TimeSpan limit)
    {
        // The disk's own time, whatever clock the game runs on.
        var started = Stopwatch.GetTimestamp();
        lock (_gate)
        {
            while (_running)
            {
                var left = limit - Stopwatch.GetElapsedTime(started);
                if (left <= TimeSpan.Zero)
                    return false;
                Monitor.Wait(_gate, left);
            }
            return true;
        }
    }

    private void Drain()
    {
        while (true)
        {
            string[] paths;
            lock (_gate)
            {
                if (_waiting.Count == 0)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                paths = [.. _waiting];
                _waiting.Clear();
            }
            foreach (var path in paths)
                TrySync(path);
        }
    }

    private void TrySync(string path)
    {
        try
        {
            sync(path);
        }
        catch (Exception error)
        {
            bool isNew;
            lock (_gate)
                isNew = _failuresTold.Add($"{error.GetType().FullName} {error.HResult}");
            if (isNew)
                EngineLog.Warning($"Failed to sync \"{path}\" to the disk: {error.Message}");
        }
    }
}
