/*
 * Starts the game by other ways than the usual one: directly in the match scene, or with a level
 * file in the launch options. Each test runs isolated with its own HeadlessGame, makes the start
 * call itself and then steps the game until the state to check is reached.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Content;
using Zentor.Content.Navigation;
using Zentor.Content.Settings;
using Zentor.GameFlow.Match.Hud;
using Zentor.GameFlow.Startup;
using Zentor.LiveOps.Events;

namespace Zentor.WholeGame.Tests.Startup;

public sealed class DirectStartTests
{
    [Fact]
    public void AGameSceneOpenedDirectlyIsSetUpAndAdoptedWithoutTheLoadingScreen() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            Locations.Register();
            SettingsCatalog.Register(MetaVersion.Old);
            // The callback adds nothing to the scene, so the watchdog found below has to come from
            // Bootstrap.Run.
            Stage.Register(Locations.MatchScene, _ => { });

            Stage.LoadFirst(Locations.MatchScene, before: Bootstrap.Run);

            Assert.NotNull(Stage.Find<TimedEventsWatchdog>());
            // The services are not yet up when LoadFirst returns, so frames have to pass before
            // the location can be checked.
            game.StepUntil("the services have started", () => Bootstrap.Initialized);
            Assert.True(game.IsAt("match3"));
        });

    [Theory]
    [InlineData(MatchRule.Tap)]
    [InlineData(MatchRule.Line)]
    [InlineData(MatchRule.Swap)]
    public void ALevelFileFromTheCommandLineReachesItsFirstMoveUnderItsNumberInThePack(MatchRule rule) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();

            ZentorGame.Start(
                new LaunchOptions { LevelFile = AssetFiles.FullPath("levels/level_012.json"), Rule = rule }
            );

            game.WaitForPopup("level_goals");
            game.StepUntil("the player can move", () => game.Board.GameState == M3GameState.PlayerTurn);
            // The number belongs to level_012.json and must be the same whichever rule the level
            // is played by.
            Assert.Equal("12", Stage.Find<InfoPanel>()!.LevelCounter.Text);
        });

    [Fact]
    public void ALevelFileThatIsLostLeavesForTheCityInPlaceOfOfferingThePlayersNextLevel() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            ZentorGame.Start(new LaunchOptions { LevelFile = AssetFiles.FullPath("levels/level_012.json") });
            game.WaitForPopup("level_goals");
            game.StepUntil("the player can move", () => game.Board.GameState == M3GameState.PlayerTurn);

            // One turn is enough to lose the level, so play soon ends at the pre_lose popup;
            // closing it turns down the offer to go on.
            game.Board.SetTurnLimit(1);
            game.PlayUntil("pre_lose");
            game.Click("Close");

            // Waits for either outcome, so that a wrong one fails at once with the message below
            // instead of running out of time.
            game.StepUntil("the level is left", () => game.IsAt("city") || game.IsOpen("retry_level"));
            Assert.False(game.IsOpen("retry_level"), "The retry offered the player's next level in place of the file.");
        });
}
