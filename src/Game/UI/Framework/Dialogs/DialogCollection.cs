using Quorvel.Platform.Assets;

namespace Zentor.UI.Framework.Dialogs;

/// <summary>Dialogue templates by style. A collection shadows its parent style by style.</summary>
public sealed class DialogCollection : Asset
{
    public DialogCollection? ParentCollection { get; init; }

    public List<DialogStyleObject> Styles { get; init; } = [];

    public DialogController? Find(string name) =>
        Styles.Find(style => style.StyleName == name)?.Prefab ?? ParentCollection?.Find(name);
}
