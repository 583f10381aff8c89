using Zentor.Services.Adverts.Network;

namespace Zentor.Services.Adverts;

/// <summary>An advert that was watched to its end.</summary>
public sealed record AdCompletedResult(string Placement, AdReward Reward)
{
    public static AdCompletedResult Parse(AdPlacementInfo info) => new(info.PlacementName, AdReward.Parse(info));

    public override string ToString() => $"{Placement}:{Reward}";
}
