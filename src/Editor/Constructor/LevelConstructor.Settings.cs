/*
 * Fills the settings panel from the open level and its edited tier, and writes what the user types
 * back into them. ConfigConstructor sets up items, pickers and handlers, and must run before
 * ConfigUI first shows a tier. ConfigUI then copies the model into the controls while
 * isConfiguringUI is raised. In the other direction the end-edit methods go through TryEndEdit,
 * which turns edits away while that flag is up or nothing is open, and marks the level as unsaved.
 * Number fields share ReadNumber and HandleInputFrom, so they parse and group digits alike.
 */
using System.Globalization;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Configuration;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Editor.Library;
using Zentor.Editor.Palette;
using Zentor.Editor.Palette.Popups;

namespace Zentor.Editor.Constructor;

// The panel beside the board with the settings of the open level and of its edited tier.
public sealed partial class LevelConstructor
{
    /// <summary>
    /// Shown in place of a number for goals whose kind answers IsAutomaticGoal. ReadNumber would
    /// read this word as 0, so the fields that carry it are made non-interactable and their text is
    /// left alone.
    /// </summary>
    public const string AutomaticTarget = "automatic";

    /// <summary>The most rows or columns a tier may have in the editor: more would not fit a screen.</summary>
    public const int MaxTierSize = 32;

    /// <summary>What a goal slot shows when its own goal is not valid.</summary>
    internal static readonly (M3TaskKind Kind, M3Color Color)[] DefaultSlotGoals =
    [
        (M3TaskKind.MarbleOne, M3Color.Marble2),
        (M3TaskKind.Cupcake, M3Color.None),
        (M3TaskKind.Box, M3Color.None),
    ];

    /// <summary>The editor as the delegate of its palette items, once it answers them.</summary>
    private IPaletteItemDelegate? ItemDelegate => (object)this as IPaletteItemDelegate;

    private IEnumerable<PaletteItem> GoalItems => [marble1ColorItem, marble2ColorItem, marble3ColorItem];

    /// <summary>
    /// Call this once: a second call would subscribe the start-edit handler again and add the task
    /// picker's items a second time.
    /// </summary>
    public void ConfigConstructor()
    {
        foreach (var field in (CustomInputField[])[turnIF, marble1IF, marble2IF, marble3IF])
            field.startEditDelegate += OnCustomInputFieldStartEdit;
        foreach (var tetris in TetrisSettings)
            tetris.Form.itemDelegate = ItemDelegate;
        foreach (var item in GoalItems)
            item.itemDelegate = ItemDelegate;

        // The panel is built first because ConfigPaletteDelegate and the blocker collection below
        // both go through palettePanel.Items.
        palettePanel.Build();
        CreateTaskPickerPanel();
        CreateSpawnerPickerPanels();
        SetConstructionGridActive(false);
        ConfigPaletteDelegate();

        // Collects the palette's element blockers that can store an element, in palette order.
        blockerCollection =
        [
            .. palettePanel.Items.Where(item =>
                item is { kind: PaletteItemKind.Blocker, blockerKind: M3BlockerKind.kElement }
                && item.elemBlockerKind.CanStoreElement()
            ),
        ];
        // The first default storable element goes in front of the palette's blockers; with no
        // defaults the list stays as it is.
        if (resources.DefaultStorableElements.Collection.FirstOrDefault() is { } storable)
            blockerCollection.Insert(0, storable);
    }

    public void CreateTaskPickerPanel()
    {
        foreach (var (kind, color) in resources.EnumerateTasks())
            taskPicketItems.Add(CreateAndSetTaskPickerItem(kind, color));
    }

    /// <summary>
    /// Makes one picker item from the shared template. The holder with target 0 only carries kind
    /// and colour to the drawing method and isn't kept in a tier.
    /// </summary>
    public PaletteItem CreateAndSetTaskPickerItem(M3TaskKind taskKind, M3Color color)
    {
        var item = m_taskItemTemplate.Instantiate(taskPickerPanelTransform.Object);
        item.TaskKind = taskKind;
        item.elemColor = color;
        item.itemDelegate = ItemDelegate;
        UpdatePaletteItemWithTaskHolder(item, new M3TaskHolder(taskKind, color, 0));
        return item;
    }

