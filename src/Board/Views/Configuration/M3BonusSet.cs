/*
 * Finds a bonus's templates by kind; a kind without an entry gives null from GetInfo and false
 * from both checks, as does an entry lacking that view.
 */
using Quorvel.Platform.Assets;

namespace Zentor.Board.Views.Configuration;

/// <summary>The templates of bonuses, by kind.</summary>
public sealed class M3BonusSet : Asset
{
    public Dictionary<M3ElementKind, BonusInfo> Bonuses { get; set; } = [];

    public BonusInfo? GetInfo(M3ElementKind kind) => Bonuses.GetValueOrDefault(kind);

    public bool HasViewFor(M3ElementKind kind) => GetInfo(kind)?.View is not null;

    public bool HasDestroyViewFor(M3ElementKind kind) => GetInfo(kind)?.DestroyView is not null;
}
