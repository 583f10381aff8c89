/*
 * Keeps one player logged in to the backend and tells analytics how the account stands. Init
 * builds the player and the analytics around one controller and starts the worker; Auth and Deinit
 * throw before that. A login ends in PlayerAuthenticationHandler, which passes a success to the
 * controller and turns a failure into a cooldown. The worker's Tick counts the cooldown down,
 * watches for an expired session and posts the next step to the main thread. The two threads share
 * the retry timer, the expiry flag and the player.
 */
using Quorvel.Logging;
using Quorvel.Threading;
using Zentor.Services.Analytics.Tracking;

namespace Zentor.Services.Backend.Client;

/// <summary>
/// The backend client: the player's account, its analytics, and a worker thread that retries a failed login after a
/// cooldown and logs in again when the session has expired. What the worker decides happens on the main thread.
/// </summary>
public sealed class DravikClientManager
{
    /// <summary>
    /// The same tick in two units: the worker sleeps by the first and the cooldown shrinks by the
    /// second, so change them together.
    /// </summary>
    private const int TickMilliseconds = 20;
    private const float TickSeconds = 0.02f;
    private const int StopWaitMilliseconds = 100;

    private static DravikClientManager? _instance;

    private DravikClientSettings? _settings;
    private DefaultAnalyticsController _analyticsController = new();
    /// <summary>
    /// Counts down while above zero, and is −1 when idle. The main thread starts it and the worker
    /// counts it down, so both go through Volatile.
    /// </summary>
    private float _authRetryTimer = -1f;
    /// <summary>
    /// Set by the worker and cleared on the main thread, hence volatile.
    /// </summary>
    private volatile bool _tokenExpiredEnqueued;
    private Thread? _bgWorkerThread;
    private CancellationTokenSource? _bgWorkerCancelTokenSource;

    private DravikClientManager() { }

    public static DravikClientManager Instance => _instance ??= new DravikClientManager();

    public bool Initialized { get; private set; }

    public Player? Player { get; private set; }

    public AnalyticsManager? Analytics { get; private set; }

    /// <summary>Seconds until the next login attempt, or −1 when none is due.</summary>
    public float AuthRetryTimer => Volatile.Read(ref _authRetryTimer);

    /// <exception cref="InvalidOperationException">Already initialised.</exception>
    /// <exception cref="ArgumentNullException">Settings or their environment are missing.</exception>
    public void Init(
        DravikClientSettings clientSettings,
        AnalyticsSettings analyticsSettings,
        AnalyticsDataCollector? analyticsDataCollector
    )
    {
        if (Initialized)
            throw new InvalidOperationException("Already initialized.");
        ArgumentNullException.ThrowIfNull(clientSettings);
        ArgumentNullException.ThrowIfNull(analyticsSettings);

        _settings = clientSettings;
        // A new controller starts with its flags unset and without listeners from an earlier Init.
        _analyticsController = new DefaultAnalyticsController();
        Player = new Player(clientSettings.Environment!, clientSettings.Backend);
        Analytics = new AnalyticsManager(
            _analyticsController,
            clientSettings.Environment!,
            analyticsSettings,
            analyticsDataCollector
        );
        // Started once the player and analytics exist, since the worker reads Player from its
        // first tick.
        StartWorker();
        // Set last: if a constructor above throws, Init may be called again.
        Initialized = true;
    }

    /// <exception cref="InvalidOperationException">Not initialised.</exception>
    public void Deinit()
    {
        AssertInitialized();
        // Taken away before the worker stops, so that a tick still to come finds no expired
        // session to report.
        Player = null;
        StopWorker();
        Initialized = false;
    }

    /// <exception cref="InvalidOperationException">Not initialised, or a login is running.</exception>
    public void Auth()
    {
        AssertInitialized();
        AuthenticatePlayer();
    }

    /// <summary>
    /// Call it after Init, which replaces the controller together with any flag set on it. Taking
    /// the remote profile arrives at the listeners as the order to purge pending events.
    /// </summary>
    public void OnSynchronized(bool usingRemoteProfile) => _analyticsController.OnSynchronized(usingRemoteProfile);

    public void OnConversionDataRecieved() => _analyticsController.OnConversionDataRecieved();

    private void AssertInitialized()
    {
        if (!Initialized)
            throw new InvalidOperationException("Not initialized.");
    }

    private void AuthenticatePlayer()
    {
        // Reached from Auth and from a posted retry, which may run after Deinit or after another
        // login has succeeded; it then does nothing.
        if (!Initialized || Player is not { } player || player.State == AuthenticationStateType.Authenticated)
            return;
        player.Authenticate(PlayerAuthenticationHandler);
    }

