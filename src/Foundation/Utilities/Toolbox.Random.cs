using Quorvel.Platform;
using Quorvel.Platform.Numerics;

namespace Quorvel.Utilities;

/// <summary>Random choice and searches of the scene that the whole game shares.</summary>
public static partial class Toolbox
{
    private static Random SharedRandom => Runtime.Current.Module<SharedSource>().Random;

    /// <summary>A uniformly chosen item. A single item is returned without a draw, so a seeded source does not advance.</summary>
    public static T Random<T>(this IReadOnlyList<T> items, Random? random = null) =>
        items[items.Count < 2 ? 0 : (random ?? SharedRandom).Next(items.Count)];

    /// <summary>A uniformly chosen key.</summary>
    public static TKey Random<TKey, TValue>(this Dictionary<TKey, TValue> dictionary, Random? random = null)
        where TKey : notnull => dictionary.Keys.ToArray().Random(random);

    public static float Random(this Range range, Random? random = null) =>
        range.Min == range.Max ? range.Min : RandomFloat(range.Min, range.Max, random);

    public static T RemoveRandom<T>(this List<T> list, Random? random = null)
    {
        var index = (random ?? SharedRandom).Next(list.Count);
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>An item chosen in proportion to its weight; a draw on a boundary goes to the later item.</summary>
    public static T WeightedRandom<T>(this IList<T> items, IList<double> weights, Random? random = null)
    {
        var count = Math.Max(items.Count, weights.Count);
        if (count == 0)
            throw new ArgumentException("Collection could not be empty.");

        var remaining = Enumerable.Range(0, count).Sum(index => weights[index]) * (random ?? SharedRandom).NextDouble();
        for (var index = 0; index < count; index++)
        {
            if (remaining < weights[index])
                return items[index];
            remaining -= weights[index];
        }
        throw new InvalidOperationException();
    }

    public static int Rand(Random? random = null) => (random ?? SharedRandom).Next(int.MinValue, int.MaxValue);

    public static float RandomFloat(float min, float max, Random? random = null) =>
        (random ?? SharedRandom).NextFloat(min, max);

    public static float NextFloat(this Random random, float min, float max) =>
        (float)(min + (max - min) * random.NextDouble());

    private sealed class SharedSource
    {
        public Random Random { get; } = new(Chance.NextSeed());
    }
}
