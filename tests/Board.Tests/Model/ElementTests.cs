/*
 * Covers the state that board elements keep: lives lost at given moments, copies that must not
 * share state, the delayed hits and drawn way of a heart, the colours held by an obstacle, and the
 * marks of a DamageTracker. The tests work on the objects directly and play no moves. Where an
 * order of calls matters, as with configuring a heart before aligning its way, the test follows
 * it.
 */
using System.Globalization;

namespace Zentor.Board.Tests.Model;

public sealed class ElementTests
{
    [Theory]
    [InlineData(-1f, false, 1)]
    [InlineData(-1f, true, 0)]
    [InlineData(0.2f, false, 3)]
    [InlineData(0.7f, false, 2)]
    [InlineData(0.7f, true, 3)]
    [InlineData(1f, false, 1)]
    public void LivesAreKnownAtEveryMomentOfTheTurn(float moment, bool growing, int expected)
    {
        var element = new M3Element();
        element.SetLives(3);
        // Three lives with hits at 0.5 and 1 read as 3 at 0.2, 2 at 0.7 and 1 at 1, so a hit
        // counts from its very moment. A negative moment gives the count after both hits. With
        // growing set, 0.7 reads 3 and a negative moment 0.
        element.DecreaseLiveAt(0.5f);
        element.DecreaseLiveAt(1f);

        Assert.Equal(expected, element.GetLivesAtTiming(moment, growing));
    }

    [Fact]
    public void DamageToACopyLeavesTheLevelsElementAlone()
    {
        var original = new Sketch("Box:2+Ice:3+GroupColor:4").Tier.elements[0, 0]!;

        // The blocker and the modifiers are objects of their own, so copying the references would
        // not do: the ice would then drop to 2 and the group colour rise to 5 in the original as
        // well.
        var copy = new M3Element(original);
        copy.DecreaseLiveAt(0f);
        copy.blocker!.DecreaseLiveAt(0f);
        copy.Modifiers[M3ModifierKind.GroupColor].value++;

        Assert.Equal((1, 2, 5), State(copy));
        Assert.Equal((2, 3, 4), State(original));

        static (int, int, int) State(M3Element box) =>
            (box.lives, box.blocker!.lives, box.Modifiers[M3ModifierKind.GroupColor].value);
    }

    [Fact]
    public void HitsOnAHeartNeverShareAMomentAndArePostponedTogether()
    {
        var heart = new M3HeartsElem();
        foreach (var delay in new[] { 0.5f, 0.3f, 0.5f, 0.5f })
            heart.AddDamage(delay, isHead: true);

        // The minimum of 0.2 lies before the earliest hit, so nothing is postponed. The hits are
        // put in order, and each repeat of 0.5 moves 0.01 past the one before.
        heart.SetMinDamageTimings(0.2f);
        Assert.Equal([0.3, 0.5, 0.51, 0.52], Delays());
        // The earliest hit moves from 0.3 to 1, and the rest shift by the same 0.7, which keeps
        // the gaps: 0.5 becomes 1.2.
        heart.SetMinDamageTimings(1f);
        Assert.Equal([1, 1.2, 1.21, 1.22], Delays());

        // Float sums are slightly off, so delays are rounded to three decimals before they are
        // compared.
        IEnumerable<double> Delays() => heart.delayedDamage.Select(damage => Math.Round(damage.delay, 3));
    }

    [Fact]
    public void ACopiedHeartHasItsOwnPairAndDrawsItsWay()
    {
        var drawn = new Sketch("???/???").Heart((0, 0), (0, 1), (0, 2), (1, 2), (1, 1)).ToLevel().firstTier;
        var heart = new M3HeartsElem();

        // Configuring brings in the way points, which the alignment then needs.
        heart.ConfigHearts((M3HeartsElem)drawn.elements[0, 0]!);
        heart.CalcHeartWayAlignment();

        Assert.Equal(
            "CenterToRight LeftToRight LeftToDown UpToLeft RightToCenter",
            string.Join(' ', heart.wayPoints.Select(point => point.alignment))
        );
        // The pair stands at the last point of the way, and its main must be the new heart, not
        // the one it was copied from.
        Assert.Equal((new Position(1, 1), heart), (heart.PairedHeart.Position, heart.PairedHeart.main));
        Assert.NotSame(drawn.elements[1, 1], heart.PairedHeart);
    }

