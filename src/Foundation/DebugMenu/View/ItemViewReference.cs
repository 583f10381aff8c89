using Quorvel.DebugMenu.Model;

namespace Quorvel.DebugMenu.View;

/// <summary>The row template that a group uses for the items of one type.</summary>
public sealed class ItemViewReference
{
    public ItemType Type { get; set; }

    public ItemView View { get; set; } = null!;
}
