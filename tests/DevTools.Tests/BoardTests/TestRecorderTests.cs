/*
 * Checks what TestRecorder leaves behind when a recording ends with a win, is thrown away, or runs
 * through a change of match rule. Start puts the engine into testing mode and gathers board taps
 * as actions, until the level is won or Stop is called. The finished test is then read from
 * Record, which stays null after a Stop that resets.
 */
using Zentor.Board.Engine;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Randomness;
using Zentor.Content;
using Zentor.DevTools.BoardTests;
using Zentor.Editor.Library;
using Zentor.Playtest;
using Zentor.Playtest.Sketches;

namespace Zentor.DevTools.Tests.BoardTests;

public sealed class TestRecorderTests
{
    private const string TwoPairs = "RRBY/BYRB/YBGG";

    [Fact]
    public void AWonTwoTierLevelLeavesATestWithItsTapsOneTierStateAndTheEndState()
    {
        using var game = new BoardGame(MatchRule.Tap).Open(Won().ToLevel(Won()));
        var recorder = new TestRecorder();
        var states = new List<RecorderState>();
        recorder.StateChanged += (_, state) => states.Add(state);

        recorder.Start(game.Engine);
        Assert.Equal(
            "Already recording.",
            Assert.Throws<InvalidOperationException>(() => recorder.Start(game.Engine)).Message
        );
        Assert.True(game.Engine.TestingMode);
        game.Tap(0, 0).Settle();
        game.Tap(0, 0).Settle();

        var record = Assert.IsType<MatchTest>(recorder.Record);
        // The refused second Start raises no change, and Idle comes from the win itself, as Stop
        // is not called here.
        Assert.Equal([RecorderState.Recording, RecorderState.Idle], states);
        Assert.Equal(
            [(new Position(0, 0), MatchTestActionType.Click), (new Position(0, 0), MatchTestActionType.Click)],
            record.Actions.Select(action => (action.Position!.Value, action.Type))
        );
        Assert.Single(record.FinalState.Tiers);
        Assert.NotNull(record.FinalState.ScreenState);
        Assert.False(game.Engine.TestingMode);
    }

    [Fact]
    public void AThrownAwayRecordingLeavesNoTestAndAFreshRandomSource()
    {
        using var game = new BoardGame(MatchRule.Tap).Open(Won().ToLevel());
        var recorder = new TestRecorder();
        recorder.Start(game.Engine);
        // Two Random objects of one seed give the same sequence, so equal first numbers show that
        // Start installed a source seeded with MatchTest.Seed.
        var seeded = new Random(MatchTest.Seed).Next();
        Assert.Equal(seeded, ((Random)M3EngineRandom.Instance).Next());

        recorder.Stop(reset: true);
        // A tap after the reset must not bring a record back.
        game.Tap(0, 0).Settle();

        Assert.Null(recorder.Record);
        Assert.Equal("Not recording.", Assert.Throws<InvalidOperationException>(() => recorder.Stop(false)).Message);
        Assert.Throws<InvalidOperationException>(() => recorder.AddAction(MatchTestActionType.EmptyClick));
    }

    [Fact]
    public void ARuleSwitchedWhileRecordingKeepsTheTapsMadeUnderTheNewRule()
    {
        using var game = new BoardGame(MatchRule.Tap).Open(Won().ToLevel());
        var recorder = new TestRecorder();
        recorder.Start(game.Engine);
        // The rule changes twice before the first tap, so the taps are kept only if the recorder
        // follows the strategy now in force and not the one it met at Start.
        game.Engine.SetMatchStrategy(MatchStrategyType.Swap);
        game.Engine.SetMatchStrategy(MatchStrategyType.Tap2);
        game.Settle();

        recorder.Update(0.02);
        game.Tap(0, 0).Settle();
        // Row 2, column 3 holds a G of the other pair, so the two recorded positions differ and
        // their order is checked too.
        game.Tap(2, 3).Settle();
        recorder.Stop(reset: false);

        var record = Assert.IsType<MatchTest>(recorder.Record);
        Assert.Equal([new Position(0, 0), new Position(2, 3)], record.Actions.Select(action => action.Position!.Value));
        Assert.False(game.Engine.TestingMode);
    }

    private static Sketch Won() => new Sketch(TwoPairs).Collect('R', 2).Moves(8);
}
