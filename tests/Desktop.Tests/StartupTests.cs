using SkiaSharp;
using Zentor.Content;
using Zentor.Desktop.Startup;

namespace Zentor.Desktop.Tests;

public class StartupTests
{
    [Fact]
    public void EveryOptionReachesTheGame()
    {
        var level = typeof(StartupTests).Assembly.Location;
        var options = Parse([
            "--level",
            level,
            .. "--data-dir saves --size 800x600 --meta old --rule swap --seed -7 --dev".Split(' '),
        ]);

        var launch = new LaunchOptions
        {
            Meta = MetaVersion.Old,
            LevelFile = level,
            Rule = MatchRule.Swap,
            Seed = -7,
            Dev = true,
        };
        Assert.Equal(new DesktopOptions("saves", new SKSizeI(800, 600), launch), options);
        Assert.Equal(new DesktopOptions(DataFolder.DefaultPath, null, new LaunchOptions()), Parse([]));
    }

    [Theory]
    [InlineData("--size 0x600", "--size")]
    [InlineData("--rule 1", "tap|line|swap")]
    [InlineData("--meta", "--meta")]
    [InlineData("--seed many", "--seed")]
    [InlineData("--level nowhere.json", "nowhere.json")]
    [InlineData("--turbo", "--turbo")]
    public void AWrongOptionIsNamed(string line, string named) =>
        Assert.Contains(named, Assert.Throws<StartupException>(() => Parse(line.Split(' '))).Message);

    [Fact]
    public void ADataFolderServesOneGameAtATimeAndKeepsItsDeviceId()
    {
        using var temporary = new TemporaryFolder();
        var path = temporary.Combine("zentor");
        string deviceId;
        using (var first = new DataFolder(path))
        {
            deviceId = first.DeviceId;
            Assert.Contains("Another copy", Assert.Throws<StartupException>(() => new DataFolder(path)).Message);
        }

        Directory.Delete(path, recursive: true);
        using var reinstalled = new DataFolder(path + "/");
        Assert.Equal(deviceId, reinstalled.DeviceId);
    }

    private static DesktopOptions? Parse(string[] args)
    {
        DesktopOptions? parsed = null;
        CommandLine.Run(args, options => parsed = options);
        return parsed;
    }
}
