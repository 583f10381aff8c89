/*
 * Drives the developer's cheats and self-tests on a small board and checks that they leave the
 * move count alone and the board in order. Keys go through the host, while the other cheats are
 * called on the engine.
 */
using Quorvel.Platform.Input;
using Zentor.Board.Engine;
using Zentor.Playtest.Stress;

namespace Zentor.Board.Tests.Engine;

public sealed class CheatTests : EngineTest
{
    [Theory]
    [InlineData(Key.W, true, true, false)]
    [InlineData(Key.L, true, false, true)]
    [InlineData(Key.W, false, false, false)]
    [InlineData(Key.L, false, false, false)]
    public void CheatKeysActOnlyInDevMode(Key key, bool devMode, bool wins, bool loses)
    {
        Build(devMode: devMode).Open(NeverWon().ToLevel());

        Game.Host.Press(key);

        Assert.Equal((wins, loses), (Game.IsWon, Game.IsLost));
    }

    [Fact]
    public void TheSpringCheatGoesThroughBothDirectionsAndBack()
    {
        Open(NeverWon());

        // The string is walked by character: the first call gives |, the second -, and the third,
        // below, a marble again.
        foreach (var expected in "|-")
        {
            Engine.CheatBonus(Game[0, 0], M3ElementKind.Spring);
            Assert.Equal(expected, Game.Picture[0]);
        }

        Engine.CheatBonus(Game[0, 0], M3ElementKind.Spring);
        Game.Host.StepFor(2f);
        Assert.Equal((M3ElementKind.Marble, 20), (Game[0, 0]!.kind, Game.MovesLeft));
        new BoardAudit(Game).CheckAtRest();
    }

    [Fact]
    public void CompletingTheGoalsPlaysTheWholeFinalBlow()
    {
        Open(NeverWon().Moves(3)).Engine.CheatWinCompleteTasks();

        // The cheat uses no move, so the three that are left become three bonuses.
        Assert.Equal((true, 3), (Game.Settle().IsWon, Engine.BlownBonusesAfterWin));
    }

    [Fact]
    public void RemovedElementsAreRefilledWhenTheModeEnds()
    {
        Open(NeverWon()).Engine.ToggleRemovingMode();
        // The hole stays open for as long as the mode is on.
        Assert.Equal("RRBY/B.RB/YBGG", Game.Tap(1, 1).Picture);

        Engine.ToggleRemovingMode();
        Game.Host.StepFor(2f);

        // The red above has fallen into the hole. The top row now holds a random marble, so it is
        // not compared.
        Assert.Equal(("BRRB", 20), (Game.Picture.Split('/')[1], Game.MovesLeft));
        new BoardAudit(Game).CheckAtRest();
    }

    [Theory]
    [InlineData(Key.S)]
    [InlineData(Key.R)]
    public void ASelfTestRunsUntilItIsStopped(Key key)
    {
        Open(NeverWon(), kind: M3LevelKind.ShuffleTest).Host.Press(key);
        Game.Host.StepUntil("it has run a few times", () => Runs() >= 5);

        Game.Host.Press(Key.D);
        // These steps let a run that was under way when the test was stopped finish before the
        // count is taken.
        Game.Host.Step(10);
        var runs = Runs();
        Game.Host.Step(10);

        Assert.Equal(runs, Runs());

        // Adding up the three counters lets one check serve both the shuffling and the removing
        // test.
        int Runs() => Engine.goodShuffleCount + Engine.goodRemovingCount + Engine.badRemovingCount;
    }
}
