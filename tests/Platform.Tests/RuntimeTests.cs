/*
 * Checks the frame loop and the static state around it: clocks, pause and quit events, the
 * read-only switch of the data folder, runtimes run aside, background work and the frame watcher.
 * The tests that need a game create their own and step it by hand. Disposal is often part of what
 * is tested, as it raises Quitting and leaves the read-only switch as the game had set it.
 */
namespace Quorvel.Platform.Tests;

public sealed class RuntimeTests
{
    [Fact]
    public void AStallCountsInFullOnlyAsRealTime()
    {
        using var game = new HeadlessGame(new HeadlessOptions { CapsLongFrames = true });
        var fixedSteps = 0;
        game.Runtime.On(FramePhase.FixedUpdate, () => fixedSteps++);

        game.StepOnce(3600f);

        // The hour advances game time by MaxDelta alone but real time in full. The 16 fixed steps
        // come from the capped time as well; an uncapped hour would run vastly more.
        Assert.Equal((Time.MaxDelta, 3600f, 16), (Time.Now, Time.RealNow, fixedSteps));
    }

    [Fact]
    public void AListenerThatThrowsDoesNotKeepAPauseOrTheQuitFromTheOthers()
    {
        List<string> heard = [];
        using (var game = new HeadlessGame())
        {
            game.Log.Expect("broken listener");
            // The throwing listeners subscribe first, because a plain multicast call stops at the
            // first exception and would never reach the two that record.
            Application.PauseChanged += _ => throw new InvalidOperationException("broken listener");
            Application.Quitting += () => throw new InvalidOperationException("broken listener");
            Application.PauseChanged += _ => heard.Add("pause");
            Application.Quitting += () => heard.Add("quit");

            // Raises PauseChanged now; Quitting follows when the using block disposes the game, so
            // the list is checked only after it.
            game.Runtime.SetPaused(true);
        }

        Assert.Equal(["pause", "quit"], heard);
    }

    [Fact]
    public void AGameThatMayNotWriteItsFolderStillRefusesOnceItHasEnded()
    {
        using (new HeadlessGame(new HeadlessOptions { IsDataReadOnly = true }))
            Assert.Throws<IOException>(Application.EnsureDataWritable);

        // As a write that a background task finishes while the game quits.
        Assert.True(Application.IsDataReadOnly);
        Assert.Throws<IOException>(Application.EnsureDataWritable);

        // A new writable game lifts the refusal, and its setting likewise remains once it has
        // ended.
        using (new HeadlessGame())
            Application.EnsureDataWritable();
        Application.EnsureDataWritable();
    }

    /// <summary>
    /// Steps a second runtime between frames of the game and checks that neither disturbs the
    /// other. Creating it does not make it current; only the scope from Enter does, and leaving
    /// that scope restores both the current runtime and the synchronization context.
    /// </summary>
    [Fact]
    public void ARuntimeAsideRunsItsOwnFramesAndClocksAndLeavesTheGameAndItsFolderSwitchesAsTheyWere()
    {
        using var game = new HeadlessGame(new HeadlessOptions { IsDataReadOnly = false });
        var gameFrames = 0;
        game.Runtime.On(FramePhase.Update, () => gameFrames++);
        game.Step(2);
        var context = SynchronizationContext.Current;

        var aside = Runtime.Aside(new RuntimeOptions { DataPath = game.DataPath, IsDataReadOnly = true });
        Assert.Same(game.Runtime, Runtime.Current);
        // Starts as true so that the false expected below must have been read inside the scope,
        // where the read-only option of the runtime aside leaves the game's switch alone.
        var (asideFrames, asideNow, heldReadOnly) = (0, 0f, true);
        using (aside.Enter())
        {
            aside.On(FramePhase.Update, () => asideFrames++);
            aside.Step(0.25f);
            // Two steps of 0.25 s give the runtime aside 2 frames and a clock of 0.5 s, while the
            // game stays at its 2 frames until its own step makes 3.
            aside.Step(0.25f);
            (asideNow, heldReadOnly) = (Time.Now, Application.IsDataReadOnly);
            aside.Dispose();
        }

        Assert.Same(game.Runtime, Runtime.Current);
        Assert.Same(context, SynchronizationContext.Current);
        game.Step();
        Assert.Equal((2, 0.5f, false, 3), (asideFrames, asideNow, heldReadOnly, gameFrames));
        Application.EnsureDataWritable();
    }

