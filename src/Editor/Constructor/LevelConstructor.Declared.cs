using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Spawning;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Constructor;

// Operations of the level editor that are still to be written, here so that what calls them can be. Each answers as
// the editor does while it has no palette: it changes nothing.
public sealed partial class LevelConstructor
{
    // The palette and the cursor.
    public void UpdateConstructorsLayers() { }

    public void UpdateCursorItemPosition() { }

    public void ScrollCursorItem() { }

    public void PaletteItemUnselected() { }

    public void UpdatePaletteItemWithTaskHolder(PaletteItem item, M3TaskHolder taskHolder) { }

    // Spawners and spawn limits.
    public void CreateSpawnerItemAction() { }

    public void CreateSpawnerItemView(Spawner spawner, int number) { }

    public void CreateLimitItemAction() { }

    public void CreateSpawnLimitItemView(SpawnLimit limit) { }
}
