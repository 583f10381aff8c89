using System.Diagnostics;

namespace Zentor.Desktop.Tests;

/// <summary>Runs the built game as a process of its own, with or without the bound on the C library's heaps set.</summary>
internal static class GameProcess
{
    private const string ArenaBound = "MALLOC_ARENA_MAX";

    public static string Program => Path.Combine(AppContext.BaseDirectory, "zentor");

    /// <summary>Runs it to its end, what it writes on its output and its error read as one.</summary>
    public static (int Code, string Output, int Id) Run(ProcessStartInfo start, string? arenaBound)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment.Remove(ArenaBound);
        if (arenaBound is not null)
            start.Environment[ArenaBound] = arenaBound;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // A start that began again and again would never end.
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            Assert.Fail("The game did not end.");
        }
        return (process.ExitCode, output.Result + error.Result, process.Id);
    }
}
