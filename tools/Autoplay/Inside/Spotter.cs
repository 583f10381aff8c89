using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Input;
using Zentor.DevTools.Debugging;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.GameFlow.Settings;
using Zentor.GameFlow.Startup;
using Zentor.PlayerData;
using Zentor.PlayerData.Configuration;

namespace Zentor.Autoplay.Inside;

/// <summary>Rides along in the real executable and writes to its log what is on the screen. It sends no input.</summary>
internal sealed class Spotter
{
    public const string Tag = "spotter";

    /// <summary>
    /// The environment variable that asks for a faster game, with a purchase before each level, the tablet's tasks
    /// done as soon as the coins pay for them and, on every other level, the adverts offered watched. Its value is the
    /// number of wins after which the purchases begin: a player taken on through the story has won levels that it
    /// never shopped before.
    /// </summary>
    public const string SpreeVariable = "ZENTOR_SPREE";

    /// <summary>
    /// The environment variable that names a node of the story, which is completed up to that node by the developers'
    /// menu's own action as soon as the town is first shown; in the old meta, which has no story, a building of the
    /// town's chain, to which the player is taken with those before it restored.
    /// </summary>
    public const string JumpVariable = "ZENTOR_JUMP";

    /// <summary>
    /// The environment variable that has the spree's player watch no advert, so that the lives that its lost levels cost
    /// run out, rather than come back by the advert that the popups after a loss offer.
    /// </summary>
    public const string NoAdvertsVariable = "ZENTOR_NO_ADVERTS";

    /// <summary>The tag of the lines that say whether frames still end while the screen shows nothing new.</summary>
    public const string WatchTag = "spotter-watch";

    private const float SpreeTimeScale = 4f;
    private const float SecondsBetweenLooks = 0.1f;

    /// <summary>How often the watch looks, and how long without a frame it takes for a stall.</summary>
    private static readonly TimeSpan WatchInterval = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan Stall = TimeSpan.FromSeconds(10);

    /// <summary>How long the screen may show nothing new before the watch says that frames still end.</summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(30);

    private static long _lastFrameEnded;
    private static long _lastSighting;
    private static int _framesEnded;

    private readonly bool _isSpree = Environment.GetEnvironmentVariable(SpreeVariable) is not null;
    private readonly bool _watchesAdverts = Environment.GetEnvironmentVariable(NoAdvertsVariable) is null;
    private readonly int _shopsFrom = int.TryParse(
        Environment.GetEnvironmentVariable(SpreeVariable),
        CultureInfo.InvariantCulture,
        out var wins
    )
        ? wins
        : 0;
    private readonly string? _jump = Environment.GetEnvironmentVariable(JumpVariable);

    /// <summary>The town's visit in which the jump was made.</summary>
    private LocationHandle? _jumpedFrom;
    private Sighting? _last;
    private double _nextLook;
    private int _clicks;

    /// <summary>Waits for the first line that the running game writes on its main thread, and starts there.</summary>
    public static void Attach() => EngineLog.Written += StartOnceRunning;

    private static void StartOnceRunning(LogEntry entry)
    {
        if (!Runtime.IsRunning || !Runtime.Current.IsMainThread)
            return;

        EngineLog.Written -= StartOnceRunning;
        _lastFrameEnded = _lastSighting = Stopwatch.GetTimestamp();
        Runtime.Current.On(FramePhase.EndOfFrame, new Spotter().OnFrameShown);
        new Thread(Watch) { IsBackground = true, Name = "Spotter's watch" }.Start();
    }

