using Zentor.Desktop.Startup;

namespace Zentor.Desktop.Tests;

public class WarmUpTests
{
    /// <summary>A configuration moved or renamed would leave its reading ahead to fail in silence, and the start slower.</summary>
    [Fact]
    public void EveryConfigurationReadAheadIsAShippedFileThatReads() =>
        Assert.All(WarmUp.Configurations, read => Assert.NotNull(read()));
}
