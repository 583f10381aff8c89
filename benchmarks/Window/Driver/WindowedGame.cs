using System.Diagnostics;
using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using SkiaSharp;
using Zentor.Content;
using Zentor.Desktop;
using Zentor.Desktop.Startup;
using Zentor.Harness;
using Zentor.PlayerData;
using Zentor.UI.Framework;

namespace Zentor.Benchmarks.Window.Driver;

/// <summary>The real game in its real window, on an empty data folder, with a script in place of the player.</summary>
internal sealed partial class WindowedGame
{
    private const float TimeoutSeconds = 60f;

    private static readonly SKSizeI Size = new(1280, 720);

    private readonly FrameLoop _loop;
    private readonly FrameRecorder _recorder;

    private WindowedGame(FrameLoop loop, CompiledMethods? compiled) =>
        (_loop, _recorder) = (loop, new FrameRecorder(Runtime.Current, loop.Pacer, compiled));

    /// <summary>When set, each frame stands for this many seconds and follows the last one at once.</summary>
    public float? HurriedFrameSeconds { get; set; }

    public static void Play(Action<WindowedGame> script)
    {
        EngineLog.Written += ShowIfError;
        // A slow frame tells what it drew, not how its runs of sprites ended, which would be walked out of the stack at
        // each of them and fill the young generation many times over in a final blow.
        Quorvel.Platform.Rendering.DrawCensus.CountsRuns = false;
        using var folder = new TemporaryFolder();
        var options = new DesktopOptions(folder.Combine("zentor"), Size, new LaunchOptions { Seed = 1 });
        // Heard from before the game starts, so that the primed list has what the start compiles before the first frame.
        using var compiled = PrimedMethodList.IsAsked || SlowFrames.IsAsked ? new CompiledMethods() : null;
        DesktopHost.Run(
            options,
            loop =>
            {
                var game = new WindowedGame(loop, compiled);
                try
                {
                    script(game);
                }
                finally
                {
                    // A scenario that fails still tells the slow frames that led up to it.
                    game._recorder.Finish();
                }
            }
        );
    }

    public Recording Record(Action play, string? what = null) => _recorder.Record(play, what);

    public void Step()
    {
        _recorder.BeginFrame(isPaced: HurriedFrameSeconds is null);
        if (HurriedFrameSeconds is { } seconds)
            Runtime.Current.Step(seconds);
        else
            _loop.Turn();
    }

    /// <summary>Lets real time pass.</summary>
    public void StepFor(float seconds) => StepWhile(() => true, seconds);

    /// <summary>Lets real time pass while the condition holds, for at most this long.</summary>
    private void StepWhile(Func<bool> condition, float seconds)
    {
        var began = Stopwatch.GetTimestamp();
        while (condition() && Stopwatch.GetElapsedTime(began).TotalSeconds < seconds)
            Step();
    }

    public void StepUntil(string what, Func<bool> condition)
    {
        for (var began = Stopwatch.GetTimestamp(); !condition(); Step())
        {
            if (Stopwatch.GetElapsedTime(began).TotalSeconds > TimeoutSeconds)
                throw new StepTimeoutException($"{what} ({Situation})", TimeoutSeconds);
        }
    }

    /// <summary>Where the player stands, so that a wait in vain names what held it up.</summary>
    private static string Situation
    {
        get
        {
            var popups = Stage
                .FindAll<UIController>()
                .SelectMany(ui => ui.VisiblePopups)
                .Select(open => $"\"{open.Name}\" {open.Popup.OrNull()?.State.ToString().ToLowerInvariant() ?? "gone"}")
                .ToList();
            var dialogues = Stage.FindAll<UIController>().Sum(ui => ui.ActiveDialogs.Count);
            var won = UserDataManager.Instance.Profile.LevelCounter - LateLevel;
            return $"popups on the screen, oldest first: {(popups.Count > 0 ? string.Join(", ", popups) : "none")}; "
                + $"dialogues: {dialogues}; in {Place ?? "a transition"}; {won} levels won in this run";
        }
    }

    /// <summary>Clicks an object of the interface as soon as a player could.</summary>
    public void Click(string name)
    {
        try
        {
            StepUntil($"\"{name}\" can be clicked", () => Reach.IsReachable(name));
        }
        catch (StepTimeoutException timeout)
        {
            // What stands in the way tells more than the wait.
            throw new UnreachableTargetException($"{timeout.Message} {WhyNot(name)}");
        }
        ClickAt(Reach.PointOf(name));
    }

    private static string WhyNot(string name)
    {
        try
        {
            Reach.PointOf(name);
            return "";
        }
        catch (UnreachableTargetException reason)
        {
            return reason.Message;
        }
    }

    public void ClickAt(Vector2 point) =>
        Send(InputEvent.PointerMove(point), InputEvent.PointerDown(point), InputEvent.PointerUp(point));

    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Send(InputEvent.PointerMove(from), InputEvent.PointerDown(from));
        for (var frame = 1; frame <= frames; frame++)
            Send(InputEvent.PointerMove(Vector2.Lerp(from, to, (float)frame / frames)));
        Send(InputEvent.PointerUp(to));
    }

    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var input in events)
            InputQueue.Current.Post(input);
        Step();
    }

    private static void ShowIfError(LogEntry entry)
    {
        if (entry.Priority >= LogPriority.Error)
            Console.Error.WriteLine(entry);
    }
}