    public void CreateSpawnerPickerPanels()
    {
        SpawnPickerPanel.Create(m_taskItemTemplate, SpawnerPanel, resources);
        SpawnLimitPickerPanel.Create(m_taskItemTemplate, resources);
    }

    public void ConfigPaletteDelegate()
    {
        foreach (var item in palettePanel.Items)
            item.itemDelegate = ItemDelegate;
    }

    public void CloseTaskPicker() => taskPickerPanel.Object.SetActive(false);

    /// <summary>The item's top-left corner in the main canvas's units.</summary>
    public Vector2 GetPositionForContextMenu(PaletteItem item)
    {
        // The position is the item's centre, so half the size leads to the corner, and dividing by
        // the canvas scale turns the result into canvas units. At position (400, 300), size (80,
        // 60) and scale 2 the corner is (180, 165). An item without a UIRect counts as having no
        // size.
        var position = item.Object.Position;
        var size = item.Object.Get<Quorvel.Platform.UI.UIRect>()?.Size ?? Vector2.Zero;
        var scale = MainCanvas.Object.LocalScale;
        return new Vector2((position.X - size.X / 2f) / scale.X, (position.Y + size.Y / 2f) / scale.Y);
    }

    /// <summary>
    /// The numbers 1 to 3 match the slots that SetGoalTarget takes; 0 means the item isn't a goal
    /// item.
    /// </summary>
    public int GetTaskNumber(PaletteItem item) =>
        item == marble1ColorItem ? 1
        : item == marble2ColorItem ? 2
        : item == marble3ColorItem ? 3
        : 0;

    /// <summary>
    /// An automatic goal has no target to type, so its field is locked as well as showing the word.
    /// HandleInputFrom relies on that lock to keep the word in place.
    /// </summary>
    public void UpdateTaskInputField(CustomInputField inputField, M3TaskHolder taskHolder)
    {
        var automatic = taskHolder.kind.IsAutomaticGoal();
        inputField.Interactable = !automatic;
        inputField.SetTextWithoutNotify(
            automatic ? AutomaticTarget : taskHolder.target.ToString(CultureInfo.InvariantCulture)
        );
    }

    public void ConfigUI()
    {
        if (m_level is null || m_curTier is not { } tier)
            return;

        // While this is up TryEndEdit answers false, so filling the controls can't mark the level
        // as unsaved or write half-shown values back. The finally block lowers it even if a step
        // throws; left raised, it would block later edits.
        isConfiguringUI = true;
        try
        {
            ShowMarbleColors(tier);
            RowsInput.SetTextWithoutNotify(tier.MaxRowCount.ToString(CultureInfo.InvariantCulture));
            ColumnsInput.SetTextWithoutNotify(tier.MaxColCount.ToString(CultureInfo.InvariantCulture));
            turnIF.SetTextWithoutNotify(tier.turnLimit.ToString(CultureInfo.InvariantCulture));

            ShowGoals(tier);
            ConfigSpawners();
            ConfigSpawnLimits();
            ShowShapeGoals(tier);

            // A second pass over the fields groups the digits, so 12500 becomes "12 500". Locked
            // goal fields pass through unchanged.
            foreach (var field in (InputField[])[RowsInput, ColumnsInput, turnIF, marble1IF, marble2IF, marble3IF])
                HandleInputFrom(field);

            ShowLevelTitle();
            // The toggle is set while the flag is still up, so an edit it might set off is turned
            // away like the others.
            TierToggle(curSelectedTier)?.IsOn = true;
        }
        finally
        {
            isConfiguringUI = false;
        }
    }

