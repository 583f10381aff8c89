using Quorvel.Platform;

namespace Zentor.Services.Adverts.Backends;

/// <summary>Pretends to show videos, for development tools.</summary>
public sealed class AdDummyBackend : AdBackend
{
    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(1);

    private AdServiceSettings _settings = null!;

    public bool AlwaysFail { get; set; }
    public bool AlwaysNotAvailable { get; set; }

    public override async void Init(AdServiceSettings settings)
    {
        _settings = settings;
        await Application.Delay(Pause);
        OnRewardVideoAvailabilityChanged(true);
    }

    public override async void ShowRewardVideo(string placement)
    {
        OnRewardVideoOpened();
        await Application.Delay(Pause);
        OnRewardVideoClosed();
        if (AlwaysFail)
            OnRewardVideoFailed(new AdError(-1, "Virutal Error"));
        else
            OnRewardVideoCompleted(new AdCompletedResult(placement, GetPlacementReward(placement)));
    }

    public override AdReward GetPlacementReward(string placement) =>
        _settings.GetPlacementByName(placement)?.DefaultReward ?? new AdReward();

    public override bool RewardVideoAvailable(string placement) => !AlwaysNotAvailable;

    public override bool RewardVideoCapped(string placement) => false;
}
