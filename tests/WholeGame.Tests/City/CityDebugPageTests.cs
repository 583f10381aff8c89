/*
 * Runs debug menu entries against a live city and checks what they do to the profile, the city and
 * the menu's listing. Choose presses an entry by its label, taking it from Menu, which has the
 * providers found on the stage fill a new MenuModel. Both read the current stage, so they are
 * called inside the RunFromCity callback.
 */
using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.Content;

namespace Zentor.WholeGame.Tests.City;

public sealed class CityDebugPageTests() : WholeGameTest(new() { Meta = MetaVersion.Old })
{
    [Fact]
    public void TheCheatsKeepToTheProfilesRulesAndAResetStartsOver() =>
        Installation.RunFromCity(game =>
        {
            Choose("Add Coins", "40");
            Choose("Spend 100 coins");
            Choose("Spend <b>all</b> crystals");
            Choose("Spend 100 crystals");
            Choose("Set level", "7");
            Choose("Set inf. lives duration", "60");
            // Infinite lives are running here, so this must take nothing: the final 4 is the full
            // 5 less the single life removed once they have ended.
            Choose("Remove <b>all</b> lives");
            Choose("Remove inf. lives");
            Choose("Remove 1 life");
            var profile = game.Profile;
            // Overspending stops at zero, and level 7 is stored as counter 6, since the counter
            // starts from 0.
            Assert.Equal((0, 0, 6, 4), (profile.Coins, profile.Crystals, profile.LevelCounter, profile.Lives));

            // The old city is kept because IsAt("city") alone could already hold before the reset
            // has replaced it.
            var before = game.City;
            Choose("Reset Profile");
            game.StepUntil("the city opens anew", () => !before.IsAlive() && game.IsAt("city"));
            Assert.Equal((0, 5), (game.Profile.LevelCounter, game.Profile.Lives));
        });

    [Fact]
    public void APreviewedCompletionIsNotMarkedAsShown() =>
        Installation.RunFromCity(game =>
        {
            // One who has collected happiness before, so that no lesson on it follows the show.
            game.Profile.Happymeter.Score = 1;
            Choose("Preview whole completion for cafe_01");
            game.StepUntil("the café is transformed", () => game.LookOf("cafe") == CityBuildingView.CompletingState);
            game.StepUntil("the map is free again", () => !game.MapCamera.InputLocked);

            Assert.False(game.Building("cafe").Building.SavedWorld.CompletedAnimationShown);
        });

    [Fact]
    public void TheLevelStartBoostersAreListedInTheirOwnOrder() =>
        Installation.RunFromCity(_ =>
        {
            var group = Menu().Tabs.SelectMany(tab => tab.Groups).Single(group => group.Name == "Preboosters");
            Assert.Equal(
                ["Set None", "Clear None", "Set SpawnLineAndBomb", "Clear SpawnLineAndBomb", "Set SpawnLightning"],
                group.Items.Take(5).Select(item => item.Name)
            );
            Assert.Equal("Remove all preboosters", group.Items[^1].Name);
        });

    private static MenuModel Menu()
    {
        var menu = new MenuModel();
        Stage.FindAll<IDebugMenuOptionProvider>().ForEach(provider => provider.HandleDebugMenu(menu));
        return menu;
    }

    private static void Choose(string entry, string? input = null)
    {
        var items = Menu().Tabs.SelectMany(tab => tab.Groups).SelectMany(group => group.Items);
        // Single fails on a missing or duplicated label, but an entry without an action is passed
        // over silently.
        items.Single(item => item.Name == entry).Action?.Invoke(input);
    }
}
