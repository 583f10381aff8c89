/*
 * Checks how work and events reach the game's own thread: actions queued on the dispatcher, focus,
 * pause and quit events, waits for a phase of the frame, and routines that wait for tasks. Most
 * tests queue or start something, step the game by hand and then look at _ran, whose order shows
 * what ran and when. The constructor sets up the dispatcher for each test.
 */
using System.Collections;
using System.Diagnostics;
using Quorvel.Platform.Routines;
using Quorvel.Threading;

namespace Quorvel.Tests.Threading;

public sealed class MainThreadTests : GameTest
{
    private readonly List<int> _ran = [];
    private readonly MainThreadDispatcher _dispatcher;

    public MainThreadTests()
    {
        // Instance can be null, so Init must run before it is read.
        MainThreadDispatcher.Init();
        _dispatcher = MainThreadDispatcher.Instance!;
    }

    [Fact]
    public void ServicesHearOfFocusPauseAndQuitThroughTheHook()
    {
        List<string> heard = [];
        AppEventsHook.Instance.ApplicationFocus += focused => heard.Add($"focus {focused}");
        AppEventsHook.Instance.ApplicationPause += paused => heard.Add($"pause {paused}");
        AppEventsHook.Instance.ApplicationQuit += () => heard.Add("quit");

        Game.Runtime.SetFocused(false);
        Game.Runtime.SetPaused(true);
        Game.Runtime.Dispose();

        Assert.Equal(["focus False", "pause True", "quit"], heard);
    }

    [Fact]
    public void OneDrainAlsoRunsWhatItsActionsQueue()
    {
        // The inner action joins the end of the queue, behind the one that adds 1, and the same
        // drain goes on to reach it. The result is 1, 2 within one frame.
        _dispatcher.Enqueue(() => _dispatcher.Enqueue(() => _ran.Add(2)));
        _dispatcher.Enqueue(() => _ran.Add(1));
        Game.Step();

        Assert.Equal([1, 2], _ran);
    }

    [Fact]
    public void AFailingActionPutsTheRestOffToTheNextFrame()
    {
        Game.Log.Expect("broken");
        _dispatcher.Enqueue(() => _ran.Add(1));
        _dispatcher.Enqueue(() => throw new InvalidOperationException("broken"));
        _dispatcher.Enqueue(() => _ran.Add(3));

        // The exception ends this frame's drain. The failed action is not tried again, so the next
        // step goes straight on to the third.
        Game.Step();
        Assert.Equal([1], _ran);
        Game.Step();
        Assert.Equal([1, 3], _ran);
    }

    // A quit that waits, after the last frame, for an answer from another thread runs it as soon as it is queued; once
    // the dispatcher has gone with its scene, nothing more runs.
    [Fact]
    public void AWaitAfterTheLastFrameRunsWhatAnotherThreadQueuesAndNothingOnceTheSceneIsGone()
    {
        var waited = Stopwatch.StartNew();
        // The answer comes, most likely, once the wait has begun.
        var worker = new Thread(() =>
        {
            Thread.Sleep(100);
            _dispatcher.Enqueue(() => _ran.Add(1));
        });
        worker.Start();
        _dispatcher.RunQueued(TimeSpan.FromSeconds(60));
        worker.Join();
        Assert.Equal([1], _ran);
        // Thirty seconds lies far above the worker's 100 ms and far below the limit of 60 s, so
        // this tells a wait ended by the action from one that ran out its time.
        Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), $"The wait ended after {waited.Elapsed}.");

        Game.Runtime.Dispose();
        _dispatcher.Enqueue(() => _ran.Add(2));
        _dispatcher.RunQueued(TimeSpan.FromSeconds(60));
        Assert.Equal([1], _ran);
    }

    [Fact]
    public void OnlyAnotherPhaseIsWaitedFor()
    {
        var phases = LifecycleHelper.Instance;
        var lateStep = phases.ToLateStep();
        // Before the step the game already counts as being in the update phase, so that wait is
        // over at once. After the step the phase has moved on, and ToUpdate has to wait for the
        // next frame.
        Assert.True(phases.ToUpdate().IsCompleted);
        Assert.False(lateStep.IsCompleted);
        // Callers that wait for the same coming phase share one task.
        Assert.Same(lateStep, phases.ToLateStep());

        Game.Step();

        Assert.True(lateStep.IsCompleted);
        Assert.False(phases.ToUpdate().IsCompleted);
    }

    [Fact]
    public void AFailedTaskEndsTheRoutineButACancelledOneOnlyTheWait()
    {
        Game.Log.Expect("broken");
        var (cancelled, failed) = (new TaskCompletionSource(), new TaskCompletionSource());
        var routine = Routine.Start(Steps());

        cancelled.SetCanceled(TestContext.Current.CancellationToken);
        failed.SetException(new IOException("broken"));
        // Both tasks have ended before these frames run. The cancelled one lets the routine go on
        // and add 1, while the failed one stops it before it adds 2 and leaves its exception in
        // Error.
        Game.Step(2);

        Assert.Equal([1], _ran);
        Assert.IsType<IOException>(routine.Error);

        IEnumerator Steps()
        {
            yield return new WaitTask(cancelled.Task);
            _ran.Add(1);
            yield return new WaitTask(failed.Task);
            _ran.Add(2);
        }
    }
}
