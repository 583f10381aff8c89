using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Records;
using Zentor.Board.Model.Spawning;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Constructor;

// Operations of the level editor that are still to be written, here so that what calls them can be. Each answers as
// the editor does while it has no undo, no edits of whole tiers, no colour rules, no library list and no palette:
// it changes nothing and refuses nothing.
public sealed partial class LevelConstructor
{
    // Undo.
    public void ResetUndoStacks() { }

    public void SwitchUndoCurStack() { }

    public void StartUndoRecord() { }

    public void CommitUndoRecord() => m_level?.hasUnsavedChanges = true;

    public void UndoOneAction() { }

    public void SpawnLimitChanged(SpawnLimit oldLimit, M3SpawnKind editedKind) { }

    public void SmartDropChanged(Dictionary<string, object>? oldSettings) { }

    public void DiffcultyChanged(LevelDifficulty oldDifficulty) { }

    // Whole-tier edits.
    public void ResetField() { }

    public void CreateEmptyField() { }

    public void PasteTier(bool fromUndo, M3TierModel? tierModel) { }

    public void ShiftFieldTo(M3Direction direction, bool fromUndo) { }

    public void ResetTierColors(M3Tier tier) { }

    // Colour and element rules.
    public bool ValidateColors() => true;

    public bool IsProtected(Position position, ProtectionKind protectionKind) => false;

    // Drawing of multicell objects.
    public void FillFieldWithHeartModel(M3HeartsElem heart) { }

    // The library list.
    public void ReloadLevelsLibrary() { }

    public void ScrollLevelsLibraryToPos(float position) { }

    public void TryToDeleteLevelDataNamed(string levelName) { }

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
