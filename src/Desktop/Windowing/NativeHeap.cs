using System.Globalization;
using Zentor.Desktop.Startup;

namespace Zentor.Desktop.Windowing;

/// <summary>Tunes the C library's allocator, which the graphics driver draws on, for work that repeats every frame.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int MostArenasOption = -8;
    private const int MostArenas = 2;
    private const int KeptBytes = 8 << 20;
    private const int LargestHeapBlockBytes = 128 << 10;
    private const string ArenaBoundVariable = "MALLOC_ARENA_MAX";

    /// <summary>
    /// Software OpenGL takes and frees megabytes in a frame of many sprites. By default glibc hands them back to the
    /// system each time, and faulting them in again costs several times as much as issuing the frame.
    /// </summary>
    public static void KeepFreedMemory()
    {
        SetOption(TrimThresholdOption, KeptBytes);
        // Pictures are mapped one by one, or the holes that they leave would keep the heap at its largest.
        SetOption(MapThresholdOption, LargestHeapBlockBytes);
    }

    /// <summary>Otherwise each thread that ever rasterised art would keep a heap of its own. Call it before they start.</summary>
    public static void ShareBetweenThreads() => SetOption(MostArenasOption, MostArenas);

    /// <summary>
    /// The runtime's own threads take six heaps of their own before any of the game's code runs, and every thread
    /// started later shares them in turn: the pictures painted on the pool's threads, and let go, leave free space
    /// spread over all of them, which grows with the levels played. Only the environment that the process starts with
    /// bounds them, so the process starts itself once more, in place and with the same arguments, with two. It returns
    /// only where it does not: off glibc, under a debugger, where the bound is set already, or if starting again
    /// fails. Standard input, output or error closed at the start are open on nothing in the process that follows, so
    /// that the runtime's own descriptors are not given their numbers; that alone is reason enough to start again.
    /// </summary>
    public static void StartAgainWithFewHeaps()
    {
        var bounded = Environment.GetEnvironmentVariable(ArenaBoundVariable) is not null;
        if (
            (bounded && StandardStreams.AllLeftOpen())
            // A debugger that started the game would lose it.
            || System.Diagnostics.Debugger.IsAttached
            || CLibrary.Find("gnu_get_libc_version") is null
            || CLibrary.Find("setenv") is not { } setenv
            || CLibrary.Find("execv") is not { } execv
        )
            return;
        byte[] commandLine;
        try
        {
            commandLine = File.ReadAllBytes("/proc/self/cmdline");
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return;
        }
        if (commandLine is [] or [.., not 0])
            return;
        using var reopened = StandardStreams.ReopenClosedOnNothing();
        // Or it would start again, and again.
        if (bounded && !reopened.AllOpen)
            return;
        LetGoOfDiagnosticsSocket();
        var separated = new ReadOnlySpan<byte>(commandLine)[..^1];
        var count = separated.Count((byte)0) + 1;
        var pointers = new byte*[count + 1];
        fixed (byte* start = commandLine)
        fixed (
            byte* variable = "MALLOC_ARENA_MAX\0"u8,
                value = "2\0"u8,
                program = "/proc/self/exe\0"u8
        )
        {
            var i = 0;
            foreach (var range in separated.Split((byte)0))
                pointers[i++] = start + range.Start.Value;
            pointers[count] = null;
            // The variable is set for the process that follows only: the runtime keeps its own copy of the environment.
            // A bound set already stays as it is.
            if (((delegate* unmanaged<byte*, byte*, int, int>)setenv)(variable, value, 0) != 0)
                return;
            fixed (byte** argv = pointers)
                ((delegate* unmanaged<byte*, byte**, int>)execv)(program, argv);
        }
    }

    // The process that follows has the same id and start time, so the runtime would find the socket for its tools taken
    // by the one that this process opened, and start with none, while this one would be left behind in the folder.
    private static void LetGoOfDiagnosticsSocket()
    {
        try
        {
            var pattern = $"dotnet-diagnostic-{Environment.ProcessId}-*-socket";
            foreach (var socket in Directory.EnumerateFiles(Path.GetTempPath(), pattern))
                File.Delete(socket);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Hands back the pages that are free now, such as those that the busiest frame of a level took.</summary>
    public static void Trim()
    {
        if (CLibrary.Find("malloc_trim") is not { } address)
            return;
        var before = IsTrimTold ? ResidentBytes() : 0;
        var clock = IsTrimTold ? System.Diagnostics.Stopwatch.StartNew() : null;
        ((delegate* unmanaged<nuint, int>)address)(0);
        if (clock is not null)
            StandardStreams.Error.WriteLine(
                $"trim {Environment.TickCount64} thread {Environment.CurrentManagedThreadId} "
                    + $"{clock.Elapsed.TotalMilliseconds:F3} ms {(before - ResidentBytes()) / 1048576.0:F2} MiB "
                    + $"of {before / 1048576.0:F1}"
            );
    }

    // With ZENTOR_HEAP_TRIMS set, each hand-back tells on the standard error when it ran, on which thread, how long it
    // took and how much resident memory it gave back, for the performance notes.
    private static readonly bool IsTrimTold =
        Environment.GetEnvironmentVariable("ZENTOR_HEAP_TRIMS") is { Length: > 0 };

    private static long ResidentBytes() =>
        long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1], CultureInfo.InvariantCulture)
        * Environment.SystemPageSize;

    private static void SetOption(int option, int value)
    {
        if (CLibrary.Find("mallopt") is { } address)
            ((delegate* unmanaged<int, int, int>)address)(option, value);
    }
}