    private void ShowMarbleColors(M3Tier tier)
    {
        // The list is rebuilt on each showing; without the clear, the same items would pile up
        // with each call of ConfigUI.
        marbleColorItems.Clear();
        foreach (var item in palettePanel.Items)
        {
            if (item is not { kind: PaletteItemKind.Element, elemKind: M3ElementKind.Marble })
                continue;
            // No entry means the tier doesn't use this colour: the item is shown switched off,
            // with the default weight.
            var entry = tier.colors.Get(item.elemColor);
            item.ChangeLevelTo(entry is null ? PaletteItem.ColorOffLevel : PaletteItem.ColorOnLevel);
            item.SetColorWeight(entry?.Weight ?? ColorData.DefaultWeight);
            marbleColorItems.Add(item);
        }
    }

    // An empty goal slot is given its default goal, so that each slot shows a goal to edit.
    private void ShowGoals(M3Tier tier)
    {
        // The three arrays run in parallel, so one index picks a goal, its target field and its
        // item. The order must stay the same in all of them and in DefaultSlotGoals.
        M3TaskHolder[] goals = [tier.task1, tier.task2, tier.task3];
        CustomInputField[] targets = [marble1IF, marble2IF, marble3IF];
        PaletteItem[] items = [marble1ColorItem, marble2ColorItem, marble3ColorItem];
        for (var slot = 0; slot < goals.Length; slot++)
        {
            // Only kind and colour are filled in; the target keeps its value. The default is
            // written into the goal holder itself, not just into the item that shows it.
            if (!goals[slot].IsValid)
                (goals[slot].kind, goals[slot].color) = DefaultSlotGoals[slot];
            UpdatePaletteItemWithTaskHolder(items[slot], goals[slot]);
            UpdateTaskInputField(targets[slot], goals[slot]);
        }
    }

    private void ShowShapeGoals(M3Tier tier)
    {
        // Zip pairs settings with forms by position and stops at the shorter list, so the settings
        // must stand in the order of M3Tier.TetrisForms.
        foreach (var (setting, form) in TetrisSettings.Zip(M3Tier.TetrisForms))
        {
            var goal = tier.TetrisGoalOf(form);
            setting.SetCount(goal.Count);
            if (resources.GetMarbleSrite(goal.Color) is { } sprite)
                setting.SetColorSprite(sprite);
        }
    }

    public void ConfigSpawners()
    {
        // Old rows are cleared before the tier is checked, so with no tier open the list ends up
        // empty and not stale.
        SpawnerPanel.Hide();
        SpawnerItemContainer.Object.DestroyChildren();
        if (m_curTier is not { } tier)
            return;
        // Spawners are numbered from 1, as in a cell's spawnerLevel, where 0 stands for the tier's
        // own spawner.
        for (var i = 0; i < tier.Spawners.Count; i++)
            CreateSpawnerItemView(tier.Spawners[i], i + 1);
        UpdateSpawnerHint();
    }

    public void ConfigSpawnLimits()
    {
        SpawnLimitItemContainter.Object.DestroyChildren();
        if (m_curTier is not { } tier)
            return;
        foreach (var limit in tier.SpawnLimits.Values)
            CreateSpawnLimitItemView(limit);
    }

