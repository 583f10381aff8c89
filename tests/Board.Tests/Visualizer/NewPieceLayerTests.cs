using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Board.Tests.Engine;
using Zentor.Board.Views;
using Zentor.Board.Views.Animation;
using Zentor.Content;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Visualizer;

/// <summary>A refill's new pieces, which wear the layer of their drawn colour and never that of no colour.</summary>
public sealed class NewPieceLayerTests : EngineTest
{
    private const string NoColorLayer = "MarbleRandom";

    public enum Ending
    {
        PlayedOut,
        Skipped,
        LeftForAnotherLevel,
        Restarted,
        NextTier,
    }

    // However the final blow ends, in no frame does a piece stand without its layer, and none wears that of no colour.
    [Theory]
    [InlineData(Ending.PlayedOut)]
    [InlineData(Ending.Skipped)]
    [InlineData(Ending.LeftForAnotherLevel)]
    [InlineData(Ending.Restarted)]
    [InlineData(Ending.NextTier)]
    public void EveryPieceWearsTheLayerOfItsColourInEveryFrame(Ending ending)
    {
        var level = WonAtOnce(moves: 8);
        Build().Open((ending == Ending.NextTier ? level.ToLevel(NeverWon("GGB/BYR")) : level.ToLevel()));
        Game.Touch((0, 0));
        if (ending == Ending.Restarted)
            Engine.RestartLevel(resetTurns: true);
        else if (ending is Ending.Skipped or Ending.LeftForAnotherLevel)
            StepChecking(() => UI.FinalBlowBegun && Engine.BlownBonusesAfterWin > 0);

        if (ending == Ending.Skipped)
            Engine.SkipFinalBlow();
        if (ending == Ending.LeftForAnotherLevel)
            Game.Start(NeverWon().ToLevel(), seed: 2);

        var frames = 0;
        StepChecking(() => ++frames > 20f / 0.08f);
        Game.Host.Log.ThrowIfProblems();
    }

    // The draws that a layer of no colour took as it woke are taken for it still: the looks' next value is the same
    // as if it had been woken, and another than if nothing had been drawn.
    [Fact]
    public void ALayerNeverWokenDrawsWhatWakingItDraws()
    {
        var woken = NextLookAfter(template => Match3Pool.Instance.Spawn(template));
        var drawn = NextLookAfter(template =>
        {
            foreach (var animator in template.GetAllInChildren<ElementAnimator>())
                animator.DrawAsEnabling();
        });
        var untouched = NextLookAfter(_ => { });

        Assert.Equal(woken, drawn);
        Assert.NotEqual(untouched, woken);
    }

    private float NextLookAfter(Action<SceneObject> act)
    {
        using var game = new BoardGame(MatchRule.Tap).Open(NeverWon().ToLevel());
        act(Match3Pool.Instance.TemplateNamed(NoColorLayer) ?? throw new InvalidOperationException(NoColorLayer));
        return Chance.Value;
    }

    private void StepChecking(Func<bool> done) =>
        Game.Host.StepUntil(
            "the board is checked",
            () =>
            {
                foreach (var holder in Game.Engine.Visualizer.elementsContainer.GetAllInChildren<M3ElementView>())
                {
                    Assert.NotNull(holder.elemView);
                    Assert.DoesNotContain(NoColorLayer, holder.elemView.Object.Name, StringComparison.Ordinal);
                }
                return done();
            }
        );
}
