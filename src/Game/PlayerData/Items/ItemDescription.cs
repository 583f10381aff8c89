using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.PlayerData.Items;

/// <summary>How a type of item looks.</summary>
public sealed class ItemDescription : Asset
{
    public Sprite? Icon { get; init; }
}
