using Zentor.Content;
using Zentor.WholeGame.Tests.Driver;

namespace Zentor.WholeGame.Tests.Settings;

public sealed class SettingsTests
{
    [Fact]
    public void InALevelTheSettingsLeadBackToTheTownAndThereOutOfTheGame()
    {
        using var installation = new Installation { Meta = MetaVersion.Old };
        installation.Run(game =>
        {
            // A level with no lesson, whose steps would hold the settings until they were followed.
            game.UseLevel(LevelSteps.Hopeless(moves: 20));
            game.Profile.PlayerSawNoCoinsPopup = true;
            game.ReachCity();
            game.OpenLevelPopup();
            game.EnterLevel();
            game.StepFor(6f);

            game.ClickWhenReady("Settings");
            game.StepFor(0.5f);
            Assert.False(game.CanClick("QuitGame"));
            game.Click("LeaveLevel");
            game.WaitForLocation("city");

            game.ClickWhenReady("Settings");
            game.StepFor(0.5f);
            Assert.Equal((true, false), (game.CanClick("QuitGame"), game.CanClick("LeaveLevel")));
        });
    }
}
