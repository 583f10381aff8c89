using System.Diagnostics;

namespace Zentor.Desktop.Tests;

public class NativeHeapTests
{
    // The game starts itself once more to bound the C library's heaps: whatever it is given, it must come to the same
    // end as a start that does not, with every argument as it was, empty ones and spaces and letters beyond ASCII too.
    [Theory]
    [InlineData("a b ü")]
    [InlineData("")]
    [InlineData("--help")]
    public void StartingAgainKeepsTheArgumentsAndTheOutcome(string argument)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only glibc's heaps are bounded so.");
        var again = Run(argument, bound: null);
        var once = Run(argument, bound: "2");

        Assert.Equal(once, again);
        Assert.Contains(argument == "--help" ? "Zentor" : $"'{argument}'", again.Output);
    }

    [Fact]
    public void StartingAgainLeavesNoSocketForTheRuntimesToolsBehind()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only glibc's heaps are bounded so.");
        var (_, _, id) = RunWithId("--help", bound: null);

        Assert.Empty(Directory.EnumerateFiles(Path.GetTempPath(), $"dotnet-diagnostic-{id}-*-socket"));
    }

    private static (int Code, string Output) Run(string argument, string? bound)
    {
        var (code, output, _) = RunWithId(argument, bound);
        return (code, output);
    }

    private static (int Code, string Output, int Id) RunWithId(string argument, string? bound) =>
        GameProcess.Run(new ProcessStartInfo(GameProcess.Program) { ArgumentList = { argument } }, bound);
}
