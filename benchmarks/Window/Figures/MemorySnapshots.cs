using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using System.Text;

namespace Zentor.Benchmarks.Window.Figures;

/// <summary>
/// With ZENTOR_MEMORY_SNAPSHOTS=DIR, copies the process's mappings, the C library's account of its heaps and the
/// runtime's own counters into DIR as the town is back after chosen levels (10 and 90, or those listed in
/// ZENTOR_MEMORY_SNAPSHOT_LEVELS), so that two moments of one run can be set side by side mapping by mapping.
/// </summary>
internal static unsafe class MemorySnapshots
{
    private static readonly string? Folder = Environment.GetEnvironmentVariable("ZENTOR_MEMORY_SNAPSHOTS")
        is { Length: > 0 } folder
        ? folder
        : null;

    private static readonly HashSet<int> Levels =
    [
        .. (Environment.GetEnvironmentVariable("ZENTOR_MEMORY_SNAPSHOT_LEVELS") ?? "10,90")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(level => int.Parse(level, CultureInfo.InvariantCulture)),
    ];

    /// <summary>On the main thread, once a won level has given way to the town.</summary>
    public static void TakeIfAsked(int levelsPlayed)
    {
        if (Folder is null || !Levels.Contains(levelsPlayed))
            return;
        Directory.CreateDirectory(Folder);
        var stem = Path.Combine(Folder, $"level-{levelsPlayed:000}");
        File.Copy("/proc/self/smaps", stem + ".smaps", overwrite: true);
        File.WriteAllText(stem + ".counters", Counters());
        WriteMallocInfo(stem + ".malloc.xml");
    }

    private static string Counters()
    {
        var gc = GC.GetGCMemoryInfo();
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"methods compiled {JitInfo.GetCompiledMethodCount()}\n");
        text.Append(CultureInfo.InvariantCulture, $"IL bytes compiled {JitInfo.GetCompiledILBytes()}\n");
        text.Append(
            CultureInfo.InvariantCulture,
            $"compiling time {JitInfo.GetCompilationTime().TotalMilliseconds:0} ms\n"
        );
        text.Append(CultureInfo.InvariantCulture, $"managed heap {gc.HeapSizeBytes} bytes in use\n");
        text.Append(CultureInfo.InvariantCulture, $"collector committed {gc.TotalCommittedBytes} bytes\n");
        text.Append(CultureInfo.InvariantCulture, $"fragmented {gc.FragmentedBytes} bytes\n");
        text.Append(CultureInfo.InvariantCulture, $"assemblies {AppDomain.CurrentDomain.GetAssemblies().Length}\n");
        foreach (var task in Directory.GetDirectories("/proc/self/task"))
        {
            try
            {
                text.Append(
                    CultureInfo.InvariantCulture,
                    $"thread {Path.GetFileName(task)} {File.ReadAllText(Path.Combine(task, "comm")).Trim()}\n"
                );
            }
            catch (IOException)
            {
                // It ended between the listing and the reading.
            }
        }
        return text.ToString();
    }

    private static void WriteMallocInfo(string path)
    {
        var program = NativeLibrary.GetMainProgramHandle();
        if (
            !NativeLibrary.TryGetExport(program, "fopen", out var open)
            || !NativeLibrary.TryGetExport(program, "fclose", out var close)
            || !NativeLibrary.TryGetExport(program, "malloc_info", out var info)
        )
            return;
        var name = Marshal.StringToHGlobalAnsi(path);
        var mode = Marshal.StringToHGlobalAnsi("w");
        try
        {
            var file = ((delegate* unmanaged<nint, nint, nint>)open)(name, mode);
            if (file == 0)
                return;
            ((delegate* unmanaged<int, nint, int>)info)(0, file);
            ((delegate* unmanaged<nint, int>)close)(file);
        }
        finally
        {
            Marshal.FreeHGlobal(name);
            Marshal.FreeHGlobal(mode);
        }
    }
}
