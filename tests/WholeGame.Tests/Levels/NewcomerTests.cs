/*
 * Plays a new player through the first ten levels with the guide and the tutorials, and separately
 * goes through the last level to the popup that says there are no more. FollowGuideUntil brings
 * the game to a board, FollowTutorial ends the lesson, and WinUntil plays until the given number
 * of levels is won.
 */
using Zentor.Autoplay.Inside;

namespace Zentor.WholeGame.Tests.Levels;

public sealed class NewcomerTests : WholeGameTest
{
    private const int FirstLevels = 10;

    [Fact]
    public void ANewPlayerIsTaughtAndWinsTheFirstTenLevels()
    {
        Installation.RunFromCity(game =>
        {
            for (var level = 1; level <= FirstLevels; level++)
            {
                game.FollowGuideUntil($"level {level} begins", () => Guide.WaitingBoard is not null);
                game.FollowTutorial();
                Assert.False(game.Board.tutorialEngine.IsTutorialRunning, $"Level {level} goes on teaching.");
                game.WinUntil(level);
            }
        });

        Installation.RunFromCity(game =>
        {
            // A new run reads the save: 10 levels at 3 coins each make 30, and the town shows
            // Level 11.
            Assert.Equal((FirstLevels, 3 * FirstLevels), (game.Profile.LevelCounter, game.Profile.Coins));
            Assert.Contains($"Level {FirstLevels + 1}", game.VisibleTexts());
        });
    }

    [Fact]
    public void AfterTheLastLevelThePlayerIsToldThatThereAreNoMore() =>
        Installation.RunFromCity(game =>
        {
            // LevelCounter is the number of levels won, which makes it the index of the next one
            // too; at LevelCount - 1 just the last level is left.
            game.Profile.LevelCounter = game.LevelCount - 1;
            game.WinUntil(game.LevelCount);

            game.FollowGuideUntil("the play button has nothing to offer", () => game.IsOpen("no_levels"));
            game.StepUntil("the popup says the pack is won", () => game.VisibleTexts().Contains("Well done!"));
            Assert.DoesNotContain("Sorry!", game.VisibleTexts());
            game.Click("Close");
            game.StepUntil(
                "the town is free again, or points the way in",
                () => game.CanClick("Stand/Play") || game.WayIn is not null
            );
            game.FollowTheWayIn();
            game.StepUntil("the town is free again", () => game.CanClick("Stand/Play"));
            Assert.Equal((game.LevelCount, 5), (game.Profile.LevelCounter, game.Profile.Lives));
            Assert.DoesNotContain(game.VisibleTexts(), text => text.StartsWith("Level ", StringComparison.Ordinal));
        });
}
