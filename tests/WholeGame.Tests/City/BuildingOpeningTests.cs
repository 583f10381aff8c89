using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.Content;
using Zentor.DevTools.Debugging;
using Zentor.PlayerData;
using Zentor.PlayerData.Worlds;

namespace Zentor.WholeGame.Tests.City;

/// <summary>How a building of the new meta opens once its last object is done.</summary>
public sealed class BuildingOpeningTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    /// <summary>Everything on the front is done by the time the opening speaks, so the front stands restored.</summary>
    [Theory]
    [InlineData("cafe", "city.cafe.done", "cafe.opening", "Look at it!")]
    [InlineData("bakery", "city.bakery.done", "bakery.opening", "The ovens are lit!")]
    public void TheOpeningPlaysBeforeTheRestoredFront(string site, string town, string opening, string firstLine) =>
        Installation.RunFromCity(game =>
        {
            EnterForTheOpening(game, site, town, opening, firstLine);

            var front = Stage.Find<BuildingController>()!.Object.Find("Front")!.Get<SpriteRenderer>()!;
            Assert.Equal($"town/buildings/{site}_restored_bare", front.Sprite?.Name);
        });

    /// <summary>
    /// The opening is celebrated to festive music from its first line. The music turned festive only once it was over,
    /// as the player was sent back to the town, whose way there silenced it.
    /// </summary>
    [Theory]
    [InlineData("cafe", "city.cafe.done", "cafe.opening", "Look at it!")]
    [InlineData("bakery", "city.bakery.done", "bakery.opening", "The ovens are lit!")]
    public void TheOpeningSpeaksToFestiveMusic(string site, string town, string opening, string firstLine) =>
        Installation.RunFromCity(game =>
        {
            EnterForTheOpening(game, site, town, opening, firstLine);
            // The theme crosses over in under a second.
            game.StepFor(1.5f);

            Assert.True(game.Shows(firstLine));
            var music = BuildingMusicTests.Music().Source;
            Assert.Equal(("main_theme_festive", true), (music.Clip?.Name, music.IsPlaying));
        });

    private static void EnterForTheOpening(
        HeadlessGame game,
        string site,
        string town,
        string opening,
        string firstLine
    )
    {
        game.WaitForQuiet();
        var building = game.Building(site).Building;
        Assert.True(ProgressDebugMenu.CompleteGraph(game.City.Config.CityGraph!, town).Found);
        Assert.True(ProgressDebugMenu.CompleteGraph(building.BuildingGraph!, opening).Found);
        WorldsManager.Instance.SaveAll();
        UserDataManager.Instance.SaveProfile();
        game.ReloadCity();
        game.SettleTown();

        Assert.True(game.City.TryEnterBuilding(building));
        game.WaitForLocation(building.Location!.Name);
        game.StepUntil("the opening speaks", () => game.Shows(firstLine), timeoutSeconds: 60f);
    }
}
