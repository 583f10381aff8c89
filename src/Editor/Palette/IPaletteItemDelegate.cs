namespace Zentor.Editor.Palette;

/// <summary>Receives a palette item's clicks and changes: the level editor, the spawner settings, the limit picker.</summary>
public interface IPaletteItemDelegate
{
    bool PaletteItemCanBeSelected(PaletteItem item);

    void PaletteItemSelected(PaletteItem item);

    void PaletteItemChangedLevelTo(PaletteItem item, int lvl);

    bool PaletteItemInteractibleOnRightClick(PaletteItem item);

    bool PaletteItemMustBeSelectedOnRightClick(PaletteItem item);

    void PaletteItemLeftClicked(PaletteItem item);

    void PaletteItemWeightInputChanged(PaletteItem item);

    void OpenSettings(PaletteItem item);
}
