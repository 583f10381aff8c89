using Zentor.Board.Views;
using Zentor.Board.Views.Effects;
using Zentor.Content;
using Zentor.Playtest;
using static Zentor.Board.Tests.Strategies.RuleFixture;

namespace Zentor.Board.Tests.Visualizer;

/// <summary>The burst that a new bonus comes out of, taken from the pool only as it plays.</summary>
public sealed class BonusBurstTests
{
    private const float Frame = 1f / 60f;

    // With no burst left in the pool, one is copied from its template in the frame in which it is due: it must come
    // out and play in that frame, as one taken from the pool does, neither a frame late nor missing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewBonusBurstsInTheFrameThatItIsDue(bool noneLeftInThePool)
    {
        using var game = new BoardGame(MatchRule.Tap, frameSeconds: Frame).Open(Level(), seed: 1);
        game.Host.StepUntil("the spares are made", () => game.Engine.Visualizer.SpareViewsMade > 0);
        if (noneLeftInThePool)
            Match3Pool.Instance.ClearPool();

        game.Touch((0, 2));
        game.Host.StepUntil("the bonus bursts", () => Bursts(game).Count > 0);

        var due = game.Engine.Timings.BonusSpawnDelay;
        var at = game.Engine.mainFlow.Elapsed();
        Assert.InRange(at, due, due + Frame);
        var burst = Assert.Single(Bursts(game));
        Assert.True(burst.Animator!.IsStatePlaying(burst.AnimationName), "The burst is out but does not play.");
        Assert.Equal(M3ElementKind.Kite, game[0, 2]?.kind);
    }

    // A level left while its bonus is still to burst takes its timeline with it: nothing bursts on the next board.
    [Fact]
    public void ABurstStillToComeIsNotShownOnceTheBoardIsLeft()
    {
        using var game = new BoardGame(MatchRule.Tap, frameSeconds: Frame).Open(Level(), seed: 1);
        game.Touch((0, 2));
        game.Host.Step();
        Assert.Empty(Bursts(game));

        game.Start(Level(), seed: 2);
        for (var frame = 0; frame < 2f / Frame; frame++)
        {
            game.Host.Step();
            Assert.Empty(Bursts(game));
        }
        game.Host.Log.ThrowIfProblems();
    }

    // Five in a row make a kite where the row is tapped; the island to the right keeps a move on the board.
    private static M3Level Level() => Still("RRRRR/BGBGB##OOO").ToLevel();

    private static List<M3EffectView> Bursts(BoardGame game)
    {
        var name = game.Engine.Visualizer.EffectsNames.BonusCreate;
        return
        [
            .. game
                .Engine.Visualizer.effectsContainer.GetAllInChildren<M3EffectView>()
                .Where(effect => effect.Object.Name.StartsWith(name, StringComparison.Ordinal)),
        ];
    }
}
