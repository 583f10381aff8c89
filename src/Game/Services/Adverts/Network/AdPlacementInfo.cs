namespace Zentor.Services.Adverts.Network;

/// <summary>What an advert network pays out at a placement, in the form that <see cref="AdReward.Parse"/> reads.</summary>
public sealed record AdPlacementInfo(string PlacementName, string RewardName, int RewardAmount);
