using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.City.Buildings;
using Zentor.City.Cameras;
using Zentor.City.Map;
using Zentor.City.Sequencing;
using Zentor.Content.City.Interactions;
using Zentor.DevTools.Debugging;
using Zentor.PlayerData;
using Zentor.PlayerData.Worlds;
using Zentor.UI;

namespace Zentor.WholeGame.Tests.City;

/// <summary>What a player does and sees on the map of the town.</summary>
internal static class TownSteps
{
    extension(HeadlessGame game)
    {
        public ZentorCamera MapCamera => Stage.Find<ZentorCamera>()!;

        public CityController City => Stage.Find<CityController>()!;

        public CityBuildingView Building(string site) =>
            Stage.FindAll<CityBuildingView>().Single(view => view.Object.Name == site);

        public Vector2 ScreenPointOf(string site) =>
            game.MapCamera.EngineCamera.WorldToScreen(game.Building(site).Object.Position).XY;

        public string? LookOf(string site) => game.Building(site).Animator!.GetCurrentState()?.Name;

        public bool Shows(string words) =>
            game.VisibleTexts().Exists(text => text.Contains(words, StringComparison.Ordinal));

        public void WaitForQuiet() =>
            game.StepUntil(
                "the sequence is over",
                () => Stage.Find<CitySequenceExecutor>() is { IsRunning: false, RunScheduled: false },
                timeoutSeconds: 90f
            );

        /// <summary>Answers what the town shows on entry, as a player would, until its sequence is over.</summary>
        public void SettleTown() =>
            game.StepUntil(
                "the town is quiet",
                () =>
                {
                    game.ReadOn();
                    if (Guide.Popup is not null && Guide.NextClick() is { } point)
                        game.ClickAt(point);
                    return Stage.Find<CitySequenceExecutor>() is { IsRunning: false, RunScheduled: false }
                        && Guide.Popup is null;
                },
                timeoutSeconds: 90f
            );

        /// <summary>Reads on and closes what the place shows, until Play can be tapped with nothing open.</summary>
        public void WaitUntilPlayIsFree() =>
            game.StepUntil(
                "Play can be tapped with nothing open",
                () =>
                {
                    game.ReadOn();
                    if (Guide.Popup is not null && game.CanClick("Close"))
                        game.Click("Close");
                    return game.CanClick("Stand/Play") && UIService.Instance.Controller!.VisiblePopups.Count == 0;
                },
                timeoutSeconds: 60f
            );

        /// <summary>
        /// Completes the first buildings of the old meta's chain in their saved worlds, as if from the inside, each thing
        /// with every stage that its building sells.
        /// </summary>
        public void Restore(int count) => OldMetaChain.Restore(game.City.Config, count);

        /// <summary>
        /// Restores the first buildings of the old meta's chain as for a player who restored them before the next one
        /// had insides, each celebrated by the town, and opens the town anew.
        /// </summary>
        /// <param name="sawNoCoinsPopup">Whether the player knows that coins are needed, which brings out Play.</param>
        public void RestoreAsCelebrated(int count, bool sawNoCoinsPopup)
        {
            OldMetaChain.RestoreAsCelebrated(game.City.Config, count, sawNoCoinsPopup);
            game.ReloadCity();
        }

        /// <summary>
        /// Restores every building of the old meta's chain that has insides and opens the town anew, for one who has
        /// collected happiness before, so that its celebrations lead to the end of the content rather than to the
        /// happiness lesson.
        /// </summary>
        public void RestoreTheWholeChain()
        {
            game.Profile.Happymeter.Score = 1;
            game.Restore(count: game.City.Config.MainFlowBuildings.Count(building => building.HasInsides));
            game.ReloadCity();
        }

        /// <summary>
        /// Waits while the town celebrates its restored buildings in turn, until the last with insides is transformed
        /// and the town says that more is to come.
        /// </summary>
        public void WaitForTheEndOfTheContent()
        {
            var last = game.City.Config.MainFlowBuildings.Last(building => building.HasInsides).Name;
            game.StepUntil(
                $"the {last}, the last, is transformed",
                () => game.LookOf(last) == CityBuildingView.CompletingState,
                timeoutSeconds: 90f
            );
            game.WaitForPopup(EndContentBuildingView.PopupName);
        }

        /// <summary>Completes the town's story up to a node, as the debug menu does, and opens the town anew.</summary>
        public void CompleteStoryUpTo(string node)
        {
            Assert.True(ProgressDebugMenu.CompleteGraph(game.City.Config.CityGraph!, node).Found);
            WorldsManager.Instance.SaveAll();
            UserDataManager.Instance.SaveProfile();
            game.ReloadCity();
            game.SettleTown();
        }

        public void ReloadCity()
        {
            var before = game.City;
            before.ReloadCityScreen();
            game.StepUntil("the city opens anew", () => !before.IsAlive() && game.IsAt("city"));
        }
    }
}
