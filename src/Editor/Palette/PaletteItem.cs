/*
 * Holds the state and look of one palette tool and turns clicks into changes of both. The stepping
 * methods bring a value back into range, store it and redraw through small view helpers, which do
 * nothing when the view is absent. Clicks arrive through OnPointerClick or the polling in OnUpdate
 * and meet in OnClick, where itemDelegate decides whether a selection or a right click goes
 * through. ConfigWith copies another item by running the same change methods on this one, so
 * limits and pictures must be assigned before them. Several of these methods write the same
 * displayedImage, so the last picture set is the one shown.
 */
using System.Globalization;
using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Views;
using Zentor.Board.Views.CellBlockers;
using Zentor.Board.Views.Configuration;
using Zentor.Editor.Library;

namespace Zentor.Editor.Palette;

/// <summary>
/// One clickable tool of the editor: a palette entry, a goal or spawn picker entry, a goal slot, or the cursor that
/// follows the pointer as a copy of the selected tool. The board edit operations read the cursor item's fields.
/// </summary>
public sealed partial class PaletteItem : Component, IPointerClickHandler
{
    public PaletteItemKind kind = PaletteItemKind.kNone;
    /// <summary>
    /// Read by ConfigWith on the source item: when false and the level is not locked, the copy
    /// starts at level 1 instead of the source's current level.
    /// </summary>
    public bool usePaletteLevel = true;
    /// <summary>
    /// While set, ChangeLevelTo ignores the level asked for and uses fixedLevel; OnLevelChange then
    /// does nothing, so the delegate hears of no change. A mist item is handled before this check.
    /// </summary>
    public bool lockLevel;
    public int fixedLevel = 1;
    public bool isDestroyableWall;
    public int timerValue;
    /// <summary>
    /// Runs from 2 to 4 and moves together with elemKind; the picture for a size sits at index size
    /// - 2 in evoBombSprites.
    /// </summary>
    public int evoBombLevel = 2;
    public int spawnerLevel;
    /// <summary>
    /// Counts from 1, so the picture is at topazLevel - 1, unlike portalLevel, which is itself an
    /// index.
    /// </summary>
    public int topazLevel = 1;
    public bool springIsHor;
    public bool isEmptyFireworks;
    public int minTimerValue = 1;
    public int maxTimerValue = 1;
    public int timerStep = 1;
    /// <summary>
    /// The top of the level range: stepping past it wraps to 1, except for a mist item, which stops
    /// there.
    /// </summary>
    public int maxLives = 1;
    public Sprite? firstLife;
    public Sprite? secondLife;
    public Sprite? thirdLife;
    public Sprite? forthLife;
    public Sprite? fifthLife;
    public Sprite? sixthLife;
    public Sprite? seventhLife;
    public Sprite? eighthLife;
    public Sprite? ninthLife;
    public Sprite[] evoBombSprites = [];
    public Sprite[] topazSprites = [];
    public Sprite[] spawnerSprites = [];
    /// <summary>
    /// Index 0 is the picture for springIsHor and index 1 the one for the other state, so a
    /// rotatable item needs both entries.
    /// </summary>
    public Sprite[] springSprites = [];
    /// <summary>
    /// Pictures by colour. A colour with no entry is shown by tinting the current picture instead,
    /// see ChangeColorTo.
    /// </summary>
    public ColorSpriteDictionary ColorSprites = [];
    public M3ElementKind elemKind = M3ElementKind.None;
    public M3Color elemColor = M3Color.None;
    public M3BlockerKind blockerKind = M3BlockerKind.kNone;
    public M3CellBlockerKind cellBlockerKind = M3CellBlockerKind.None;
    public M3ElementBlockerKind elemBlockerKind = M3ElementBlockerKind.kNone;
    public M3CellDynamicBlockerKind cellDynamicBlockerKind = M3CellDynamicBlockerKind.None;
    public M3TopazKind topazKind = M3TopazKind.None;
    public SceneObject selectionBackground = null!;
    public Image displayedImage = null!;
    /// <summary>
    /// Shows the element held under a blocker; CopyStoredElement hides it when the copied item's
    /// blocker cannot hold one.
    /// </summary>
    public Image icedElemImage = null!;
    public Label TextLabel = null!;
    public InputField? ColorWeightInputField;
    public SceneObject? OffSign;
    public Color OffColor = new(92f / 255f, 92f / 255f, 92f / 255f, 1f);
    public int curLevel = 1;
    public ProtectionKind currentProtectionKind = ProtectionKind.NoPlace;
    public ProtectionSet protectionSet = null!;
    /// <summary>
    /// The bit position of the current protection kind, from 0 to protectionLength inclusive;
    /// OnProtectorChange turns it into the flag value.
    /// </summary>
    public int protectorLevel;

