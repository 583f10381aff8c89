using System.Diagnostics;

namespace Zentor.Desktop.Tests;

public class StandardStreamsTests
{
    private const string NoDisplay = "--data-dir /dev/null/saves";

    // A launcher may start the game with its output or error closed, or on a full disk. The game ends as it would with
    // them open: the help printed to nowhere, a start without a display refused after its warning. Each is tried as a
    // player starts it, and with the bound on the C library's heaps set already, where the game need not start again.
    [Theory]
    [InlineData("--help", "1>&-", 0, "")]
    [InlineData("--help", ">/dev/full", 0, "")]
    [InlineData(NoDisplay, "2>&-", 1, "")]
    [InlineData(NoDisplay, "2>/dev/full", 1, "")]
    [InlineData(NoDisplay, "1>&-", 1, "Progress will not be saved|There is no display")]
    [InlineData(NoDisplay, "0<&- 1>&- 2>&-", 1, "")]
    public void AClosedOrFullOutputChangesNothingButWhatIsSeen(
        string arguments,
        string redirections,
        int code,
        string seen
    )
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Descriptors are closed so in a Unix shell.");
        foreach (var bound in new[] { null, "2" })
        {
            var (exit, output) = Run(arguments, redirections, bound);

            Assert.Equal(code, exit);
            foreach (var line in seen.Split('|', StringSplitOptions.RemoveEmptyEntries))
                Assert.Contains(line, output);
        }
    }

    private static (int Code, string Output) Run(string arguments, string redirections, string? bound)
    {
        var start = new ProcessStartInfo("/bin/sh");
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add($"exec \"$0\" \"$@\" {redirections}");
        start.ArgumentList.Add(GameProcess.Program);
        foreach (var argument in arguments.Split(' '))
            start.ArgumentList.Add(argument);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        // Or a machine with a screen of its own could give the game one without a display server.
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        var (code, output, _) = GameProcess.Run(start, bound);
        return (code, output);
    }
}
