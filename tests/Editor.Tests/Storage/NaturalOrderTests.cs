/*
 * Checks a string comparer that orders runs of digits by their value, and the level comparer that
 * sorts levels by name in that same order.
 */
using Zentor.Board.Model.Levels;
using Zentor.Editor.Storage;

namespace Zentor.Editor.Tests.Storage;

public sealed class NaturalOrderTests
{
    [Theory]
    [InlineData("level2", "level10", -1)]
    [InlineData("level10", "level11", -1)]
    [InlineData("a1b", "a2", -1)]
    [InlineData("map12west", "map12east", 1)]
    [InlineData("abc", "abc", 0)]
    public void DigitsCompareByTheirValue(string s1, string s2, int sign)
    {
        // Just the sign counts here; the swapped call below demands the opposite one, so level2
        // against level10 gives -1 and then 1.
        Assert.Equal(sign, Math.Sign(AlphanumComparatorFast.Instance.Compare(s1, s2)));
        Assert.Equal(-sign, Math.Sign(AlphanumComparatorFast.Instance.Compare(s2, s1)));
    }

    /// <summary>
    /// With all chunks equal, the result is the difference in length: a7 against a007 gives 2 - 4 =
    /// -2. A null on either side gives 0.
    /// </summary>
    [Theory]
    [InlineData("a7", "a007", -2)]
    [InlineData("abc", "abc1", -1)]
    [InlineData(null, "x", 0)]
    [InlineData("x", null, 0)]
    public void EqualChunksLeaveTheDifferenceOfTheLengths(string? s1, string? s2, int expected) =>
        Assert.Equal(expected, AlphanumComparatorFast.Instance.Compare(s1, s2));

    /// <summary>
    /// The expected sign is worked out in the current culture, so the test doesn't depend on the
    /// machine's language.
    /// </summary>
    [Fact]
    public void AChunkOfDigitsAgainstLettersComparesAsText() =>
        Assert.Equal(
            Math.Sign(string.Compare("10", "x", StringComparison.CurrentCulture)),
            Math.Sign(AlphanumComparatorFast.Instance.Compare("10x", "x10"))
        );

    [Fact]
    public void LevelsSortByTheirNames()
    {
        var names = new[] { "level10", "level2", "level1" };

        var sorted = names
            .Select(name => new M3Level { levelName = name })
            .Order(AlphanumLevelComparatorFast.Instance)
            .Select(level => level.levelName);

        Assert.Equal(["level1", "level2", "level10"], sorted);
    }
}
