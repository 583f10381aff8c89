using Quorvel.Platform.Input;
using Zentor.Board.Engine;
using Zentor.Board.Tests.Engine.Hosts;
using Zentor.Content;
using Zentor.Playtest.Stress;

namespace Zentor.Board.Tests.Engine;

public sealed class RouletteTests : EngineTest
{
    private static Sketch Reels => NeverWon("...../...../.....");

    [Theory]
    [InlineData(MatchRule.Tap)]
    [InlineData(MatchRule.Line)]
    public void ThreePressesSpinStopAndCollect(MatchRule rule)
    {
        Open(Reels, rule, M3LevelKind.Roulette);

        Press();
        Assert.Equal(M3GameState.RouletteStart, Engine.GameState);
        Press();
        new BoardAudit(Game).CheckAtRest();
        Press();

        var byColor = Engine.elements.Filled().ToLookup(marble => marble.color);
        Assert.Equal([3, 3, 3, 3, 3], byColor.Select(marbles => marbles.Count()));
        Assert.True(byColor.Contains(M3Color.Coin));
        var prize = byColor.Count(HasNeighbours) * WatchedManager.RoulettePrizePerColor;
        Assert.Equal((prize, prize), (UI.RoulettePrize, Engine._coinsCollected));
        Assert.Equal(["exit"], Manager.Settled);

        static bool HasNeighbours(IEnumerable<M3Element> marbles) =>
            marbles.Any(one => marbles.Any(other => M3EngineLine.AbstractDistance(one.Position, other.Position) == 1f));
    }

    [Fact]
    public void LeavingStopsTheReels()
    {
        Open(Reels, kind: M3LevelKind.Roulette);
        Press();

        Engine.StopM3Engine().CompleteNow();
        Game.Host.StepFor(2f);

        Assert.Empty(Engine.Visualizer.elementsContainer.Children);
    }

    [Fact]
    public void TheDevelopersTestReportsEveryNumberOfLines()
    {
        Open(Reels, kind: M3LevelKind.Roulette).Host.Press(Key.S);

        Game.Host.StepUntil("the report is logged", () => Game.Host.Log.Contains("4+ test 10 iterations"));

        Assert.True(Game.Host.Log.Contains("0+ test 10 iterations"));
    }

    private void Press()
    {
        Engine.RouletteBtnClick();
        Game.Host.StepFor(2f);
    }
}
