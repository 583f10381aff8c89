using System.Text;
using System.Text.RegularExpressions;
using Quorvel.Locales;
using Quorvel.Locales.Data;

namespace Quorvel.Tests.Locales;

public sealed partial class ShippedLocaleTests : GameTest
{
    [Fact]
    public void EnglishAndRussianHoldTheSameKeysAndPlaceholders()
    {
        var english = TermsOf("en").Select(Signature).ToHashSet();
        Assert.NotEmpty(english);

        english.SymmetricExceptWith(TermsOf("ru").Select(Signature));

        Assert.Empty(english);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void NoKeyIsInTwoAreas(string locale) =>
        Assert.Empty(TermsOf(locale).CountBy(term => term.Key).Where(key => key.Value > 1).ToArray());

    [Theory]
    [InlineData("en", 2)]
    [InlineData("ru", 3)]
    public void EveryFormatParsesAndListsAllPluralForms(string locale, int formCount) =>
        Assert.All(
            TermsOf(locale).Select(term => term.Value.String!).Where(text => Placeholder.IsMatch(text)),
            text =>
            {
                CompositeFormat.Parse(text);
                var plurals = Placeholder
                    .Matches(text)
                    .Select(match => match.Value.Split(L10NArg.Separator))
                    .Where(forms => forms.Length > 1);
                Assert.All(plurals, forms => Assert.Equal(formCount, forms.Length));
            }
        );

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void NoTextDoublesASpaceBetweenWords(string locale) =>
        Assert.Empty(TermsOf(locale).Where(term => DoubledSpace.IsMatch(term.Value.String!)).Select(term => term.Key));

    /// <summary>
    /// A booster is bought and used before or during a level; a bonus is the piece that a match makes on the board.
    /// Russian names them apart, and a line that offers a booster in English never offers a bonus in Russian. The
    /// bottles' boosts of the win streak are pieces on the board, and are not boosters.
    /// </summary>
    [Fact]
    public void WhereEnglishSpeaksOfABoosterRussianDoesNotSpeakOfABonus()
    {
        var russian = TermsOf("ru").ToDictionary(term => term.Key, term => term.Value.String!);
        var boosters = TermsOf("en").Where(term => Booster.IsMatch(term.Value.String!)).Select(term => term.Key);
        Assert.NotEmpty(boosters);

        var mixedUp = boosters.Where(key => Bonus.IsMatch(russian[key])).ToArray();
        Assert.Empty(mixedUp);
    }

    /// <summary>
    /// A boost chosen before a level is named by one word wherever Russian names it, so that the level popup's "Choose
    /// your boosts" and the lesson beside it, which says the boost will be waiting, speak of one thing.
    /// </summary>
    [Fact]
    public void RussianNamesABoostByOneWord()
    {
        var russian = TermsOf("ru").ToDictionary(term => term.Key, term => term.Value.String!);
        var words = TermsOf("en")
            .Where(term => Boost.IsMatch(term.Value.String!))
            .SelectMany(term => BoostWord.Matches(russian[term.Key]).Select(match => match.Groups["stem"].Value))
            .Distinct()
            .ToArray();

        Assert.Single(words);
    }

    [GeneratedRegex(@"\bboosts?\b", RegexOptions.IgnoreCase)]
    private static partial Regex Boost { get; }

    [GeneratedRegex("(?<stem>усилени|усилител|бустер)", RegexOptions.IgnoreCase)]
    private static partial Regex BoostWord { get; }

    /// <summary>
    /// A word that English puts on several buttons and labels, as "Free" on a price, a chest and a boost's tag, reads
    /// the same in Russian wherever it stands, unless the two stand for different things.
    /// </summary>
    [Fact]
    public void AWordThatEnglishRepeatsReadsTheSameInRussian()
    {
        var russian = TermsOf("ru").ToDictionary(term => term.Key, term => term.Value.String!);
        var words = TermsOf("en")
            .Where(term => term.Value.String!.Split(' ').Length <= 2 && !NamesAnotherThing.Contains(term.Key))
            .GroupBy(term => term.Value.String!, term => term.Key)
            .Where(keys => keys.Count() > 1)
            .ToArray();
        Assert.Contains(words, keys => keys.Key == "Free");

        var mixed = words
            .Where(keys => keys.Select(key => russian[key]).Distinct().Count() > 1)
            .Select(keys => $"{keys.Key}: {string.Join(", ", keys.Select(key => $"{key} = {russian[key]}"))}");
        Assert.Empty(mixed);
    }

    // A title that names what a button beside it does, and a button that runs a test where others play a level.
    private static readonly HashSet<string> NamesAnotherThing = ["download/title", "board_tests/play"];

    [GeneratedRegex(@"\bboosters?\b", RegexOptions.IgnoreCase)]
    private static partial Regex Booster { get; }

    [GeneratedRegex("бонус", RegexOptions.IgnoreCase)]
    private static partial Regex Bonus { get; }

    // An icon is set off from its text by two spaces on purpose.
    [GeneratedRegex(@"(?<!>) {2,}")]
    private static partial Regex DoubledSpace { get; }

    [GeneratedRegex(@"\{(?<index>\d+)[^}]*\}")]
    private static partial Regex Placeholder { get; }

    private static IEnumerable<KeyValuePair<string, LocaleTerm>> TermsOf(string locale) =>
        Localization.Instance.Data.FindLocaleDataByName(locale)!.ImportedTerms.SelectMany(area => area!.Terms);

    private static string Signature(KeyValuePair<string, LocaleTerm> term)
    {
        var arguments = Placeholder.Matches(term.Value.String!).Select(match => match.Groups["index"].Value);
        return $"{term.Key}({string.Join(", ", arguments.Distinct().Order())})";
    }
}
