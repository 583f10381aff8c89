using System.Runtime.InteropServices;

namespace Zentor.Benchmarks;

/// <summary>What glibc's heaps hold, read with mallinfo2 over every arena; all zeros where the C library has none.</summary>
internal static class CHeap
{
    public static unsafe MallocInfo Read() =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallinfo2", out var address)
            ? ((delegate* unmanaged<MallocInfo>)address)()
            : default;
}

/// <summary>The counts that glibc's mallinfo2 returns, in its order.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct MallocInfo(
    nuint Arenas,
    nuint FreeChunks,
    nuint FastChunks,
    nuint MappedChunks,
    nuint Mapped,
    nuint Unused,
    nuint FreeInFastChunks,
    nuint InUse,
    nuint Free,
    nuint Trimmable
);
