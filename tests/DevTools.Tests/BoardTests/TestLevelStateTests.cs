/*
 * Checks that TestLevelState files its tier captures by index: capturing an index it already holds
 * swaps in a new object, and an index past the level's tiers is refused.
 */
using Zentor.Content;
using Zentor.DevTools.BoardTests;
using Zentor.Playtest;
using Zentor.Playtest.Sketches;

namespace Zentor.DevTools.Tests.BoardTests;

public sealed class TestLevelStateTests
{
    [Fact]
    public void ATierCapturedAgainReplacesItsStateAndALevelHasNoFourthTier()
    {
        using var game = new BoardGame(MatchRule.Tap).Open(new Sketch("RRBY/BYRB/YBGG").Moves(8).ToLevel());
        var states = new TestLevelState();

        states.CaptureTier(0, game.Engine);
        var first = states.Tiers[0];
        states.CaptureTier(0, game.Engine);
        states.CaptureTier(1, game.Engine);

        Assert.Equal(2, states.Tiers.Count);
        Assert.NotSame(first, states.Tiers[0]);
        // The refusal has to come before the list changes, so the count is read once more
        // afterwards.
        Assert.Throws<ArgumentOutOfRangeException>(() => states.CaptureTier(3, game.Engine));
        Assert.Equal(2, states.Tiers.Count);
    }
}
