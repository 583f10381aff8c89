using Zentor.PlayerData.Items;

namespace Zentor.PlayerData.Rewards;

/// <summary>A pack that is given for an achievement.</summary>
public sealed class Reward : ItemsPack;
