using Quorvel.Utilities;

namespace Zentor.Board.Engine;

/// <summary>Draws from a list with the board's own random source, so that a seeded game repeats.</summary>
internal static class BoardDraws
{
    public static T DrawOne<T>(this IReadOnlyList<T> items) => items.Random(M3EngineRandom.Instance);

    /// <summary>Draws an item and takes it out of the list.</summary>
    public static T DrawOut<T>(this List<T> items) => items.RemoveRandom(M3EngineRandom.Instance);

    /// <summary>The items in random order. Only those that are looked at cost a draw.</summary>
    public static IEnumerable<T> InDrawnOrder<T>(this IEnumerable<T> items)
    {
        var left = items.ToList();
        while (left.Count > 0)
            yield return left.DrawOut();
    }
}