    /// <summary>
    /// Says in the log, from a thread of its own, when no frame has ended for a while, and when frames end but the screen
    /// has shown nothing new for long: a game that waits for ever is told from one whose main thread is stuck.
    /// </summary>
    private static void Watch()
    {
        var isStalled = false;
        while (true)
        {
            Thread.Sleep(WatchInterval);
            var frames = Volatile.Read(ref _framesEnded);
            var sinceFrame = Stopwatch.GetElapsedTime(Volatile.Read(ref _lastFrameEnded));
            if (sinceFrame >= Stall)
            {
                if (!isStalled)
                    Note($"no frame has ended for {sinceFrame.TotalSeconds:F0} s, after frame {frames}");
                isStalled = true;
                continue;
            }
            if (isStalled)
                Note($"frames end again, at frame {frames}");
            isStalled = false;
            if (Stopwatch.GetElapsedTime(Volatile.Read(ref _lastSighting)) >= Quiet)
            {
                Note(
                    $"frames still end, {frames} so far, and the screen has shown nothing new for {Quiet.TotalSeconds:F0} s"
                );
                Volatile.Write(ref _lastSighting, Stopwatch.GetTimestamp());
            }
        }
    }

    // Straight to the log's stream: the game's own listeners of its log expect its main thread.
    private static void Note(string text) =>
        Console.Error.WriteLine(FormattableString.Invariant($"I/{WatchTag}: {text}"));

    private void OnFrameShown()
    {
        Volatile.Write(ref _lastFrameEnded, Stopwatch.GetTimestamp());
        Interlocked.Increment(ref _framesEnded);
        if (_isSpree)
            Time.Scale = SpreeTimeScale;
        if (Mouse.WasReleased())
            _clicks++;
        if (
            _jump is not null
            && _jumpedFrom is null
            && Bootstrap.Initialized
            && Navigator.Instance is { IsLoading: false, ActiveLocations: [var town] }
            && town.Location.Name == "city"
        )
        {
            _jumpedFrom = town;
            if (StaticPreferences.IsNewMeta)
                ProgressDebugMenu.CompleteGraph(_jump);
            else
                OldMetaChain.TakeTo(ZentorSettingsProvider.Instance.Settings.CityConfig, _jump);
        }

        // A won level's saves are written off the game's thread, and nothing that they hold is on the screen until they
        // are in their files, as the win popup waits for them: the win is told in the frame that they land in. A popup
        // that opened before would be told at once.
        if (!SaveWriter.Default.IsWritten(SaveWriter.Default.Mark) && Guide.Popup == _last?.Popup)
            return;

        // What the player has been shown is reported in that very frame, since the next may never come.
        var holdings = Bootstrap.Initialized ? Holdings.Of(UserDataManager.Instance.Profile) : null;
        if (Time.RealNow >= _nextLook || holdings != _last?.Holdings || Guide.Popup != _last?.Popup)
            Look(holdings);
    }

    // Once the place that the jump leads to is shown.
    private bool HasJumped =>
        _jumpedFrom is not null
        && Navigator.Instance is { IsLoading: false, ActiveLocations: [var shown] }
        && shown != _jumpedFrom;

    private void Look(Holdings? holdings)
    {
        _nextLook = Time.RealNow + SecondsBetweenLooks;
        var shopping = _isSpree && holdings?.Payments <= holdings?.LevelsWon - _shopsFrom;
        // Every other level's adverts are watched, so that kills fall on their rewards as well as on the purchases.
        var watching = _isSpree && _watchesAdverts && holdings?.LevelsWon % 2 == 0;
        var advice = Guide.NextClick(shopping, restoring: _isSpree, watching, visiting: _isSpree) is { } point
            ? new Sighting.Spot((int)point.X, Screen.Height - (int)point.Y)
            : null;
        var sighting = new Sighting(
            _clicks,
            Guide.Place,
            Guide.Popup,
            Guide.WaitingBoard is not null,
            Guide.AsksConsent,
            HasJumped,
            advice,
            holdings,
            Guide.Cutscene,
            SaveWriter.Default.IsWritten(SaveWriter.Default.Mark) && !SaveWriter.Default.IsWaiting
        );
        if (sighting == _last)
            return;
        Volatile.Write(ref _lastSighting, Stopwatch.GetTimestamp());
        EngineLog.Write(LogPriority.Info, Tag, JsonSerializer.Serialize(_last = sighting));
    }
}
