/*
 * Drives the boosters group of the debug menu's Match3 tab, first in the town and then inside a
 * level, and checks the profile and the level's panel against it. Choose finds an entry by name
 * through Group and invokes it, while Stock gives both the values set and the values expected.
 */
using System.Globalization;
using Quorvel.DebugMenu.Model;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Boosters;
using Zentor.DevTools.Hosting;
using Zentor.GameFlow.Match.Hud;
using static Zentor.WholeGame.Tests.Driver.LevelSteps;

namespace Zentor.WholeGame.Tests.Levels;

public sealed class Match3DebugPageTests : WholeGameTest
{
    /// <summary>
    /// Three different counts, so a panel that mixed up two kinds would fail.
    /// </summary>
    private static readonly (M3BoosterKind Kind, int Count)[] Stock =
    [
        (M3BoosterKind.Shovel, 4),
        (M3BoosterKind.Lightning, 5),
        (M3BoosterKind.Shuffle, 6),
    ];

    // The counts are set in the town's page and are not saved there: the level must still show them, and its own page
    // only takes them all away.
    [Fact]
    public void BoostersSetInTheTownReachTheLevelsPanelAndTheLevelRemovesThemAll() =>
        Installation.Run(game =>
        {
            game.UseLevel(Hopeless(moves: 5));
            game.Profile.PlayerSawNoCoinsPopup = true;
            game.ReachCity();
            foreach (var (kind, count) in Stock)
                Choose($"Set {kind}", count.ToString(CultureInfo.InvariantCulture));
            game.OpenLevelPopup();
            game.EnterLevel();

            var panel = Stage.Find<ZentorMatchUI>()!.BoostersPanel;
            Assert.Equal(Stock, Stock.Select(entry => (entry.Kind, panel.BoostersButtons[entry.Kind].Count)));
            Assert.Equal(
                ["Remove all boosters"],
                Group(DevToolsHost.BuildModel(), "Boosters").Select(item => item.Name)
            );

            Choose("Remove all boosters");
            Assert.All(
                Stock,
                entry =>
                    Assert.Equal(
                        (0, 0),
                        (game.Profile.GetBoosterCount(entry.Kind), panel.BoostersButtons[entry.Kind].Count)
                    )
            );
        });

    /// <summary>
    /// Single throws when the group is missing or doubled, so a renamed group fails here.
    /// </summary>
    private static IEnumerable<ItemModel> Group(MenuModel menu, string name) =>
        menu.GetOrCreateTab("Match3").Groups.Single(group => group.Name == name).Items;

    /// <summary>
    /// The model is built anew for each choice, since the town and the level offer different
    /// entries. An entry without an action would be passed over in silence.
    /// </summary>
    private static void Choose(string entry, string? input = null) =>
        Group(DevToolsHost.BuildModel(), "Boosters").Single(item => item.Name == entry).Action?.Invoke(input);
}
