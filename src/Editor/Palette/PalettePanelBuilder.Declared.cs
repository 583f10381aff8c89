namespace Zentor.Editor.Palette;

public sealed partial class PalettePanelBuilder
{
    /// <summary>Lays the palette out. Not written yet: the palette stays empty.</summary>
    public void Build() { }
}
