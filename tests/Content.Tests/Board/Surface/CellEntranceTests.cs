/*
 * Checks that a cell's timed changes follow the actual playing time of its animations. Each test
 * takes a settled cell from LoneCell, slows a clip to half speed or sets a delay, then steps the
 * game to a moment just before and just after the expected change.
 */
using Zentor.Board.Views.Cells;
using Zentor.Board.Views.Cells.Marks;

namespace Zentor.Content.Tests.Board.Surface;

/// <summary>A cell's entrance and its spawner's gulp last as long as their clips play, at whatever speed.</summary>
public sealed class CellEntranceTests : IDisposable
{
    private readonly SurfaceStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ASlowedEntranceIsNotCutShort()
    {
        var cell = LoneCell();
        var entrance = cell.Animation!;
        entrance.GetState(ExtendedBaseCellView.ShowStateName)!.Speed = 0.5f;

        // At 0.45 seconds the slowed entrance must still be in its overshoot, a little above full
        // size; by 0.7 seconds it rests at exactly 1.
        cell.SetState(BaseCellView.State.Show);
        _stage.Game.StepFor(0.45f);
        Assert.InRange(cell.Base.Object.LocalScale.X, 1.02f, 1.08f);

        _stage.Game.StepFor(0.25f);
        Assert.Equal(1f, cell.Base.Object.LocalScale.X, 0.001f);
    }

    [Fact]
    public void ASlowedGulpIsNotCutShort()
    {
        var cell = LoneCell();
        var hopper = cell.customSpawnerContainer!.GetInParents<SpawnerView>()!.Animation!;
        var gulp = hopper.GetState(SpawnerView.SpawnStateName)!;
        gulp.Speed = 0.5f;

        cell.OnSpawnerAction();
        // The end clip must start between 0.75 and 1.25 times the Length read after the slowing:
        // not yet at the first check, playing at the second.
        _stage.Game.StepFor(gulp.Length * 0.75f);
        Assert.False(hopper.IsPlaying(SpawnerView.SpawnEndStateName));

        _stage.Game.StepFor(gulp.Length * 0.5f);
        Assert.True(hopper.IsPlaying(SpawnerView.SpawnEndStateName));
    }

    [Fact]
    public void ADelayedStateWithNoDelayComesTwoFramesLater()
    {
        // A delay of zero still does not act at once: the cell is active after the first step and
        // hidden only after the second.
        var cell = LoneCell();

        cell.SetStateDelayed(BaseCellView.State.None, 0f);
        _stage.Game.Step();
        Assert.True(cell.Object.ActiveSelf);
        _stage.Game.Step();
        Assert.False(cell.Object.ActiveSelf);
    }

    private MarkedCellView LoneCell()
    {
        _stage.Floor(0, 0, "#");
        var cell = (MarkedCellView)_stage.Cells[default];

        // The floor is laid already shown; its own entrance must be over first.
        _stage.Game.StepFor(1f);
        return cell;
    }
}
