/*
 * Exercises TestPlayer both replaying a recorded board test and previewing one of its stored
 * states. Recorded plays a short level to its win under a TestRecorder, and the tests hand that
 * record to a player on a second, freshly opened game. Both games are built from Level, because a
 * replay is judged by comparing end states and would differ if the boards did. A replay advances
 * only as the player is updated and the game's host stepped, while a preview changes the board
 * within the call.
 */
using Zentor.Content;
using Zentor.DevTools.BoardTests;
using Zentor.Playtest;
using Zentor.Playtest.Sketches;

namespace Zentor.DevTools.Tests.BoardTests;

public sealed class TestPlayerTests
{
    /// <summary>
    /// Rows are parted by slashes and addressed as row, column. The only neighbours of one colour
    /// are RR at (0, 0) and GG at (2, 2).
    /// </summary>
    private const string TwoPairs = "RRBY/BYRB/YBGG";

    [Fact]
    public void AReplayOfARecordingRunsItsActionsOnThePlayersTurnsAndMatchesIt()
    {
        var record = Recorded();
        using var game = new BoardGame(MatchRule.Tap).Open(Level());
        var player = new TestPlayer();
        // Gets one entry for each executed action, so the two expected below are the two taps made
        // in Recorded.
        var ran = new List<int>();
        player.ActionExecuted += _ => ran.Add(player.Time > 0 ? 1 : 0);

        player.Play(new MatchTestData("a", record), game.Engine);
        Assert.Equal(
            "Can't start playback now.",
            Assert.Throws<InvalidOperationException>(() => player.Play(new("a", record), game.Engine)).Message
        );
        // The cap of 600 updates of 0.02 makes a replay that never finishes fail the state check
        // below instead of hanging the run. The player and the host are advanced in turn, since
        // the player issues the taps and the host lets the board act on them.
        for (var step = 0; step < 600 && player.State != PlayerState.Finished; step++)
        {
            player.Update(0.02);
            game.Host.Step();
        }

        Assert.Equal(PlayerState.Finished, player.State);
        Assert.Equal(2, ran.Count);
        var result = TestLevelStateComparer.Compare(player.Result!, record.FinalState);
        Assert.True(result.Success);
        // The level has two tiers, yet its record keeps one tier state beside the end state, so
        // one tier result comes back.
        Assert.Single(result.TierResults);
        Assert.False(game.Engine.TestPlaybackMode);
    }

    [Fact]
    public void StoppingWhilePreparingLeavesNothingAndTheClockAtItsPace()
    {
        using var game = new BoardGame(MatchRule.Tap).Open(Level());
        // A speed of 0 is raised to 0.1. This also matters to the last check, where the global
        // time scale must be back at 1 and not at the player's own pace.
        var player = new TestPlayer { Speed = 0f };
        Assert.Equal(0.1f, player.Speed);

        player.Play(new MatchTestData("a", new MatchTest()), game.Engine);
        player.Update(0.02);
        player.Stop(reset: true);

        Assert.Equal((PlayerState.Waiting, 1f), (player.State, Quorvel.Platform.Time.Scale));
        Assert.Null(player.Result);
        Assert.Equal(
            "Can't stop playback because it wasn't started yet.",
            Assert.Throws<InvalidOperationException>(() => player.Stop(false)).Message
        );
    }

