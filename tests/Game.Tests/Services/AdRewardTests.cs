/*
 * Checks how an advert placement's reward name, together with its amount of 2, is turned into
 * items and effects. Parts are separated by commas and read independently, so a bad one is logged
 * and skipped while the rest still count.
 */
using Zentor.Services.Adverts;
using Zentor.Services.Adverts.Network;

namespace Zentor.Tests.Services;

public sealed class AdRewardTests
{
    /// <summary>
    /// Each value is multiplied by the amount: 50 coins become 100, and a multiplier of 3 becomes
    /// 6. A third field, as in 5:1:9, is ignored. Without a comma the text is taken as one bare
    /// name, so "Coins:50" alone gives nothing.
    /// </summary>
    [Theory]
    [InlineData("Coins:50,Life:1", "Coins (100), Life (2)", 0f, null)]
    [InlineData("MultiplyReward", "", 2f, null)]
    [InlineData("5:1:9,MultiplyReward:3", "Coins (2)", 6f, null)]
    [InlineData("None", "", 0f, null)]
    [InlineData("Coins:x,Life:1", "Life (2)", 0f, "Invalid reward format for Coins, value is not integer")]
    [InlineData("Coins,Life:1", "Life (2)", 0f, "Invalid reward format for Coins,Life:1")]
    [InlineData("coins:1,Life:1", "Life (2)", 0f, "Invalid item type or effect type: coins")]
    [InlineData("Coins:50", "", 0f, "Invalid item or effect type: Coins:50")]
    public void ANetworksRewardTextIsReadPartByPart(string name, string items, float multiplier, string? warning)
    {
        using var game = new HeadlessGame();
        var reward = AdReward.Parse(new AdPlacementInfo("anywhere", name, RewardAmount: 2));

        Assert.Equal((items, multiplier), (reward.ToString(), reward.Effects.Sum(effect => effect.Value)));
        // Rows without a warning check that nothing containing "Invalid" was logged.
        Assert.Equal(warning is not null, game.Log.Contains(warning ?? "Invalid"));
    }
}
