using System.Collections;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Routines;

namespace Zentor.Board.Model.Randomness;

/// <summary>
/// Random choice and routine steps that the board shares. A choice given no generator makes its own, which the
/// engine's seed does not govern.
/// </summary>
public static class Extensions
{
    /// <summary>Picks an item by weight. A lone item is picked without a draw.</summary>
    public static T WeightedRandom<T>(this IEnumerable<T> items, Func<T, int> weightGetter, Random? rnd = null)
    {
        var candidates = items as IReadOnlyList<T> ?? [.. items];
        return candidates.Count == 1
            ? candidates[0]
            : Draw(candidates, weightGetter, candidates.Sum(weightGetter), rnd);
    }

    public static void Shuffle<T>(this IList<T> list, Random? rnd = null)
    {
        rnd ??= NewGenerator();
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = rnd.Next(last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }

    /// <summary>Runs a routine and those nested in it to the end inside this call, ignoring their waits.</summary>
    public static void CompleteNow(this IEnumerator routine) => Routine.RunToEnd(routine);

    internal static Random NewGenerator() => new(Chance.NextSeed());

    internal static T Draw<T>(IEnumerable<T> items, Func<T, int> weightOf, int totalWeight, Random? rnd)
    {
        var remaining = (rnd ?? NewGenerator()).Next(totalWeight);
        foreach (var item in items)
        {
            remaining -= weightOf(item);
            if (remaining < 0)
                return item;
        }
        throw new InvalidOperationException();
    }
}
