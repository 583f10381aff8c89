using Zentor.Board.Engine;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Randomness;
using Zentor.Editor.Palette;
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Editor.Constructor;

/// <summary>
/// The rules the board edits consult before they change an element (which tool may go on or come off which element,
/// protection, modifiers, the object made for a kind, its colour) and the tier's marble colours with their weights.
/// </summary>
public sealed partial class LevelConstructor
{
    public const string NoColorMessage = "Turn on at least 1 color";

    public const string TooManyGroupsMessage =
        "Too many Color Groups. Turn on more colors or decrease number of different Color Groups";

    /// <summary>Switches a marble colour of the tier on or off and shows it on its palette items; records nothing.</summary>
    public void SetColor(ColorData colorData, bool isAdd)
    {
        if (m_curTier is not { } tier)
            return;
        if (isAdd && !tier.colors.Contains(colorData.Color))
            tier.colors.Add(colorData.Color, colorData.Weight);
        else if (!isAdd)
            tier.colors.Remove(colorData.Color);

        ConfigureColorItems(
            colorData,
            item =>
                item.ChangeLevelTo(
                    tier.colors.Contains(colorData.Color) ? PaletteItem.ColorOnLevel : PaletteItem.ColorOffLevel
                )
        );
    }

    /// <summary>Gives a colour of the tier the weight of <paramref name="colorData"/>; records nothing.</summary>
    public void SetColorWeight(ColorData colorData)
    {
        if (m_curTier is not { } tier || tier.colors.Get(colorData.Color) is not { } entry)
            return;
        // The collection keeps its totals per entry it holds, so the entry is put in anew.
        tier.colors[tier.colors.IndexOf(entry)] = new ColorData(colorData.Color, colorData.Weight);
        ConfigureColorItems(colorData, _ => { });
    }

    private void ConfigureColorItems(ColorData colorData, Action<PaletteItem> configure)
    {
        isConfiguringUI = true;
        try
        {
            foreach (var item in marbleColorItems.Where(item => item.elemColor == colorData.Color))
            {
                configure(item);
                item.SetColorWeight(colorData.Weight);
            }
        }
        finally
        {
            isConfiguringUI = false;
        }
    }

    /// <summary>Gives a coloured element the tool's colour, or one of the tier's colours when the tool has none.</summary>
    public void EnsureColor(M3Element element, M3Color cursorColor)
    {
        if (!ElementHasColor(element.kind))
            return;
        if (cursorColor != M3Color.None)
            element.color = cursorColor;
        else
            element.color =
                m_curTier?.colors.Count > 0
                    ? m_curTier.colors.GetRandom(M3EngineRandom.Instance)
                    // Without a colour switched on, the element is left for the game to colour when it starts.
                    : M3Color.Random;
    }

    // The running engine's rule decides; with no engine yet, the rule every match strategy shares.
    private static bool ElementHasColor(M3ElementKind kind) =>
        M3EngineLine.SharedEngine?.GetStartegy() is { } strategy
            ? strategy.IsElementHasColor(kind)
            : kind is Marble or ColorizedGround or ColorizedBlocker;

    /// <summary>The colour check before a play-test: a colour is on, and no more colour groups than colours.</summary>
    public bool ValidateColors()
    {
        if (m_curTier is not { } tier)
            return false;
        if (tier.colors.Count == 0)
            return RefuseWith(NoColorMessage);

        var groups = new HashSet<int>();
        foreach (var element in tier.elements)
        {
            if (element?.Modifiers.GetValueOrDefault(M3ModifierKind.GroupColor) is { } group)
                groups.Add(group.value);
        }
        return tier.colors.Count >= groups.Count || RefuseWith(TooManyGroupsMessage);
    }

    private static bool RefuseWith(string message)
    {
        LibraryController.SharedController?.ShowErrorWithInfoText(message);
        return false;
    }

    public static bool KindIsSpecial(M3ElementKind kind) =>
        kind
            is Cherry
                or Souvenir
                or BigSouvenir
                or IceBomb
                or HoneyKite
                or Trash
                or Box
                or Granite
                or Ground
                or ColorizedGround
                or Bush
                or ImmortalBush
                or Fireworks
                or IceCube
                or GoldGround
                or HoneyPot
                or StaticGranite
                or JellyCube
                or MatchAroundWhole
                or BlockerWithTask
                or Clouds
                or Freezer
                or SnowGenerator
                or TransformerColorizedBlocker
                or EvoBombRandom
                or EvoBomb2
                or EvoBomb3
                or EvoBomb4
                or Spring
                or Kite
                or Lightning
                or DisjointGroup
                or Migrator
                or ColorizedMatchAround;

