using System.Text;
using Quorvel.Logging;
using Quorvel.Platform;
using Quorvel.Platform.Assets;

namespace Zentor.Services.Backend.Client;

/// <summary>
/// Which identity this install shows the backend. The first identity ever picked is remembered in a file, so that
/// logins keep one custom id when the device's own identity later changes.
/// </summary>
public sealed class DeviceFingerprint
{
    public const string ZeroAdvertisingId = "00000000-0000-0000-0000-000000000000";
    public const string FolderName = "Server";
    public const string FileName = "device";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private Action<DeviceFingerprint>? _loadedCallback;
    private bool _loading;
    private bool _idfaFetched;

    public event Action<DeviceFingerprint>? Loaded;

    public string UniqueId { get; private set; } = "";
    public string? IDFA { get; private set; }
    public bool HasValidIDFA { get; private set; }

    /// <summary>No vendor identifier exists on this platform.</summary>
    public string? IDFV { get; private set; }
    public bool HasValidIDFV { get; private set; }
    public bool TrackingEnabled { get; private set; }
    public string? CachedIdentifier { get; private set; }
    public bool IsLoaded { get; private set; }

    public bool HasCachedIdentifier => CachedIdentifier is not null;

    public string DeviceIdentifier =>
        HasValidIDFA ? IDFA!
        : HasValidIDFV ? IDFV!
        : UniqueId;

    /// <summary>What logins use: the remembered identity when there is one.</summary>
    public string Identifier => CachedIdentifier ?? DeviceIdentifier;

    public bool DeviceIdentifierChanged =>
        CachedIdentifier is { } cached && !string.Equals(cached, DeviceIdentifier, StringComparison.Ordinal);

    public static string CachePath => Path.Combine(Application.DataPath, FolderName, FileName);

    /// <summary>A second call, or one while loading, is ignored together with its callback.</summary>
    public void Load(Action<DeviceFingerprint>? loadedCallback)
    {
        if (IsLoaded || _loading)
            return;
        _loadedCallback = loadedCallback;
        _loading = true;
        UniqueId = Application.DeviceId;
        ReadCache();
        // The platform offers no advertising identifier.
        OnAdvertisingId(null, trackingEnabled: false, "Advertising identifier not supported");
    }

    /// <summary>
    /// Remembers the current identity, after the account has been linked to it. A disk that refuses the file only
    /// leaves it unremembered: the login goes on with the identity as it is.
    /// </summary>
    public void CacheDeviceIdentifier()
    {
        // A copy of the game that does not hold the data folder leaves it as it found it.
        if (Application.IsDataReadOnly)
            return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(CachePath)!);
            // Put in place whole, never written through what stands at the path: a pipe there would hold the write.
            DurableFile.Default.Replace(CachePath, Utf8.GetBytes(DeviceIdentifier));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            DravikLog.Warn("The device identity cannot be remembered: " + exception.Message);
        }
    }

    // A cache that cannot be read counts as none.
    private void ReadCache()
    {
        try
        {
            if (!File.Exists(CachePath))
                return;
            // Read as it stands, line end and all.
            var text = DataFile.ReadAllText(CachePath, Utf8);
            if (string.IsNullOrWhiteSpace(text))
            {
                DravikLog.Warn($"The remembered device identity in \"{CachePath}\" is empty, and is forgotten.");
                File.Delete(CachePath);
                return;
            }
            CachedIdentifier = text;
            // A file spoilt on the disk reads as another identity, as a device that has changed does.
            if (DeviceIdentifierChanged)
                DravikLog.Warn(
                    $"The device identity remembered in \"{CachePath}\" is not this device's; logins use it."
                );
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            DravikLog.Warn("The remembered device identity cannot be read: " + exception.Message);
        }
    }

    private void OnAdvertisingId(string? advertisingId, bool trackingEnabled, string? error)
    {
        _idfaFetched = true;
        TrackingEnabled = trackingEnabled;
        if (!string.IsNullOrEmpty(error) || string.IsNullOrEmpty(advertisingId) || advertisingId == ZeroAdvertisingId)
        {
            (IDFA, HasValidIDFA) = (null, false);
            DravikLog.Info("Failed to fetch IDFA: " + error);
        }
        else
            (IDFA, HasValidIDFA) = (advertisingId, true);

        if (!_idfaFetched)
            return;
        _loading = false;
        IsLoaded = true;
        if (CachedIdentifier is null)
            CacheDeviceIdentifier();
        _loadedCallback?.Invoke(this);
        Loaded?.Invoke(this);
    }
}
