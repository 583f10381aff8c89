using Zentor.PlayerData.Items;

namespace Zentor.PlayerData.Display;

/// <summary>Part of a grant that the profile already holds but the counters do not show yet.</summary>
public sealed class ResourceStash
{
    /// <summary>Given when the stash is registered.</summary>
    public int Id { get; internal set; }

    public int Coins { get; init; }
    public int Crystals { get; init; }
    public int HappymeterScore { get; init; }
    public Item? Item { get; init; }
}
