/*
 * Drives the test player from the platform's callbacks: OnUpdate finds the board engine and moves
 * a playlist on, and OnFixedUpdate steps the replay's clock. A test can start only once the engine
 * has been found. When a replay ends without a reset, the player announces BeforeFinish, on which
 * the comparison is saved, and then Finished, on which the next OnUpdate starts the playlist's
 * following test.
 */
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Editor.Constructor;

namespace Zentor.DevTools.BoardTests;

/// <summary>The editor's module that owns the test player, drives it, saves its results and runs playlists.</summary>
public sealed class TestPlayerController : Component, IConstructorModule
{
    private M3EngineLine? engine;
    private Playlist? playlist;
    private int index;

    public TestPlayer Player { get; } = new();

    public bool IsAvailable => engine.OrNull() is not null;

    public void PlayTest(string testName)
    {
        if (!IsAvailable)
            throw new InvalidOperationException("Playback is not available, engine not loaded.");
        Player.Play(new MatchTestData(testName, TestsManager.Instance.Tests[testName]), engine!);
    }

    public void PlayPlaylist(string playlistName)
    {
        if (!IsAvailable)
            throw new InvalidOperationException("Playback is not available, engine not loaded.");
        (playlist, index) = (TestsManager.Instance.Playlists[playlistName], 0);
        if (playlist.Tests.Count > 0)
            PlayTest(playlist.Tests[0]);
    }

    public void Stop(bool reset) => Player.Stop(reset);

    /// <summary>Compares the replayed states with the recorded ones and keeps that as the test's result.</summary>
    public void Save()
    {
        if (Player.Record is not { } record || Player.Result is not { } result)
            throw new InvalidOperationException("Nothing no save.");
        var compared = TestLevelStateComparer.Compare(result, record.Data.FinalState);
        TestsManager.Instance.Save(new TestResult { Result = compared, FinalState = result }, record.TestName);
    }

    public void OnSwitchingToMatchScreen() { }

    public void OnSwitchingToConstructorScreen()
    {
        // Stop throws in the other states, among them BeforeFinish, through which a replay passes
        // while it stops the level itself.
        if (Player.State is PlayerState.Preparing or PlayerState.Playing or PlayerState.Preview)
            Player.Stop(true);
    }

    protected override void OnCreate() => Player.StateChanged += OnStateChanged;

    protected override void OnDestroy() => Player.StateChanged -= OnStateChanged;

    protected override void OnUpdate()
    {
        if (engine.OrNull() is null)
            engine = Stage.Find<M3EngineLine>(includeInactive: true);
        if (Player.State != PlayerState.Finished || playlist is null)
            return;
        // With three tests the index goes 0, 1, 2, and reaching 3 clears the playlist. PlayTest
        // takes the player out of Finished at once, so one finished test moves the index only
        // once.
        index++;
        if (index < playlist.Tests.Count)
        {
            PlayTest(playlist.Tests[index]);
            return;
        }
        (playlist, index) = (null, 0);
    }

    protected override void OnFixedUpdate() => Player.Update(Quorvel.Platform.Time.FixedDelta);

    private void OnStateChanged(PlayerState old, PlayerState state)
    {
        // At this point the result already holds the captured end board and the record is still
        // set; the player stops the level only after this handler returns.
        if (state == PlayerState.BeforeFinish)
            Save();
    }
}
