using Quorvel.Services;
using Zentor.PlayerData.Items;

namespace Zentor.PlayerData.Rewards;

/// <summary>Grants rewards and saves the profile.</summary>
public sealed class RewardsManager : SingletonBase<RewardsManager>
{
    private RewardsManager() { }

    /// <param name="autoSave">False where the caller saves the profile itself right after.</param>
    public void ConsumeReward(Reward reward, string? origin = null, bool autoSave = true) =>
        ItemsManager.Instance.Consume(
            reward,
            new ConsumptionContext(origin).Or(ConsumptionContext.GenericReward),
            autoSave
        );
}
