using System.Globalization;
using Zentor.Autoplay.Inside;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>The kill run's restart may lose a life only to a level that the kill left in the middle.</summary>
public sealed class ShownRoundTests
{
    // Each frame is a place and the lives it showed; "-" is a transition between two places.
    [Theory]
    [InlineData("city:5", 5, true)]
    [InlineData("city:5", 4, false)]
    [InlineData("city:5 match3:5", 4, true)]
    [InlineData("city:5 match3:5 -:5 city:5", 4, true)]
    // The advert's life for the last one lost, shown in the town and then lost by the kill.
    [InlineData("match3:1 city:0 city:1", 0, false)]
    [InlineData("match3:1 city:0 city:1", 1, true)]
    // The advert's life taken into a level, where the kill may cost it.
    [InlineData("city:0 city:1 -:1 match3:1", 0, true)]
    // A life that comes back in its time while a level runs is at stake with it.
    [InlineData("match3:4 match3:5", 4, true)]
    [InlineData("match3:3 city:3 city:5", 4, false)]
    public void ARestartKeepsTheLivesThatNoLevelHadAtStake(string frames, int livesKept, bool isKept)
    {
        var round = new ShownRound();
        foreach (var frame in frames.Split(' ').Select(frame => frame.Split(':')))
            round.Add(
                new Sighting(
                    0,
                    frame[0] == "-" ? null : frame[0],
                    null,
                    false,
                    false,
                    false,
                    null,
                    Of(int.Parse(frame[1], CultureInfo.InvariantCulture))
                )
            );

        Assert.Equal(isKept, round.IsKeptBy(Of(livesKept)));
    }

    private static Holdings Of(int lives) => new(3, 1, 100, 500, 2, lives, 4);
}
