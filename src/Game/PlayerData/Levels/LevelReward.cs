/*
 * Carries a won level's coins, crystals and further rewards, a list that starts empty.
 */
using Zentor.PlayerData.Rewards;

namespace Zentor.PlayerData.Levels;

/// <summary>What a won level gave.</summary>
public sealed class LevelReward
{
    public int Coins { get; set; }
    public int Crystals { get; set; }
    public List<Reward> Rewards { get; set; } = [];
}
