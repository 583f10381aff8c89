using System.Collections;
using System.Globalization;
using System.Text;
using Quorvel.Logging;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Routines;
using Quorvel.Utilities;

namespace Zentor.Services.Backend.Client;

/// <summary>
/// This install's backend account: a login by a custom id made from the device's identity, and the player's whole
/// progress as one text under one key, with a hash of the last copy sent and received to tell a changed copy.
/// </summary>
public sealed class Player
{
    public const string UserDataKey = "UserData";
    public const string UploadedHashKey = "dravik.player.progress.uploadedhash";
    public const string DownloadedHashKey = "dravik.player.progress.downloadedhash";

    /// <summary>The hash of the copy last handed to the backend, noted before it answers.</summary>
    public const string SentHashKey = "dravik.player.progress.senthash";
    public const string ClientSecretKey = "dravik.player.clientsecret";

    /// <summary>
    /// How long a call of the account service may go unanswered before it counts as failed, as one that cannot reach
    /// the service: a service that has hung then neither keeps the login from being tried again nor holds the progress
    /// back from the next upload. An answer that comes after it is dropped.
    /// </summary>
    public const float AnswerLimitSeconds = 20f;

    /// <summary>The error that a call gets when the service has not answered it in time.</summary>
    public const string NoAnswerError = "The account service did not answer in time.";

    private static readonly string[] UserDataKeys = [UserDataKey];

    private readonly IAccountBackend _backend;
    private DeviceFingerprint? _device;
    private string? _userId;

    /// <exception cref="ArgumentNullException">No environment or no backend.</exception>
    public Player(Environment environment, IAccountBackend backend)
    {
        Environment = environment ?? throw new ArgumentNullException(nameof(environment));
        _backend = backend ?? throw new ArgumentNullException(nameof(backend));
    }

    public event AuthenticatedEventHandler? Authenticated;

    public Environment Environment { get; }

    /// <summary>Read by the client's worker thread too.</summary>
    public AuthenticationStateType State
    {
        get => (AuthenticationStateType)Volatile.Read(ref _state);
        set => Volatile.Write(ref _state, (int)value);
    }

    private int _state;

    public string UserId => _userId ?? "";

    /// <summary>The session ticket: a secret that lives only in memory.</summary>
    public string? Token { get; private set; }

    /// <summary>Whether the last login created the account.</summary>
    public bool IsPlayerDataSynchronized { get; private set; }

    public DeviceFingerprint? Device => _device;

    public string? DeviceId => _device?.Identifier;

    /// <summary>Where secrets are kept; a desktop has no such storage, and so no client secret.</summary>
    public static ISecretStore? SecretStore { get; set; }

    public string GetAuthenticationUrl() => Environment.GetApiUrl(3) + "/register";

    public string GetPlayerDataUrl() => Environment.GetApiUrl(3) + "/attribute";

    public Server.APIRequestUtility.APIRequestHeader GetApiHeader() =>
        new(UserId, Token, Quorvel.Platform.Application.Version, 0);

    /// <summary>The install's client secret, made on first use and kept in protected storage. Never logged.</summary>
    /// <exception cref="InvalidOperationException">The platform has no protected storage.</exception>
    public static string GetClientSecret()
    {
        var store = SecretStore ?? throw new InvalidOperationException("No protected storage for secrets");
        if (store.Get(ClientSecretKey) is { Length: > 0 } secret)
            return secret;
        secret = Guid.NewGuid().ToString();
        store.Set(ClientSecretKey, secret);
        return secret;
    }

    public static string CreateID(string? deviceId, Environment environment) =>
        $"{deviceId}_{environment.GetPlatform()}_{environment.EnvironmentId}";

    /// <exception cref="InvalidOperationException">A login is running.</exception>
    public void Authenticate(AuthenticationCallback? callback)
    {
        if (State == AuthenticationStateType.Authenticating)
            throw new InvalidOperationException("Already authenticating");
        RunAuthentication(callback);
    }

    public void UpdateDeviceIdentifierIfChanged()
    {
        var fingerprint = new DeviceFingerprint();
        fingerprint.Load(loaded =>
        {
            _device = loaded;
            if (!loaded.DeviceIdentifierChanged)
                return;
            var customId = CreateID(loaded.DeviceIdentifier, Environment);
            Ask(
                "link",
                (answered, failed) => _backend.LinkCustomId(Token ?? "", customId, answered, failed),
                () =>
                {
                    loaded.CacheDeviceIdentifier();
                    DravikLog.Debug("New device id ({0}) linked to user {1}.", customId, UserId);
                },
                error => DravikLog.Debug("Failed to link new device id: {0}", error)
            );
        });
    }

