using Quorvel.Platform.Assets;
using Zentor.Board.Engine.Hosts;
using Zentor.Content.Board;

namespace Zentor.Content.Tests.Board;

/// <summary>The board's configuration as a scene gets it.</summary>
public sealed class BoardConfigurationTests
{
    [Fact]
    public void TheProviderFindsItsFallback()
    {
        using var game = new HeadlessGame();
        BoardConfiguration.Register();

        var provider = AssetLibrary.Require<MatchDependencies>(MatchDependencies.AssetKey).BoardConfigProvider;

        Assert.NotNull(provider.FallbackConfig?.SpawnerIconsSet);
    }
}
