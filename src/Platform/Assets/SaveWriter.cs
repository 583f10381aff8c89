namespace Quorvel.Platform.Assets;

/// <summary>What became of one write of a file.</summary>
public enum WriteOutcome
{
    /// <summary>The file holds the new contents.</summary>
    Took,

    /// <summary>Not for the disk's sake, such as a second copy of the game, which writes nothing: never tried again.</summary>
    Failed,

    /// <summary>The disk refuses it, as a full or read-only one does; it waits, and the writes after it wait behind it.</summary>
    Refused,

    /// <summary>
    /// The disk takes other files beside it but not this one, as when a folder stands in its place: it waits alone, and
    /// holds back none after it.
    /// </summary>
    RefusedHere,
}

/// <summary>
/// Writes the game's files one at a time in the order they were handed in, whether the game's thread waits for a
/// write or has it done in the background, so that a kill between two files always leaves what the game wrote first.
/// A write that the disk refuses waits, and so does every write after it: they are tried again every few seconds, ahead
/// of any write made at once, and at the quit, in their order, until the disk takes them. Each write is counted: a mark
/// taken after handing some in tells when they are all settled, each taken, failed or waiting for the disk.
/// </summary>
/// <remarks>
/// What waits is kept as short as the order allows. A write of the file that the line's last write is of, and that is
/// not being written yet, stands in for it. While the disk refuses, a write that would leave its file as the file's
/// last waiting write leaves it is not kept at all. Once a file is forgotten, and once a try stops at a refusal, the
/// line is gone over for the same, as writes handed in while the first was tried could not join another then. So no two
/// writes of a file wait side by side, nor two with the same contents without one of other contents between them: a
/// game that saves the same over again on a full disk holds one copy of each file, and the line grows only by a write
/// that changes its file after a write of another. It cannot be shorter: in a line of A, B and A again, the second A
/// alone would put B on the disk without the first A before it, and the second A in the first's place would put it
/// there before B, on which it may rest.
/// </remarks>
public sealed class SaveWriter
{
    /// <summary>How often what the disk refused is tried again.</summary>
    public const float RetrySeconds = 5f;

    private readonly object _gate = new();
    private readonly LinkedList<Entry> _line = new();
    private readonly List<Entry> _aside = [];
    private long _handedIn;
    private long _settled;
    private bool _draining;
    private bool _held;
    private bool _retriesAside;

    /// <summary>The game's writer, shared by every file so that their writes keep the order they were made in.</summary>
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

    /// <summary>Whether some writes wait for the disk to take them.</summary>
    public bool IsWaiting
    {
        get
        {
            lock (_gate)
                return _held || _aside.Count > 0;
        }
    }

    /// <summary>Whether every write handed in up to the mark is settled: taken, failed or waiting for the disk.</summary>
    public bool IsWritten(long mark)
    {
        lock (_gate)
            return _settled >= mark;
    }

    /// <summary>Has the write run after those handed in before it, off the caller's thread.</summary>
    /// <param name="path">The file that it writes, which a later write or a read of the same file stands in for.</param>
    /// <param name="write">Writes the file, quietly when told that it is tried again.</param>
    /// <param name="contents">What the write puts in the file, if known: a write of the same while it waits is not kept.</param>
    /// <returns>The mark that is settled once this write is.</returns>
    public long Add(string path, Func<bool, WriteOutcome> write, byte[]? contents = null)
    {
        var (_, mark, starts) = Enqueue(path, write, contents, drainsHere: false, out var behind);
        // Counted as background work, so that a host whose clock races ahead lets the writes land between frames.
        if (starts)
            Background.Run(Drain);
        else if (behind is not null)
            TellWaiting(path, behind);
        return mark;
    }

    /// <summary>
    /// Writes the file on the caller's thread once those handed in before it are written, trying what the disk refused
    /// again first. If the disk still refuses one of those, this write waits behind it and is not tried now.
    /// </summary>
    /// <param name="contents">What the write puts in the file, if known: a write of the same while it waits is not kept.</param>
    /// <returns>Whether the file holds the new contents.</returns>
    public bool WriteNow(string path, Func<bool, WriteOutcome> write, byte[]? contents = null)
    {
        var (entry, mark, drainsHere) = Enqueue(path, write, contents, drainsHere: true, out _);
        if (drainsHere)
            Drain();
        lock (_gate)
        {
            while (_settled < mark)
                Monitor.Wait(_gate);
            if (!entry.IsTried)
                TellWaiting(path, _line.First?.Value.Path);
            return entry.Outcome == WriteOutcome.Took;
        }
    }

