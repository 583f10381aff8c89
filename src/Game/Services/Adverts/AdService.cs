/*
 * Stands between the game and an advert backend: it checks whether a placement may be offered,
 * starts the video and turns the backend's events into one answer for the caller. A single
 * callback field holds the waiting request, and Answer empties it, so whichever event comes first
 * settles the request. Initialize must have succeeded before an advert is shown, while the
 * availability queries merely return false until then.
 */
using Quorvel.Logging;
using Quorvel.Services;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Adverts.Backends;

namespace Zentor.Services.Adverts;

/// <summary>Decides which adverts the player may be offered, shows them and grants their items.</summary>
public sealed class AdService : AbstractServiceWithSettings<AdService, AdServiceSettings>
{
    public const string Context = ConsumptionContext.Advert;

    private readonly UlvoLogger _log = new("ad-service");
    private Action<bool, AdReward?>? _rewardVideoShownCallback;
    /// <summary>
    /// Grows with each advert shown, so that a delayed close can tell whether its own request is
    /// still the latest.
    /// </summary>
    private int _requestCount;

    public new AdServiceSettings Settings => base.Settings;
    public AdBackend Backend { get; private set; } = null!;
    public bool IsShowingAd { get; private set; }

    /// <summary>Leaves the service uninitialised on a platform that cannot show adverts.</summary>
    public override void Initialize(AdServiceSettings settings)
    {
        Backend = new AdMediationBackend(settings.Network);
        if (Backend.IsAdEnabledForActivePlatform())
            base.Initialize(settings);
    }

    /// <summary>
    /// Initialized is tested first because the later checks use the profile, the settings and the
    /// backend.
    /// </summary>
    public bool IsPlacementAvailable(AdPlacement? placement) =>
        Initialized
        && IsPlayerEligible(ProfileManager.Instance.ActiveProfile)
        && placement is { Type: AdPlacementType.RewardVideo }
        && Backend.RewardVideoAvailable(placement.Id)
        && !Backend.RewardVideoCapped(placement.Id);

    public bool IsPlacementAvailable(string placementName) =>
        Initialized && IsPlacementAvailable(Settings.GetPlacementByName(placementName));

    public AdReward? GetPlacementReward(string placementName) =>
        Initialized ? Backend.GetPlacementReward(placementName) : new AdReward();

    /// <param name="callback">Is answered exactly once: with the reward, or with false and null.</param>
    public void ShowAdvertisment(AdPlacement placement, Action<bool, AdReward?>? callback)
    {
        AssertInitialized();
        if (!IsPlacementAvailable(placement))
        {
            callback?.Invoke(false, null);
            return;
        }

        // A caller still waiting from an earlier request gets false and null before its callback
        // is overwritten.
        Answer(reward: null);
        _rewardVideoShownCallback = callback;
        _requestCount++;
        Backend.ShowRewardVideo(placement.Id);
    }

    public void ShowAdvertisment(string placementName, Action<bool, AdReward?>? callback)
    {
        AssertInitialized();
        if (string.IsNullOrEmpty(placementName))
            throw new ArgumentException("Invalid placement id.");

        ShowAdvertisment(
            Settings.GetPlacementByName(placementName) ?? throw new ArgumentException("Failed to find placement."),
            callback
        );
    }

    protected override void OnInitialize()
    {
        Backend.Init(Settings);
        Backend.RewardVideoOpened += () => IsShowingAd = true;
        Backend.RewardVideoClosed += OnClosed;
        Backend.RewardVideoCompleted += OnCompleted;
        Backend.RewardVideoFailed += OnFailed;
    }

    private bool IsPlayerEligible(Profile profile) =>
        profile.SessionsCounter >= Settings.MinSessionInclusive && profile.LevelCounter >= Settings.MinLevelInclusive;

    private async void OnClosed()
    {
        IsShowingAd = false;

        // A network may report the reward just after the close. Without one by then, the player left early.
        var request = _requestCount;
        // Yielding lets a completion that is reported right after the close answer first. If a new
        // advert starts meanwhile, say request 2 after request 1, the numbers differ and the new
        // callback is left alone.
        await Task.Yield();
        if (request == _requestCount)
            Answer(reward: null);
    }

    private void OnCompleted(AdCompletedResult result)
    {
        // Items are granted before the callback runs, so a caller that granted them again would
        // pay twice; only the effects are left to it.
        if (result.Reward.Items.Count > 0)
            ItemsManager.Instance.Consume(result.Reward.Items, Context);
        Answer(result.Reward);
    }

    private void OnFailed(AdError error)
    {
        _log.Info("failed to show reward video: {0}", error);
        Answer(reward: null);
    }

    private void Answer(AdReward? reward)
    {
        // The field is cleared before the call, so the callback can request another advert without
        // its new callback being wiped. A later event for the same request finds null and does
        // nothing.
        var callback = _rewardVideoShownCallback;
        _rewardVideoShownCallback = null;
        callback?.Invoke(reward is not null, reward);
    }
}
