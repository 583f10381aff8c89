using Zentor.PlayerData.Items;
using Zentor.UI.Lists;

namespace Zentor.UI.Items;

/// <summary>A list of item views.</summary>
public sealed class ItemsList : ContainerElement<ItemView, Item>;
