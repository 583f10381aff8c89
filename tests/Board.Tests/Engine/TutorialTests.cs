/*
 * Plays short lessons on a test board to check which tutorial step is on show, which taps, swaps
 * and boosters it lets through, and when level-start boosts land around it. UseTutorial puts a new
 * TutorialEngine into the engine and has to come before the level opens; OpenWith does both in
 * that order. The tests then act through Game, the engine or the screen's TapAway callback.
 * Results are read back from the shared _screen, from Manager.Settled and from the engine itself.
 */
using Zentor.Board.Engine;
using Zentor.Board.Engine.Tutorials;
using Zentor.Board.Model.Tutorials;
using Zentor.Board.Tests.Engine.Hosts;

namespace Zentor.Board.Tests.Engine;

public sealed class TutorialTests : EngineTest
{
    /// <summary>
    /// UseTutorial hands this screen to the tutorial engine, so a test sees here what the engine
    /// shows. xUnit creates the class anew for each test case, so no step is carried over from one
    /// to the next.
    /// </summary>
    private readonly WatchedTutorialScreen _screen = new();

    [Fact]
    public void EachStepShowsInItsTurnAndLetsOnlyItsOwnMoveThrough()
    {
        TierTutorial greeting = new() { tutorialKind = TutorialKind.UITutorial };
        // A clickable cell is written column first: new(3, 2) comes back below as row 2, column 3,
        // both in the highlight and in the tap that is let through.
        TierTutorial tap = new()
        {
            tutorialKind = TutorialKind.ElementTutorial,
            step = 0,
            clickableElements = [new(3, 2)],
        };
        // Step 1 falls due once one move has been made, so the tap on the cell of step 0 is what
        // brings this one up.
        TierTutorial dig = new()
        {
            step = 1,
            boosterKind = M3BoosterKind.Shovel,
            clickableElements = [new(0, 0)],
        };
        OpenWith(greeting, tap, dig);
        Assert.Same(greeting, _screen.Shown);

        _screen.TapAway!();
        Assert.Equal([(2, 3)], _screen.Highlighted);
        // A refused tap costs no move, so the count stays at 20; the tap on the step's own cell is
        // played and leaves 19.
        Assert.Equal(20, Game.Tap(0, 0).MovesLeft);
        Assert.Equal(19, Game.Tap(2, 3).MovesLeft);

        Assert.Same(dig, _screen.Shown);
        // Even the step's own cell is refused until its booster is selected, and a booster other
        // than the step's cannot be selected meanwhile.
        Assert.Equal(19, Game.Tap(0, 0).MovesLeft);
        Assert.Equal(BoosterSelectionResult.NotAvailable, Engine.BoosterCanBeSelected(M3BoosterKind.Cross));
        Engine.BoosterButtonClicked(M3BoosterKind.Shovel);
        // The tap on (1, 1) misses the step's cell and must not spend the shovel; one "Shovel" in
        // Settled shows that just one of the two taps used it.
        Game.Tap(1, 1).Tap(0, 0);

        Assert.Equal(["Shovel"], Manager.Settled);
        Assert.Equal((null, false), (_screen.Shown, Engine.tutorialEngine.IsTutorialRunning));
    }

    [Fact]
    public void AStepOfALaterTurnWaitsAndATutorialLevelEarnsNoStars()
    {
        // With step = 2 the lesson stays hidden after the first tap and appears after the second.
        OpenWith(new TierTutorial { tutorialKind = TutorialKind.ElementTutorial, step = 2 });
        Game.Tap(0, 0);
        Assert.Null(_screen.Shown);

        Game.Tap(2, 2);
        // The highest score an int can hold rules out a low score as the reason for the zero
        // stars.
        Engine.playerScore = int.MaxValue;

        Assert.NotNull(_screen.Shown);
        Assert.Equal(0, Engine.AcquiredStarsCount);
    }

    /// <summary>
    /// Directions pair with cells by index: column 0 may go Right and column 1 only Left, which is
    /// why Right is refused there. Column 3 is not on the step's list, and with
    /// isHighlightElementsInteractable off it moves freely.
    /// </summary>
    [Theory]
    [InlineData(0, M3Direction.Right, true)]
    [InlineData(0, M3Direction.Down, false)]
    [InlineData(1, M3Direction.Right, false)]
    [InlineData(2, M3Direction.Down, true)]
    [InlineData(3, M3Direction.Down, true)]
    public void ASwapStepHoldsItsCellsToTheirDirections(int column, M3Direction direction, bool allowed)
    {
        // The third cell has no direction of its own, so it may move any way.
        OpenWith(
            new TierTutorial
            {
                tutorialKind = TutorialKind.ElementTutorial,
                isHighlightElementsInteractable = false,
                clickableElements = [new(0, 0), new(1, 0), new(2, 0)],
                clickElementActionDirection = [M3Direction.Right, M3Direction.Left],
            }
        );

        Assert.Equal(allowed, Engine.tutorialEngine.CanProcessTutorialElementAction(Game[0, column]!, direction, 0));
    }

