using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Damage;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Tutorials;
using Zentor.Content.Match;

namespace Zentor.WholeGame.Tests.Levels;

public sealed class BoardTutorialTests
{
    private const float FrameSeconds = 0.1f;

    // Enough animals for a taught lightning to sweep the board, rather than a handful that ends the lesson flat.
    private const int LeastLightningTargets = 8;

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void EveryTutorialCanBeReadAndFollowedToItsEnd(string language)
    {
        using var installation = new Installation { Language = language };
        installation.RunFromCity(game =>
        {
            game.FrameSeconds = FrameSeconds;
            foreach (var index in MatchCatalog.Tutorials.Turorials.Keys)
            {
                (game.Profile.LevelCounter, game.Profile.Lives) = (index, 5);
                game.OpenLevelPopup();
                game.EnterLevel();

                game.FollowTutorial(step => Inspect(game, step));

                Assert.False(game.Board.tutorialEngine.IsTutorialRunning, $"Level {index + 1} goes on teaching.");
                game.LeaveLevel();
            }
        });
    }

    private static void Inspect(HeadlessGame game, TierTutorial step)
    {
        Assert.Empty(game.ClippedLabels());
        Assert.True(PointsAtSomething(game, step), $"\"{step.tutorialText}\" points at nothing.");
        Assert.True(HasWorkToShow(game, step), $"\"{step.tutorialText}\" shows a bonus with nothing to do.");
    }

    // A lightning that is taught must find many animals of its colour, or it strikes next to nothing and teaches nothing.
    private static bool HasWorkToShow(HeadlessGame game, TierTutorial step) =>
        step is not { clickByKind: true, elementKind: M3ElementKind.Lightning }
        || game.Board.GetFirstM3ElementByKind(M3ElementKind.Lightning) is not { } lightning
        || game.Board.EnumerateElementsForLightning(new ExtraDamageData { Color = lightning.color }).Count()
            >= LeastLightningTargets;

    // A step that darkens the screen must light something up, and its cells must be on the board.
    private static bool PointsAtSomething(HeadlessGame game, TierTutorial step) =>
        step.highlightableElements.TrueForAll(cell => game.Board.GetCellAt(cell) is not null)
        && (!step.enableBlackout || Stage.FindByName("Spots")!.Children.Count > 0);
}
