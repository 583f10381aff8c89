using System.Runtime.InteropServices;

namespace Zentor.Desktop.Windowing;

/// <summary>Tunes the C library's allocator, which the graphics driver draws on, for work that repeats every frame.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int KeptBytes = 128 << 20;
    private const int LargestHeapBlockBytes = 32 << 20;

    /// <summary>
    /// Software OpenGL takes and frees megabytes in a frame of many sprites. By default glibc hands them back to the
    /// system each time, and faulting them in again costs several times as much as issuing the frame.
    /// </summary>
    public static void KeepFreedMemory()
    {
        var process = NativeLibrary.GetMainProgramHandle();
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(process, "mallopt", out var address))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThresholdOption, KeptBytes);
        // Setting either threshold stops glibc from raising the other as it goes.
        setOption(MapThresholdOption, LargestHeapBlockBytes);
    }
}