    /// <summary>May the cursor's element kind be put at the position (<paramref name="isCreate"/>) or taken from it.</summary>
    public bool CanEditElementWithCursorAt(int row, int col, bool isCreate)
    {
        if (GetCellAt(row, col) is null || m_cursorItem is not { } cursor)
            return false;
        var k = cursor.elemKind;
        var e = Tier.elements[row, col];
        if (k == Heart)
            return e?.kind is Heart or HeartPair;
        if (e is null)
            return true;
        // These tools always reach a freezer (its content) and their own kind; anything else goes on to the general
        // rules, so that a box, a special kind, can replace a marble as every other special kind does.
        if (k is Box or Cupcake or ColorizedBlocker && (e.kind is Freezer or FreezerFiller || e.kind == k))
            return true;
        if (k is Spring or SnowGenerator)
        {
            if (e.kind != k)
                return false;
            if (!isCreate)
                return true;
            var lying = e switch
            {
                M3SpringElement spring => spring.isHor,
                M3SnowGeneratorElement generator => generator.isMirrored,
                _ => false,
            };
            return lying != cursor.springIsHor;
        }

        bool answer;
        switch (e.kind)
        {
            case Heart or HeartPair:
                return false;
            case Cupcake or MatchAround:
                answer = k == e.kind;
                break;
            case Mold:
                answer = isCreate ? CursorMoldKind != M3MoldKind.None : k == Mold;
                break;
            default:
                answer = IsPlainOrSpecial(k) && IsPlainOrSpecial(e.kind) && (k != NoPlace || e.blocker is null);
                break;
        }
        if (CanBeModified(e, k))
            return true;
        return k.KindIsSelfBlocker() ? answer || e.kind.KindIsSelfBlocker() : answer;
    }

    private static bool IsPlainOrSpecial(M3ElementKind kind) => kind is NoPlace or Marble || KindIsSpecial(kind);

    public bool CanBeModified(M3Element element, M3ElementKind cursorKind) =>
        cursorKind == Clouds && element.kind != Clouds && !IsProtected(element.Position, ProtectionKind.Modificator);

    /// <summary>Whether the cell's flags, or the rules of the element on it, forbid this kind of change there.</summary>
    public bool IsProtected(Position position, ProtectionKind protectionKind)
    {
        if (
            GetCellAt(position.Row, position.Column) is { } cell
            && (cell.spawnProtections & protectionKind) == protectionKind
        )
            return true;
        return GetElementAt(position.Row, position.Column) is { } element
            && IsKindProtected(element.kind, protectionKind);
    }

    private bool IsKindProtected(M3ElementKind kind, ProtectionKind protectionKind) =>
        BoardConfig?.ElementsConfig?.ProtectionConfig is { } protections
        && protections.CheckElementProtectionValue(kind, protectionKind);

    /// <summary>Adds a modifier, recorded as a replacement of the element.</summary>
    public bool AddModifierToElement(M3Element element, M3ModifierKind modifierKind)
    {
        if (IsProtected(element.Position, ProtectionKind.Modificator) || element.Modifiers.ContainsKey(modifierKind))
            return false;
        ElementRemoved(element);
        var modifier = new M3Modifier(modifierKind);
        if (modifierKind == M3ModifierKind.GroupColor)
            modifier.value = m_cursorItem?.modifierLevel ?? 0;
        element.AddModifier(modifier);
        ElementCreated(element);
        UpdateVisualForElement(element);
        return true;
    }

    /// <summary>Removes a modifier; a random marble loses itself with its colour changer or colour group.</summary>
    public bool RemoveModifierFromElement(M3Element element, M3ModifierKind modifierKind)
    {
        if (!element.Modifiers.ContainsKey(modifierKind))
            return false;
        if (modifierKind is M3ModifierKind.ColorChanger or M3ModifierKind.GroupColor && element.color == M3Color.Random)
            // The modifier tool names no element kind, so the element rule would refuse it: the tool itself decides.
            return RemoveElementAt(element.row, element.col, true, false);
        ElementRemoved(element);
        element.Modifiers.Remove(modifierKind);
        ElementCreated(element);
        UpdateVisualForElement(element);
        return true;
    }

    public bool CanCreateModifier(int row, int col, M3ModifierKind kind) =>
        GetCellAt(row, col) is not null
        && kind is M3ModifierKind.ColorChanger or M3ModifierKind.GroupColor
        && GetElementAt(row, col)?.kind is null or Marble;

    /// <summary>The object for an element kind, without its place, kind, lives or colour.</summary>
    public static M3Element CreateElement(M3ElementKind elementKind, PaletteItem template) =>
        elementKind switch
        {
            Spring => new M3SpringElement(template.springIsHor),
            SnowGenerator => new M3SnowGeneratorElement(template.springIsHor),
            Fireworks => new M3FireworksElement(template.isEmptyFireworks),
            _ => new M3Element(),
        };

    public bool TryChangeGravityOrder(int row, int col, int order, bool fromUndo)
    {
        if (GetCellAt(row, col) is not { } cell)
            return false;
        if (!fromUndo)
            GravityOrderChanged(cell);
        cell.gravityOrder = order;
        UpdateGravityVisual(cell);
        return true;
    }
}
