using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Editor.Library;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Constructor;

// The editor's side of its palette: which clicks it takes, the cursor that copies the chosen tool, the view layers that a
// tool shows, the marble colours that the colour items switch, the goal picker and what the mouse wheel does to the cursor.
public sealed partial class LevelConstructor : IPaletteItemDelegate
{
    private const float CursorSide = 40f;
    private const float CursorOffset = 16f;
    private const int MaxTetrisCount = 99;

    private IEnumerable<PaletteItem> GoalSlotItems => [marble1ColorItem, marble2ColorItem, marble3ColorItem];

    private TetrisSetting[] TetrisSettings => [tetris1, tetris2, tetris3, tetris4, tetris5];

    public bool PaletteItemCanBeSelected(PaletteItem item) => curEnterPortal is null && !IsGoalOrPickerItem(item);

    public void PaletteItemSelected(PaletteItem item)
    {
        if (m_selectedPaletteItem is { } previous && previous != item)
            previous.SetSelected(false);
        m_selectedPaletteItem = item;
        CreateCursorWithPaletteItem(item);
        temporarySelectedLayer = item.ToConstructorLayer();
        UpdateConstructorsLayers();
    }

    /// <summary>A marble colour item switched on adds its colour to the tier; switched off, it takes it away.</summary>
    public void PaletteItemChangedLevelTo(PaletteItem item, int lvl)
    {
        if (isConfiguringUI || m_level is null || m_curTier is not { } tier || IsGoalOrPickerItem(item))
            return;
        // Only the ten colour items switch a colour; the colourless marble tool's levels mean nothing to the tier.
        if (!item.IsMarbleColorItem)
            return;

        var color = item.elemColor;
        if (lvl == 1)
        {
            if (tier.colors.Contains(color))
                return;
            item.SetColorWeight(ColorData.DefaultWeight);
            var entry = new ColorData(color, ColorData.DefaultWeight);
            tier.colors.Add(entry);
            StartUndoRecord();
            MarbleColorAdded(entry);
            CommitUndoRecord();
        }
        else
        {
            if (ColorEntry(tier, color) is not { } entry)
                return;
            tier.colors.Remove(entry);
            StartUndoRecord();
            MarbleColorRemoved(entry);
            CommitUndoRecord();
        }
    }

    public bool PaletteItemInteractibleOnRightClick(PaletteItem item) => !IsGoalOrPickerItem(item);

    /// <summary>The tools whose right click both steps their value and picks them up with it.</summary>
    public bool PaletteItemMustBeSelectedOnRightClick(PaletteItem item) =>
        !IsGoalOrPickerItem(item)
        && (
            item.kind is PaletteItemKind.Blocker or PaletteItemKind.Topaz
            || item.elemBlockerKind.CanStoreElement()
            || item.elemKind
                is M3ElementKind.Cherry
                    or M3ElementKind.IceBomb
                    or M3ElementKind.Trash
                    or M3ElementKind.Box
                    or M3ElementKind.Granite
                    or M3ElementKind.Ground
                    or M3ElementKind.ColorizedGround
                    or M3ElementKind.Bush
                    or M3ElementKind.ImmortalBush
                    or M3ElementKind.Fireworks
                    or M3ElementKind.HoneyPot
                    or M3ElementKind.Cupcake
                    or M3ElementKind.StaticGranite
                    or M3ElementKind.BlockerWithTask
                    or M3ElementKind.SnowGenerator
                    or M3ElementKind.EvoBombRandom
                    or M3ElementKind.EvoBomb2
                    or M3ElementKind.EvoBomb3
                    or M3ElementKind.EvoBomb4
        );

    public void PaletteItemLeftClicked(PaletteItem item)
    {
        if (isConfiguringUI || m_level is null)
            return;
        if (GoalSlotItems.Contains(item))
            TaskPickerSelected(item);
        else if (taskPicketItems.Contains(item))
            PaletteItemSelectedFromTaskPicker(item);
    }

