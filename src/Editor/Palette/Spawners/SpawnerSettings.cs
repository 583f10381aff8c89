/*
 * Setup takes a copy of a spawner and builds one row per predefined item, one per weighted entry
 * and one cell per icon; rows, buttons and the loops field then write straight into that copy.
 * Clicking a row makes it the current one and opens the shared picker, whose choices come back
 * through PaletteItemLeftClicked and go to that row. Save and Delete raise their event and then
 * run Close, which drops the copy, the current row and the listeners. Between Close and the next
 * Setup there is no copy, so the adding, copying and pasting handlers do nothing.
 */
using System.Globalization;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Randomness;
using Zentor.Board.Model.Spawning;
using Zentor.Board.Views.Configuration;
using Zentor.Editor.Library;

namespace Zentor.Editor.Palette.Spawners;

/// <summary>
/// The panel that edits one spawner of the tier: its weighted list, its predefined list with loops, and its icon. It
/// edits a copy; the tier changes only when the copy is saved.
/// </summary>
public sealed class SpawnerSettings : Component, IPaletteItemDelegate
{
    public const string TitleFormat = "Spawner: {0}";
    public const string EndlessText = "∞";

    /// <summary>The last copied spawner, kept for the whole run: across panels, tiers and levels.</summary>
    internal static Spawner? clipboard;

    /// <summary>
    /// Rows of the predefined list only; weighted rows are kept apart in weightCells, so a paste
    /// can rebuild this list without touching them.
    /// </summary>
    public List<SpawnItemCell> cells = [];
    public List<SpawnItemCell> weightCells = [];
    /// <summary>
    /// Held only to be handed to Deleted; edits go to spawnerCopy.
    /// </summary>
    public Spawner? originalSpawner;
    public Spawner? spawnerCopy;
    public SpawnPickerPanel pickerPanel = null!;
    /// <summary>
    /// The row the picker is open for. It is null when the picker has closed, and a picker choice
    /// is then ignored.
    /// </summary>
    public SpawnItemCell? currentCell;
    public ConstructorResources resources = null!;
    public SpawnIconCell? selectedIcon;
    public Button SaveButton = null!;
    public Button CloseButton = null!;
    public Button DeleteButton = null!;
    public Button AddPredefinedItemButton = null!;
    public Button CopyPredefinedButton = null!;
    public Button PastePredefinedButton = null!;
    public Button AddWeightedItemButton = null!;
    public Label LevelText = null!;
    public SpawnIconCell SpawnIconTemplate = null!;
    public UIRect SpawnIconContainer = null!;
    public SpawnItemCell SpawnItemTemplate = null!;
    public UIRect SpawnItemContainer = null!;
    public WeightedSpawnItemCell WeightedItemTemplate = null!;
    public UIRect WeightedContainter = null!;
    public InputField LoopsInput = null!;

    /// <summary>Raised with the edited copy when it is saved.</summary>
    public event Action<Spawner>? Saved;

    /// <summary>Raised with the tier's own spawner when the designer deletes it.</summary>
    public event Action<Spawner>? Deleted;

    /// <summary>
    /// Shows -1 as the endless sign and other values as plain digits, so 12 gives "12".
    /// </summary>
    public static string FormatText(int value) =>
        value == -1 ? EndlessText : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The whole number typed into the input when the rule accepts it (by default -1 and above), else the previous
    /// value; the input is rewritten to show the one returned.
    /// </summary>
    public static int ParseInputField(InputField? inputField, int previousValue, Func<int, bool>? validator = null)
    {
        // A missing input reads as empty text, which does not parse, so the previous value comes
        // back.
        var text = inputField?.Text.Trim() ?? "";
        // With 3 as the previous value, "5" gives 5, while "-2", "abc" or a number too large for
        // an int gives 3. The endless sign does not parse either, so a field left showing it keeps
        // its previous -1. Weighted rows pass a stricter rule that also refuses 0 and -1.
        var accepted =
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            && (validator ?? (v => v >= -1))(value);
        var result = accepted ? value : previousValue;
        // Written back even when the text was refused, so the field never goes on showing a value
        // that was not taken.
        inputField?.SetTextWithoutNotify(FormatText(result));
        return result;
    }

