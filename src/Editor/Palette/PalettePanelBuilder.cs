using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Editor.Library;

namespace Zentor.Editor.Palette;

/// <summary>Lays the palette's areas and items out from a palette structure.</summary>
public sealed partial class PalettePanelBuilder : Component
{
    public PaletteItemStructure DefaultStructure = null!;
    public UIRect AreasContainer = null!;
    public PaletteItemAreaView AreaTemplate = null!;

    /// <summary>Every palette item this builder created, in creation order.</summary>
    public List<PaletteItem> Items = [];

    /// <summary>The structure in use: the configuration's own palette when it has one, else the scene's.</summary>
    public PaletteItemStructure Structure => ConstructorConfig.Instance?.PaletteItems ?? DefaultStructure;

    /// <summary>Makes one area per entry of the structure, in order, and lists every item it made.</summary>
    public void Build()
    {
        Items = [];
        foreach (var area in Structure.Areas)
            AreaTemplate.Instantiate(AreasContainer.Object).Setup(area.Name, area.Items, Items);
    }
}
