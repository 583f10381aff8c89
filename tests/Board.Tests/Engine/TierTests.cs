using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Board.Views.Cells;
using Zentor.Board.Visualizer;
using Zentor.Playtest.Stress;

namespace Zentor.Board.Tests.Engine;

public sealed class TierTests : EngineTest
{
    private const string SecondBoard = "GGB/BYR";

    private readonly List<int> _completed = [];

    [Theory]
    [InlineData(M3LevelKind.Main, false, 27)]
    [InlineData(M3LevelKind.Main, true, 27)]
    [InlineData(M3LevelKind.Puzzle, false, 20)]
    public void OnlyAMainLevelCarriesItsSpareMovesToTheNextTier(M3LevelKind kind, bool testingMode, int moves)
    {
        OpenTwoTiers(kind);
        Engine.TestingMode = testingMode;

        Game.Tap(0, 0);

        Assert.Equal(
            (SecondBoard, 1, moves, moves),
            (Game.Picture, M3EngineLine.TierIndex, Game.MovesLeft, UI.MovesShown[^1])
        );
        Assert.Equal([0], _completed);
        Assert.False(Manager.IsLevelWon || UI.FinalBlowBegun);
        new BoardAudit(Game).CheckAtRest();
    }

    // The obstacles' turn after the move that wins a tier belongs to that tier's board. Played on the next one, it
    // would grow that board's bushes before its first move.
    [Fact]
    public void TheNextTierOpensAsItIsDrawnWhateverTheWinningMoveLeftUndone()
    {
        OpenTwoTiers(dressSecondTier: _ => NeverWon("bGG/BYR"));

        Game.Tap(0, 0);

        Assert.Equal(("bGG/BYR", 1), (Game.Picture, M3EngineLine.TierIndex));
    }

