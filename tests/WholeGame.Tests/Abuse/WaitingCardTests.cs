using Zentor.Autoplay.Inside;
using Zentor.Content;
using Zentor.DevTools.Debugging;
using Zentor.PlayerData;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Worlds;
using Zentor.UI.Tablet;
using Zentor.WholeGame.Tests.City;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>The kill run's player takes the tablet's card to someone who is waiting, as a player would.</summary>
public sealed class WaitingCardTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    private const string Cafe = "cafe_story";
    private const string Bakery = "bakery_story";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGuidedPlayerFollowsTheCardToTheBakeryThatTheTownHasOpened(bool fromTheCafe)
    {
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            // The café restored and celebrated, and the bakery opened by the town; nobody has been in yet.
            Assert.True(ProgressDebugMenu.CompleteGraph(game.City.Config.CityGraph!, "city.bakery.icon").Found);
            WorldsManager.Instance.SaveAll();
            UserDataManager.Instance.SaveProfile();
        });

        Installation.RunFromCity(game =>
        {
            game.SettleTown();
            if (fromTheCafe)
            {
                Assert.True(game.City.TryEnterBuilding(Cafe));
                game.WaitForLocation(Cafe);
            }
            // As the town's buttons come in, a player looks before tapping.
            game.StepUntil(
                "the tablet's button is in reach",
                () => Reach.Targets().Exists(target => target.GetInParents<TabletButton>() is not null)
            );
            var won = game.Profile.LevelCounter;
            // The card alone asks for the tablet to be opened in the place that it leads to.
            var tapped = false;
            game.Follow(
                "the bakery is reached",
                () => Guide.Place == Bakery,
                frameShown: () => tapped |= StateManager.Runtime.ForceOpenTabletInWorld == Bakery
            );
            Assert.True(tapped, "The bakery was reached without the tablet's card.");
            Assert.Equal(won, game.Profile.LevelCounter);
        });
    }
}