    /// <summary>The highest protection step: the named protection kinds but None and NoPlace.</summary>
    public int protectionLength = Enum.GetValues<ProtectionKind>().Length - 2;

    public M3ModifierKind ModifierKind = M3ModifierKind.None;
    public int modifierLevel;
    public Sprite[] groupSprites = [];
    public M3Direction currentPortalDirection = M3Direction.None;
    public M3Direction[] portalDirections = [];
    public int portalLevel;
    /// <summary>
    /// Without a receiver the item can be neither selected nor stepped by a right click, though the
    /// change methods still work when called directly.
    /// </summary>
    public IPaletteItemDelegate? itemDelegate;
    public int ColorWeight = ColorData.DefaultWeight;
    public M3TaskKind TaskKind;
    public M3SpawnKind SpawnKind;
    public bool IsBlockerSpawn;
    public int StorableIndex;
    public int BlockerIndex;
    public PaletteItem? StorableItem;

    private static readonly Color White = Color.White;
    /// <summary>
    /// Remembers between frames that the right button went down on this item; cleared at the next
    /// release, wherever that happens.
    /// </summary>
    private bool _rightPressedHere;

    /// <summary>The level of a marble colour item whose colour the tier uses.</summary>
    public const int ColorOnLevel = 1;

    /// <summary>The level of a marble colour item whose colour the tier leaves out.</summary>
    public const int ColorOffLevel = 2;

    /// <summary>
    /// True for a marble colour item, whose level is <see cref="ColorOnLevel"/> or <see cref="ColorOffLevel"/>.
    /// </summary>
    public bool IsMarbleColorItem =>
        kind == PaletteItemKind.Element
        && elemKind == M3ElementKind.Marble
        && elemColor is >= M3Color.Marble1 and <= M3Color.Marble10;

    /// <summary>
    /// Mist levels pick a colour rather than a picture, so ChangeLevelTo treats them apart from
    /// other blockers.
    /// </summary>
    private bool IsMistItem =>
        kind == PaletteItemKind.Blocker
        && blockerKind == M3BlockerKind.CellDynamic
        && cellDynamicBlockerKind == M3CellDynamicBlockerKind.Mist;

    // A blocker that holds an element is drawn half clear, so that the element inside shows through it.
    private const float StoringIconAlpha = 0.5f;