    /// <summary>
    /// Writes now, on the caller's thread, what waits in the line for the disk; false if the disk still refuses it, and
    /// so would leave a write made now waiting.
    /// </summary>
    public bool CatchUp()
    {
        lock (_gate)
        {
            while (_draining)
                Monitor.Wait(_gate);
            if (!_held)
                return true;
            _draining = true;
            _held = false;
        }
        Drain();
        lock (_gate)
            return !_held;
    }

    /// <summary>Waits until every write handed in so far is settled: a save made now must not be overtaken by older ones.</summary>
    public void WaitUntilWritten()
    {
        lock (_gate)
        {
            var mark = _handedIn;
            while (_settled < mark)
                Monitor.Wait(_gate);
        }
    }

    /// <summary>Waits at most this long for the writes handed in so far; false if some are not settled.</summary>
    public bool WaitUntilWritten(TimeSpan limit)
    {
        lock (_gate)
        {
            var mark = _handedIn;
            return MonitorWait.Until(_gate, () => _settled >= mark, limit);
        }
    }

    /// <summary>
    /// Drops what waits to be written to the file, once no write is under way: the game has read the file again or
    /// deleted it, and what the disk refused before, older, must not land over it.
    /// </summary>
    public void Forget(string path)
    {
        lock (_gate)
        {
            while (_draining)
                Monitor.Wait(_gate);
            _aside.RemoveAll(entry => entry.Path == path);
            for (var node = _line.First; node is not null; )
            {
                var next = node.Next;
                if (node.Value.Path == path)
                    _line.Remove(node);
                node = next;
            }
            // Writes that stood apart only for the forgotten file's now come side by side.
            Shorten();
            _held &= _line.Count > 0;
        }
    }

    /// <summary>Tries what waits for the disk again, off the caller's thread.</summary>
    public void Retry()
    {
        lock (_gate)
        {
            if (_draining || !(_held || _aside.Count > 0))
                return;
            _draining = true;
            _held = false;
            _retriesAside = true;
        }
        Background.Run(Drain);
    }

    /// <summary>Tries what waits once more on the caller's thread, and lets go of what the disk still refuses.</summary>
    /// <returns>The files that are still refused, in their order.</returns>
    public List<string> WriteLastTime()
    {
        lock (_gate)
        {
            while (_draining)
                Monitor.Wait(_gate);
            if (!(_held || _aside.Count > 0))
                return [];
            _draining = true;
            _held = false;
            _retriesAside = true;
        }
        Drain();
        lock (_gate)
        {
            List<string> left = [.. _aside.Select(entry => entry.Path), .. _line.Select(entry => entry.Path)];
            _aside.Clear();
            _line.Clear();
            _held = false;
            return left;
        }
    }

    private static void TellWaiting(string path, string? behind) =>
        EngineLog.Warning(
            path == behind
                ? $"Saving \"{path}\" again waits behind its earlier save, which the disk refuses."
                : $"Saving \"{path}\" waits behind \"{behind}\", which the disk refuses."
        );

    /// <param name="behind">The write that the disk refuses, which this one joins the line behind without a try.</param>
    private (Entry Entry, long Mark, bool Starts) Enqueue(
        string path,
        Func<bool, WriteOutcome> write,
        byte[]? contents,
        bool drainsHere,
        out string? behind
    )
    {
        behind = null;
        var waits = Runtime.IsRunning && Runtime.Current.IsMainThread;
        if (waits)
            Runtime.Current.Module<WaitingSaves>().Watch(this);
        lock (_gate)
        {
            var mark = ++_handedIn;
            var entry = JoinLine(path, write, contents, waits, mark);
            entry.HasWaited |= _held;
            if (_held && !drainsHere)
            {
                _settled = _handedIn;
                behind = _line.First?.Value.Path;
                return (entry, mark, false);
            }
            if (_draining)
                return (entry, mark, false);
            _draining = true;
            _held = false;
            return (entry, mark, true);
        }
    }

    /// <summary>
    /// Under the gate: the write that stands for this one in the line. A newer write of the last file in the line stands
    /// in for it, unless that one is being written; one of another file between them would be written without what went
    /// before it. Behind a refusal, a write that leaves the file as its last waiting write does changes nothing once it
    /// lands, and joins that one.
    /// </summary>
    private Entry JoinLine(string path, Func<bool, WriteOutcome> write, byte[]? contents, bool waits, long mark)
    {
        if (_line.Last?.Value is { } last && last.Path == path && !(_draining && _line.Count == 1))
        {
            last.StandIn(write, contents, waits);
            return last;
        }
        if (
            _held
            && contents is not null
            && _line.LastOrDefault(waiting => waiting.Path == path) is { Contents: { } waitingContents } same
            && waitingContents.AsSpan().SequenceEqual(contents)
        )
        {
            same.Waits |= waits;
            return same;
        }
        var entry = new Entry(path, write, contents, waits, mark);
        _line.AddLast(entry);
        return entry;
    }