    // Each point is drawn from where the way comes in to where it goes on; a point out of line keeps its piece.
    [Theory]
    [InlineData("2,2 2,1 2,0 1,0 0,0 0,1", "CenterToLeft RightToLeft RightToUp DownToUp DownToRight LeftToCenter")]
    [InlineData("0,0 1,0 2,0 2,1 1,1", "CenterToDown UpToDown UpToRight LeftToUp DownToCenter")]
    [InlineData("2,1 1,1 1,0 2,0", "CenterToUp DownToLeft RightToDown UpToCenter")]
    [InlineData("0,0", "CenterToRight")]
    [InlineData("0,0 1,1", "CenterToRight CenterToRight")]
    public void EveryPointOfAHeartsWayGetsThePieceThatJoinsItsNeighbours(string way, string pieces)
    {
        var heart = new M3HeartsElem();
        foreach (var point in way.Split(' ').Select(point => point.Split(',')))
        {
            var (row, col) = (
                int.Parse(point[0], CultureInfo.InvariantCulture),
                int.Parse(point[1], CultureInfo.InvariantCulture)
            );
            heart.wayPoints.Add(new M3HeartsLine(row, col) { main = heart });
        }

        // For "2,1 1,1 1,0 2,0" the second point is entered from below and left to the left, hence
        // DownToLeft. The lone point and the diagonal pair have no neighbour in line and stay at
        // CenterToRight.
        heart.CalcHeartWayAlignment();

        Assert.Equal(pieces, string.Join(' ', heart.wayPoints.Select(point => point.alignment)));
    }

    [Fact]
    public void AFullColorizedObstacleTakesNewColoursAtTheFront()
    {
        using var game = new HeadlessGame();
        var obstacle = new ColorizedMatchAroundElement();
        foreach (var letter in "RRGGBYP")
            obstacle.AddContent(Legend.ColorOf(letter));

        Assert.Equal(Legend.ColorOf('R'), obstacle.RemoveContent(Legend.ColorOf('R')));
        // Of the seven colours added, Y has made way and P stands in front; the removal then took
        // just one of the two R.
        Assert.Equal("PRGGB".Select(Legend.ColorOf), obstacle.Content);

        // A colour that is not held takes out another, and says which, for the view to take out the same.
        var before = obstacle.Content.ToList();
        var taken = obstacle.RemoveContent(M3Color.Coin);
        // The colour given back is taken out of the earlier list as well, so the comparison also
        // demands that the others keep their order.
        Assert.True(before.Remove(taken));
        Assert.Equal(before, obstacle.Content);
    }

    [Fact]
    public void ATokenMarksOnlyWhatItHitAndOnlyUntilTheReset()
    {
        var (tracker, hit, missed) = (new DamageTracker(), new M3Cell(), new M3Cell());
        var token = tracker.AcquireToken();
        tracker.SetToken(hit, token);
        // Setting NoToken must not wipe the mark that the cell already has.
        tracker.SetToken(hit, DamageTracker.NoToken);

        Assert.True(tracker.HasToken(hit, token));
        Assert.False(tracker.HasToken(missed, token) || tracker.HasToken(hit, DamageTracker.NoToken));
        tracker.Reset();
        // Numbering starts again at 1 after a reset, so a mark left on a cell could be mistaken
        // for one from a new token. The tuple takes the new token first and only then asks about
        // the old mark.
        Assert.Equal((1, false), (tracker.AcquireToken(), tracker.HasToken(hit, token)));
    }
}