    /// <summary>Makes this item a copy of <paramref name="item"/>: the cursor, or the element kept under a blocker.</summary>
    public void ConfigWith(PaletteItem item)
    {
        // The kind fields, maxLives and the level pictures have to be in place before
        // ChangeLevelTo runs below, because it reads them to choose its branch, its range and its
        // icon. Arrays are assigned by reference, so both items share them. The source's
        // lockLevel, fixedLevel and itemDelegate are not taken over.
        kind = item.kind;
        isDestroyableWall = item.isDestroyableWall;
        maxLives = item.maxLives;
        (firstLife, secondLife, thirdLife) = (item.firstLife, item.secondLife, item.thirdLife);
        (forthLife, fifthLife, sixthLife) = (item.forthLife, item.fifthLife, item.sixthLife);
        (seventhLife, eighthLife, ninthLife) = (item.seventhLife, item.eighthLife, item.ninthLife);
        elemKind = item.elemKind;
        elemColor = item.elemColor;
        blockerKind = item.blockerKind;
        cellBlockerKind = item.cellBlockerKind;
        cellDynamicBlockerKind = item.cellDynamicBlockerKind;
        elemBlockerKind = item.elemBlockerKind;
        ColorSprites = item.ColorSprites;
        protectionSet = item.protectionSet;
        currentProtectionKind = item.currentProtectionKind;
        ModifierKind = item.ModifierKind;
        groupSprites = item.groupSprites;
        SetColorWeight(item.ColorWeight);

        CopyTimer(item);
        // A source locked at level 3 gives 3, an unlocked one gives its curLevel, or 1 if
        // usePaletteLevel is off. The result still passes through this item's own lock and range.
        ChangeLevelTo(
            item.lockLevel ? item.fixedLevel
            : item.usePaletteLevel ? item.curLevel
            : 1
        );
        // Runs after the level and the timer: its pictures replace the level icon, and a spawner
        // can show again the label that CopyTimer has just hidden.
        CopyKindsLook(item);
        // Comes last because the level step may assign a whole new icon colour, which would
        // overwrite the alpha set here.
        CopyStoredElement(item);
    }

    // Only a timed element shows its timer on the item.
    private void CopyTimer(PaletteItem item)
    {
        if (elemKind is M3ElementKind.IceBomb or M3ElementKind.Mold)
        {
            (minTimerValue, maxTimerValue, timerStep) = (item.minTimerValue, item.maxTimerValue, item.timerStep);
            // The limits are copied first because ChangeTimerTo wraps against them: with the
            // default limits of 1 and 1, a copied timer of 5 would end as 1.
            timerValue = item.timerValue;
            ChangeTimerTo(timerValue);
            SetLabelVisible(true);
        }
        else
            SetLabelVisible(false);
    }

    // The pictures and the state of the kinds that show more than their level: a spring's axis, a bomb's size and so on.
    private void CopyKindsLook(PaletteItem item)
    {
        if (elemKind is M3ElementKind.Spring or M3ElementKind.SnowGenerator)
        {
            springSprites = item.springSprites;
            ChangeSpringTo(item.springIsHor);
        }
        else if (elemKind == M3ElementKind.Fireworks)
            isEmptyFireworks = item.isEmptyFireworks;
        else if (elemKind is >= M3ElementKind.EvoBomb2 and <= M3ElementKind.EvoBomb4)
        {
            // The size is copied before it is applied, so that a copy without pictures still has the size.
            (evoBombSprites, evoBombLevel) = (item.evoBombSprites, item.evoBombLevel <= 1 ? 2 : item.evoBombLevel);
            ChangeEvoBombTo(evoBombLevel);
        }
        else if (kind == PaletteItemKind.Protector && ProtectionSprite(currentProtectionKind) is { } protection)
            ShowIcon(protection);

        // Chosen by the item's kind, separately from the element checks above. Each case assigns
        // its array before the change call, which measures its range or takes its picture from
        // that array.
        switch (item.kind)
        {
            case PaletteItemKind.Topaz:
                (topazSprites, topazKind) = (item.topazSprites, item.topazKind);
                ChangeTopazTo(item.topazLevel);
                break;
            case PaletteItemKind.Portal:
                portalDirections = item.portalDirections;
                ChangePortalDirectionTo(item.portalLevel);
                break;
            case PaletteItemKind.Spawner:
                spawnerSprites = item.spawnerSprites;
                ChangeSpawnerTo(item.spawnerLevel);
                break;
        }
    }

