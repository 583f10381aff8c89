using Quorvel.Platform.Assets;

namespace Zentor.UI.Framework.Overlays;

/// <summary>Tooltip templates by style. A collection shadows its parent style by style.</summary>
public sealed class TooltipCollection : Asset
{
    public TooltipCollection? ParentCollection { get; init; }

    public List<TooltipObject> Tooltips { get; init; } = [];

    public TooltipController? Find(string styleName) =>
        Tooltips.Find(entry => entry.StyleName == styleName)?.Tooltip ?? ParentCollection?.Find(styleName);
}