    /// <summary>
    /// Rebuilds the whole panel for one spawner. It can run again for another spawner without
    /// Close, as the old rows, icons and marks are cleared first; it does not activate the panel.
    /// </summary>
    public void Setup(
        Spawner spawner,
        int level,
        ConstructorResources resources,
        SpawnPickerPanel pickerPanel,
        SpawnerIconsSet? spawnerIconsSet
    )
    {
        (originalSpawner, this.pickerPanel, this.resources) = (spawner, pickerPanel, resources);
        LoopsInput.OrNull()?.SetTextWithoutNotify("");
        foreach (var container in (UIRect?[])[SpawnIconContainer, SpawnItemContainer, WeightedContainter])
            container.OrNull()?.Object.DestroyChildren();
        // The row objects were destroyed with their containers' children, so the references to
        // them must go too.
        cells.Clear();
        weightCells.Clear();
        selectedIcon = null;

        LevelText.OrNull()?.Text = string.Format(CultureInfo.InvariantCulture, TitleFormat, level);
        // The copy must be in place before the icon cells are made, because AddIconCell reads its
        // icon to decide which cell to mark.
        var copy = spawnerCopy = new Spawner(spawner);
        LoopsInput.OrNull()?.SetTextWithoutNotify(FormatText(copy.PredefinedLoops));
        foreach (var item in copy.PredefinedSpawn)
            AddPredefinedCell(item);
        foreach (var entry in copy.SpawnWeights)
            AddWeightedCell(entry);

        // The cell with key -1 and no sprite is made even when there is no icon set, and is marked
        // when the copy's icon is -1.
        AddIconCell(-1, null);
        foreach (var (key, sprite) in spawnerIconsSet?.Icons ?? [])
            AddIconCell(key, sprite);
    }

    public void Save()
    {
        // Raised before Close, which would otherwise have cleared both the copy and the listeners.
        if (spawnerCopy is { } copy)
            Saved?.Invoke(copy);
        Close();
    }

    public void Delete()
    {
        // Hands over the spawner given to Setup, not the copy, again before Close clears it.
        if (originalSpawner is { } original)
            Deleted?.Invoke(original);
        Close();
    }

    /// <summary>Drops the edit and its listeners and hides the panel; the tier keeps what it had.</summary>
    public void Close()
    {
        (originalSpawner, spawnerCopy, currentCell) = (null, null, null);
        // Listeners last for one edit: whoever opens the panel again has to subscribe again.
        Saved = null;
        Deleted = null;
        Object.SetActive(false);
    }

    public void AddPredefinedItem()
    {
        if (spawnerCopy is not { } copy)
            return;
        // The same item object goes into the list and to the row, so what the row changes is
        // changed in the copy.
        var item = NewItem();
        copy.PredefinedSpawn.Add(item);
        AddPredefinedCell(item);
    }

    public void AddWeightedItem()
    {
        if (spawnerCopy is not { } copy)
            return;
        var entry = new Weighted<SpawnItem>(NewItem());
        copy.SpawnWeights.Add(entry);
        AddWeightedCell(entry);
    }

    public void CopyPredefined()
    {
        // Copies the edit as it stands, saved or not, and as a new Spawner, since the panel goes
        // on editing its own.
        if (spawnerCopy is { } copy)
            clipboard = new Spawner(copy);
    }

