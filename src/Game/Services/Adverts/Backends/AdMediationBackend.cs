using Quorvel.Threading;
using Zentor.GameFlow.Startup;
using Zentor.Services.Adverts.Network;

namespace Zentor.Services.Adverts.Backends;

/// <summary>Shows the videos of an advert network, whose rewards hold over the configured ones.</summary>
public sealed class AdMediationBackend(IAdNetwork network) : AdBackend
{
    private const int UnsupportedApiLevel = 27;

    private readonly Dictionary<string, AdReward> _remotePlacementRewards = [];
    private AdServiceSettings _settings = null!;
    private bool _rewardVideoAvailable;

    public override bool IsAdEnabledForActivePlatform() => network.AndroidApiLevel != UnsupportedApiLevel;

    public override void Init(AdServiceSettings settings)
    {
        _settings = settings;
        network.Start(settings.AppKey);
        if (settings.Debug)
        {
            network.EnableAdapterDebugging();
            network.ValidateIntegration();
        }

        AppEventsHook.Instance.ApplicationPause += OnApplicationPause;
        network.VideoOpened += OnRewardVideoOpened;
        network.VideoClosed += OnRewardVideoClosed;
        network.VideoAvailabilityChanged += OnRewardVideoAvailabilityChanged;
        network.VideoRewarded += info => OnRewardVideoCompleted(AdCompletedResult.Parse(info));
        network.VideoShowFailed += error => OnRewardVideoFailed(AdError.Parse(error));
    }

    public override void ShowRewardVideo(string placement) => network.ShowVideo(placement);

    public override AdReward? GetPlacementReward(string placement) =>
        _remotePlacementRewards.GetValueOrDefault(placement) ?? _settings.GetPlacementByName(placement)?.DefaultReward;

    public override bool RewardVideoAvailable(string placement) => _rewardVideoAvailable;

    public override bool RewardVideoCapped(string placement) => network.IsCapped(placement);

    protected override void OnRewardVideoAvailabilityChanged(bool available)
    {
        if (available)
            FetchRewards();

        _rewardVideoAvailable = available;
        base.OnRewardVideoAvailabilityChanged(available);
    }

    private void FetchRewards()
    {
        foreach (
            var placement in _settings.Placements.Where(placement => placement.Type == AdPlacementType.RewardVideo)
        )
        {
            if (network.GetPlacementInfo(placement.Id) is { } info)
                _remotePlacementRewards[placement.Id] = AdReward.Parse(info);
        }
    }

    private void OnApplicationPause(bool paused)
    {
        var measures = Performance.CreateMeasureGroup("ad_network_pause");
        measures.Start("on_pause_call");
        network.OnApplicationPause(paused);
        measures.Flush();
        Performance.SendAppMetricsEvent(measures);
    }
}
