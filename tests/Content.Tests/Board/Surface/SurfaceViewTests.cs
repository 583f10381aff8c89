/*
 * Plays views of the board through time and back through the pool, stepping a headless game by
 * hand and reading the state of their renderers. The tests of reuse take a view's state when it is
 * fresh, alter it, despawn it, and compare once it has been spawned again. The other tests step to
 * chosen moments, such as halfway through a fade, and act there. Each test has a stage and a pool
 * of its own, because xUnit builds the class anew for it.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views;
using Zentor.Board.Views.Cells;
using Zentor.Board.Views.Cells.Marks;
using Zentor.Board.Views.Tiles;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Surface.Alternatives;

namespace Zentor.Content.Tests.Board.Surface;

/// <summary>How the views of the board's surface behave over time and through the pool.</summary>
public sealed class SurfaceViewTests : IDisposable
{
    private readonly SurfaceStage _stage = new();

    [Fact]
    public void ACloudComesBackFromThePoolOnItsOwnLayerWithNoFadeRunning()
    {
        var holder = _stage.Tiles(ViewOf(M3ElementKind.Clouds), 0, 0, "11")[1];
        var cloud = (Tap2CottonView)holder.elemView!;
        holder.ChangeSortLayerToBoosterDamaged();
        _stage.Game.StepFor(0.3f);
        // The link has to be partly faded when the cloud is despawned; at either end of the fade
        // the rest of the test would prove nothing about stopping it.
        Assert.InRange(cloud.Left.Color.A, 0.1f, 0.9f);

        _stage.Pool.Despawn(holder);
        _stage.Game.Step(2);

        Assert.Equal(BoardLayers.Elements, cloud.sortingGroup.SortingLayer);
        Assert.Equal(
            (false, Color.White, Color.White),
            (cloud.Left.Object.ActiveSelf, cloud.Left.Color, cloud.Body.Color)
        );
    }

    [Fact]
    public void ACloudThatIsJoinedAgainWhileItsLinkFadesKeepsTheLink()
    {
        var cloud = (Tap2CottonView)_stage.Tiles(ViewOf(M3ElementKind.Clouds), 0, 0, "11")[1].elemView!;
        _stage.Game.StepFor(1f);

        cloud.UpdateLives(1);
        // The join follows UpdateLives with no step between. The 0.7 seconds after it give a fade
        // that was not stopped the time to spoil the link.
        cloud.UpdateVisual(1, new TileConnections(Left: true));
        _stage.Game.StepFor(0.7f);

        Assert.Equal((true, Color.White), (cloud.Left.Object.ActiveSelf, cloud.Left.Color));
    }

    [Theory]
    [InlineData(M3ElementKind.Ground)]
    [InlineData(M3ElementKind.GoldGround)]
    [InlineData(M3ElementKind.Bush)]
    [InlineData(M3ElementKind.ImmortalBush)]
    public void ATileThatWasDarkenedAndDestroyedLooksNewWhenItIsUsedAgain(M3ElementKind kind)
    {
        var holder = _stage.Element(ViewOf(kind), default);
        var (view, fresh) = (holder.elemView, Look(holder));
        holder.AnimateInteractiveAction();
        holder.AnimateDarklight(Color.Black, 0.1f);
        holder.AnimateElementDestroy(0.2f);
        // A quarter of a second outlasts both the darkening of 0.1 and the destruction of 0.2, so
        // the view goes back to the pool in its altered state.
        _stage.Game.StepFor(0.25f);
        _stage.Pool.Despawn(holder);

        holder = _stage.Element(ViewOf(kind), default);

        // Unless the pool hands out the same view, equal looks would say nothing about its reset.
        Assert.Same(view, holder.elemView);
        Assert.Equal(fresh, Look(holder));
    }

    [Fact]
    public void AReusedCellKeepsNoMarkOfItsLastLevel()
    {
        var cell = LoneCell();
        var fresh = Look(cell);
        cell.SetSpawnerIcon(Sprites.White);
        cell.SetSouvenirExitActive(true);
        cell.SetEvoBombEffectorActive(true, animate: true);
        cell.ConfigCellStatic(true, true, 1, pEnter: true, pExit: true, false);
        _stage.Layer(_stage.Elements.BlockerSet.TopazCellBlocker!.View!, 0, 0, "2");
        _stage.Game.StepFor(0.2f);
        _stage.Pool.Despawn(cell);

        // It is set up while it is still hidden.
        Assert.Same(cell, _stage.Put(_stage.Elements.CellView!, default));
        // The static marks and the souvenir exit are switched off by name; the icon, the effector
        // and the layer get no call of their own, yet must be gone as well.
        cell.ConfigCellStatic(false, false, 0, false, false, false);
        cell.SetSouvenirExitActive(false);
        cell.SetState(BaseCellView.State.Show);
        _stage.Game.StepFor(0.5f);

        Assert.Equal(fresh, Look(cell));
    }

    [Fact]
    public void TheEffectorFadesInPulsesAndCanBeCaughtOnItsWayOut()
    {
        var cell = LoneCell();
        var glow = cell.EvoBombEffector.Glow;
        cell.SetEvoBombEffectorActive(true, animate: true);
        // A single step of 0.4375 seconds has to land the glow at 0.7, the upper end of the range
        // that is allowed for the pulse below.
        _stage.Game.StepOnce(0.4375f);
        Assert.Equal(0.7f, glow.Color.A, 0.01f);

        cell.SetEvoBombEffectorActive(false, animate: true);
        // Switched on again 0.1 seconds into the fade-out, the glow must be pulsing two seconds
        // later and not hidden by the fade it interrupted.
        _stage.Game.StepFor(0.1f);
        cell.SetEvoBombEffectorActive(true, animate: true);
        _stage.Game.StepFor(2f);
        Assert.InRange(glow.Color.A, 0.3f, 0.7f);

        cell.SetEvoBombEffectorActive(false, animate: true);
        _stage.Game.StepFor(0.5f);
        Assert.False(glow.Object.ActiveSelf);
    }

    [Fact]
    public void ASpawnerStaysOpenWhileElementsKeepComing()
    {
        var cell = LoneCell();
        var animation = cell.customSpawnerContainer!.GetInParents<SpawnerView>()!.Animation!;
        for (var element = 0; element < 4; element++)
        {
            cell.OnSpawnerAction();
            _stage.Game.StepFor(0.15f);
            Assert.False(animation.IsPlaying(SpawnerView.SpawnEndStateName));
        }

        // The last element came 0.15 seconds ago, so this makes 0.25: the spawner must start to
        // close somewhere between the two, counted from the latest element and not from the first.
        _stage.Game.StepFor(0.1f);
        Assert.True(animation.IsPlaying(SpawnerView.SpawnEndStateName));
    }

    /// <summary>
    /// The first ring runs clockwise and the second the other way, so corners are tried in both
    /// turns.
    /// </summary>
    [Theory]
    [InlineData("RRD/U.D/ULL")]
    [InlineData("DLL/D.U/RRU")]
    public void EveryPieceOfARingOfBeltRunsTheWayItsElementsLeave(string ring)
    {
        foreach (var (view, way) in _stage.Belt(0, 0, ring).Zip(SurfaceStage.Picture(0, 0, ring).Values))
        {
            // The art of a corner leaves towards its own left and that of a straight piece
            // downwards; turning that direction into world space tells where the rotated piece
            // really leads.
            var isCorner = view.Body.Sprite == view.ConveyorTemplate.Conveyor.Round;
            var leaves = view.Body.Object.ToWorldVector(isCorner ? -Vector3.UnitX : -Vector3.UnitY);
            var expected = Enum.GetValues<M3Direction>().First(direction => $"{direction}"[0] == way).ToVector3();
            Assert.Equal(0f, Vector3.Distance(expected, leaves), 0.001f);

            var still = view.Body.Sprite;
            view.AnimateIdle(fromStart: true);
            _stage.Game.StepOnce(0.05f);
            Assert.NotSame(still, view.Body.Sprite);
            _stage.Game.StepFor(0.6f);
            Assert.Same(still, view.Body.Sprite);
        }
    }

    [Fact]
    public void TheRimOfASlabIsRaisedOnceHoweverOftenItIsDrawn()
    {
        var cell = _stage.Put(SlabCells.Textured(), default);
        cell.TopExtend = 0.2f;

        cell.UpdateVisual(true, new TileConnections(Bottom: true), default);
        // The second draw must set the rim afresh: adding to the first would give 0.4. The right
        // side is at 0 because its neighbour is open by now.
        cell.UpdateVisual(true, new TileConnections(Right: true, Bottom: true), default);

        Assert.Equal(
            (0.2f, 0.2f, 0f),
            (
                cell.Side_Top.Root.LocalPosition.Y,
                cell.Side_Left.Root.LocalPosition.Y,
                cell.Side_Right.Root.LocalPosition.Y
            )
        );
    }

    public void Dispose() => _stage.Dispose();

    private static List<(string?, Color, Vector3)> Look(SceneNode view) =>
        [
            .. view.GetAllInChildren<SpriteRenderer>()
                .Select(part => (part.Sprite?.Name, part.Color, part.Object.WorldScale)),
        ];

    private M3BaseView ViewOf(M3ElementKind kind) => _stage.Elements.BlockerSet.Blockers[kind].View!;

    /// <summary>
    /// Floor also puts border views round the single open cell, but Cells holds just the open one,
    /// at (0, 0).
    /// </summary>
    private MarkedCellView LoneCell()
    {
        _stage.Floor(0, 0, "#");
        return (MarkedCellView)_stage.Cells[default];
    }
}
