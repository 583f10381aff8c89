namespace Zentor.Services.Adverts.Network;

/// <summary>An advert mediation network. It raises its events on a later frame, on the main thread.</summary>
public interface IAdNetwork
{
    event Action? VideoOpened;
    event Action? VideoClosed;
    event Action<bool>? VideoAvailabilityChanged;
    event Action<AdPlacementInfo>? VideoRewarded;
    event Action<AdNetworkError>? VideoShowFailed;

    /// <summary>Null on any other system.</summary>
    int? AndroidApiLevel { get; }

    void Start(string appKey);
    void EnableAdapterDebugging();
    void ValidateIntegration();
    void OnApplicationPause(bool paused);
    AdPlacementInfo? GetPlacementInfo(string placement);
    bool IsCapped(string placement);
    void ShowVideo(string placement);
}