    public void DownloadPlayerData(PlayerDataDownloadCallback callback)
    {
        if (State != AuthenticationStateType.Authenticated)
        {
            callback(false, null, false, false);
            return;
        }
        var (token, userId) = (Token!, UserId);
        Ask<IReadOnlyDictionary<string, string?>?>(
            "download",
            (answered, failed) => _backend.GetUserData(token, userId, UserDataKeys, answered, failed),
            data =>
            {
                if (data is null)
                {
                    callback(false, null, false, false);
                    return;
                }
                if (!data.TryGetValue(UserDataKey, out var value))
                {
                    callback(true, "", false, false);
                    return;
                }
                var hash = HashOf(value);
                var (sinceDownload, sinceUpload) = CompareHashes(hash);
                Preferences.Set(DownloadedHashKey, hash.ToString(CultureInfo.InvariantCulture));
                callback(true, value, sinceDownload, sinceUpload);
            },
            _ => callback(false, null, false, false)
        );
    }

    public void UploadPlayerData(string? data, PlayerDataUploadCallback callback)
    {
        if (State != AuthenticationStateType.Authenticated)
        {
            callback(false);
            return;
        }
        var hash = HashOf(data).ToString(CultureInfo.InvariantCulture);
        // Noted before the backend can take the copy: a device stopped after the backend has stored it, and before the
        // answer has been noted, still knows the copy online for one of its own.
        Preferences.Set(SentHashKey, hash);
        var (token, sent) = (Token!, new Dictionary<string, string?> { [UserDataKey] = data });
        Ask(
            "upload",
            (answered, failed) => _backend.UpdateUserData(token, sent, answered, failed),
            () =>
            {
                callback(true);
                Preferences.Set(UploadedHashKey, hash);
            },
            _ => callback(false)
        );
    }

    /// <summary>Whether a copy is the one this device sent last, answered or not, or the last one it heard taken.</summary>
    public static bool IsSentFromHere(string? data) =>
        HashOf(data) is var hash && (!Differs(UploadedHashKey, hash) || !Differs(SentHashKey, hash));

    /// <summary>A stored hash that is missing or unreadable counts as different.</summary>
    public static (bool ChangedSinceLastDownload, bool ChangedSinceLastUpload) CompareHashes(uint hash) =>
        (Differs(DownloadedHashKey, hash), Differs(UploadedHashKey, hash));

    public static uint HashOf(string? data) => CRC32.Calc(Encoding.UTF8.GetBytes(data ?? ""));

    private static bool Differs(string key, uint hash) =>
        !uint.TryParse(Preferences.GetString(key), NumberStyles.None, CultureInfo.InvariantCulture, out var stored)
        || stored != hash;

    private void RunAuthentication(AuthenticationCallback? callback)
    {
        State = AuthenticationStateType.Authenticating;
        if (_device is not { IsLoaded: true })
        {
            _device = new DeviceFingerprint();
            _device.Load(_ => RunAuthentication(callback));
            return;
        }
        var customId = CreateID(_device.Identifier, Environment);
        Ask<LoginResult>(
            "login",
            (answered, failed) => _backend.LoginWithCustomId(customId, createAccount: true, answered, failed),
            result => OnLoginSuccess(result, callback),
            error => OnLoginFailed(error, callback)
        );
    }

    private void OnLoginSuccess(LoginResult result, AuthenticationCallback? callback)
    {
        State = AuthenticationStateType.Authenticated;
        Token = result.SessionTicket;
        _userId = result.AccountId;
        IsPlayerDataSynchronized = result.NewlyCreated;
        DravikLog.Info(
            "Successfully authenticated as {0} with user id \"{1}\"",
            result.NewlyCreated ? "new user" : "existing user",
            UserId
        );
        callback?.Invoke(true, result.NewlyCreated);
        Authenticated?.Invoke(result.NewlyCreated);
    }

    private void OnLoginFailed(string error, AuthenticationCallback? callback)
    {
        DravikLog.Info("Failed to authenticate: " + error);
        State = AuthenticationStateType.AuthenticationFailed;
        callback?.Invoke(false, false);
    }

    private static void Ask(string what, Action<Action, Action<string>> call, Action result, Action<string> error) =>
        Ask<bool>(what, (answered, failed) => call(() => answered(true), failed), _ => result(), error);

    // A call ends once: with the service's answer, its error, or the limit, whichever comes first.
    private static void Ask<T>(
        string what,
        Action<Action<T>, Action<string>> call,
        Action<T> result,
        Action<string> error
    )
    {
        var pending = new PendingCall();
        var limit = Runtime.IsRunning ? Routine.Start(TimeOut(pending, what, error)) : null;
        call(
            answer =>
            {
                if (pending.TryEnd())
                {
                    limit?.Stop();
                    result(answer);
                }
            },
            message =>
            {
                if (pending.TryEnd())
                {
                    limit?.Stop();
                    error(message);
                }
            }
        );
    }

    private static IEnumerator TimeOut(PendingCall pending, string what, Action<string> error)
    {
        yield return Wait.RealSeconds(AnswerLimitSeconds);
        if (!pending.TryEnd())
            yield break;
        DravikLog.Warn(
            "The account service did not answer the {0} in {1:0} s: it counts as failed",
            what,
            AnswerLimitSeconds
        );
        error(NoAnswerError);
    }

    private sealed class PendingCall
    {
        private bool _isOver;

        /// <returns>False when the call has already ended.</returns>
        public bool TryEnd()
        {
            if (_isOver)
                return false;
            _isOver = true;
            return true;
        }
    }
}