    [Fact]
    public void AnEmptySecondTierEndsTheLevelWhateverFollowsIt()
    {
        var level = WonAtOnce(moves: 1).ToLevel();
        level.thirdTier = NeverWon().Tier;

        Assert.True(Build().Open(level).Tap(0, 0).IsWon);
    }

    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, 15)]
    public void ARestartAbandonsEvenAWinningTurnAndCompletesNoTier(bool resetTurns, int moves)
    {
        OpenTwoTiers();
        Game.Touch((0, 0));

        Engine.RestartLevel(resetTurns);
        Assert.False(Engine.CanRestartLevel());
        Game.Settle();

        Assert.Equal((TwoPairs, 0, moves), (Game.Picture, Game.Progress(M3TaskKind.MarbleOne), Game.MovesLeft));
        Assert.Empty(_completed);
        Assert.True(Engine.CanRestartLevel());
    }

    [Theory]
    [InlineData(false, 20f)]
    [InlineData(true, -20f)]
    public void TheBoardSlidesOutToTheLeftAndTheNextComesInFromItsSide(bool restart, float entrySide)
    {
        var path = RecordSwitch(restart, () => Engine.match3Container.LocalPosition.X);

        // Out to the far left; back in the middle while the next board is made; then in from the side.
        var outAt = path.FindIndex(x => x <= -18f);
        var resetAt = path.FindIndex(Math.Max(outAt, 0), x => x == 0f);
        var inFrom = path.Skip(resetAt).First(x => x != 0f);
        Assert.True(outAt >= 0 && resetAt > outAt, string.Join(' ', path));
        Assert.InRange(inFrom / entrySide, 0.8f, 1f);
        Assert.All(path, x => Assert.InRange(x, -20f, 20f));
        Assert.Equal(0f, path[^1]);
    }

    [Theory]
    [InlineData(false, 20f)]
    [InlineData(true, -20f)]
    public void EveryFrameOfTheSwitchShowsAWholeBoardOrNone(bool restart, float entrySide)
    {
        var frames = RecordSwitch(
            restart,
            () =>
                (
                    Shown: CellViews.Values.Count(IsShown),
                    Views: CellViews.Count,
                    X: Engine.match3Container.LocalPosition.X
                )
        );
        var views = CellViews;

        var seen = string.Join(' ', frames);
        Assert.All(frames, frame => Assert.True(frame.Shown == 0 || frame.Shown == frame.Views, seen));
        var gone = frames.FindIndex(frame => frame.Shown == 0);
        var back = frames.FindIndex(Math.Max(gone, 0), frame => frame.Shown > 0);
        Assert.True(gone >= 0 && back > gone, seen);
        Assert.InRange(frames[back].X / entrySide, 0.8f, 1f);
        Assert.Contains(views.Keys, cell => cell.isNoCell);
        Assert.All(views.Values, view => Assert.True(IsShown(view)));
    }

    // A fence, a belt or a heart way of the next tier belongs to its board: it comes in with the cells, not before
    // them in the old board's place.
    [Theory]
    [InlineData("fence")]
    [InlineData("belt")]
    [InlineData("heart way")]
    public void ANextTiersFixturesComeInWithItsBoard(string fixture)
    {
        Func<DravikMatchVisualizer, IEnumerable<SceneObject>> views = fixture switch
        {
            "fence" => visualizer => visualizer.wallsContainer.Children,
            "belt" => visualizer => visualizer.conveyorContainer!.Children,
            _ => visualizer =>
                visualizer.elementsContainer.Children.Where(view =>
                    view.Name == DravikMatchVisualizer.HeartLineViewName
                ),
        };
        var frames = RecordSwitch(
            restart: false,
            () =>
                (
                    Cells: CellViews.Values.Count(IsShown),
                    Fixtures: views(Game.Rig.Board.Visualizer).Count(view => view.ActiveInHierarchy)
                ),
            fixture switch
            {
                "fence" => second => second.Wall((1, 1), M3Direction.Up, lives: 1),
                "belt" => second => second.Conveyor((0, 0), (0, 1), (1, 1), (1, 0), (0, 0)),
                _ => second => second.Heart((1, 0), (1, 1), (1, 2)),
            }
        );

        var seen = string.Join(' ', frames);
        Assert.All(frames, frame => Assert.True(frame.Fixtures == 0 || frame.Cells > 0, seen));
        Assert.True(frames[^1].Fixtures > 0, seen);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    public void StoppingInMidSwitchStopsTheSwitch(float secondsIn)
    {
        OpenTwoTiers();
        Game.Touch((0, 0));
        Game.Host.StepUntil("the switch begins", () => _completed.Count > 0);
        Game.Host.StepFor(secondsIn);

        Engine.StopM3Engine().CompleteNow();
        Game.Host.StepFor(5f);

        Assert.Null(Engine.cachedTier);
        Assert.Equal(Vector3.Zero, Engine.match3Container.LocalPosition);
    }

    // The next board's fences wait unseen only while that board is built: a switch stopped by leaving the level
    // leaves none hidden in the next level.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.2f)]
    public void AFenceOfTheLevelAfterASwitchStoppedInTheMiddleIsSeen(float secondsIn)
    {
        OpenTwoTiers(dressSecondTier: second => second.Wall((1, 1), M3Direction.Up, lives: 1));
        Game.Touch((0, 0));
        Game.Host.StepUntil("the switch begins", () => _completed.Count > 0);
        Game.Host.StepFor(secondsIn);
        Engine.StopM3Engine().CompleteNow();

        Game.Start(NeverWon().Wall((1, 1), M3Direction.Up, lives: 1).ToLevel(), seed: 1);
        Game.Host.StepFor(5f);

        var fences = Game.Rig.Board.Visualizer.wallsContainer.Children;
        Assert.Equal((1, 1), (fences.Count, fences.Count(fence => fence.ActiveInHierarchy)));
    }

    [Fact]
    public void AListenerMayOpenAnotherLevelWhenATierIsCompleted()
    {
        OpenTwoTiers();
        Engine.TierCompleted += _ => Game.Start(NeverWon("YYR/RGB").ToLevel(), seed: 1);

        Game.Tap(0, 0).Host.StepFor(5f);

        Assert.Equal(("YYR/RGB", 20, true), (Game.Picture, Game.MovesLeft, Engine.CanRestartLevel()));
    }

    [Fact]
    public void APreviewShowsTheBoardWithoutGoalsOrPlay()
    {
        Build().Engine.LoadTierPreview(NeverWon().Tier);
        Game.Host.StepFor(3f);

        Assert.Equal((TwoPairs, M3GameState.None), (Game.Picture, Engine.GameState));
        Assert.Empty(Engine.Tasks);
        new BoardAudit(Game).CheckAtRest();
    }

    private IReadOnlyDictionary<M3Cell, BaseCellView> CellViews => Game.Rig.Board.Visualizer.CellViews;

    private static bool IsShown(BaseCellView view) => view.Object.ActiveInHierarchy;

    /// <summary>Wins the first of two tiers, or restarts it, and takes a sample each frame until the board is in play again.</summary>
    private List<T> RecordSwitch<T>(bool restart, Func<T> sample, Func<Sketch, Sketch>? dressSecondTier = null)
    {
        OpenTwoTiers(dressSecondTier: dressSecondTier);
        if (restart)
            Engine.RestartLevel(resetTurns: false);
        else
            Game.Touch((0, 0));

        List<T> frames = [];
        Game.Host.StepUntil(
            "the board is back in play",
            () =>
            {
                frames.Add(sample());
                return frames.Count > 1 && Engine.CanRestartLevel() && Engine.GameState == M3GameState.PlayerTurn;
            }
        );
        return frames;
    }

    private void OpenTwoTiers(M3LevelKind kind = M3LevelKind.Main, Func<Sketch, Sketch>? dressSecondTier = null)
    {
        var second = NeverWon(SecondBoard);
        Build(kind: kind).Open(WonAtOnce(moves: 8).ToLevel(dressSecondTier?.Invoke(second) ?? second));
        Engine.TierCompleted += _completed.Add;
    }
}
