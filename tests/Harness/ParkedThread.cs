using System.Globalization;
using Quorvel.Platform;

namespace Zentor.Harness;

/// <summary>A thread of the given name, as the system knows it, that waits until disposed: something to set a priority on.</summary>
public sealed class ParkedThread : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly ManualResetEventSlim _release = new();
    private readonly Thread _thread;

    public ParkedThread(string name)
    {
        Name = name;
        using var started = new ManualResetEventSlim();
        _thread = new Thread(() =>
        {
            Id = ThreadPriorities.CurrentThreadId;
            started.Set();
            _release.Wait(Patience);
        })
        {
            IsBackground = true,
            Name = name,
        };
        _thread.Start();
        if (!started.Wait(Patience))
            throw new TimeoutException($"The thread {name} did not start.");
    }

    public string Name { get; }

    /// <summary>The thread's id as the system knows it.</summary>
    public int Id { get; private set; }

    /// <summary>How nice the thread is now, as the system tells it (Linux only).</summary>
    public int Niceness => NicenessOf(Id);

    /// <summary>The nineteenth field of a thread's line in /proc; the name before it, in brackets, may hold spaces.</summary>
    public static int NicenessOf(int thread)
    {
        var stat = File.ReadAllText($"/proc/self/task/{thread}/stat");
        return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[16], CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        _release.Set();
        _thread.Join();
        _release.Dispose();
    }
}