    // One thread at a time drains, the one that set the flag; it stops at the first write that the disk refuses.
    private void Drain()
    {
        if (TakeAsideRetry())
            WriteAside();
        while (true)
        {
            Entry entry;
            lock (_gate)
            {
                if (_line.First?.Value is not { } first)
                {
                    Settle();
                    return;
                }
                entry = first;
            }

            var outcome = Run(entry);
            lock (_gate)
            {
                if (outcome == WriteOutcome.Refused && entry.Waits)
                {
                    // It and all behind it wait for the next try. Those handed in while it was tried could not stand in
                    // for it, nor be told from the file's waiting write, and now can.
                    entry.Outcome = outcome;
                    _held = true;
                    Shorten();
                    Settle();
                    return;
                }

                _line.RemoveFirst();
                entry.Outcome = outcome;
                if (outcome == WriteOutcome.RefusedHere && entry.Waits)
                {
                    entry.HasWaited = true;
                    _aside.RemoveAll(waiting => waiting.Path == entry.Path);
                    _aside.Add(entry);
                }
                else if (outcome == WriteOutcome.Took)
                    _aside.RemoveAll(waiting => waiting.Path == entry.Path);
                _settled = _line.First?.Value is { } next ? Math.Max(_settled, next.Mark - 1) : _handedIn;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private bool TakeAsideRetry()
    {
        lock (_gate)
        {
            var takes = _retriesAside;
            _retriesAside = false;
            return takes;
        }
    }

    // Each refused for itself alone; one that the disk now takes no longer waits.
    private void WriteAside()
    {
        List<Entry> aside;
        lock (_gate)
            aside = [.. _aside];
        foreach (var entry in aside)
            if (Run(entry) != WriteOutcome.RefusedHere)
                lock (_gate)
                    _aside.Remove(entry);
    }

    private static WriteOutcome Run(Entry entry)
    {
        var again = entry.IsTried;
        entry.IsTried = true;
        WriteOutcome outcome;
        try
        {
            outcome = entry.Write(again);
        }
        catch (Exception error)
        {
            EngineLog.Error($"A save's write failed: {error}");
            outcome = WriteOutcome.Failed;
        }
        if (entry.HasWaited && outcome == WriteOutcome.Took)
            EngineLog.Info($"Saved \"{entry.Path}\", which the disk had refused.");
        return outcome;
    }

    // Under the gate, with no write under way: a write of the file that the one before it is of stands in for that one,
    // and a write that leaves its file as the file's write before it in the line leaves it is dropped.
    private void Shorten()
    {
        Dictionary<string, Entry> lastOf = [];
        for (var node = _line.First; node is not null; )
        {
            var next = node.Next;
            var entry = node.Value;
            if (node.Previous?.Value is { } before && before.Path == entry.Path)
            {
                before.StandIn(entry.Write, entry.Contents, entry.Waits);
                before.HasWaited |= entry.HasWaited;
                _line.Remove(node);
            }
            else if (
                lastOf.GetValueOrDefault(entry.Path) is { Contents: { } earlier }
                && entry.Contents is { } contents
                && earlier.AsSpan().SequenceEqual(contents)
            )
            {
                lastOf[entry.Path].Waits |= entry.Waits;
                _line.Remove(node);
            }
            else
                lastOf[entry.Path] = entry;
            node = next;
        }
    }

    // Under the gate, as the drain stops: what still waits in the line is settled, as it waits for the disk.
    private void Settle()
    {
        _draining = false;
        _settled = _handedIn;
        _held &= _line.Count > 0;
        if (_held)
            foreach (var entry in _line)
                entry.HasWaited = true;
        Monitor.PulseAll(_gate);
    }

    private sealed class Entry(string path, Func<bool, WriteOutcome> write, byte[]? contents, bool waits, long mark)
    {
        public string Path { get; } = path;
        public Func<bool, WriteOutcome> Write { get; private set; } = write;

        /// <summary>What it puts in the file, if the caller said.</summary>
        public byte[]? Contents { get; private set; } = contents;
        public bool Waits { get; set; } = waits;
        public long Mark { get; } = mark;
        public bool IsTried { get; set; }

        /// <summary>Whether the disk refused it, or one before it that held it back.</summary>
        public bool HasWaited { get; set; }
        public WriteOutcome? Outcome { get; set; }

        /// <summary>Writes a newer version of the file in its place.</summary>
        public void StandIn(Func<bool, WriteOutcome> write, byte[]? contents, bool waits)
        {
            (Write, Contents) = (write, contents);
            Waits |= waits;
        }
    }
}
