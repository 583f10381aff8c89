/*
 * Decides which damage may reach which element, cell or neighbour, through checks and lookups that
 * assign no state themselves. The kind table answers for an element kind as a whole, while the
 * other checks also look at blockers, colours or one board position. Questions that depend on the
 * current way of matching are handed to matchStrategy. When an element is destroyed, the spreading
 * code first resolves each neighbour with GetElementToDamage and then asks
 * CanElementDamageTargetOnDestroy, so a bare filler is judged by its root.
 */
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Engine;

// What can take which kind of damage.
public sealed partial class M3EngineLine
{
    /// <summary>
    /// Looks at kind and type alone, not at lives, blocker or cell. A kind without its own arm
    /// takes every type, so a newly added kind is damageable by default. Granite, for example,
    /// gives true for Ray and false for NearbyDamage.
    /// </summary>
    public static bool CanElementKindTakeDamage(M3ElementKind kind, M3DamageType damageType) =>
        kind switch
        {
            Granite or StaticGranite => damageType
                is M3DamageType.Kite
                    or M3DamageType.EvoBomb
                    or M3DamageType.Ray
                    or M3DamageType.Lightning
                    or M3DamageType.ShovelHit
                    or M3DamageType.CrossBooster,
            Souvenir or BigSouvenir or ImmortalBush or Mold or SnowGenerator => false,
            Lightning => damageType is M3DamageType.Activation or M3DamageType.HeartsHit,
            _ => true,
        };

    /// <summary>
    /// Goes by the kind that RootKindOf returns, not by element.kind, so the answer for one part of
    /// a multicell element can differ from what its own kind would give.
    /// </summary>
    public static bool CanElementTakeDamage(M3Element element, M3DamageType damageType) =>
        CanElementKindTakeDamage(RootKindOf(element), damageType);

    /// <summary>
    /// A null cell gives false, so a failed lookup can be passed in unchecked. Without a dynamic
    /// blocker the comparison is null against Mist, which differs, so the cell can be damaged.
    /// </summary>
    public static bool CanDamageCellAt(M3Cell? cell) =>
        cell is not null && cell.dynamicBlocker?.kind != M3CellDynamicBlockerKind.Mist;

    public bool CanDamageCellAt(int row, int col) => CanDamageCellAt(GetCellAt(row, col));

    public bool CanDamageCellWithElement(M3Element? element) =>
        element is not null && CanDamageCellAt(element.row, element.col);

    /// <summary>
    /// For an empty cell one permission is enough, from the strategy or from the damage type. The
    /// cell check applies either way, so Mist still refuses. The element's kind is not asked here;
    /// CanElementTakeDamage is a separate question.
    /// </summary>
    public bool CanDamageCellWithElementAt(M3Element? element, int row, int col, M3DamageType damageType) =>
        (element is not null || matchStrategy.CanDamageEmptyCell() || damageType.CanDamageEmptyCell())
        && CanDamageCellAt(row, col);

    /// <summary>
    /// Whether the level keeps something off a cell, or the configuration keeps it off the element's kind.
    /// </summary>
    public bool IsProtected(M3Element? element, M3Cell? cell, ProtectionKind protectionKind) =>
        (cell is not null && cell.spawnProtections.HasFlag(protectionKind))
        || (
            element is not null
            && BoardConfig.ElementsConfig.ProtectionConfig is { } protections
            && protections.CheckElementProtectionValue(element.kind, protectionKind)
        );

    public static bool IsElementDamagingCellBlocker(M3Element elem) =>
        elem.kind is Marble or IceBomb || ElemKindIsExplosiveBonus(elem.kind);

    /// <summary>
    /// The two shovel types and LightningBooster reach the cell's blocker whatever the element's
    /// kind; other types depend on the kind. DestroyElement calls ProcessCellDamage when this is
    /// true.
    /// </summary>
    public static bool IsElementDamagingCellBlocker(M3Element element, M3DamageType damageType) =>
        IsElementDamagingCellBlocker(element)
        || damageType is M3DamageType.ShovelHit or M3DamageType.ShovelThrow or M3DamageType.LightningBooster;

    public bool IsElementDamagingNearby(M3Element elem) => matchStrategy.IsElementDamagingNearby(elem);