    private void CopyStoredElement(PaletteItem item)
    {
        if (item.elemBlockerKind.CanStoreElement())
        {
            if (icedElemImage is { } inner)
            {
                inner.Sprite = item.icedElemImage?.Sprite;
                inner.Object.SetActive(true);
            }
            // Copied only for a blocker that can hold an element; otherwise this item keeps the
            // index it had.
            StorableIndex = item.StorableIndex;
            SetIconAlpha(StoringIconAlpha);
        }
        else
        {
            SetIconAlpha(1f);
            icedElemImage?.Object.SetActive(false);
        }
    }

    /// <summary>Sets the level by the item's rule and shows the icon of that level.</summary>
    public void ChangeLevelTo(int lvl)
    {
        if (IsMistItem)
        {
            // Clamped, not wrapped: with maxLives 4, asking for 5 stays at 4. The inner Max keeps
            // the upper bound at 1 or more, since Math.Clamp throws when the maximum is below the
            // minimum.
            curLevel = Math.Clamp(lvl, 1, Math.Max(1, maxLives));
            // The same picture serves all mist levels; only the tint tells them apart.
            ShowIcon(firstLife);
            SetIconColor(M3Mist_LevelEditor.ColorOfBank(curLevel));
            return;
        }

        // Wraps at both ends: with maxLives 3, level 4 becomes 1 and level 0 becomes 3.
        if (lockLevel)
            curLevel = fixedLevel;
        else
            curLevel =
                lvl > maxLives ? 1
                : lvl <= 0 ? maxLives
                : lvl;

        // A marble colour with an off sign shows its level as on or off: at level 2 the sign
        // appears, the icon turns grey and the weight input hides. It returns before ShowIcon so
        // that the colour's own picture stays. Without a sign, the item gets an ordinary level
        // picture.
        if (IsMarbleColorItem && OffSign is { } offSign)
        {
            var off = curLevel == ColorOffLevel;
            offSign.SetActive(off);
            SetIconColor(off ? OffColor : White);
            SetColorWeightVisible(!off);
            return;
        }

        ShowIcon(LevelSprite(curLevel));
    }

    public void OnLevelChange()
    {
        if (lockLevel)
            return;
        // The receiver is told afterwards, so it gets the wrapped level: from 3 of 3 it hears 1.
        ChangeLevelTo(curLevel + 1);
        TriggerLevelChanged();
    }

    public void TriggerLevelChanged() => itemDelegate?.PaletteItemChangedLevelTo(this, curLevel);

    public void ChangeTimerTo(int value)
    {
        // Overshoot is dropped rather than carried over: with limits 1 to 10 and step 5, going up
        // from 9 gives 14 and so 1, and going down from 3 gives -2 and so 10.
        timerValue =
            value > maxTimerValue ? minTimerValue
            : value < minTimerValue ? maxTimerValue
            : value;
        SetLabel(timerValue);
    }

    public void ChangeEvoBombTo(int value)
    {
        // With no pictures nothing changes, neither the size nor elemKind; this is why
        // CopyKindsLook stores the size itself before calling.
        if (evoBombSprites.Length == 0)
            return;
        evoBombLevel = value switch
        {
            < 2 => 4,
            > 4 => 2,
            _ => value,
        };
        // Counts on EvoBomb2, EvoBomb3 and EvoBomb4 having consecutive enum values. A request for
        // 5 wraps to size 2, giving EvoBomb2 and picture 0; a request for 1 wraps to size 4,
        // giving EvoBomb4 and picture 2.
        elemKind = M3ElementKind.EvoBomb2 + (evoBombLevel - 2);
        ShowIcon(evoBombSprites[evoBombLevel - 2]);
    }

