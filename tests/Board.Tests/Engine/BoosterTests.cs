/*
 * Plays small boards to pin down what boosters and level-start boosts hit, when they are spent and
 * what they cost. Most boards are NeverWon, whose goal of 999 reds keeps a win from interfering. A
 * booster is picked with its button and aimed with a tap; Manager.Settled then names what was
 * spent, and MovesLeft shows that it cost no move. Level-start boosts are queued between opening a
 * level and running it, which OpenWithBoosts does for most of their tests.
 */
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Board.Tests.Strategies;
using Zentor.Content;
using Zentor.Playtest.Moves;
using Zentor.Playtest.Stress;

namespace Zentor.Board.Tests.Engine;

public sealed class BoosterTests : EngineTest
{
    private const string BoostSound = "prebooster_default";

    /// <summary>
    /// The tap lands on the red at row 0, column 1. The shovel takes that marble, the lightning
    /// every red, and the cross the whole of row 0, past the # as well, and of column 1.
    /// </summary>
    [Theory]
    [InlineData(M3BoosterKind.Shovel, "R.B#G/BYR#G/YRB#G")]
    [InlineData(M3BoosterKind.Lightning, "..B#G/BY.#G/Y.B#G")]
    [InlineData(M3BoosterKind.Cross, "...#./B.R#G/Y.B#G")]
    public void ABoosterIsSpentInPlaceOfAMove(M3BoosterKind booster, string hit)
    {
        Open(NeverWon("RRB#G/BYR#G/YRB#G").WithoutRefill());
        // The copy of the grid is shallow: it remembers the places but shares the marbles, so a
        // survivor is recognised below even after it has fallen.
        var before = (M3Element?[,])Engine.elements.Clone();

        Engine.BoosterButtonClicked(booster);
        Game.Tap(0, 1);

        // The survivors are drawn where they stood, rather than where they have fallen.
        foreach (var position in Engine.EnumerateCoordinates())
        {
            if (!Engine.elements.Filled().Contains(before.At(position)))
                before[position.Row, position.Column] = null;
        }

        Assert.Equal(hit, Legend.Draw(Engine.cells, before));
        Assert.Equal([booster.ToString()], Manager.Settled);
        // The full 20 moves are left, and the booster is no longer in hand.
        Assert.Equal((20, M3BoosterKind.None), (Game.MovesLeft, Engine._selectedBooster));
    }

    [Fact]
    public void TheShovelTakesOneLayerOffAHeldMarbleAndBreaksTheWallsAroundIt()
    {
        Open(NeverWon("R+Ice:2 B G/Y B G").Wall((0, 0), M3Direction.Right, lives: 3));

        Game.Use(M3BoosterKind.Shovel, (0, 0));

        // One use takes the ice from two lives to one, yet brings down the wall with its three
        // lives at once.
        Assert.Equal(1, Game[0, 0]!.blocker!.lives);
        Assert.False(Engine.HasWall((0, 0), Position.Right));
    }

    [Fact]
    public void TheLightningStrikesTheTappedMarbleFirstAndTheRestAtEvenSteps()
    {
        // A vanished marble is noticed only at a frame's step, so frames of 0.01 s are needed to
        // check times to within 0.02 s; the usual 0.08 s would be too coarse.
        Open(NeverWon("RRB/GRR")).Host.FrameSeconds = 0.01f;
        Engine.lightningBoosterDuration = 2f;
        // After the tapped marble the others follow in reading order, top row first and left to
        // right. They are fetched before the strike, while they can still be found by place.
        M3Element[] inOrder = [Game[1, 1]!, Game[0, 0]!, Game[0, 1]!, Game[1, 2]!];

        Engine.CellSelectedForActiveBooster(Engine.GetCellAt(1, 1)!, M3BoosterKind.Lightning);

        // Each marble goes 0.36 s after the one before it: 0.46, 0.82, 1.18, 1.54.
        foreach (var (marble, seconds) in inOrder.Zip([0.46f, 0.82f, 1.18f, 1.54f]))
        {
            Game.Host.StepUntil("the marble is gone", () => Engine.Visualizer.GetElementView(marble) is null);
            Assert.Equal(seconds, Engine.mainFlow.Elapsed(), tolerance: 0.02f);
        }
    }

    [Fact]
    public void AMissKeepsTheBoosterAndAnyButtonPutsItDown()
    {
        Open(NeverWon("xRR/BGY"));

        Engine.BoosterButtonClicked(M3BoosterKind.Lightning);
        Game.Tap(0, 0);
        Assert.Equal(M3BoosterKind.Lightning, Engine._selectedBooster);

        // Pressing another booster's button while one is held does not switch to it: the hand is
        // empty afterwards.
        Engine.BoosterButtonClicked(M3BoosterKind.Shovel);
        Assert.Equal(M3BoosterKind.None, Engine._selectedBooster);
        Assert.Empty(Manager.Settled);
    }

