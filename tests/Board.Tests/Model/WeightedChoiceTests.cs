/*
 * Checks weighted and plain random picks with LoadedDice, which returns a set number and records
 * the bound of each draw.
 */
namespace Zentor.Board.Tests.Model;

public sealed class WeightedChoiceTests
{
    /// <summary>
    /// After the edits a weighs 100 and c 300, so the bound is 400: draws 0 to 99 give a, and 100
    /// to 399 give c.
    /// </summary>
    [Theory]
    [InlineData(99, "a")]
    [InlineData(100, "c")]
    [InlineData(399, "c")]
    public void TheDrawWalksTheWeightsThatAreLeftAfterEdits(int draw, string expected)
    {
        var choices = new WeightedCollection<string>
        {
            { "a", 100 },
            { "b", 50 },
            { "x", 7 },
        };
        choices[2] = new Weighted<string>("c", 300);
        choices.Remove("b");
        var dice = new LoadedDice(draw);

        Assert.Equal(expected, choices.GetRandomWeighted(dice));
        Assert.Equal([400], dice.Bounds);
    }

    /// <summary>
    /// With one value left the result is certain, so the random source must not be touched.
    /// </summary>
    [Fact]
    public void ALoneCandidateCostsNoDraw()
    {
        var choices = new WeightedCollection<string> { { "a", 1 }, { "b", 1 } };
        var dice = new LoadedDice(0);

        Assert.Equal("b", choices.GetRandomWeighted(["a"], dice));
        choices.Remove("b");
        Assert.Equal(("a", "a"), (choices.GetRandomWeighted(dice), choices.GetRandom(dice)));
        Assert.Empty(dice.Bounds);
    }

    /// <summary>
    /// With b left out, draw 1 must land on c, the second of the remaining values.
    /// </summary>
    [Theory]
    [InlineData(0, "a")]
    [InlineData(1, "c")]
    public void AnExcludedValueIsSteppedOver(int draw, string expected) =>
        Assert.Equal(
            expected,
            new WeightedCollection<string>
            {
                { "a", 1 },
                { "b", 1 },
                { "c", 1 },
            }.GetRandomExcept("b", new LoadedDice(draw))
        );

    private sealed class LoadedDice(int draw) : Random
    {
        public List<int> Bounds { get; } = [];

        public override int Next(int maxValue)
        {
            Bounds.Add(maxValue);
            return draw;
        }
    }
}
