namespace Zentor.WholeGame.Tests.Settings;

public sealed class SettingsTests
{
    [Fact]
    public void InALevelTheSettingsLeadBackToTheTownAndThereOutOfTheGame()
    {
        using var installation = new Installation();
        installation.RunFromCity(game =>
        {
            game.ClickWhenReady("Play");
            game.WaitForPopup("start_level");
            game.ClickWhenReady("Play");
            game.WaitForLocation("match3");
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
