using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.UI.Framework.Overlays;

/// <summary>The widgets of one line of a context menu.</summary>
public sealed class ContextMenuItem : Component
{
    public Label Name { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public Button Button { get; set; } = null!;
}