    /// <summary>Takes the copied spawner's predefined list, as clones, and its loops; not its weights or icon.</summary>
    public void PastePredefined()
    {
        // Does nothing when no spawner has been copied yet or none is being edited.
        if (clipboard is not { } copied || spawnerCopy is not { } copy)
            return;
        copy.PredefinedLoops = copied.PredefinedLoops;
        LoopsInput.OrNull()?.SetTextWithoutNotify(FormatText(copy.PredefinedLoops));
        // Replaces the list rather than adding to it. The clones keep edits of the pasted rows out
        // of the clipboard's items, so the same clipboard can be pasted again.
        copy.PredefinedSpawn = [.. copied.PredefinedSpawn.Select(item => item.Clone())];
        // The old rows show items that are no longer in the list, so they are destroyed before
        // rows for the clones are made.
        foreach (var cell in cells)
            cell.Object.Destroy();
        cells.Clear();
        foreach (var item in copy.PredefinedSpawn)
            AddPredefinedCell(item);
    }

    public void OnLoopsInputEnd(string text)
    {
        // Reads the field itself rather than the passed text, because a refused entry must also be
        // rewritten there: with 3 loops, typing "abc" leaves 3 in both the copy and the field.
        if (spawnerCopy is { } copy)
            copy.PredefinedLoops = ParseInputField(LoopsInput, copy.PredefinedLoops);
    }

    /// <summary>Opens the picker beside the row, marked with what the row drops now.</summary>
    public void Cell_Clicked(SpawnItemCell cell)
    {
        pickerPanel.PlaceBeside(cell.Object);
        pickerPanel.SetSelected(cell.SpawnItem.Kind, cell.SpawnItem.BlockerKind);
        pickerPanel.Object.SetActive(true);
        currentCell = cell;
        // The picker drops its listeners when it closes, so the subscription is made anew on
        // opening and is not removed here.
        pickerPanel.Closed += PickerPanel_Closed;
    }

    public void Cell_Deleted(SpawnItemCell cell)
    {
        spawnerCopy?.PredefinedSpawn.Remove(cell.SpawnItem);
        cell.Object.Destroy();
        cells.Remove(cell);
    }

    public void CellWeighted_Delete(SpawnItemCell cell)
    {
        // The row knows only the item, so the weighted entry that wraps it is looked up by its
        // value before being removed.
        if (spawnerCopy?.SpawnWeights.FirstOrDefault(entry => entry.Value == cell.SpawnItem) is { } entry)
            spawnerCopy.SpawnWeights.Remove(entry);
        cell.Object.Destroy();
        weightCells.Remove(cell);
    }

    public void Cell_Icon_Clicked(SpawnIconCell cell)
    {
        // The index goes into the copy first; the rest only moves the mark, which stays put when
        // the same icon is clicked again.
        spawnerCopy?.Icon = cell.Index;
        if (cell == selectedIcon)
            return;
        selectedIcon.OrNull()?.SetSelected(false);
        selectedIcon = cell;
        cell.SetSelected(true);
    }

    public void PickerPanel_Closed() => currentCell = null;

    /// <summary>
    /// Picker entries are not selected in the usual way: their marks are set by the picker's
    /// SetSelected.
    /// </summary>
    public bool PaletteItemCanBeSelected(PaletteItem item) => false;

    public void PaletteItemSelected(PaletteItem item) { }

    public void PaletteItemChangedLevelTo(PaletteItem item, int lvl) { }

    public bool PaletteItemInteractibleOnRightClick(PaletteItem item) => false;

    public bool PaletteItemMustBeSelectedOnRightClick(PaletteItem item) => false;

    /// <summary>A picker entry chosen for the open row: its element, or a blocker around an element that takes one.</summary>
    public void PaletteItemLeftClicked(PaletteItem item)
    {
        if (currentCell is not { } cell)
            return;
        var spawn = cell.SpawnItem;
        if (item.IsBlockerSpawn)
        {
            // A blocker choice is ignored unless the row's present element can be stored.
            if (!spawn.Kind.ToElementKind().CanBeStored())
                return;
            pickerPanel.SetSelected(spawn.Kind, item.SpawnKind);
            cell.SetSpawnBlockerKind(item.SpawnKind);
            return;
        }
        var blocker = item.SpawnKind.ToElementKind().CanBeStored() ? M3SpawnKind.None : spawn.BlockerKind;
        pickerPanel.SetSelected(item.SpawnKind, blocker);
        cell.SetSpawnKind(item.SpawnKind);
        cell.SetSpawnBlockerKind(blocker);
    }