    /// <summary>
    /// While an element has a blocker, this alone decides whether a hit from beside counts, and the
    /// element's kind is not consulted. Chain and Vine therefore shield even a Box.
    /// </summary>
    public static bool IsElementBlockerDamagableByNearby(M3ElementBlocker blocker) =>
        blocker.elemBlockerKind is not (M3ElementBlockerKind.Chain or M3ElementBlockerKind.Vine);

    /// <summary>Whether destroying <paramref name="source"/>, or just anything, beside the element hurts it.</summary>
    public static bool IsElementDamagableByNearby(M3Element element, M3Element? source) =>
        element.blocker is { } blocker
            ? IsElementBlockerDamagableByNearby(blocker)
            : element.kind switch
            {
                Trash or Box or Granite or Ground or Bush or ImmortalBush or Fireworks or IceCube or GoldGround => true,
                HoneyPot or Heart or HeartPair or Cupcake or StaticGranite or JellyCube or MatchAround => true,
                MatchAroundWhole or MatchAroundWholeFiller or BlockerWithTask or Clouds => true,
                Freezer or FreezerFiller or SnowGenerator or DisjointGroup => true,
                ColorizedGround or ColorizedBlocker or TransformerColorizedBlocker => source is null
                    || element.color == M3Color.None
                    || element.color == source.color,
                _ => element is ColorizedMatchAroundElement holder
                    && source is not null
                    && holder.ContentContainsElement(source.color),
            };

    /// <summary>
    /// Passes the destroyed element as the source so that coloured targets can compare colours: a
    /// ColorizedBlocker needs the same colour, unless its own is None. The strategy can still veto
    /// the pair.
    /// </summary>
    public M3NearbyDamageType CanElementDamageTargetOnDestroy(M3Element elem, M3Element target) =>
        IsElementDamagableByNearby(target, elem) && matchStrategy.CanDamageNearby(elem, target)
            ? M3NearbyDamageType.kElem
            : M3NearbyDamageType.kNone;

    public static bool IsElementKindStoppingMovableDamage(M3ElementKind kind) => kind == Mold;

    /// <summary>
    /// A blocker on the Mold takes the stop away: only a bare one halts moving damage.
    /// </summary>
    public static bool IsElementStoppingMovableDamage(M3Element elem) =>
        elem.blocker is null && IsElementKindStoppingMovableDamage(elem.kind);

    public static bool IsElementCanBeDamagePushed(M3Element elem) => IsElementCanFallDown(elem);

    /// <summary>
    /// The element that a hit on a cell goes to. A filler passes it on to its root, once the filler itself is free of
    /// ice and vines.
    /// </summary>
    public M3Element? GetElementToDamage(int row, int column, bool beforeDamage)
    {
        // The pattern also fails for null, so an empty cell gives null. A filler that still has a
        // blocker is returned itself, which keeps the hit on that blocker and off the root.
        var element = GetElementAt(row, column, beforeDamage);
        return element is { blocker: null } && element.kind.IsMulticellFillerKind()
            ? FindRootOfMulticellElement(element)
            : element;
    }

    /// <summary>
    /// Adds both layers: an element with 1 life under a blocker with 2 gives 3. PicksUpHoney
    /// compares the timed overload with 1 to tell whether a hit would be the last.
    /// </summary>
    public static int GetElementFullLives(M3Element elem) => elem.lives + (elem.blocker?.lives ?? 0);

    public static int GetElementFullLives(M3Element element, float timing, bool inc) =>
        element.GetLivesAtTiming(timing, inc) + (element.blocker?.GetLivesAtTiming(timing, inc) ?? 0);

    /// <summary>
    /// The level-wide tile kind stands for the blocker's own kind, which is not checked. A missing
    /// cell or blocker yields null, and null &gt; 0 is false.
    /// </summary>
    public bool HasHoney(int row, int column, float delay) =>
        levelTileKind == M3CellBlockerKind.Honey
        && GetCellAt(row, column)?.blocker?.GetLivesAtTiming(delay, inc: true) > 0;

    /// <summary>Whether a blocker holds or encloses its element, rather than only marking it.</summary>
    private static bool IsSolidBlocker(M3ElementBlockerKind? kind) =>
        kind
            is M3ElementBlockerKind.Chain
                or M3ElementBlockerKind.Ice
                or M3ElementBlockerKind.Vine
                or M3ElementBlockerKind.Jelly;
}
