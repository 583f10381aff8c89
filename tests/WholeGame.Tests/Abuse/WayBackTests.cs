
namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>Places that random input reaches, from which a player still gets back to a level.</summary>
public sealed class WayBackTests : IDisposable
{
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void ATooltipOverTheQuitPopupClosesAtAClickBesideIt() =>
        _installation.Run(game =>
        {
            game.Enter(LevelSteps.Hopeless(moves: 20));
            game.TapCell((0, 0));
            game.Click("HUD/Right/Chest");

            // Tooltips lie over every popup, so the question to quit opens beneath the chest's.
            game.Board.RequestLevelQuit();
            game.WaitForPopup("quit_match3");
            Assert.False(game.CanClick("Footer/Quit"));

            game.Uncover();
            game.Click("Footer/Quit");
            game.WaitForLocation("city");
        });
}