    /// <summary>
    /// Zero or less means a plain spawner with the first level picture and no label. From 1 up, one
    /// shared picture is used and the label carries the number. The value is stored as given,
    /// without wrapping.
    /// </summary>
    public void ChangeSpawnerTo(int value)
    {
        spawnerLevel = value;
        if (value <= 0)
        {
            ShowIcon(firstLife);
            SetLabelVisible(false);
        }
        else
        {
            ShowIcon(spawnerSprites[0]);
            SetLabel(value);
            SetLabelVisible(true);
        }
    }

    public void ChangeTopazTo(int value)
    {
        // Wraps over the number of pictures, counted from 1: with three pictures, 4 becomes 1 and
        // 0 becomes 3. The array must hold at least one picture.
        topazLevel =
            value < 1 ? topazSprites.Length
            : value > topazSprites.Length ? 1
            : value;
        ShowIcon(topazSprites[topazLevel - 1]);
    }

    public void ChangePortalDirectionTo(int value)
    {
        // Wraps as an index from 0: with four directions, 4 becomes 0 and -1 becomes 3. The array
        // must not be empty.
        portalLevel =
            value < 0 ? portalDirections.Length - 1
            : value > portalDirections.Length - 1 ? 0
            : value;
        currentPortalDirection = portalDirections[portalLevel];
        if (displayedImage is { } image)
        {
            // Turned upright first, so that None leaves the image unrotated instead of keeping the
            // turn of the previous direction.
            image.Object.LocalRotation = 0f;
            if (currentPortalDirection != M3Direction.None)
                MatchTools.SetGravity(image.Object, currentPortalDirection);
        }
    }

    public void OnTimerChange(bool inc) => ChangeTimerTo(inc ? timerValue + timerStep : timerValue - timerStep);

    public void OnEvoBombChange(bool inc) => ChangeEvoBombTo(evoBombLevel + (inc ? 1 : -1));

    public void OnTopazChange(bool inc) => ChangeTopazTo(topazLevel + (inc ? 1 : -1));

    public void OnPortalDirectionChange(bool inc) => ChangePortalDirectionTo(portalLevel + (inc ? 1 : -1));

    public void OnProtectorChange(bool inc)
    {
        protectorLevel += inc ? 1 : -1;
        if (protectorLevel < 0)
            protectorLevel = protectionLength;
        else if (protectorLevel > protectionLength)
            protectorLevel = 0;
        // Each step selects one flag bit: step 0 gives the value 1, step 3 gives 8.
        currentProtectionKind = (ProtectionKind)(1 << protectorLevel);
        // A kind with no picture still becomes the current one; the icon just keeps its previous
        // picture.
        if (ProtectionSprite(currentProtectionKind) is { } sprite)
            ShowIcon(sprite);
    }

    public void OnModifierChange(bool inc)
    {
        // Steps through groupSprites and wraps at both ends: with five pictures, going up from 4
        // gives 0 and going down from 0 gives 4. ModifierKind stays as it is.
        modifierLevel += inc ? 1 : -1;
        if (modifierLevel < 0)
            modifierLevel = groupSprites.Length - 1;
        else if (modifierLevel > groupSprites.Length - 1)
            modifierLevel = 0;
        ShowIcon(groupSprites[modifierLevel]);
    }

    public void ChangeSpringTo(bool isHor)
    {
        springIsHor = isHor;
        ShowIcon(GetRotatedSprite());
        // A snow generator's flag mirrors it, as the board turns it over; its card and cursor show it turned too.
        if (elemKind == M3ElementKind.SnowGenerator && displayedImage is { } image)
            image.Object.LocalScale = new Vector3(isHor ? -1f : 1f, 1f, 1f);
    }

    public void OnSpringChange() => springIsHor = !springIsHor;

    public bool HasRotation() => elemKind is M3ElementKind.SnowGenerator or M3ElementKind.Spring;

    public Sprite GetRotatedSprite() => springIsHor ? springSprites[0] : springSprites[1];

