using System.Diagnostics;

namespace Zentor.Benchmarks.Window.Figures;

/// <summary>
/// With ZENTOR_HEAP_CENSUS=FOLDER, writes the managed heap to a file in that folder each time the marathon reads it, and
/// beside it the census of its live objects by type, so that two points of a run can be held against each other. It
/// runs the runtime's dump tool (`dotnet-dump`, from the path or the user's tools), which stops the game while it
/// writes; the figures of the run are then not the game's. The marathon then also reads the heap once the whole pack
/// has been played.
/// </summary>
internal static class HeapCensus
{
    private static readonly string? Folder = Environment.GetEnvironmentVariable("ZENTOR_HEAP_CENSUS");

    public static bool IsAsked => Folder is not null;

    /// <summary>Writes the heap as it stands, under the name given.</summary>
    public static void TakeIfAsked(string name)
    {
        if (Folder is null)
            return;
        Directory.CreateDirectory(Folder);
        var dump = Path.Combine(Folder, $"{name}.dmp");
        Run("collect", "-p", Environment.ProcessId.ToString(), "--type", "Heap", "-o", dump);
        var census = Run("analyze", dump, "-c", "dumpheap -stat -live", "-c", "exit");
        File.WriteAllText(Path.Combine(Folder, $"{name}.txt"), census);
        Console.Error.WriteLine($"## heap census {name}: {dump}");
    }

    private static string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo(Tool()) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    private static string Tool()
    {
        var own = Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            ".dotnet",
            "tools",
            "dotnet-dump"
        );
        return File.Exists(own) ? own : "dotnet-dump";
    }
}
