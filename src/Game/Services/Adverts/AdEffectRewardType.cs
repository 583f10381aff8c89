namespace Zentor.Services.Adverts;

/// <summary>What watching an advert can do, beside giving items.</summary>
public enum AdEffectRewardType
{
    MultiplyReward,
}
