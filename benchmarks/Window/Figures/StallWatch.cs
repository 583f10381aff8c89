using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Zentor.Benchmarks.Window.Figures;

/// <summary>
/// With ZENTOR_STALL_WATCH=MS, watches the main thread from a thread of its own and, while a frame's update has run
/// for longer than MS ms, reads every few milliseconds what the kernel says of it: whether it runs or waits, the call it
/// waits in and the kernel's stack there, how much it has run, and which of the process's other threads run meanwhile.
/// So an update that stalls tells whether the main thread worked through it or waited, and on what, without a profiler
/// that would change its timing. The readings are told at the end of each scenario.
/// </summary>
internal sealed class StallWatch
{
    private const int PollMilliseconds = 4;
    private const int ReadingsKept = 2000;
    private const int ReadingsOfAFrame = 100;

    private static readonly double? Threshold = double.TryParse(
        Environment.GetEnvironmentVariable("ZENTOR_STALL_WATCH"),
        CultureInfo.InvariantCulture,
        out var milliseconds
    )
        ? milliseconds
        : null;

    private readonly int _mainThread = GetThreadId();
    private readonly List<string> _readings = [];
    private readonly Lock _lock = new();
    private long _updateBegan;
    private int _frame;
    private double _ranAtFirstReading;
    private double _elapsedAtFirstReading;
    private int _frameOfFirstReading;
    private int _readingsOfFrame;

    /// <summary>What the script is doing, to tell with each reading.</summary>
    public volatile string Stretch = "starting";

    private StallWatch() => new Thread(Watch) { IsBackground = true, Name = "stall watch" }.Start();

    public static StallWatch? StartIfAsked() => Threshold is null ? null : new StallWatch();

    /// <summary>On the main thread, as a frame begins.</summary>
    public void UpdateBegan()
    {
        _frame++;
        Volatile.Write(ref _updateBegan, Stopwatch.GetTimestamp());
    }

    /// <summary>On the main thread, once the frame's layout is over and its drawing begins.</summary>
    public void UpdateEnded() => Volatile.Write(ref _updateBegan, 0);

    /// <summary>Once the scenario is over.</summary>
    public void Print()
    {
        lock (_lock)
        {
            if (_readings.Count == 0)
                return;
            Console.Error.WriteLine($"## stalled updates, read every {PollMilliseconds} ms past {Threshold} ms:");
            foreach (var reading in _readings)
                Console.Error.WriteLine(reading);
            _readings.Clear();
        }
    }

    private void Watch()
    {
        while (true)
        {
            Thread.Sleep(PollMilliseconds);
            var began = Volatile.Read(ref _updateBegan);
            if (began == 0)
                continue;
            var elapsed = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            if (elapsed < Threshold)
                continue;
            var reading = Read(began, elapsed);
            lock (_lock)
            {
                if (_readings.Count < ReadingsKept && ++_readingsOfFrame <= ReadingsOfAFrame)
                    _readings.Add(reading);
            }
        }
    }

    private string Read(long began, double elapsed)
    {
        var task = $"/proc/self/task/{_mainThread}";
        var (state, ran, faults) = StateOf(task);
        if (_frameOfFirstReading != _frame)
            (_frameOfFirstReading, _ranAtFirstReading, _elapsedAtFirstReading, _readingsOfFrame) = (
                _frame,
                ran,
                elapsed,
                0
            );
        var syscall = ReadOr($"{task}/syscall").Trim();
        var stack = string.Join(
            " < ",
            ReadOr($"{task}/stack").Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(FunctionOf).Take(8)
        );
        var running = Directory
            .EnumerateDirectories("/proc/self/task")
            .Where(other => Path.GetFileName(other) != _mainThread.ToString(CultureInfo.InvariantCulture))
            .Select(other => (Name: ReadOr($"{other}/comm").Trim(), StateOf(other).State))
            .Where(other => other.State is "R" or "D")
            .Select(other => $"{other.Name}({other.State})");
        return FormattableString.Invariant(
            $"{Stretch}, frame {_frame} at {elapsed:0.0} ms from clock {Nanoseconds(began)}: {state}, ran {ran - _ranAtFirstReading:0.0} of the last {elapsed - _elapsedAtFirstReading:0.0} ms, faults {faults}, collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} paused {GC.GetTotalPauseDuration().TotalMilliseconds:0.0} ms; syscall {syscall}; kernel {stack}; running {string.Join(", ", running)}"
        );
    }

    // The monotonic clock's nanoseconds, as a profile of the process gives them.
    private static long Nanoseconds(long ticks) => (long)(ticks * (1e9 / Stopwatch.Frequency));

    // The thread's state, the milliseconds that it has run on a processor, and its minor and major page faults so far.
    private static (string State, double Ran, string Faults) StateOf(string task)
    {
        var stat = ReadOr($"{task}/stat");
        var close = stat.LastIndexOf(')');
        var fields = close < 0 ? [] : stat[(close + 2)..].Split(' ');
        var ran = ReadOr($"{task}/schedstat").Split(' ')[0];
        return (
            fields.Length > 9 ? fields[0] : "?",
            long.TryParse(ran, CultureInfo.InvariantCulture, out var nanoseconds) ? nanoseconds / 1e6 : double.NaN,
            fields.Length > 9 ? $"{fields[7]}/{fields[9]}" : "?"
        );
    }

    // "[<0>] futex_wait_queue+0x60/0x90" is told as "futex_wait_queue".
    private static string FunctionOf(string line)
    {
        var name = line[(line.IndexOf(']') + 1)..].Trim();
        var plus = name.IndexOf('+');
        return plus < 0 ? name : name[..plus];
    }

    private static string ReadOr(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (IOException)
        {
            return "";
        }
        catch (UnauthorizedAccessException)
        {
            return "";
        }
    }

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();
}