    [Fact]
    public void TheShovelRefusesAMarbleInTheFogAndIsKeptForAnother()
    {
        // Nothing in the fog can be damaged, so a shovel spent there would be lost for nothing.
        Open(NeverWon("R+Mist B G/Y B G"));

        Engine.BoosterButtonClicked(M3BoosterKind.Shovel);
        Game.Tap(0, 0);
        Assert.Equal(M3BoosterKind.Shovel, Engine._selectedBooster);
        Assert.Empty(Manager.Settled);

        // The marble below is in the clear, so the shovel still in hand works there without being
        // picked again.
        Game.Tap(1, 0);
        Assert.Equal(["Shovel"], Manager.Settled);
        Assert.Equal(20, Game.MovesLeft);
    }

    [Fact]
    public void TheLightningRefusesAColourThatIsAllInTheFogAndLeavesTheFoggedOnesOfAnother()
    {
        // Every red is fogged and nothing in the fog can be struck, so the tap there keeps the booster.
        Open(NeverWon("R+Mist B G/Y R+Mist G/G B+Mist Y").WithoutRefill());
        // Held by reference, so that the last check can tell this very marble from another blue.
        var foggedBlue = Game[2, 1]!;

        Engine.BoosterButtonClicked(M3BoosterKind.Lightning);
        Game.Tap(0, 0);
        Assert.Equal(M3BoosterKind.Lightning, Engine._selectedBooster);
        Assert.Empty(Manager.Settled);

        Game.Tap(0, 1);
        Assert.Equal(["Lightning"], Manager.Settled);
        // The open blue is gone and the fogged one remains. The board has no refill, since a new
        // blue dropping in would upset this count.
        Assert.Equal([foggedBlue], Engine.elements.Filled().Where(element => element.color == foggedBlue.color));
    }

    /// <summary>
    /// A wall of 0 lives withstands the shovel, so nothing changes and the shovel is kept. A wall
    /// of 2 lives breaks in one use and the shovel is spent.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void InTheFogTheShovelIsSpentOnlyWhereItBreaksAWallBesideTheCell(int wallLives, bool breaks)
    {
        Open(NeverWon("R+Mist B G/Y B G").Wall((0, 0), M3Direction.Right, wallLives));
        var hidden = Game[0, 0];

        Engine.BoosterButtonClicked(M3BoosterKind.Shovel);
        Game.Tap(0, 0);

        Assert.Equal(breaks ? ["Shovel"] : [], Manager.Settled);
        Assert.Equal(!breaks, Engine.HasWall((0, 0), Position.Right));
        // Even a shovel that is spent on the wall leaves the marble in the fog untouched.
        Assert.Same(hidden, Game[0, 0]);
    }

    [Theory]
    [InlineData(MatchRule.Tap)]
    [InlineData(MatchRule.Line)]
    public void AFailedShuffleIsNotSpentAndMakesNoMoveFree(MatchRule rule)
    {
        Open(NeverWon("Rxk/xxx/Bxx"), rule).Use(M3BoosterKind.Shuffle, (0, 0));
        Assert.Empty(Manager.Settled);

        // Single also demands that exactly one move is on the board. Playing it takes the moves
        // from 20 to 19, so the failed shuffle left no free move behind.
        Game.Play(MoveFinder.Find(Engine).Single());

        Assert.Equal(19, Game.MovesLeft);
    }

    [Fact]
    public void ABoosterUsedDuringATurnWaitsForTheNext()
    {
        // Touch leaves the turn running, where Tap would play it to its end; the booster below has
        // to arrive in the middle of it.
        Open(NeverWon()).Touch((0, 0));

        Engine.BoosterButtonClicked(M3BoosterKind.Shovel);
        Engine.TryProcessBooster(Engine.GetCellAt(2, 0)!);
        Game.Settle();
        Assert.Empty(Manager.Settled);

        // The booster that was held back starts only after a further wait, so the board can settle
        // before it is played.
        Game.Host.StepFor(0.3f);
        Assert.Equal(["Shovel"], Manager.Settled);
        // The one move gone is that of the opening touch; the shovel adds none.
        Assert.Equal(19, Game.Settle().MovesLeft);
    }

    [Fact]
    public void LevelStartBoostsLandOnMarblesThatTheDesignerLeftToChance()
    {
        OpenWithBoosts(
            "RRB/.../GGY",
            PreboosterType.SpawnLineAndBomb,
            PreboosterType.SpawnLightning,
            PreboosterType.DoubleKites
        );

        // The kites were queued last but open the level; the other two keep their order.
        Assert.Equal(["DoubleKites", "SpawnLineAndBomb", "SpawnLightning"], Manager.Settled);
        Assert.Equal("-@l", string.Concat(Game.Picture.Split('/')[1].Replace('|', '-').Order()));
        Assert.Equal(20, Game.MovesLeft);
        new BoardAudit(Game).CheckAtRest();
    }

