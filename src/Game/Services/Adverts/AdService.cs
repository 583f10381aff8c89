using Quorvel.Services;

namespace Zentor.Services.Adverts;

/// <summary>Shows rewarded adverts.</summary>
public sealed class AdService : AbstractServiceWithSettings<AdService, AdServiceSettings>
{
    public bool IsPlacementAvailable(AdPlacement placement) => false;

    public AdReward? GetPlacementReward(string placementName) => new();

    public void ShowAdvertisment(AdPlacement placement, Action<bool, AdReward?>? callback)
    {
        AssertInitialized();
        callback?.Invoke(false, null);
    }
}
