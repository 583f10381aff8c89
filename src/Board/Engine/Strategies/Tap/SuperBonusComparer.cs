/*
 * Ranks two bonuses by looking up their kinds in a fixed score table, so a null element or a kind
 * outside the table throws instead of being ranked.
 */
namespace Zentor.Board.Engine.Strategies.Tap;

/// <summary>Orders bonuses from the weakest to the strongest.</summary>
public sealed class SuperBonusComparer : IComparer<M3Element>
{
    private static readonly Dictionary<M3ElementKind, int> Scores = new()
    {
        [M3ElementKind.Kite] = 0,
        [M3ElementKind.Spring] = 1,
        [M3ElementKind.EvoBomb3] = 2,
        [M3ElementKind.Lightning] = 3,
    };

    public static SuperBonusComparer Instance { get; } = new();

    public int Compare(M3Element? x, M3Element? y) => Scores[x!.kind].CompareTo(Scores[y!.kind]);
}
