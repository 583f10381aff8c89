using Quorvel.Services;
using Zentor.PlayerData.Items;

namespace Zentor.PlayerData.Rewards;

/// <summary>Grants rewards and saves the profile.</summary>
public sealed class RewardsManager : SingletonBase<RewardsManager>
{
    private RewardsManager() { }

    public void ConsumeReward(Reward reward, string? origin = null) =>
        ItemsManager.Instance.Consume(
            reward,
            new ConsumptionContext(origin).Or(ConsumptionContext.GenericReward),
            autoSave: true
        );
}
