/*
 * Activates a building's tutorial by hand in the headless game, once on the café of a new game and
 * once after the café's story is complete. Both tests judge it by its running flag, the map
 * camera's lock and the profile's shown tutorials; the first also sends taps through the city
 * controller.
 */
using Zentor.City.Tutorials;
using Zentor.Content;
using Zentor.PlayerData.Worlds;

namespace Zentor.WholeGame.Tests.City;

public sealed class BuildingTutorialTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    [Fact]
    public void ItHoldsTheCameraUntilItsBuildingIsTappedAndCountsAsShownFromItsStart() =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            var (cafe, bakery) = (game.Building("cafe"), game.Building("bakery"));
            var tutorial = cafe.Tutorial!;
            var arrow = cafe.Object.Find("Tutorial Arrow")!;

            tutorial.Activate();
            game.StepFor(1f);
            if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder)
                game.Screenshot(Path.Combine(folder, "building-tutorial.png"));
            Assert.True(tutorial.IsRunning && game.MapCamera.InputLocked && arrow.ActiveSelf);
            // Checked before any tap, since after the end it could not tell a name recorded at the
            // start from one recorded on finishing.
            Assert.Contains(tutorial.Name, game.Profile.ShownTutorials);
            Assert.False(game.City.CanEnterBuilding(bakery.Building));

            // The other building's tap goes first: it shows that the café's tap, not just any,
            // ends the tutorial.
            game.City.FireBuildingTapped(bakery.Building);
            Assert.True(tutorial.IsRunning);

            game.City.FireBuildingTapped(cafe.Building);
            Assert.False(tutorial.IsRunning || game.MapCamera.InputLocked || arrow.ActiveSelf);
        });

    [Fact]
    public void OnACompletedBuildingItOnlyCountsAsShown() =>
        Installation.RunFromCity(game =>
        {
            // The new meta's café is complete when its story has ended.
            WorldsManager.Instance.Get("cafe_story").GraphState.CompletedNodes.Add("cafe.final");
            WorldsManager.Instance.Save("cafe_story");
            game.ReloadCity();
            game.WaitForQuiet();
            // Looked up only after the reload, so that the tutorial is wired to the town now
            // standing.
            var cafe = game.Building("cafe");
            var tutorial = cafe.Object.Add(
                new BuildingTutorial
                {
                    Name = "cafe_building",
                    CityView = cafe.CityView,
                    CityController = game.City,
                    BuildingController = cafe.Controller,
                }
            );

            // No frame is stepped before the checks, so the name must be recorded within this
            // call.
            tutorial.Activate();
            Assert.False(tutorial.IsRunning || game.MapCamera.InputLocked);
            Assert.Contains("cafe_building", game.Profile.ShownTutorials);
        });
}
