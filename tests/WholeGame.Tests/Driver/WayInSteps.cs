using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.City.Buildings;
using Zentor.City.Cameras;
using Zentor.City.Tutorials;
using Zentor.UI.Tablet;

namespace Zentor.WholeGame.Tests.Driver;

/// <summary>What a player does when the town points the way into a building: goes in, looks round, and comes back.</summary>
public static class WayInSteps
{
    extension(HeadlessGame game)
    {
        /// <summary>The town's tutorial that points at a building, while it does.</summary>
        public BuildingTutorial? WayIn => Stage.FindAll<BuildingTutorial>().Find(tutorial => tutorial.IsRunning);

        /// <summary>
        /// Taps the building that the town points at, if it points at one, follows the tablet's lesson inside, and takes
        /// the way back.
        /// </summary>
        public void FollowTheWayIn()
        {
            if (game.WayIn is not { } tutorial)
                return;

            // The camera glides to the building first.
            game.StepFor(2f);
            var camera = Stage.Find<ZentorCamera>()!;
            var building = Stage.FindAll<CityBuildingView>().Find(view => view.Tutorial == tutorial)!;
            game.ClickAt(camera.EngineCamera.WorldToScreen(building.Object.Position).XY);
            game.StepUntil("the building is open", () => Guide.Place is { } place && place != "city");
            game.LookRoundAndLeave();

            // Back in the town, the tablet may open for the task found inside; the player closes it.
            game.StepUntil(
                "the town is free again",
                () =>
                {
                    game.ReadOn();
                    if (game.IsOpen(TabletPopup.PopupName) && game.CanClick("Close"))
                        game.Click("Close");
                    return game.CanClick("Stand/Play");
                }
            );
        }

        /// <summary>Inside a building, follows the tablet's lesson if it is given, and takes the way back to the town.</summary>
        public void LookRoundAndLeave()
        {
            game.StepUntil(
                "the way back is open",
                () =>
                {
                    game.ReadOn();
                    if (game.IsOpen(TabletPopup.PopupName) && game.CanClick("Close"))
                        game.Click("Close");
                    else if (Stage.Find<TabletButton>() is { } button && game.IsOpen(TabletTutorial.ExplanationPopup))
                        game.Click(button);
                    return game.CanClick("Back") && !game.IsOpen(TabletPopup.PopupName);
                },
                timeoutSeconds: 60f
            );
            game.Click("Back");
            game.WaitForLocation("city");
        }
    }
}
