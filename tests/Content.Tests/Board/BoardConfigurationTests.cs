/*
 * Checks what a scene gets through the match dependencies: a provider with a fallback once the
 * board's configuration is registered, and a play controller that can be had before any
 * M3BoardConfig is loaded yet shares its boosters and rules.
 */
using Quorvel.Platform.Assets;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Views.Configuration;
using Zentor.Content.Board;
using Zentor.Content.Match;
using Zentor.Content.Tests.UI;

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

    [Fact]
    public void WhatLeadsIntoALevelNeedsNoneOfTheBoardsCataloguesAndSharesTheirBoostsAndRules() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();

            var play = MatchCatalog.PlayController;
            // Has to come before the provider's Config is read below, so that the empty list
            // speaks for the play controller alone.
            Assert.Empty(AssetLibrary.Loaded<M3BoardConfig>());

            var board = AssetLibrary.Require<MatchDependencies>(MatchDependencies.AssetKey).BoardConfigProvider.Config;
            // The same instance is asked for, so an equal copy fails.
            Assert.Same(play.Preboosters, board.Preboosters);
            Assert.Same(play.Parameters, board.ElementsConfig.Parameters);
            Assert.Equal(board.Preboosters!.Info.Keys, play.SelectablePreboosters);
        });
}
