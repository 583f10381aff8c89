/*
 * Keeps weighted entries in order along with a running total of their weights, so a weighted draw
 * over the whole list need not sum them first. Additions, replacements and removals pass through
 * the four overridden Collection hooks, which adjust that total. Plain picks draw an index, while
 * weighted picks hand the entries and their total to Extensions.Draw.
 */
using System.Collections.ObjectModel;

namespace Zentor.Board.Model.Randomness;

/// <summary>A list of weighted values to choose from. A choice with a single candidate makes no draw.</summary>
public class WeightedCollection<T> : Collection<Weighted<T>>
{
    private int cachedTotalWeight;

    public WeightedCollection() { }

    /// <summary>
    /// The base constructor wraps the copied list without calling InsertItem, so the total has to
    /// be summed here.
    /// </summary>
    public WeightedCollection(IEnumerable<Weighted<T>> entries)
        : base([.. entries]) => cachedTotalWeight = CalcTotalWeight(this);

    public static int CalcTotalWeight(IEnumerable<Weighted<T>> entries) => entries.Sum(entry => entry.Weight);

    /// <summary>
    /// The total must equal the sum of the weights. With weights 30 and 70, a draw of 29 gives the
    /// first entry and 30 the second.
    /// </summary>
    public static T WeightedRandom(IEnumerable<Weighted<T>> entries, int totalWeight, Random? rnd) =>
        Extensions.Draw(entries, entry => entry.Weight, totalWeight, rnd).Value;

    public virtual void Add(T value, int weight) => Add(new Weighted<T>(value, weight));

    public Weighted<T>? Get(T value) => IndexOfValue(value) is >= 0 and var index ? this[index] : null;

    public bool Contains(T value) => IndexOfValue(value) >= 0;

    public bool Remove(T value) => Get(value) is { } entry && Remove(entry);

    /// <summary>Any value, whatever its weight.</summary>
    public T GetRandom(Random? rnd) => this[Count == 1 ? 0 : DrawIndex(Count, rnd)].Value;

    /// <summary>Any other value, whatever its weight. It takes at least two entries.</summary>
    public T GetRandomExcept(T value, Random? rnd)
    {
        // One index fewer is drawn, and those at or past the excluded entry move up by one: with
        // four entries and index 1 excluded, draws 0, 1, 2 give 0, 2, 3.
        var index = DrawIndex(Count - 1, rnd);
        return this[index >= IndexOfValue(value) ? index + 1 : index].Value;
    }

    public T GetRandomWeighted(Random? rnd) =>
        Count == 1 ? this[0].Value : WeightedRandom(this, cachedTotalWeight, rnd);

    public T GetRandomWeighted(ICollection<T> except, Random? rnd)
    {
        var remaining = this.Where(entry => !except.Contains(entry.Value)).ToList();
        var total = CalcTotalWeight(remaining);
        // The first candidate is taken without a draw when it holds the whole total, as with
        // weights 5, 0, 0. If nothing remains, the index access throws.
        return total == remaining[0].Weight ? remaining[0].Value : WeightedRandom(remaining, total, rnd);
    }

    /// <summary>A new collection over the same entry objects.</summary>
    public virtual WeightedCollection<T> Clone() => new(this);

    protected override void InsertItem(int index, Weighted<T> item)
    {
        cachedTotalWeight += item.Weight;
        base.InsertItem(index, item);
    }

    protected override void SetItem(int index, Weighted<T> item)
    {
        cachedTotalWeight += item.Weight - this[index].Weight;
        base.SetItem(index, item);
    }

    protected override void RemoveItem(int index)
    {
        // The weight is read before the base call, after which the index no longer leads to this
        // entry.
        cachedTotalWeight -= this[index].Weight;
        base.RemoveItem(index);
    }

    protected override void ClearItems()
    {
        cachedTotalWeight = 0;
        base.ClearItems();
    }

    private static int DrawIndex(int count, Random? rnd) => (rnd ?? Extensions.NewGenerator()).Next(count);

    private int IndexOfValue(T value)
    {
        for (var index = 0; index < Count; index++)
        {
            if (EqualityComparer<T>.Default.Equals(this[index].Value, value))
                return index;
        }
        return -1;
    }
}
