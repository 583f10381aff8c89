using Zentor.Autoplay.Inside;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>Faults that random input found, played out on purpose.</summary>
public sealed class MonkeyFaultTests : IDisposable
{
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    // The debug menu's cheats reach the board while the goals are shown. The win cheat settles the level at once; a
    // board still playing out goals finished by the other cheat then started a final blow on a settled level, and crashed.
    [Fact]
    public void AWinCheatedWhileTheBoardIsStillMovingEndsTheLevelOnce() =>
        _installation.Run(game =>
        {
            game.UseLevel(LevelSteps.Hopeless(moves: 20));
            game.Profile.PlayerSawNoCoinsPopup = true;
            game.ReachCity();
            game.OpenLevelPopup();
            var level = game.Profile.LevelCounter;
            game.Click("Footer/Play");
            game.WaitForPopup("level_goals");

            game.Board.CheatWinCompleteTasks();
            game.Board.CheatWin();
            game.FollowGuideUntil("the win is shown", () => Guide.Popup == "win");
            Assert.Equal(level + 1, game.Profile.LevelCounter);
            game.FollowGuideUntil("the town is reached", () => game.IsAt("city"));
            Assert.Equal(level + 1, game.Profile.LevelCounter);
        });
}
