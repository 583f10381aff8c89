namespace Zentor.Services.Adverts;

/// <summary>An effect earned by watching an advert, and its strength.</summary>
public sealed record AdEffectReward(AdEffectRewardType Type, float Value);
