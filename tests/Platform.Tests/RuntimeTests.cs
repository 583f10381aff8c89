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

        Assert.Equal((Time.MaxDelta, 3600f, 16), (Time.Now, Time.RealNow, fixedSteps));
    }

    [Fact]
    public void AListenerThatThrowsDoesNotKeepAPauseOrTheQuitFromTheOthers()
    {
        List<string> heard = [];
        using (var game = new HeadlessGame())
        {
            game.Log.Expect("broken listener");
            Application.PauseChanged += _ => throw new InvalidOperationException("broken listener");
            Application.Quitting += () => throw new InvalidOperationException("broken listener");
            Application.PauseChanged += _ => heard.Add("pause");
            Application.Quitting += () => heard.Add("quit");

            game.Runtime.SetPaused(true);
        }

        Assert.Equal(["pause", "quit"], heard);
    }

    [Fact]
    public async Task WorkThatIsAwaitedOutsideAGameNoLongerCountsAsRunning()
    {
        using var gate = new ManualResetEventSlim();
        var cancellation = TestContext.Current.CancellationToken;
        var idle = Background
            .Run(() => gate.Wait(cancellation))
            .ContinueWith(
                _ => Background.WaitUntilIdle(),
                cancellation,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );

        gate.Set();

        await idle.WaitAsync(TimeSpan.FromMinutes(1), cancellation);
    }
}
