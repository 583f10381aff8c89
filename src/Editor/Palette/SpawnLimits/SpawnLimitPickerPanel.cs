/*
 * Offers the kinds a spawn limit can count and gives the clicked one to the row that opened the
 * panel. Create fills the panel with entries that report back to it as their delegate, and must
 * run before Open, which binds a row and its tier and highlights the row's kind. A left click on
 * an entry then edits the row, whose Changed event lets LevelConstructor move the tier's limit to
 * the new kind, and Close drops the binding.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Editor.Library;

namespace Zentor.Editor.Palette.SpawnLimits;

/// <summary>The picker of the kind that a spawn limit counts; a kind that the tier already limits is refused.</summary>
public sealed class SpawnLimitPickerPanel : Component, IPaletteItemDelegate
{
    public HashSet<PaletteItem> spawnerPickerItems = [];
    public PaletteItem itemTemplate = null!;
    public ConstructorResources resources = null!;
    public SpawnLimitItemCell? currentCell;
    public M3Tier? currentTier;
    public UIRect FloatingPanel = null!;
    public UIRect ElementsContainer = null!;

    public void Create(PaletteItem template, ConstructorResources resources)
    {
        (itemTemplate, this.resources) = (template, resources);
        // Entries are added to those already there, so a second call would list each kind twice.
        foreach (var kind in resources.EnumerateSpawnLimits())
        {
            var entry = template.Instantiate(ElementsContainer.OrNull()?.Object ?? Object);
            (entry.SpawnKind, entry.IsBlockerSpawn, entry.itemDelegate) = (kind, false, this);
            entry.SetSelected(false);
            if (entry.displayedImage.OrNull() is { } image)
                image.Sprite = resources.GetSprite(kind);
            spawnerPickerItems.Add(entry);
        }
    }

    public void Open(SpawnLimitItemCell cell, M3Tier? tier)
    {
        (currentCell, currentTier) = (cell, tier);
        Object.SetActive(true);
        // A panel without a layout yet has an empty rectangle and stays put here; OnUpdate tries
        // again on later frames.
        Place();
        SetSelected(cell.SpawnLimit.Kind, spawnerPickerItems);
    }

    // Beside the row that opened it, which the settings column may scroll, and whole on the screen.
    protected override void OnUpdate() => Place();

    private void Place()
    {
        if (
            currentCell.OrNull()?.Object.Get<UIRect>() is { } row
            && FloatingPanel.OrNull() is { } floating
            && Object.Get<UIRect>() is { } bounds
        )
            PickerPlacement.Follow(floating, row, bounds);
    }

    public void Close()
    {
        (currentCell, currentTier) = (null, null);
        Object.SetActive(false);
    }

    public static void SetSelected(M3SpawnKind spawnKind, IEnumerable<PaletteItem> items)
    {
        foreach (var entry in items)
            entry.SetSelected(entry.SpawnKind == spawnKind);
    }

    public bool PaletteItemCanBeSelected(PaletteItem item) => false;

    public void PaletteItemSelected(PaletteItem item) { }

    public void PaletteItemChangedLevelTo(PaletteItem item, int lvl) { }

    public bool PaletteItemInteractibleOnRightClick(PaletteItem item) => false;

    public bool PaletteItemMustBeSelectedOnRightClick(PaletteItem item) => false;

    /// <summary>Gives the open row the entry's kind, unless the tier limits that kind already.</summary>
    public void PaletteItemLeftClicked(PaletteItem item)
    {
        // The row's own kind counts as taken too: with limits for None and Cell kinds A, a row on
        // None refuses both None and A and the picker stays open, while an unlimited kind B
        // passes.
        if (
            currentCell is not { } cell
            || !cell.IsAlive()
            || currentTier?.SpawnLimits.ContainsKey(item.SpawnKind) == true
        )
            return;
        // This raises Changed before returning, so the tier's entry has already moved to the new
        // key when the picker closes.
        cell.SetSpawnKind(item.SpawnKind);
        Close();
    }

    public void PaletteItemWeightInputChanged(PaletteItem item) { }

    public void OpenSettings(PaletteItem item) { }
}
