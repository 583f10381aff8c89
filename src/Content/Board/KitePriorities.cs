using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Configuration;
using Zentor.Board.Model.Kinds;

namespace Zentor.Content.Board;

/// <summary>Where a kite flies when no goal calls it: at what spreads, then at what is in the way, then at a marble.</summary>
internal static class KitePriorities
{
    private const int Spreading = 40;
    private const int InTheWay = 20;
    private const int Plain = 2;

    // The player would rather choose the moment for a bonus.
    private const int Bonus = 1;

    public static KitePriorityConfig Create() =>
        new()
        {
            Elements = Table<M3ElementKind>(PriorityOf),
            Blockers = Table<M3ElementBlockerKind>(kind => kind == M3ElementBlockerKind.Vine ? Spreading : InTheWay),
        };

    private static int PriorityOf(M3ElementKind kind) =>
        kind switch
        {
            M3ElementKind.Marble => Plain,
            M3ElementKind.Bush or M3ElementKind.Clouds or M3ElementKind.IceBomb => Spreading,
            _ when kind.KindIsBonus() || kind.KindIsEvoBomb() => Bonus,
            _ => InTheWay,
        };

    private static OrderedDictionary<TKind, PriorityData> Table<TKind>(Func<TKind, int> priorityOf)
        where TKind : struct, Enum =>
        new(
            Enum.GetValues<TKind>().ToDictionary(kind => kind, kind => new PriorityData { Priority = priorityOf(kind) })
        );
}
