using System.Diagnostics;

namespace Zentor.Benchmarks.Window.Scenarios;

/// <summary>
/// The start-up's frames, up to the play button, in the game's own window: how long the process took to reach its first
/// frame, and each frame after it, so that ZENTOR_SLOW_FRAMES can tell where the start's time goes.
/// </summary>
internal static class Loading
{
    public static void Measure(WindowedGame game)
    {
        var firstFrame = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Report.Add("Start to the first frame", firstFrame.TotalSeconds, "s");
        var loading = game.Record(() => game.WaitForPlayButton("level_001"), "loading");
        PrimedMethodList.NoteStartOver();
        Report.Add("First frame to the play button", loading.Duration.TotalSeconds, "s");
        Report.Add("Loading: frames", loading.Frames.Length, "frames");
        Report.Add("Loading: their work", loading.Frames.Sum(frame => frame.Whole) / 1e3, "s");
        Report.Add("Loading: their updates", loading.Frames.Sum(frame => frame.Update) / 1e3, "s");
    }
}
