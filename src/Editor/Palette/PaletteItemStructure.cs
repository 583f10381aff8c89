using Quorvel.Platform.Assets;

namespace Zentor.Editor.Palette;

/// <summary>One named area of the palette and its item templates.</summary>
public sealed record PaletteItemArea(string Name, List<PaletteItem> Items);

/// <summary>The palette's layout: its areas in order.</summary>
public sealed class PaletteItemStructure : Asset
{
    public List<PaletteItemArea> Areas { get; set; } = [];
}
