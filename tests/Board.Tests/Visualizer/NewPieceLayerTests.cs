using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Board.Tests.Engine;
using Zentor.Board.Views;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Covers;
using Zentor.Content;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Visualizer;

/// <summary>
/// A refill's new pieces, which wear the layer of their drawn colour and never that of no colour; in the final blow
/// each wakes its layer only as it starts to fall in.
/// </summary>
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

    // However the final blow ends, no piece is shown without its layer, none wears that of no colour, and none is left
    // waiting for its layer once the board has come to rest, nor once the piece has left the board.
    [Theory]
    [InlineData(Ending.PlayedOut)]
    [InlineData(Ending.Skipped)]
    [InlineData(Ending.LeftForAnotherLevel)]
    [InlineData(Ending.Restarted)]
    [InlineData(Ending.NextTier)]
    public void NoPieceIsShownWithoutTheLayerOfItsColour(Ending ending)
    {
        var level = WonAtOnce(moves: 8);
        Build().Open(ending == Ending.NextTier ? level.ToLevel(NeverWon("GGB/BYR")) : level.ToLevel());
        Game.Touch((0, 0));
        M3Element? waiting = null;
        if (ending is Ending.Skipped or Ending.LeftForAnotherLevel or Ending.Restarted)
            StepChecking(() => waiting is not null);

        if (ending == Ending.Skipped)
            Engine.SkipFinalBlow();
        if (ending == Ending.LeftForAnotherLevel)
            Game.Start(NeverWon().ToLevel(), seed: 2);
        if (ending == Ending.Restarted)
            Engine.RestartLevel(resetTurns: true);

        var frames = 0;
        StepChecking(() => ++frames > 20f / 0.08f);
        Assert.All(Game.Engine.Visualizer.ElementViews.Values, holder => Assert.NotNull(holder.elemView));
        if (ending != Ending.NextTier)
        {
            Assert.True(waiting is not null, "No piece of the final blow waited for its layer.");
            Assert.False(Game.Engine.Visualizer.IsWaitingForLayer(waiting), "A piece still waits for its layer.");
        }
        Game.Host.Log.ThrowIfProblems();

        void StepChecking(Func<bool> done) =>
            Game.Host.StepUntil(
                "the board is checked",
                () =>
                {
                    var found = CheckEveryPiece();
                    waiting ??= found;
                    return done();
                }
            );
    }

    // A layer that is never woken takes the draws that waking it took, and one that wakes later takes, handed in, the
    // values drawn for it where it would have woken: the looks' next value and the layer's own are as if it had woken
    // at once, and the next value is another if nothing is drawn.
    [Fact]
    public void ALayerWokenLaterOrNeverDrawsWhatWakingItAtOnceDraws()
    {
        var (woken, wokenSpeed) = NextLookAfter(template => Match3Pool.Instance.Spawn(template));
        var (drawn, _) = NextLookAfter(template =>
        {
            foreach (var animator in Animators(template))
                animator.DrawAsEnabling();
            return null;
        });
        var (handedIn, handedInSpeed) = NextLookAfter(template =>
        {
            List<float> draws = [];
            foreach (var animator in Animators(template))
                animator.DrawAsEnabling(draws);
            Chance.Range(0f, 1f);
            using (ElementAnimator.HandIn([.. draws]))
                return Match3Pool.Instance.Spawn(template);
        });
        var (untouched, _) = NextLookAfter(_ => null);

        Assert.Equal(woken, drawn);
        Assert.NotEqual(untouched, woken);
        Assert.Equal(wokenSpeed, handedInSpeed);
        Assert.NotEqual(woken, handedIn);
    }

    // A new piece that a spawner brings in already iced wakes its layer after its ice is on it: the layer must still go
    // in between the ice's back and front, on the ice's sorting layer, as that of an iced piece laid on the board does,
    // while it falls in and once it has landed.
    [Fact]
    public void ANewPieceIcedAsItFallsInIsDrawnInsideItsIce()
    {
        var sketch = NeverWon("R+Spawner:1 R B/G Y G/B G Y+Ice");
        var iced = new SpawnItem
        {
            Kind = M3SpawnKind.MarbleRandom,
            BlockerKind = M3SpawnKind.Ice1,
            Limit = 1,
        };
        var spawner = Spawner.CreateEmpty();
        (spawner.PredefinedLoops, spawner.PredefinedSpawn) = (1, [iced]);
        sketch.With(tier => tier.Spawners.Add(spawner));
        Build().Open(sketch.ToLevel());
        var laid = Game.Engine.GetElementAt(2, 2) ?? throw new InvalidOperationException("No piece at (2, 2).");

        Game.Touch((0, 0));
        var checkedFalling = 0;
        Game.Host.StepUntil(
            "the turn comes back",
            () =>
            {
                checkedFalling += CheckIcedPieces(laid);
                return Engine is { GameState: M3GameState.PlayerTurn, IsStrikePending: false };
            }
        );

        Assert.True(checkedFalling > 0, "No new iced piece was seen falling in.");
        Assert.Equal(2, CheckIcedPieces(laid: null));
        Game.Host.Log.ThrowIfProblems();
    }

    private static List<ElementAnimator> Animators(SceneObject template) =>
        template.GetAllInChildren<ElementAnimator>();

    private static (float Next, float? Speed) NextLookAfter(Func<SceneObject, SceneObject?> wake)
    {
        using var game = new BoardGame(MatchRule.Tap).Open(NeverWon().ToLevel());
        var template =
            Match3Pool.Instance.TemplateNamed(NoColorLayer) ?? throw new InvalidOperationException(NoColorLayer);
        var layer = wake(template);
        var speed = layer?.GetInChildren<ElementAnimator>()?.GetState(ElementAnimator.kDefaultStateName)?.Speed;
        return (Chance.Value, speed);
    }

    /// <summary>Checks that every iced piece with a layer holds it inside its ice, and counts those but the one laid.</summary>
    private int CheckIcedPieces(M3Element? laid)
    {
        var count = 0;
        foreach (var (element, holder) in Game.Engine.Visualizer.ElementViews)
        {
            if (holder is not { blockerView: M3NativeIce ice, elemView: { } layer } || element == laid)
                continue;
            Assert.Same(ice.ElementHolder, layer.Object.Parent);
            Assert.Equal(ice.sortingGroup.SortingLayer, layer.sortingGroup.SortingLayer);
            count++;
        }
        return count;
    }

    /// <summary>Answers a piece that waits for its layer, if some piece does.</summary>
    private M3Element? CheckEveryPiece()
    {
        M3Element? waiting = null;
        foreach (var (element, holder) in Game.Engine.Visualizer.ElementViews)
        {
            if (holder.elemView is { } layer)
            {
                Assert.DoesNotContain(NoColorLayer, layer.Object.Name, StringComparison.Ordinal);
                continue;
            }
            Assert.True(Game.Engine.Visualizer.IsWaitingForLayer(element), "A piece has no layer and waits for none.");
            Assert.Equal(ViewState.None, holder.state);
            waiting ??= element;
        }
        return waiting;
    }
}