    [Fact]
    public void APreviewShowsTheRecordedEndOnTheBoardButNotWhileAReplayPlays()
    {
        var record = Recorded();
        using var game = new BoardGame(MatchRule.Tap).Open(Level());
        var player = new TestPlayer();
        var before = game.Picture;

        // Tier -1 asks for the end state instead of a tier's. No replay result is needed, as the
        // recorded state is the one requested.
        player.Preview(new MatchTestData("a", record), null, -1, previewResultState: false, game.Engine);

        Assert.Equal((PlayerState.Preview, -1), (player.State, player.PreviewTier));
        Assert.NotEqual(before, game.Picture);
        player.Stop(reset: true);
        player.Play(new MatchTestData("a", record), game.Engine);
        Assert.Equal(
            "Can't show preview now.",
            Assert
                .Throws<InvalidOperationException>(() => player.Preview(new("a", record), null, 0, false, game.Engine))
                .Message
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APreviewOfAStateTheFileLacksShowsTheStartBoardAndSaysTheStateIsMissing(bool replayed)
    {
        // The flag picks which side is asked for and found empty: the replay's result when true,
        // the record's own final state when false.
        var record = Recorded();
        var result = new Zentor.DevTools.BoardTests.TestResult { FinalState = new TestLevelState() };
        if (!replayed)
            record.FinalState = new TestLevelState();
        using var game = new BoardGame(MatchRule.Tap).Open(Level());
        var start = game.Picture;
        // The two taps move the board away from its start, so seeing the start picture again
        // proves that the preview drew it.
        game.Tap(0, 0).Settle();
        game.Tap(0, 0).Settle();
        Assert.NotEqual(start, game.Picture);
        var player = new TestPlayer();

        player.Preview(new MatchTestData("a", record), result, -1, replayed, game.Engine);

        Assert.Equal((PlayerState.Preview, true), (player.State, player.PreviewStateMissing));
        Assert.Equal(start, game.Picture);
        // The other state of the same test is in the file, and shows as it was stored.
        player.Preview(new MatchTestData("a", record), replayed ? null : result, -1, false, game.Engine);
        // This call asks for the recorded state in both cases. With true the record is intact and
        // nothing is missing; with false its final state was emptied above, so the flag stays set.
        Assert.Equal(replayed, !player.PreviewStateMissing);
        player.Stop(reset: true);
        Assert.False(player.PreviewStateMissing);
    }

    [Fact]
    public void APreviewOfATierOutsideTheListFailsBeforeTheBoardOrThePlayerChanges()
    {
        var record = Recorded();
        using var game = new BoardGame(MatchRule.Tap).Open(Level());
        var player = new TestPlayer();
        var before = game.Picture;

        // The record holds a single tier state, so index 5 lies outside it. Record staying null
        // shows that the index is checked before the player takes the test on.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            player.Preview(new MatchTestData("a", record), null, 5, false, game.Engine)
        );

        Assert.Equal((PlayerState.Waiting, null), (player.State, player.Record));
        Assert.Equal(before, game.Picture);
    }

    [Fact]
    public void ARebuiltTierKeepsElementsOnlyWhereThereIsACell()
    {
        using var game = new BoardGame(MatchRule.Tap).Open(Level());
        var state = TestLevelState.CaptureState(game.Engine);
        // Only the cell is removed and the element at (0, 1) is left in the state, so a null in
        // the rebuilt tier comes from the missing cell.
        state.Cells[0, 1] = null;

        var tier = state.ToM3Tier();

        Assert.Null(tier.elements[0, 1]);
        Assert.Equal(
            (state.Elements[0, 0]!.Kind, 0, 0),
            (tier.elements[0, 0]!.kind, tier.elements[0, 0]!.row, tier.elements[0, 0]!.col)
        );
    }

    /// <summary>
    /// Each tap clears the RR pair and wins a tier, and the second win ends the recording without a
    /// call to Stop. The record is used after its game is disposed.
    /// </summary>
    private static MatchTest Recorded()
    {
        using var game = new BoardGame(MatchRule.Tap).Open(Level());
        var recorder = new TestRecorder();
        recorder.Start(game.Engine);
        game.Tap(0, 0).Settle();
        game.Tap(0, 0).Settle();
        return recorder.Record!;
    }

    private static Board.Model.Levels.M3Level Level() => Won().ToLevel(Won());

    /// <summary>
    /// The goal of two R is met by the single tap at (0, 0), well within the eight moves.
    /// </summary>
    private static Sketch Won() => new Sketch(TwoPairs).Collect('R', 2).Moves(8);
}
