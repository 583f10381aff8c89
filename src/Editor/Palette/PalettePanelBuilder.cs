using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Editor.Palette;

/// <summary>Lays the palette's areas and items out from a palette structure.</summary>
public sealed partial class PalettePanelBuilder : Component
{
    public PaletteItemStructure DefaultStructure = null!;
    public UIRect AreasContainer = null!;
    public PaletteItemAreaView AreaTemplate = null!;

    /// <summary>Every palette item this builder created, in creation order.</summary>
    public List<PaletteItem> Items = [];
}