    public void ChangeColorTo(M3Color m3Color, Color color)
    {
        // Set before ChangeLevelTo, which reads it to tell whether this is a marble colour item.
        // White clears the tint of the previous colour, and the colour's picture or tint goes on
        // last, over the level picture.
        elemColor = m3Color;
        SetIconColor(White);
        ChangeLevelTo(curLevel);
        if (m3Color == M3Color.None)
            return;
        if (ColorSprites.TryGetValue(m3Color, out var sprite))
            ShowIcon(sprite);
        else
            SetIconColor(color);
    }

    public void SetColorWeight(int colorWeight)
    {
        ColorWeight = colorWeight;
        // Written without notification, so that a weight set by code does not come back as if the
        // user had typed it.
        ColorWeightInputField?.SetTextWithoutNotify(colorWeight.ToString(CultureInfo.InvariantCulture));
    }

    public void SetColorWeightVisible(bool isVisible) => ColorWeightInputField?.Object.SetActive(isVisible);

    /// <summary>The end of editing of the weight input: a whole number becomes the weight, anything else is ignored.</summary>
    public void OnWeightChanged(string text)
    {
        // Parsed in the same culture SetColorWeight writes with. "12" and " -3 " are taken, while
        // "1.5", an empty text or a number too large for an int leaves the weight as it was.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var weight))
            return;
        ColorWeight = weight;
        itemDelegate?.PaletteItemWeightInputChanged(this);
    }

    public void OnIcedElemChange(int index, Sprite sprite)
    {
        StorableIndex = index;
        if (icedElemImage is { } inner)
            inner.Sprite = sprite;
    }

    public void OnBlockerScrolled(int newIndex, PaletteItem? storable)
    {
        BlockerIndex = newIndex;
        StorableItem = storable;
        // A null storable clears StorableItem but leaves the inner picture alone.
        if (storable is not null && icedElemImage is { } inner)
            inner.Sprite = storable.displayedImage?.Sprite;
    }

    public void SetSelected(bool sel) => selectionBackground?.SetActive(sel);

    public void OnSelect()
    {
        if (itemDelegate is null || !itemDelegate.PaletteItemCanBeSelected(this))
            return;
        // Highlights before the receiver is told. Nothing here removes the highlight from another
        // item; that takes a SetSelected(false) call on it.
        SetSelected(true);
        itemDelegate.PaletteItemSelected(this);
    }

    public void OnItemLeftClicked() => itemDelegate?.PaletteItemLeftClicked(this);

    /// <summary>The click rules: the left button picks the item, the right one steps its value.</summary>
    public void OnClick(MouseButton button, bool shift)
    {
        if (button == MouseButton.Left)
        {
            OnSelect();
            // Reported even when OnSelect refused the selection, so the receiver can react to
            // clicks on items that cannot be selected.
            OnItemLeftClicked();
            return;
        }
        if (button != MouseButton.Right || itemDelegate is not { } receiver)
            return;
        if (!receiver.PaletteItemInteractibleOnRightClick(this))
            return;

        // The element kind is tested before the item kind, since a timer or bomb size takes
        // precedence over the plain level. Shift reverses the direction, except in the default
        // case below, which only steps the level up.
        if (elemKind == M3ElementKind.IceBomb)
            OnTimerChange(!shift);
        else if (elemKind is >= M3ElementKind.EvoBomb2 and <= M3ElementKind.EvoBomb4)
            ChangeEvoBombTo(evoBombLevel + (shift ? -1 : 1));
        else
        {
            switch (kind)
            {
                // A spawner with a level opens its settings instead of stepping; one at level 0
                // falls through to the default case.
                case PaletteItemKind.Spawner when spawnerLevel >= 1:
                    OnSelect();
                    receiver.OpenSettings(this);
                    break;
                case PaletteItemKind.Portal:
                    ChangePortalDirectionTo(portalLevel + (shift ? -1 : 1));
                    break;
                case PaletteItemKind.Topaz:
                    ChangeTopazTo(topazLevel + (shift ? -1 : 1));
                    break;
                case PaletteItemKind.Protector:
                    OnProtectorChange(!shift);
                    break;
                default:
                    OnLevelChange();
                    break;
            }
        }

        // Done after the step, so that the receiver is handed the item with its new value.
        if (receiver.PaletteItemMustBeSelectedOnRightClick(this))
            OnSelect();
    }