    [Fact]
    public async Task AnAwaitComesBackToTheMainThreadInAFrame()
    {
        using var game = new HeadlessGame();
        using var gate = new ManualResetEventSlim();
        var mainThread = Environment.CurrentManagedThreadId;
        // Runs on this thread as far as its await, which stays pending because the gate is still
        // shut.
        var resumed = Resume();

        // Held until the await is waiting, or work done at once would let it go on without a frame.
        gate.Set();
        // The work is finished after this, yet its continuation only sits in the queue of the main
        // thread, so the task completes in the next step and sees frame 1.
        Background.WaitUntilIdle();
        Assert.False(resumed.IsCompleted);
        game.Step();
        Assert.True(resumed.IsCompleted);
        Assert.Equal((mainThread, 1), await resumed);

        async Task<(int Thread, int Frame)> Resume()
        {
            await Background.Run(() => gate.Wait(TestContext.Current.CancellationToken));
            return (Environment.CurrentManagedThreadId, Time.Frame);
        }
    }

    [Fact]
    public async Task WorkThatIsAwaitedOutsideAGameNoLongerCountsAsRunning()
    {
        using var gate = new ManualResetEventSlim();
        var cancellation = TestContext.Current.CancellationToken;
        // The continuation runs synchronously as the work completes and itself waits for idle. If
        // the finished work still counted as running at that point, it would wait for itself
        // forever.
        var idle = Background
            .Run(() => gate.Wait(cancellation))
            .ContinueWith(
                _ => Background.WaitUntilIdle(),
                cancellation,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );

        gate.Set();

        // Turns such a deadlock into a failure after a minute instead of a hung run.
        await idle.WaitAsync(TimeSpan.FromMinutes(1), cancellation);
    }

    [Fact]
    public void AWatcherHearsOfEachPartOfAFrameOnceAllOfItRan()
    {
        using var game = new HeadlessGame();
        List<string> heard = [];
        game.Runtime.Watcher = new Watcher(heard);
        // Added after the watcher, as a module made on first use adds its own.
        foreach (var phase in Enum.GetValues<FramePhase>())
            game.Runtime.On(phase, () => heard.Add($"{phase} ran"));
        // Queued work runs once, after the step begins and before the first phase, so it must
        // appear ahead of Input.
        SynchronizationContext.Current!.Post(_ => heard.Add("queued work ran"), null);

        game.StepOnce(Time.FixedDelta * 2);

        // Two fixed steps, each ended on its own.
        string[] phases =
        [
            "Input",
            "FixedUpdate",
            "FixedUpdate",
            "Update",
            "Routines",
            "Tweens",
            "Animation",
            "LateUpdate",
            "Layout",
            "Draw",
            "EndOfFrame",
        ];
        Assert.Equal(
            [
                "step began",
                "queued work ran",
                "queued ended",
                .. phases.SelectMany(p => new[] { $"{p} ran", $"{p} ended" }),
            ],
            heard
        );
    }

    /// <summary>
    /// Writes into the same list as the phase listeners, so the order of entries shows that each
    /// end is reported after the listeners of that phase, even those added later.
    /// </summary>
    private sealed class Watcher(List<string> heard) : IFrameWatcher
    {
        public void StepBegan() => heard.Add("step began");

        public void QueuedRan() => heard.Add("queued ended");

        public void PhaseEnded(FramePhase phase) => heard.Add($"{phase} ended");
    }
}