    /// <summary>While a number is edited it shows plainly, without its groups of digits.</summary>
    public void OnCustomInputFieldStartEdit(CustomInputField fld)
    {
        // Grouped text such as "12 500" turns into "12500" for editing; HandleInputFrom puts the
        // groups back when the edit ends.
        var value = ReadNumber(fld.Text);
        if (fld.Interactable)
            fld.SetTextWithoutNotify(value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Reads a number field, spaces ignored and anything else read as 0, and shows it in groups of three.</summary>
    public int HandleInputFrom(InputField fld)
    {
        // Text reads back whether grouped or plain: "1 234" and "1234" both give 1234, while
        // "12a", an empty field or a number too large for an int gives 0. The value is returned
        // even when the field is locked and its text stays untouched.
        var value = ReadNumber(fld.Text);
        if (fld.Interactable)
            fld.SetTextWithoutNotify(FormatGrouped(value));
        return value;
    }

    public string HandleStringInputFrom(InputField fld) => fld.Text;

    /// <summary>
    /// The gate for the panel's edits: callers change the model only after it answers true, and may
    /// then use m_level and m_curTier without a null check.
    /// </summary>
    public bool TryEndEdit()
    {
        if (isConfiguringUI || m_level is not { } level || m_curTier is null)
            return false;
        level.hasUnsavedChanges = true;
        return true;
    }

    /// <summary>
    /// The field is read and regrouped before ResizeTier checks whether an edit is allowed. Null
    /// stands for the dimension that stays as it is.
    /// </summary>
    public void OnRowsInputEndEdit() => ResizeTier(HandleInputFrom(RowsInput), null);

    public void OnColumnsInputEndEdit() => ResizeTier(null, HandleInputFrom(ColumnsInput));

    public void TurnLimitEndEdit()
    {
        if (TryEndEdit())
            m_curTier!.turnLimit = HandleInputFrom(turnIF);
    }

    public void LevelVersionEndEdit()
    {
        if (TryEndEdit())
            m_level!.version = HandleInputFrom(levelVersionIF);
    }

    public void MarbleOneEndEdit() => SetGoalTarget(1, marble1IF);

    public void MarbleTwoEndEdit() => SetGoalTarget(2, marble2IF);

    public void MarbleThreeEndEdit() => SetGoalTarget(3, marble3IF);

    /// <summary>Tab and Shift+Tab move between the panel's fields, in the order they are laid out.</summary>
    public bool TabInputFields()
    {
        if (!Keyboard.WasPressed(Key.Tab) || FocusedField is not { } focused)
            return false;

        // Hidden and locked fields are left out, so Tab steps over the target of an automatic
        // goal.
        var fields = PanelFields().Where(field => field.IsActiveAndEnabled && field.Interactable).ToList();
        var index = fields.IndexOf(focused);
        var next = ConstructorHelper.ShiftPressed ? index - 1 : index + 1;
        focused.Unfocus();
        // There is no wrapping round: Tab on the last field or Shift+Tab on the first only takes
        // the focus away. The same happens when the focused field isn't in the list and index is
        // -1.
        if (index >= 0 && next >= 0 && next < fields.Count)
            fields[next].Focus();
        return true;
    }

    /// <summary>The picker's first row, which gives the level no character: the editor's own text in every language.</summary>
    public const string NoCharacterName = "None";

    public void OpenCharacterPickerPanel()
    {
        if (BoardConfig?.LevelCharacters is not { } collection || m_level is not { } level)
            return;

        object[] characters =
        [
            new LevelCharacter
            {
                Id = 0,
                Name = NoCharacterName,
                Description = "",
                Icon = DefaultCharacterIcon,
            },
            .. collection.Characters,
        ];
        if (UI.ShowPopup<CharacterSelectorPopup>(characters) is not { } picker)
            return;

        // The handler keeps the level that was open when the picker was shown, so the choice goes
        // to that level.
        picker.Selected += character =>
        {
            level.AssignedCharacter = character.Id;
            level.hasUnsavedChanges = true;
            UpdateCharacterIcon();
            picker.Close(false);
        };
    }

    public void UpdateCharacterIcon()
    {
        // With no level open, or an Id that isn't in the collection, nothing is found and the
        // default icon is shown; a character without an icon gets it too.
        var character = BoardConfig?.LevelCharacters?.Characters.FirstOrDefault(found =>
            found.Id == m_level?.AssignedCharacter
        );
        LevelCharacterIcon.Sprite = m_level is not null && character?.Icon is { } icon ? icon : DefaultCharacterIcon;
    }

    public void OpenSmartDropSettings()
    {
        if (
            m_curTier is not { } tier
            || EditorConfig?.SmartDropPopup is not { } name
            || string.IsNullOrWhiteSpace(name)
        )
            return;

        if (UI.ShowPopup(name, [tier.SmartDropSettings!]) is SettingsPopup<Dictionary<string, object>> popup)
            popup.Saved += SmartDrop_Saved;
    }

    public void SmartDrop_Saved(Dictionary<string, object> settings)
    {
        if (m_curTier is not { } tier)
            return;

        // The undo record takes the tier's present settings, so it must be made before they are
        // replaced below. The tier then gets its own copy, and later changes to the popup's
        // dictionary don't reach it.
        StartUndoRecord();
        SmartDropChanged(tier.SmartDropSettings);
        CommitUndoRecord();
        tier.SmartDropSettings = new Dictionary<string, object>(settings);
    }

    public void ChangeDifficulty(int value)
    {
        // Choosing the present difficulty again stops here, so it leaves no undo record that
        // changes nothing.
        if (m_level is not { } level || (int)level.Difficulty == value)
            return;

        // As with the smart drop settings, the old value is recorded before the new one is
        // written.
        StartUndoRecord();
        DiffcultyChanged(level.Difficulty);
        CommitUndoRecord();
        level.Difficulty = (LevelDifficulty)value;
    }

    /// <summary>The number in a field's text: spaces are ignored, and text that is no integer counts as 0.</summary>
    internal static int ReadNumber(string text) =>
        int.TryParse(
            text.Replace(" ", "", StringComparison.Ordinal),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var value
        )
            ? value
            : 0;

    /// <summary>Digits in groups of three from the right, one space between groups; 0 stays "0".</summary>
    internal static string FormatGrouped(int value) =>
        value == 0 ? "0" : value.ToString("### ### ###", CultureInfo.InvariantCulture).Trim();

    /// <summary>
    /// The order of this list is the order in which Tab moves.
    /// </summary>
    private IEnumerable<InputField> PanelFields() =>
        [RowsInput, ColumnsInput, turnIF, levelVersionIF, marble1IF, marble2IF, marble3IF];

    /// <summary>
    /// A null dimension keeps the tier's present one. On a 9 by 9 tier, typing 40 rows exceeds
    /// MaxTierSize, so the tier stays and both fields show 9 again, while 12 rows gives a 12 by 9
    /// tier.
    /// </summary>
    private void ResizeTier(int? rows, int? columns)
    {
        if (!TryEndEdit())
            return;

        var tier = m_curTier!;
        var (newRows, newColumns) = (rows ?? tier.MaxRowCount, columns ?? tier.MaxColCount);
        var limit = MaxTierSize;
        if (newRows < 1 || newColumns < 1 || newRows > limit || newColumns > limit)
        {
            // An impossible size is refused; the field shows the tier's size again.
            isConfiguringUI = true;
            RowsInput.SetTextWithoutNotify(tier.MaxRowCount.ToString(CultureInfo.InvariantCulture));
            ColumnsInput.SetTextWithoutNotify(tier.MaxColCount.ToString(CultureInfo.InvariantCulture));
            isConfiguringUI = false;
            return;
        }

        // An unchanged size ends here, which spares the tier a resize and the board a full redraw.
        if (newRows == tier.MaxRowCount && newColumns == tier.MaxColCount)
            return;

        tier.Resize(newRows, newColumns);
        RefreshGridAndVisuals();
    }

    /// <summary>
    /// Slots 1 and 2 pick their goals and any other number picks the third. The target is written
    /// through a local variable, so this depends on the goal holder being a reference type.
    /// </summary>
    private void SetGoalTarget(int slot, CustomInputField field)
    {
        if (!TryEndEdit())
            return;

        var tier = m_curTier!;
        var goal = slot switch
        {
            1 => tier.task1,
            2 => tier.task2,
            _ => tier.task3,
        };
        goal.target = HandleInputFrom(field);
    }

    /// <summary>The title over the board: the open level's name, a dash and the edited tier's number.</summary>
    public void ShowLevelTitle()
    {
        // Level "Ice" with tier 2 selected reads "Ice-2". The text control may be gone already,
        // hence the check that it is alive.
        if (m_level is { } level && levelNameText.IsAlive())
            levelNameText.Text = $"{level.levelName}-{curSelectedTier}";
    }
}
