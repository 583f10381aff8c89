using Quorvel.Platform.Assets;

namespace Zentor.UI.Framework.Popups;

/// <summary>Popup templates by name. A collection shadows its parent name by name.</summary>
public sealed class PopupCollection : Asset
{
    public PopupCollection? ParentCollection { get; init; }

    public List<PopupObject> Popups { get; init; } = [];

    public PopupController? Find(string name, string? theme = null) =>
        Popups.Find(entry => entry.Name == name) is { } found ? found.For(theme) : ParentCollection?.Find(name, theme);
}
