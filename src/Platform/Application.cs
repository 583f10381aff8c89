using Quorvel.Platform.Routines;

namespace Quorvel.Platform;

/// <summary>The game's view of the process and the machine around it.</summary>
public static class Application
{
    /// <summary>Raised with true when the window is minimised, with false when it is restored.</summary>
    public static event Action<bool> PauseChanged
    {
        add => State.PauseChanged += value;
        remove => State.PauseChanged -= value;
    }

    public static event Action<bool> FocusChanged
    {
        add => State.FocusChanged += value;
        remove => State.FocusChanged -= value;
    }

    /// <summary>Raised while every scene still stands.</summary>
    public static event Action Quitting
    {
        add => State.Quitting += value;
        remove => State.Quitting -= value;
    }

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    public static IClock Clock => Options.Clock;
    public static string DataPath => Options.DataPath;
    public static string DeviceId => Options.DeviceId;

    /// <summary>
    /// Whether the game must write nothing in its data folder. It stays so once the game has ended, until another
    /// starts, so that a write that finishes in the background as the game quits is refused too.
    /// </summary>
    public static bool IsDataReadOnly => _readOnlyDataPath is not null;

    /// <summary>Whether the data folder took a new file as the host looked, before the game began.</summary>
    public static bool WasDataWritable => Options.IsDataWritable;

    public static string SystemLanguage => Options.SystemLanguage;
    public static bool IsDevMode => Runtime.IsRunning && Options.IsDevMode;
    public static bool IsPaused => State.IsPaused;

    /// <summary>True unless the host says otherwise.</summary>
    public static bool IsNetworkReachable
    {
        get => State.IsNetworkReachable;
        set => State.IsNetworkReachable = value;
    }

    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    private static volatile string? _readOnlyDataPath;

    private static RuntimeOptions Options => Runtime.Current.Options;

    private static ApplicationState State => Runtime.Current.Module<ApplicationState>();

    /// <exception cref="IOException">The game may not write in <see cref="DataPath"/>.</exception>
    public static void EnsureDataWritable()
    {
        if (_readOnlyDataPath is { } path)
            throw new IOException($"Nothing is written in {path}: this copy of the game does not hold it.");
    }

    internal static void Start(RuntimeOptions options) =>
        _readOnlyDataPath = options.IsDataReadOnly ? options.DataPath : null;

    /// <summary>Ends the game once the current frame is over; a failure, given a code other than 0, is kept.</summary>
    public static void Quit(int exitCode = 0)
    {
        var runtime = Runtime.Current;
        runtime.IsQuitRequested = true;
        if (exitCode != 0)
            runtime.ExitCode = exitCode;
    }

    /// <summary>False when no program took the link, as where nothing is set up for mail.</summary>
    public static bool OpenUrl(string url) => Options.OpenUrl?.Invoke(url) ?? false;

    /// <summary>Completes on the main thread once frames worth this much real time have passed.</summary>
    public static Task Delay(TimeSpan delay, CancellationToken cancellation = default) =>
        Wait.RealSeconds((float)delay.TotalSeconds).AsTask().WaitAsync(cancellation);
}
