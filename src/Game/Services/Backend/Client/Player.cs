using System.Globalization;
using System.Text;
using Quorvel.Logging;
using Quorvel.Platform.Assets;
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
            _backend.LinkCustomId(
                Token ?? "",
                customId,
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
        _backend.GetUserData(
            Token!,
            UserId,
            UserDataKeys,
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
        _backend.UpdateUserData(
            Token!,
            new Dictionary<string, string?> { [UserDataKey] = data },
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
        _backend.LoginWithCustomId(
            CreateID(_device.Identifier, Environment),
            createAccount: true,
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
}
