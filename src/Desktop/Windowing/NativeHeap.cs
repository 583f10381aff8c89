using System.Runtime.InteropServices;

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

    /// <summary>Hands back the pages that are free now, such as those that the busiest frame of a level took.</summary>
    public static void Trim()
    {
        if (Find("malloc_trim") is { } address)
            ((delegate* unmanaged<nuint, int>)address)(0);
    }

    private static void SetOption(int option, int value)
    {
        if (Find("mallopt") is { } address)
            ((delegate* unmanaged<int, int, int>)address)(option, value);
    }

    private static nint? Find(string function) =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out var address)
            ? address
            : null;
}
