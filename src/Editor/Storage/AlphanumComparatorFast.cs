using System.Globalization;
using Quorvel.Services;
using Zentor.Board.Model.Levels;

namespace Zentor.Editor.Storage;

/// <summary>Orders names piece by piece, runs of digits by their value, so that level2 comes before level10.</summary>
public sealed class AlphanumComparatorFast : SingletonBase<AlphanumComparatorFast>, IComparer<string?>
{
    private AlphanumComparatorFast() { }

    /// <summary>The difference of the lengths where one name is a prefix of the other, chunk by chunk.</summary>
    public int Compare(string? s1, string? s2)
    {
        if (s1 is null || s2 is null)
            return 0;
        var (i1, i2) = (0, 0);
        while (i1 < s1.Length && i2 < s2.Length)
        {
            var chunk1 = NextChunk(s1, ref i1);
            var chunk2 = NextChunk(s2, ref i2);
            // A run of digits too long for a number is compared as text.
            var result =
                char.IsAsciiDigit(chunk1[0])
                && char.IsAsciiDigit(chunk2[0])
                && int.TryParse(chunk1, NumberStyles.None, CultureInfo.InvariantCulture, out var number1)
                && int.TryParse(chunk2, NumberStyles.None, CultureInfo.InvariantCulture, out var number2)
                    ? number1.CompareTo(number2)
                    : string.Compare(chunk1.ToString(), chunk2.ToString(), StringComparison.CurrentCulture);
            if (result != 0)
                return result;
        }
        return s1.Length - s2.Length;
    }

    private static ReadOnlySpan<char> NextChunk(string text, ref int at)
    {
        var start = at;
        var isDigit = char.IsAsciiDigit(text[at]);
        while (at < text.Length && char.IsAsciiDigit(text[at]) == isDigit)
            at++;
        return text.AsSpan(start, at - start);
    }
}

/// <summary>Orders levels by their names as <see cref="AlphanumComparatorFast"/> does.</summary>
public sealed class AlphanumLevelComparatorFast : SingletonBase<AlphanumLevelComparatorFast>, IComparer<M3Level?>
{
    private AlphanumLevelComparatorFast() { }

    public int Compare(M3Level? x, M3Level? y) => AlphanumComparatorFast.Instance.Compare(x?.levelName, y?.levelName);
}
