/*
 * Finds the templates of obstacles, element blockers and cell layers by their kind. Each query
 * goes through a GetInfo overload, which gives null for a kind without an entry, and the callers
 * turn that into null or false. Destroy views of obstacles and element blockers also depend on the
 * lives, while a cell layer has a single one.
 */
using Quorvel.Platform.Assets;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Views.Configuration;

/// <summary>The templates of obstacles, of blockers on elements and of layers on cells. Lives only choose among destroy views.</summary>
public sealed class M3BlockersSet : Asset
{
    public Dictionary<M3ElementKind, SelfBlockerData> Blockers { get; set; } = [];
    public Dictionary<M3ElementBlockerKind, ElementBlockerData> ElementBlockers { get; set; } = [];
    public Dictionary<M3CellBlockerKind, CellBlockerData> CellBlockers { get; set; } = [];
    public Dictionary<M3CellDynamicBlockerKind, CellBlockerData> CellDynamicBlockers { get; set; } = [];

    /// <summary>The snow of a level with topazes under it.</summary>
    public CellBlockerData? TopazCellBlocker { get; set; }

    public SelfBlockerData? GetInfo(M3ElementKind kind) => Blockers.GetValueOrDefault(kind);

    public ElementBlockerData? GetInfo(M3ElementBlockerKind kind) => ElementBlockers.GetValueOrDefault(kind);

    /// <summary>
    /// Snow over topaz takes TopazCellBlocker even when that is null; it does not fall back to the
    /// ordinary snow entry. For other kinds overTopaz has no effect.
    /// </summary>
    public CellBlockerData? GetInfo(M3CellBlockerKind kind, bool overTopaz) =>
        overTopaz && kind == M3CellBlockerKind.Snow ? TopazCellBlocker : CellBlockers.GetValueOrDefault(kind);

    public CellBlockerData? GetInfo(M3CellDynamicBlockerKind kind) => CellDynamicBlockers.GetValueOrDefault(kind);

    /// <summary>
    /// False both for a kind with no entry and for an entry that has no View.
    /// </summary>
    public bool HasViewFor(M3ElementKind kind) => GetInfo(kind)?.View is not null;

    public bool HasViewFor(M3ElementBlockerKind kind) => GetInfo(kind)?.View is not null;

    public bool HasViewFor(M3CellBlockerKind kind, bool overTopaz) => GetInfo(kind, overTopaz)?.View is not null;

    public bool HasViewFor(M3CellDynamicBlockerKind kind) => GetInfo(kind)?.View is not null;

    public bool HasDestroyViewFor(M3ElementKind kind, int lives) => GetDestroyView(kind, lives) is not null;

    public bool HasDestroyViewFor(M3ElementBlockerKind kind, int lives) => GetDestroyView(kind, lives) is not null;

    public bool HasDestroyViewFor(M3CellBlockerKind kind, bool overTopaz) =>
        GetInfo(kind, overTopaz)?.DestroyView is not null;

    public bool HasDestroyViewFor(M3CellDynamicBlockerKind kind) => GetInfo(kind)?.DestroyView is not null;

    public M3DestroyView? GetDestroyView(M3ElementKind kind, int lives) => GetInfo(kind)?.DestroyViewAt(lives);

    /// <summary>
    /// Lives must match an entry exactly, or the common DestroyView is used: with entries for 1 and
    /// 2, asking for 3 gives the common one.
    /// </summary>
    public M3DestroyView? GetDestroyView(M3ElementBlockerKind kind, int lives) => GetInfo(kind)?.DestroyViewAt(lives);

    public M3DestroyView? GetPseudoDamageView(M3ElementKind kind) => GetInfo(kind)?.PseudoDamage;
}
