using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.UI.Framework.Overlays;

namespace Zentor.UI.Widgets;

/// <summary>Shows a tooltip at a rectangle.</summary>
public sealed class TooltipOpener : Component
{
    /// <summary>A key of the locale.</summary>
    public string Text { get; set; } = "";

    public UIRect Container { get; set; } = null!;

    public string Style { get; set; } = "default";

    public void Open() => UIService.Instance.ShowTooltip(new TooltipRect(Container), Text.Localize(Text), Style);
}
