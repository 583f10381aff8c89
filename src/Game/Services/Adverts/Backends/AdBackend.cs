/*
 * Sets the contract between the advert service and a source of videos. The service calls the
 * abstract methods to start and query adverts, and the outcome comes back through the events
 * rather than as a return value.
 */
namespace Zentor.Services.Adverts.Backends;

/// <summary>A source of rewarded videos.</summary>
public abstract class AdBackend
{
    public event Action? RewardVideoOpened;
    public event Action? RewardVideoClosed;
    public event Action<bool>? RewardVideoAvailabilityChanged;
    public event Action<AdCompletedResult>? RewardVideoCompleted;
    public event Action<AdError>? RewardVideoFailed;

    public virtual bool IsAdEnabledForActivePlatform() => true;

    public abstract void Init(AdServiceSettings settings);
    public abstract void ShowRewardVideo(string placement);
    public abstract AdReward? GetPlacementReward(string placement);
    public abstract bool RewardVideoAvailable(string placement);
    public abstract bool RewardVideoCapped(string placement);

    /// <summary>
    /// C# lets only the declaring class raise an event, so derived backends report through these
    /// protected methods; with no subscriber they do nothing.
    /// </summary>
    protected virtual void OnRewardVideoOpened() => RewardVideoOpened?.Invoke();

    protected virtual void OnRewardVideoClosed() => RewardVideoClosed?.Invoke();

    protected virtual void OnRewardVideoAvailabilityChanged(bool available) =>
        RewardVideoAvailabilityChanged?.Invoke(available);

    protected virtual void OnRewardVideoCompleted(AdCompletedResult result) => RewardVideoCompleted?.Invoke(result);

    protected virtual void OnRewardVideoFailed(AdError error) => RewardVideoFailed?.Invoke(error);
}
