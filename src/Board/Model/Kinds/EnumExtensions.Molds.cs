/*
 * Finds which mold content an element, marble colour or element blocker satisfies. ToMoldKind is
 * the strict entry and ToMoldKindOrNone the lenient one; both use the same table, and marbles go
 * on to a table by colour.
 */
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Model.Kinds;

public static partial class EnumExtensions
{
    /// <summary>
    /// The check comes first because the table alone would answer None: Migrator throws here, while
    /// StaticGranite passes the check and gives None.
    /// </summary>
    public static M3MoldKind ToMoldKind(this M3ElementKind kind, M3Color color) =>
        HasNoMoldKind(kind)
            ? ThrowNotImplemented<M3MoldKind>($"Not defined mold kind for kind {kind}")
            : kind.ToMoldKindOrNone(color);

    /// <summary>
    /// For rules that meet any element in mid-turn: a kind that molds know nothing of matches no mold.
    /// </summary>
    public static M3MoldKind ToMoldKindOrNone(this M3ElementKind kind, M3Color color) =>
        kind switch
        {
            Marble => MarbleMoldKind(color),
            Cherry => M3MoldKind.Cherry,
            Souvenir or BigSouvenir => M3MoldKind.Souvenir,
            Trash => M3MoldKind.Trash,
            Box => M3MoldKind.Box,
            Fireworks => M3MoldKind.Fireworks,
            IceCube => M3MoldKind.Ice,
            GoldGround => M3MoldKind.Gold,
            HoneyPot => M3MoldKind.Honeypot,
            EvoBomb2 => M3MoldKind.EvoBomb2,
            EvoBomb3 => M3MoldKind.EvoBomb3,
            EvoBomb4 => M3MoldKind.EvoBomb4,
            _ => M3MoldKind.None,
        };

    /// <summary>
    /// An ice or gold blocker gives the same mold kind as the IceCube or GoldGround element.
    /// </summary>
    public static M3MoldKind ToMoldKind(this M3ElementBlockerKind kind) =>
        kind switch
        {
            M3ElementBlockerKind.Ice => M3MoldKind.Ice,
            M3ElementBlockerKind.Gold => M3MoldKind.Gold,
            _ => IfDefined(kind, M3MoldKind.None, "Not defined mold kind for kind"),
        };

    /// <summary>
    /// Undefined numbers are refused here because the table would quietly turn them into None.
    /// </summary>
    private static bool HasNoMoldKind(M3ElementKind kind) =>
        kind
            is ColorizedGround
                or JellyCube
                or Clouds
                or Freezer
                or TransformerColorizedBlocker
                or DisjointGroup
                or Migrator
                or ColorizedMatchAround
        || kind.IsMulticellFillerKind()
        || !Enum.IsDefined(kind);

    /// <summary>
    /// Mapped by name because the two enums are ordered differently: Marble2 and Marble3 are 3 and
    /// 4, but Pig and RedBird are 6 and 8. None, Random and Marble1 give None; an undefined colour
    /// throws even through ToMoldKindOrNone.
    /// </summary>
    private static M3MoldKind MarbleMoldKind(M3Color color) =>
        color switch
        {
            M3Color.Marble2 => M3MoldKind.Pig,
            M3Color.Marble3 => M3MoldKind.RedBird,
            M3Color.Marble4 => M3MoldKind.Mouse,
            M3Color.Marble5 => M3MoldKind.Owl,
            M3Color.Marble6 => M3MoldKind.Cat,
            M3Color.Marble7 => M3MoldKind.Chicken,
            M3Color.Marble8 => M3MoldKind.Rabbit,
            M3Color.Marble9 => M3MoldKind.Frog,
            M3Color.Marble10 => M3MoldKind.Fox,
            M3Color.Coin => M3MoldKind.Coin,
            M3Color.Chameleon => M3MoldKind.Chameleon,
            _ => IfDefined(color, M3MoldKind.None, "Not defined mold kind for marble color"),
        };
}
