using Zentor.PlayerData.Items;

namespace Zentor.UI.Flying;

/// <summary>Where items of one type fly to.</summary>
public sealed class ItemFlyingTarget
{
    public ItemType ItemType { get; set; }

    public FlyingTarget Target { get; set; } = new();
}
