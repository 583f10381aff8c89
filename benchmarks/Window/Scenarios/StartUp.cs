using System.Diagnostics;
using Zentor.Harness;

namespace Zentor.Benchmarks.Window.Scenarios;

/// <summary>
/// Starts the shipped executable several times on one data folder, and times it up to the play button: until the game
/// says that a frame with the button at its full size, where a click lands on it, has been presented.
/// </summary>
internal static class StartUp
{
    private const int Restarts = 5;
    private const double TargetSeconds = 1.5;
    private const string ShownLine = "Loading: the play button is on the screen";

    /// <summary>A game that never shows its button counts as a failed figure, not as a benchmark that waits for ever.</summary>
    private static readonly TimeSpan GiveUpAfter = TimeSpan.FromSeconds(30);

    public static void Measure(string executable)
    {
        using var folder = new TemporaryFolder();
        var seconds = Enumerable
            .Range(0, 1 + Restarts)
            .Select(_ => Time(executable, folder.Combine("zentor")))
            .ToList();
        Report.Add("Start to the play button, on an empty data folder", seconds[0], "s", TargetSeconds);
        Report.Add(
            $"Start to the play button, slowest of {Restarts} restarts",
            SlowestOf(seconds[1..]),
            "s",
            TargetSeconds
        );
    }

    // Max passes over a NaN, which would hide a restart that never showed its button.
    private static double SlowestOf(List<double> seconds) => seconds.Any(double.IsNaN) ? double.NaN : seconds.Max();

    private static double Time(string executable, string dataPath)
    {
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(
            new ProcessStartInfo(executable, ["--data-dir", dataPath, "--size", "1280x720"])
            {
                RedirectStandardError = true,
                // Where the privacy agreement is asked, the time to the button would be the reader's.
                Environment = { ["LC_ALL"] = "C.UTF-8" },
            }
        )!;
        var shown = Task.Run(() =>
        {
            while (game.StandardError.ReadLine() is { } line)
                if (line.Contains(ShownLine))
                    return true;
            return false;
        });
        var inTime = shown.Wait(GiveUpAfter);
        clock.Stop();
        if (!game.HasExited)
            game.Kill();
        game.WaitForExit();
        if (!inTime)
        {
            Console.Error.WriteLine($"The game showed no play button within {GiveUpAfter.TotalSeconds} s.");
            return double.NaN;
        }
        return shown.Result
            ? clock.Elapsed.TotalSeconds
            : throw new InvalidOperationException("The game quit before it showed the play button.");
    }
}