    /// <summary>
    /// Shift has no effect on this path, as OnClick uses it only for the right button.
    /// </summary>
    public void OnPointerClick(PointerEvent pointer) => OnClick(MouseButton.Left, ConstructorHelper.ShiftPressed);

    protected override void OnEnable()
    {
        if (ColorWeightInputField is { } field)
        {
            field.SetTextWithoutNotify(ColorWeight.ToString(CultureInfo.InvariantCulture));
            // Paired with the removal in OnDisable, so that switching the item off and on does not
            // leave two handlers that would each report one edit.
            field.EditEnded += OnWeightChanged;
        }
    }

    protected override void OnDisable()
    {
        if (ColorWeightInputField is { } field)
            field.EditEnded -= OnWeightChanged;
    }

    /// <summary>
    /// Computed again at start, replacing whatever value was put in the public field before then.
    /// </summary>
    protected override void OnStart() => protectionLength = Enum.GetValues<ProtectionKind>().Length - 2;

    // The UI hands on left clicks only, so the right button is watched here. A right click counts when it is pressed and
    // released with this item frontmost under the pointer: not through a panel in front of it, nor outside its scroll view.
    protected override void OnUpdate()
    {
        // Press is checked before release, so that a click that begins and ends within one frame
        // still counts.
        if (Mouse.WasPressed(MouseButton.Right))
            _rightPressedHere = IsFrontmostUnderPointer();
        if (!Mouse.WasReleased(MouseButton.Right))
            return;
        var clicked = _rightPressedHere && IsFrontmostUnderPointer();
        _rightPressedHere = false;
        if (clicked)
            OnClick(MouseButton.Right, ConstructorHelper.ShiftPressed);
    }

    /// <summary>
    /// With nothing under the pointer the null result compares as false. A hit counts when the
    /// object found lies within this item's object.
    /// </summary>
    private bool IsFrontmostUnderPointer() => HitTest.Frontmost(Mouse.Position)?.IsWithin(Object) == true;

    /// <summary>
    /// Levels outside 1 to 9 have no picture; the null then goes to ShowIcon, which clears the
    /// icon.
    /// </summary>
    private Sprite? LevelSprite(int level) =>
        level switch
        {
            1 => firstLife,
            2 => secondLife,
            3 => thirdLife,
            4 => forthLife,
            5 => fifthLife,
            6 => sixthLife,
            7 => seventhLife,
            8 => eighthLife,
            9 => ninthLife,
            _ => null,
        };

    /// <summary>
    /// Null both when the item has no protection set and when the set lacks the kind; callers then
    /// leave the icon unchanged.
    /// </summary>
    private Sprite? ProtectionSprite(ProtectionKind protection) =>
        protectionSet?.protectionKindSpriteDictionary.GetValueOrDefault(protection);

    // Items without views (a cursor made in code, a test's item) keep their values all the same.
    private void ShowIcon(Sprite? sprite)
    {
        if (displayedImage is { } image)
            image.Sprite = sprite;
    }

    private void SetIconColor(Color color)
    {
        if (displayedImage is { } image)
            image.Color = color;
    }

    private void SetIconAlpha(float alpha)
    {
        // Changes only the alpha, so a tint set earlier by the level or colour step is kept.
        if (displayedImage is { } image)
            image.Color = image.Color.WithAlpha(alpha);
    }

    private void SetLabel(int value)
    {
        if (TextLabel is { } label)
            label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private void SetLabelVisible(bool visible) => TextLabel?.Object.SetActive(visible);
}
