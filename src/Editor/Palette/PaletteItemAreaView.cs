using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.Editor.Palette;

/// <summary>One area of the palette: its title, its items and the button that folds it.</summary>
public sealed partial class PaletteItemAreaView : Component
{
    public Label Name = null!;
    public UIRect ObjectsContainer = null!;
    public Button ExpandButton = null!;
    public Image ExpandArrowImage = null!;
}