    public void PaletteItemWeightInputChanged(PaletteItem item) { }

    public void OpenSettings(PaletteItem item) { }

    /// <summary>Hides the panel without touching an edit; the editor does this when it shows a tier anew.</summary>
    public void Hide() => Object.SetActive(false);

    /// <summary>
    /// Each handler added here has its counterpart in OnDisable. Keep the two lists in step, as one
    /// missing there would be added twice on the next enabling and run twice per click.
    /// </summary>
    protected override void OnEnable()
    {
        SaveButton.OrNull()?.Clicked += Save;
        CloseButton.OrNull()?.Clicked += Close;
        DeleteButton.OrNull()?.Clicked += Delete;
        AddPredefinedItemButton.OrNull()?.Clicked += AddPredefinedItem;
        CopyPredefinedButton.OrNull()?.Clicked += CopyPredefined;
        PastePredefinedButton.OrNull()?.Clicked += PastePredefined;
        AddWeightedItemButton.OrNull()?.Clicked += AddWeightedItem;
        LoopsInput.OrNull()?.EditEnded += OnLoopsInputEnd;
    }

    protected override void OnDisable()
    {
        SaveButton.OrNull()?.Clicked -= Save;
        CloseButton.OrNull()?.Clicked -= Close;
        DeleteButton.OrNull()?.Clicked -= Delete;
        AddPredefinedItemButton.OrNull()?.Clicked -= AddPredefinedItem;
        CopyPredefinedButton.OrNull()?.Clicked -= CopyPredefined;
        PastePredefinedButton.OrNull()?.Clicked -= PastePredefined;
        AddWeightedItemButton.OrNull()?.Clicked -= AddWeightedItem;
        LoopsInput.OrNull()?.EditEnded -= OnLoopsInputEnd;
    }

    /// <summary>
    /// Makes a new object on each call, so that no two rows edit the same item.
    /// </summary>
    private static SpawnItem NewItem() =>
        new()
        {
            Kind = M3SpawnKind.MarbleRandom,
            BlockerKind = M3SpawnKind.None,
            Limit = 0,
        };

    private void AddPredefinedCell(SpawnItem item)
    {
        var cell = SpawnItemTemplate.Instantiate(SpawnItemContainer.OrNull()?.Object ?? Object);
        cell.Setup(item, resources);
        cell.Clicked += Cell_Clicked;
        cell.Deleted += Cell_Deleted;
        cells.Add(cell);
    }

    /// <summary>
    /// The row gets the whole entry, not just its item, so that a typed weight is written into the
    /// copy's list. It shares the click handler with predefined rows but needs its own deletion, as
    /// it belongs to another list.
    /// </summary>
    private void AddWeightedCell(Weighted<SpawnItem> entry)
    {
        var cell = WeightedItemTemplate.Instantiate(WeightedContainter.OrNull()?.Object ?? Object);
        cell.Setup(entry, resources);
        cell.Clicked += Cell_Clicked;
        cell.Deleted += CellWeighted_Delete;
        weightCells.Add(cell);
    }

    private void AddIconCell(int key, Quorvel.Platform.Rendering.Sprite? sprite)
    {
        var cell = SpawnIconTemplate.Instantiate(SpawnIconContainer.OrNull()?.Object ?? Object);
        cell.Setup(key, sprite);
        cell.Clicked += Cell_Icon_Clicked;
        // When the copy's icon matches no key, no cell is marked and selectedIcon stays null until
        // one is clicked.
        var marked = spawnerCopy?.Icon == key;
        cell.SetSelected(marked);
        if (marked)
            selectedIcon = cell;
    }
}