    private void PlayerAuthenticationHandler(bool success, bool newPlayer)
    {
        // The answer to a login may come after Deinit, and is then ignored.
        if (!Initialized || Player is not { } player)
            return;
        if (success)
        {
            // The controller's AdvertisementId is filled with the device's identifier, or null
            // when the player has no device.
            _analyticsController.OnAuthenticated(player.UserId, player.Token, player.Device?.Identifier);
            return;
        }
        var cooldown = _settings!.AuthenticationRetryCooldown;
        DravikLog.Warn(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "Failed to authenticate player, retry in {0:0.0} seconds",
                cooldown
            )
        );
        // A retry that fails ends here again and starts the next cooldown; no count of attempts is
        // kept.
        ScheduleAuthentication();
    }

    private void ScheduleAuthentication() =>
        Volatile.Write(ref _authRetryTimer, Math.Max(0f, _settings!.AuthenticationRetryCooldown));

    private void HandleTokenExpired()
    {
        // Cleared before the early return, so that an expiry after a later Init can be posted even
        // if this one finds no player.
        _tokenExpiredEnqueued = false;
        if (!Initialized || Player is not { } player)
            return;
        // Analytics drop the old token and hear of the loss before the new login begins.
        _analyticsController.OnTokenExpired();
        player.Authenticate(PlayerAuthenticationHandler);
    }

    private void StartWorker()
    {
        _bgWorkerCancelTokenSource = new CancellationTokenSource();
        // The thread gets its own copy of the token, because StopWorker clears the field that
        // holds the source.
        var parameters = new BackgroundWorkerParameters(_bgWorkerCancelTokenSource.Token);
        _bgWorkerThread = new Thread(() => BackgroundWorker(parameters))
        {
            IsBackground = true,
            Name = "Backend client",
        };
        _bgWorkerThread.Start();
    }

    /// <summary>
    /// Safe to call twice: the second call finds both fields null and does nothing.
    /// </summary>
    private void StopWorker()
    {
        if (_bgWorkerCancelTokenSource is { } source)
        {
            // Cancelled before it is disposed, as cancelling is what wakes the worker from its
            // wait.
            source.Cancel();
            source.Dispose();
            _bgWorkerCancelTokenSource = null;
        }
        // Waits 100 ms at most, five ticks. A worker that takes longer is left to end by itself,
        // and as a background thread it does not keep the process alive.
        _bgWorkerThread?.Join(StopWaitMilliseconds);
        _bgWorkerThread = null;
    }

    private void BackgroundWorker(BackgroundWorkerParameters parameters)
    {
        var token = parameters.CancellationToken;
        try
        {
            // The wait handle ends a tick early when the worker is stopped.
            var wake = token.WaitHandle;
            while (!token.IsCancellationRequested)
            {
                wake.WaitOne(TickMilliseconds);
                // The wait also ends on cancellation, so this check keeps a stopped worker from
                // giving one more tick.
                if (token.IsCancellationRequested)
                    break;
                Tick();
            }
        }
        catch (ObjectDisposedException)
        {
            // Stopped and released while it slept: it ends here.
        }
    }

    /// <summary>Stops the worker, so that a test can give every tick itself.</summary>
    internal void StopWorkerForTests() => StopWorker();

    /// <summary>One tick of the worker. Each is taken to last 20 ms, whatever it really took.</summary>
    internal void Tick()
    {
        var timer = Volatile.Read(ref _authRetryTimer);
        if (timer > 0f)
        {
            // Held at zero so that the comparison below is met exactly: 0.05 seconds go to 0.03,
            // 0.01 and then 0 rather than −0.01, and the third tick posts the login.
            var left = Math.Max(0f, timer - TickSeconds);
            Volatile.Write(ref _authRetryTimer, left);
            if (left == 0f)
            {
                // Idle before the attempt is posted, so that a cooldown that its failure schedules is not wiped.
                Volatile.Write(ref _authRetryTimer, -1f);
                Post(AuthenticatePlayer);
            }
        }
        // The state stays expired until the main thread gets to it, perhaps many ticks later; the
        // flag keeps each of those ticks from posting another login.
        if (!_tokenExpiredEnqueued && Player is { State: AuthenticationStateType.TokenExpired })
        {
            _tokenExpiredEnqueued = true;
            Post(HandleTokenExpired);
        }
    }

    /// <summary>
    /// The action runs later, when the manager may have been stopped, so whatever is posted must
    /// check Initialized and Player again, as both present actions do. Without a dispatcher the
    /// action is dropped.
    /// </summary>
    private static void Post(Action action)
    {
        if (MainThreadDispatcher.Instance is { } dispatcher)
            dispatcher.Enqueue(action);
    }

    private readonly record struct BackgroundWorkerParameters(CancellationToken CancellationToken);

    /// <summary>The account's state as analytics see it. Each flag is set before its event is raised.</summary>
    private sealed class DefaultAnalyticsController : IAnalyticsController
    {
        public event AnalyticsControllerSynchronizedDelegate? Synchronized;
        public event AnalyticsControllerAuthenticationStateChangedDelegate? AuthenticationStateChanged;
        public event AnalyticsControllerConversionDataRecievedDelegate? ConversionDataRecieved;

        public bool IsSynchronized { get; private set; }
        public bool IsAuthenticated { get; private set; }
        public bool IsConversionDataRecieved { get; private set; }
        public string? Token { get; private set; }
        public string? UserId { get; private set; }
        public string? AdvertisementId { get; private set; }

        public void OnAuthenticated(string userId, string? token, string? adId)
        {
            // The token and ids are also in place before the event, so a listener can read them
            // from the controller.
            IsAuthenticated = true;
            (Token, UserId, AdvertisementId) = (token, userId, adId);
            AuthenticationStateChanged?.Invoke(true);
        }

        public void OnTokenExpired()
        {
            // Only the token goes; UserId and AdvertisementId keep the last login's values.
            Token = null;
            IsAuthenticated = false;
            AuthenticationStateChanged?.Invoke(false);
        }

        public void OnSynchronized(bool purgePendingEvents)
        {
            // Nothing sets this back to false: it holds until Init makes a new controller. A
            // repeated call raises the event again.
            IsSynchronized = true;
            Synchronized?.Invoke(purgePendingEvents);
        }

        public void OnConversionDataRecieved()
        {
            // Stays set for the controller's life, like IsSynchronized.
            IsConversionDataRecieved = true;
            ConversionDataRecieved?.Invoke();
        }
    }
}