    // The animal that a boost takes the place of leaves the board for good: it counts for the goal, as any animal gone
    // does, but earns no points, which only the player's own play earns.
    [Fact]
    public void AnAnimalThatALevelStartBoostReplacesCountsForItsGoalWithoutPoints()
    {
        Build().Engine.CacheLevelKindAndIndexFromUserData();
        // With red as the only colour the chance row is red too, so whichever marble the bomb
        // replaces counts for the goal. Nine marbles cannot meet a goal of 30, so the level stays
        // open.
        var level = new Sketch("RRR/.../RRR").Colors("R").Collect('R', 30).ToLevel();
        Engine.OpenNewLevel(level, fromConstructor: false).CompleteNow();
        // The boost has to be in the queue before RunLevel, which is why the level is not opened
        // in one call.
        Engine.EnqueuePrebooster(new LevelPrebooster(PreboosterType.SpawnBomb, ActivatedByPlayer: false));
        Engine.RunLevel().CompleteNow();
        Engine.LetPlayerPlay(true, true);
        Game.Settle();

        Assert.Equal(["SpawnBomb"], Manager.Settled);
        Assert.Equal((1, 0), (Game.Progress(M3TaskKind.MarbleOne), Engine.playerScore));
    }

    [Fact]
    public void TheLevelOpensWithTheLastDoubleKitesAndTheRestFollowInTurn()
    {
        OpenWithBoosts("RRB/.../GGY", PreboosterType.DoubleKites, PreboosterType.SpawnBomb, PreboosterType.DoubleKites);

        // Taking the last kites out first leaves kites and bomb in their order. Had the first been
        // taken, the result would be kites, bomb, kites.
        Assert.Equal(["DoubleKites", "DoubleKites", "SpawnBomb"], Manager.Settled);
    }

    [Fact]
    public void ABoostWithTooFewTargetsWaitsForALaterTurn()
    {
        var sounds = new SoundRecorder(BoostSound);
        // The designer set every marble here, so the boosts find no cell left to chance at the
        // start.
        OpenWithBoosts("RRB/BYG/GGY", [PreboosterType.SpawnLineAndBomb], sounds);
        Assert.Empty(Manager.Settled);

        // Playing the red pair lets new marbles in, which gives the boost its targets.
        Game.Tap(0, 0);

        Assert.Equal(["SpawnLineAndBomb"], Manager.Settled);
        Game.Settle();
        Assert.Equal([BoostSound], sounds.Played.Where(clip => clip == BoostSound));
    }

    [Fact]
    public void TheCharacterStrikesForFreeAndDropsTheChainThatWasWaiting()
    {
        var level = NeverWon().ToLevel();
        // Build also makes the line-rule game that opens this level; its config supplies the id of
        // a character.
        level.AssignedCharacter = Build(MatchRule.Line)
            .Engine.BoardConfigProvider.Config.LevelCharacters!.Characters[0]
            .Id;
        Game.Open(level).Touch((0, 0), (0, 1));
        Game.Host.StepFor(0.2f);
        // The second chain is drawn while the first is still being played, so it waits, selected
        // but not yet paid for.
        Game.Touch((2, 2), (2, 3));
        Assert.Equal(2, Engine.GetSelectedElementsCount);
        Engine.LevelCharacterCounter_DestroyedBonuses = OutOfReach;

        Engine.HandleLevelCharacter(delay: 0f);
        Game.Host.StepUntil("the turn comes back", () => Engine.GameState == M3GameState.PlayerTurn);
        var before = Engine.elements.Filled().ToList();
        Game.Settle();

        // The marbles are compared by identity, so those that merely fell or were added do not
        // count: the strike took four.
        Assert.Equal(4, before.Except(Engine.elements.Filled()).Count());
        // Only the first chain cost a move. The waiting one was dropped unplayed, and the
        // character's charge is used up.
        Assert.Equal((19, 0, false), (Game.MovesLeft, Engine.GetSelectedElementsCount, Engine.IsCharacterCharged));
    }

    private void OpenWithBoosts(string picture, params PreboosterType[] boosts) => OpenWithBoosts(picture, boosts, []);

    /// <summary>
    /// Stands in for Game.Open where boosts are involved: they are queued once the level is open
    /// and before it runs, and the board is then played to rest.
    /// </summary>
    private void OpenWithBoosts(string picture, PreboosterType[] boosts, params Component[] ports)
    {
        Build(ports: ports).Engine.CacheLevelKindAndIndexFromUserData();
        Engine.OpenNewLevel(NeverWon(picture).ToLevel(), fromConstructor: false).CompleteNow();
        foreach (var boost in boosts)
            Engine.EnqueuePrebooster(new LevelPrebooster(boost, ActivatedByPlayer: true));
        Engine.RunLevel().CompleteNow();
        Engine.LetPlayerPlay(true, true);
        Game.Settle();
    }
}