    /// <summary>A weight typed into a colour item: 0 switches the colour off, any other number becomes its weight.</summary>
    public void PaletteItemWeightInputChanged(PaletteItem item)
    {
        if (isConfiguringUI || m_level is null || m_curTier is not { } tier || !marbleColorItems.Contains(item))
            return;
        if (ColorEntry(tier, item.elemColor) is not { } entry)
            return;

        StartUndoRecord();
        if (item.ColorWeight == 0)
        {
            tier.colors.Remove(entry);
            MarbleColorRemoved(entry);
            item.ChangeLevelTo(PaletteItem.ColorOffLevel);
        }
        else
        {
            OnColorWeightChanged(entry);
            entry.Weight = item.ColorWeight;
        }
        CommitUndoRecord();
    }

    public void OpenSettings(PaletteItem item)
    {
        if (item.kind == PaletteItemKind.Spawner && m_curTier is { } tier)
            OpenSpawnerPanel(tier.Spawners[item.spawnerLevel - 1], item.spawnerLevel);
    }

    /// <summary>Replaces the cursor with a fresh copy of the item, sized for the board and coloured when it needs one.</summary>
    public void CreateCursorWithPaletteItem(PaletteItem item)
    {
        m_cursorItem.OrNull()?.Object.Destroy();
        var cursor = m_paletteItemTemplate.Instantiate(CursorContainer.OrNull()?.Object);
        cursor.itemDelegate = null;
        // The cursor stands under the pointer: clicks go through it to the grid.
        foreach (var graphic in cursor.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.IsHitTarget = false;
        cursor.ConfigWith(item);
        m_cursorItem = cursor;

        if (!TetrisSettings.Any(setting => setting.OrNull()?.Form == item))
        {
            var topaz = item.kind == PaletteItemKind.Topaz;
            if (cursor.Object.Get<UIRect>() is { } rect)
            {
                rect.Pivot = topaz ? new Vector2(0f, 1f) : new Vector2(0.5f);
                rect.Size = topaz ? TopazCursorSize : new Vector2(CursorSide);
            }
            cursor.displayedImage.OrNull()?.Color = Color.White.WithAlpha(topaz ? 0.5f : 1f);
        }
        else
            cursor.Object.SetParent(null);

        if (ElementHasColor(cursor.elemKind) && cursor.elemColor == M3Color.None)
            cursor.ChangeColorTo(ScrollPaletteColor(cursor.ColorSprites, M3Color.None), Color.White);
        ResetMistToolLevel();
    }

    /// <summary>Puts the tool down: no selection, no cursor, only the layers shown from the start.</summary>
    public void PaletteItemUnselected()
    {
        if (m_selectedPaletteItem is not { } selected)
            return;
        selected.SetSelected(false);
        m_selectedPaletteItem = null;
        m_cursorItem.OrNull()?.Object.SetActive(false);
        m_cursorItem = null;
        temporarySelectedLayer = ConstructorLayers.None;
        UpdateConstructorsLayers();
    }

    /// <summary>Shows the layers of the edited board that are on from the start or that the chosen tool works on.</summary>
    public void UpdateConstructorsLayers()
    {
        var layers = ConstructorStartLayers | temporarySelectedLayer;
        SetActive(m_elementViews.Values, layers.HasFlag(ConstructorLayers.Elements));
        SetActive(protectedViews.Values, layers.HasFlag(ConstructorLayers.Protected));
        SetActive(gravityArrows.Values, layers.HasFlag(ConstructorLayers.Gravity));
        SetActive(modifierViews.Values, layers.HasFlag(ConstructorLayers.Modifier));
        UpdateTileLayers(layers.HasFlag(ConstructorLayers.Tiles));
    }

    public void UpdateCursorItemPosition()
    {
        if (m_cursorItem.OrNull() is { } cursor)
            cursor.Object.Position = (Mouse.Position + new Vector2(CursorOffset)).WithZ(cursor.Object.Position.Z);
    }

    /// <summary>Opens the goal picker at the top left corner of the goal slot it will fill.</summary>
    public void TaskPickerSelected(PaletteItem item)
    {
        taskPickerPanel.AnchoredPosition = PickerPositionFor(item);
        taskPickerPanel.Object.SetActive(true);
        taskPickerOpenItem = item;
    }

    /// <summary>Gives the goal slot the picked goal; a marble entry becomes the marble goal of that slot's number.</summary>
    public void PaletteItemSelectedFromTaskPicker(PaletteItem entry)
    {
        if (m_level is not { } level || m_curTier is not { } tier || taskPickerOpenItem is not { } slotItem)
            return;
        var number = Array.IndexOf<PaletteItem?>([marble1ColorItem, marble2ColorItem, marble3ColorItem], slotItem) + 1;
        if (number == 0)
            return;

        var goal = number switch
        {
            1 => tier.task1,
            2 => tier.task2,
            _ => tier.task3,
        };
        goal.kind = entry.TaskKind == M3TaskKind.PseudoMarble ? M3TaskKind.MarbleOne + (number - 1) : entry.TaskKind;
        goal.color = entry.elemColor;
        level.hasUnsavedChanges = true;
        UpdatePaletteItemWithTaskHolder(slotItem, goal);
        UpdateTaskInputField(
            number switch
            {
                1 => marble1IF,
                2 => marble2IF,
                _ => marble3IF,
            },
            goal
        );
        taskPickerPanel.Object.SetActive(false);
    }

    /// <summary>Shows a goal's picture on a goal slot or a picker entry.</summary>
    public void UpdatePaletteItemWithTaskHolder(PaletteItem item, M3TaskHolder taskHolder)
    {
        if (item.displayedImage.OrNull() is { } image)
            image.Sprite = resources.GetSprite(taskHolder.kind, taskHolder.color);
    }

    /// <summary>The colour after this one in the dictionary's order, the first after the last; forward only.</summary>
    public static M3Color ScrollPaletteColor(ColorSpriteDictionary? dict, M3Color currentColor)
    {
        if (dict is null || dict.Count == 0)
            return currentColor;
        var keys = dict.Keys.ToList();
        var index = keys.IndexOf(currentColor);
        return index < 0 || index == keys.Count - 1 ? keys[0] : keys[index + 1];
    }

    public static int NextIndex(int index, int maxIndex, bool increase) =>
        ((index + (increase ? 1 : -1)) % maxIndex + maxIndex) % maxIndex;

    /// <summary>One frame of the mouse wheel over the board: at most one step of the cursor per cooldown.</summary>
    public void ScrollCursorItem() =>
        ScrollCursorItem(Mouse.WheelNotches.Y, Time.Now, ConstructorHelper.CtrlPressed, ConstructorHelper.ShiftPressed);

    internal void ScrollCursorItem(float wheel, float now, bool ctrl, bool shift)
    {
        if (m_cursorItem.OrNull() is not { } cursor || constructionGrid.OrNull()?.IsMouseOver != true)
            return;
        if (MathF.Abs(wheel) < minScrollDelta || now < lastScrollTime + minScrollCooldown)
            return;
        lastScrollTime = now;

        var inc = wheel > 0f;
        switch (cursor.kind)
        {
            case PaletteItemKind.Element when ctrl && cursor.elemKind.CanBeStored():
                ScrollElementBlockers(inc);
                break;
            case PaletteItemKind.Element:
                ScrollElement(inc);
                break;
            case PaletteItemKind.Blocker
                when ctrl && cursor.blockerKind == M3BlockerKind.kElement && cursor.elemBlockerKind.CanStoreElement():
                if (cursor.StorableItem is null)
                    ScrollCursorIcedElem(inc);
                else
                    ScrollElementBlockers(inc);
                break;
            case PaletteItemKind.Blocker:
                ScrollItemLives(cursor, inc);
                break;
            case PaletteItemKind.Wall when cursor.isDestroyableWall:
                ScrollItemLives(cursor, inc);
                break;
            case PaletteItemKind.Portal:
                ScrollPortal(inc);
                break;
            case PaletteItemKind.Topaz:
                ScrollCursorTopaz(inc);
                break;
            case PaletteItemKind.Tetris when shift:
                ScrollCursorTetrisColor(inc);
                break;
            case PaletteItemKind.Tetris:
                ScrollCursorTetrisCount(inc);
                break;
            case PaletteItemKind.Protector:
                ScrollCursorProtector(inc);
                break;
            case PaletteItemKind.Modifier:
                ScrollCursorModifer(inc);
                break;
        }
    }

    public void ScrollElement(bool inc)
    {
        var cursor = m_cursorItem!;
        if (ElementHasColor(cursor.elemKind))
        {
            cursor.ChangeColorTo(ScrollPaletteColor(cursor.ColorSprites, cursor.elemColor), Color.White);
            return;
        }
        switch (cursor.elemKind)
        {
            case M3ElementKind.IceBomb or M3ElementKind.Mold:
                ScrollCursorTimer(inc);
                break;
            case M3ElementKind.SnowGenerator or M3ElementKind.Spring:
                ScrollCursorSpring();
                break;
            case var kind when kind.CanScrollLives():
                ScrollItemLives(cursor, inc);
                break;
            case >= M3ElementKind.EvoBomb2 and <= M3ElementKind.EvoBomb4:
                ScrollCursorEvoBomb(inc);
                break;
        }
    }

    /// <summary>Turns the cursor into the next storing blocker of the cycle, holding the element it stood for.</summary>
    public void ScrollElementBlockers(bool inc)
    {
        var cursor = m_cursorItem!;
        var newIndex = NextIndex(cursor.BlockerIndex, blockerCollection.Count, inc);
        var target = blockerCollection[newIndex];
        var stored = cursor.StorableItem;
        if (target.elemBlockerKind != M3ElementBlockerKind.kNone || stored is null)
        {
            if (stored is null)
            {
                stored = m_paletteItemTemplate.Instantiate(cursor.Object);
                stored.ConfigWith(cursor);
                if (cursor.curLevel > 1)
                    stored.ChangeLevelTo(cursor.curLevel);
                stored.Object.SetActive(false);
            }
            cursor.ConfigWith(target);
        }
        else
        {
            cursor.ConfigWith(stored);
            stored.Object.Destroy();
            stored = null;
        }
        cursor.OnBlockerScrolled(newIndex, stored);
    }

    public void ScrollCursorIcedElem(bool inc)
    {
        var cursor = m_cursorItem!;
        var storables = resources.GetStorableElements();
        var index = NextIndex(cursor.StorableIndex, storables.Length, inc);
        cursor.OnIcedElemChange(index, storables[index].firstLife!);
    }

    public static void ScrollItemLives(PaletteItem item, bool inc)
    {
        if (item.maxLives > 1)
            item.ChangeLevelTo(item.curLevel + (inc ? 1 : -1));
    }

    public void ScrollCursorTopaz(bool inc)
    {
        var cursor = m_cursorItem!;
        cursor.ChangeTopazTo(cursor.topazLevel + (inc ? 1 : -1));
        // A topaz cursor keeps the size it was made with, its corner at the pointer.
        if (cursor.Object.Get<UIRect>() is { } rect)
            (rect.Pivot, rect.Size) = (new Vector2(0f, 1f), TopazCursorSize);
    }

    public void ScrollPortal(bool inc) =>
        m_cursorItem!.ChangePortalDirectionTo(m_cursorItem.portalLevel + (inc ? 1 : -1));

    public void ScrollCursorTetrisCount(bool inc)
    {
        var form = m_cursorItem!.elemKind.ToTetrisGoal();
        if (m_curTier is not { } tier || m_level is not { } level || form == M3TaskKind.None)
            return;
        var goal = tier.TetrisGoalOf(form);
        goal.Count = Math.Clamp(goal.Count + (inc ? 1 : -1), 0, MaxTetrisCount);
        TetrisSettingFor(form).OrNull()?.SetCount(goal.Count);
        level.hasUnsavedChanges = true;
    }

    public void ScrollCursorTetrisColor(bool inc)
    {
        var form = m_cursorItem!.elemKind.ToTetrisGoal();
        if (m_curTier is not { } tier || m_level is not { } level || form == M3TaskKind.None)
            return;
        var goal = tier.TetrisGoalOf(form);
        goal.Color = NextTetrisColor(goal.Color, inc);
        // A colour without a picture clears the old one, so that the slot never shows a colour the tier no longer has.
        TetrisSettingFor(form).OrNull()?.SetColorSprite(resources.GetMarbleSrite(goal.Color));
        level.hasUnsavedChanges = true;
    }

    /// <summary>The colour cycle of a tetris goal: random, the marble colours from the second, coins, and round.</summary>
    public static M3Color NextTetrisColor(M3Color color, bool inc) =>
        color switch
        {
            M3Color.None => M3Color.Random,
            M3Color.Random => inc ? M3Color.Marble2 : M3Color.Coin,
            M3Color.Marble2 => inc ? M3Color.Marble3 : M3Color.Random,
            >= M3Color.Marble3 and <= M3Color.Marble10 => inc ? color + 1 : color - 1,
            M3Color.Coin => inc ? M3Color.Random : M3Color.Marble10,
            _ => color,
        };

    public void ScrollCursorTimer(bool inc)
    {
        var cursor = m_cursorItem!;
        cursor.ChangeTimerTo(cursor.timerValue + (inc ? cursor.timerStep : -cursor.timerStep));
    }

    public void ScrollCursorSpring() => m_cursorItem!.ChangeSpringTo(!m_cursorItem.springIsHor);

    public void ScrollCursorEvoBomb(bool inc) =>
        m_cursorItem!.ChangeEvoBombTo(m_cursorItem.evoBombLevel + (inc ? 1 : -1));

    public void ScrollCursorProtector(bool inc) => m_cursorItem!.OnProtectorChange(inc);

    public void ScrollCursorModifer(bool inc) => m_cursorItem!.OnModifierChange(inc);

    private Vector2 TopazCursorSize =>
        new Vector2(CursorSide) * (levelContainer.OrNull()?.LocalScale.XY ?? Vector2.One);

    private bool IsGoalOrPickerItem(PaletteItem item) => GoalSlotItems.Contains(item) || taskPicketItems.Contains(item);

    private static ColorData? ColorEntry(M3Tier tier, M3Color color) => tier.colors.Get(color) as ColorData;

    // The settings panel shows the tetris goals in the tier's order of them.
    private TetrisSetting? TetrisSettingFor(M3TaskKind form) => TetrisSettings[M3Tier.TetrisForms.IndexOf(form)];

    // The goal slot's top left corner, in the units of the main canvas.
    private Vector2 PickerPositionFor(PaletteItem item)
    {
        var position = item.Object.Position.XY;
        var size = item.Object.Get<UIRect>()?.Size ?? Vector2.Zero;
        var scale = MainCanvas.OrNull()?.Object.LocalScale.XY ?? Vector2.One;
        return new Vector2((position.X - size.X / 2f) / scale.X, (position.Y + size.Y / 2f) / scale.Y);
    }

    private static void SetActive<T>(IEnumerable<T> views, bool active)
        where T : Component
    {
        foreach (var view in views)
            view.OrNull()?.Object.SetActive(active);
    }
}
