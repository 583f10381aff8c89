/*
 * Translates blocker kinds of elements and cells, and topaz kinds, into the element, goal and
 * quest kinds that stand for them. The mappings are switches on the argument alone and share no
 * state. Depending on the method, kinds without an arm of their own end in None, in IfDefined with
 * None as its value, or in ThrowNotImplemented.
 */
using static Zentor.Board.Model.Blockers.M3ElementBlockerKind;

namespace Zentor.Board.Model.Kinds;

public static partial class EnumExtensions
{
    /// <summary>Whether the blocker can also stand on the board with nothing inside.</summary>
    public static bool CanBeElement(this M3ElementBlockerKind kind) => kind is Ice or Jelly;

    /// <summary>
    /// Written as an exclusion, so a newly added kind blocks matching unless it is listed here.
    /// </summary>
    public static bool IsBlocksMatching(this M3ElementBlockerKind kind) => kind is not (Chain or Vine);

    /// <summary>
    /// Covers the same two kinds as CanBeElement, so ask that first. The two lists have to change
    /// together.
    /// </summary>
    public static M3ElementKind ToElementKind(this M3ElementBlockerKind kind) =>
        kind switch
        {
            Ice => M3ElementKind.IceCube,
            Jelly => M3ElementKind.JellyCube,
            _ => ThrowNotImplemented<M3ElementKind>($"Not defined element kind for blocker {kind}"),
        };

    public static M3TaskKind ToTaskKind(this M3ElementBlockerKind kind) =>
        kind switch
        {
            Ice => M3TaskKind.Ice,
            Gold => M3TaskKind.Gold,
            Vine => M3TaskKind.Vine,
            _ => IfDefined(kind, M3TaskKind.None, "Not defined task for element blocker"),
        };

    /// <summary>
    /// Ice goes to ThrowInvalidOperation because more than one quest fits it, so a caller has to
    /// handle Ice before asking.
    /// </summary>
    public static QuestKind ToQuestKind(this M3ElementBlockerKind kind) =>
        kind switch
        {
            Chain or Vine => QuestKind.Blocker,
            Ice => ThrowInvalidOperation<QuestKind>($"Quest for {kind} is more then one"),
            _ => IfDefined(kind, QuestKind.None, "Not defined quest for element blocker"),
        };

    public static M3TaskKind ToTaskKind(this M3CellBlockerKind kind) =>
        kind switch
        {
            M3CellBlockerKind.Snow => M3TaskKind.Snow,
            M3CellBlockerKind.Honey => M3TaskKind.Honey,
            _ => IfDefined(kind, M3TaskKind.None, "Not defined task for cell blocker"),
        };

    public static QuestKind ToQuestKind(this M3CellBlockerKind kind) =>
        kind switch
        {
            M3CellBlockerKind.Snow => QuestKind.Snow,
            M3CellBlockerKind.Honey => QuestKind.Honey,
            _ => IfDefined(kind, QuestKind.None, "Not defined quest for cell blocker"),
        };

    /// <summary>
    /// Unlike the goal methods for blockers, this gives None for other values without passing
    /// through IfDefined.
    /// </summary>
    public static M3TaskKind ToTaskKind(this M3TopazKind kind) =>
        kind switch
        {
            M3TopazKind.Topaz => M3TaskKind.Topaz,
            M3TopazKind.Worm => M3TaskKind.Worm,
            _ => M3TaskKind.None,
        };
}