    /// <summary>
    /// The step carries Shovel in each row, yet an ElementTutorial accepts its target only while
    /// None is selected, and a BoosterTutorial only with Shovel. The UITutorial row passes for
    /// column 0, which is not the target, so that kind does not hold the player to the listed cell.
    /// </summary>
    [Theory]
    [InlineData(TutorialKind.ElementTutorial, M3BoosterKind.None, 1, true)]
    [InlineData(TutorialKind.ElementTutorial, M3BoosterKind.Shovel, 1, false)]
    [InlineData(TutorialKind.ElementTutorial, M3BoosterKind.None, 0, false)]
    [InlineData(TutorialKind.BoosterTutorial, M3BoosterKind.None, 1, false)]
    [InlineData(TutorialKind.BoosterTutorial, M3BoosterKind.Shovel, 1, true)]
    [InlineData(TutorialKind.BoosterTutorial, M3BoosterKind.Shovel, 0, false)]
    [InlineData(TutorialKind.UITutorial, M3BoosterKind.Shovel, 0, true)]
    public void AStepLetsOnlyItsTargetMoveAndOnlyWithItsOwnBooster(
        TutorialKind kind,
        M3BoosterKind selected,
        int column,
        bool allowed
    )
    {
        OpenWith(
            new TierTutorial
            {
                tutorialKind = kind,
                boosterKind = M3BoosterKind.Shovel,
                clickableElements = [new(1, 0)],
            }
        );
        // The selection is set straight on the tutorial engine, so the outcome does not depend on
        // whether the booster button would have accepted it.
        Engine.tutorialEngine.SetTutorialBoosterKind(selected);

        Assert.Equal(allowed, Engine.tutorialEngine.CanProcessTutorialElementTurn(Game[0, column], 0));
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(0, true, false)]
    public void OnlyATierWithStepsOutsideTheEditorRunsATutorial(int stepsOnTier, bool fromEditor, bool running)
    {
        // The opened tier is 0, so a step filed under tier 1 leaves it without a lesson.
        var step = new TierTutorial { tutorialKind = TutorialKind.ElementTutorial, clickableElements = [new(0, 0)] };
        UseTutorial(stepsOnTier, step);
        // The level is opened on the engine directly because OpenWith has no way to pass
        // fromEditor.
        Engine.CacheLevelKindAndIndexFromUserData();
        Engine.OpenNewLevel(NeverWon().ToLevel(), fromEditor).CompleteNow();

        Assert.Equal(running, Engine.tutorialEngine.IsTutorialRunning);
        // Column 1 is not the step's target, so a turn there is refused exactly when the lesson
        // runs and let through when it does not.
        Assert.Equal(running, Engine.tutorialEngine.CanProcessTutorialElementTurn(Game[0, 1], 0) is false);
    }

    // The level-start boosts, the player's and the win streak's, wait for the lesson and land as soon as it is over,
    // whether its last step is tapped away or ends with the move that it teaches.
    [Theory]
    [InlineData(TutorialKind.UITutorial, 20)]
    [InlineData(TutorialKind.ElementTutorial, 19)]
    public void TheLevelStartBoostsLandAsTheLessonEndsHoweverItEnds(TutorialKind kind, int movesLeft)
    {
        UseTutorial(0, new TierTutorial { tutorialKind = kind, clickableElements = [new(0, 0)] });
        Game.Start(NeverWon("RRB/.../GGY").ToLevel(), seed: 1, [PreboosterType.SpawnBomb]);
        Game.Settle();
        // The board has already settled here, so an empty list means that the boost is being held
        // back, not that it is still on its way.
        Assert.Empty(Manager.Settled);

        if (kind == TutorialKind.UITutorial)
            _screen.TapAway!();
        else
            Game.Tap(0, 0);
        // The end of the step only releases the boost; the board has to settle once more before it
        // shows up in Settled.
        Game.Settle();

        Assert.Equal(["SpawnBomb"], Manager.Settled);
        // Tapping a note away is free and leaves 20 moves, while the taught tap is an ordinary
        // move and leaves 19.
        Assert.Equal(movesLeft, Game.MovesLeft);
    }

    // A tapped-away step brings no boost while a later step of the lesson still runs, nor once the level has ended.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void NoBoostLandsUnderALaterStepNorAfterTheLevelHasEnded(bool laterStep, bool levelEnded)
    {
        // Neither step sets a step number, so both are due at once, and tapping the note away
        // leads on to this one without a move between them.
        TierTutorial tap = new() { tutorialKind = TutorialKind.ElementTutorial, clickableElements = [new(0, 0)] };
        TierTutorial note = new() { tutorialKind = TutorialKind.UITutorial };
        UseTutorial(0, laterStep ? [note, tap] : [note]);
        Game.Start(NeverWon("RRB/.../GGY").ToLevel(), seed: 1, [PreboosterType.SpawnBomb]);
        Game.Settle();
        // The state changes while the note is still on screen, so the tap that closes it comes
        // after the level is lost.
        if (levelEnded)
            Engine.SetGameState(M3GameState.Lose);

        _screen.TapAway!();
        Game.Settle();

        Assert.DoesNotContain("SpawnBomb", Manager.Settled);
    }

    /// <summary>
    /// Files the steps under tier 0, the one that a freshly opened level starts on.
    /// </summary>
    private void OpenWith(params TierTutorial[] steps)
    {
        UseTutorial(0, steps);
        Game.Open(NeverWon().ToLevel());
    }

    /// <summary>
    /// Replaces the engine's tutorial with one that has these steps on the given tier. Call it
    /// before opening a level. Build() is evaluated before the right-hand side, so the Engine given
    /// to the constructor is read after the build.
    /// </summary>
    private void UseTutorial(int tier, params TierTutorial[] steps)
    {
        var tutorial = new Tutorial { Tier = { [tier] = new TutorialSequence { Tutorials = [.. steps] } } };
        Build().Engine.tutorialEngine = new TutorialEngine(
            new TutorialsCollection { Turorials = { [0] = tutorial } },
            _screen,
            Engine
        );
    }
}
