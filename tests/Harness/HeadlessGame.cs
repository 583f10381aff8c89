using Quorvel.Platform;

namespace Zentor.Harness;

/// <summary>
/// The real frame loop with no window and no sound device, on a manual clock. An error or a report of missing content
/// in the log fails the step in which it was written.
/// </summary>
public sealed partial class HeadlessGame : IDisposable
{
    private readonly TemporaryFolder? _temporaryFolder;

    public HeadlessGame(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        Clock = options.Clock;
        FrameSeconds = options.FrameSeconds;
        DataPath = options.DataPath ?? (_temporaryFolder = new TemporaryFolder()).Combine("zentor");
        Directory.CreateDirectory(DataPath);
        Runtime = new Runtime(
            new RuntimeOptions
            {
                DataPath = DataPath,
                IsDataReadOnly = options.IsDataReadOnly,
                Clock = Clock,
                DeviceId = options.DeviceId,
                SystemLanguage = options.SystemLanguage,
                IsDevMode = options.IsDevMode,
                CapsLongFrames = options.CapsLongFrames,
                ScreenWidth = options.Width,
                ScreenHeight = options.Height,
                OpenUrl = url =>
                {
                    OpenedUrls.Add(url);
                    return OpensUrls;
                },
            }
        );
    }

    public Runtime Runtime { get; }

    public ManualClock Clock { get; }

    public LogRecorder Log { get; } = new();

    public string DataPath { get; }

    public float FrameSeconds { get; set; }

    public List<string> OpenedUrls { get; } = [];

    /// <summary>Whether a program takes the links in <see cref="OpenedUrls"/>, as one set up for mail does.</summary>
    public bool OpensUrls { get; set; } = true;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepOnce(FrameSeconds);
    }

    /// <summary>Runs a single frame of this length.</summary>
    public void StepOnce(float seconds)
    {
        Background.WaitUntilIdle();
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.Step(seconds);
        Log.ThrowIfProblems();
    }

    public void StepFor(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 0.001f));

    /// <summary>Steps until a condition holds; <paramref name="what"/> names it, as in "the popup opens".</summary>
    public void StepUntil(string what, Func<bool> condition, float timeoutSeconds = 30f)
    {
        for (var waited = 0.0; !condition(); waited += FrameSeconds)
        {
            if (waited >= timeoutSeconds)
                throw new StepTimeoutException(what, timeoutSeconds);
            Step();
        }
    }

    /// <summary>Steps until a task has ended and returns its result.</summary>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Await(Task task)
    {
        StepUntil("the task ends", () => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Background.WaitUntilIdle();
        Runtime.Dispose();
        Log.Dispose();
        _temporaryFolder?.Dispose();
        Log.ThrowIfProblems();
    }
}
