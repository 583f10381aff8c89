namespace Zentor.PlayerData.Rewards;

/// <summary>The achievements that can bring a reward.</summary>
public enum RewardTriggerType
{
    LevelWin,
    BuildingCompleted,
}
