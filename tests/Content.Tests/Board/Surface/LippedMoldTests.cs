/*
 * Checks a mold made of separately sorted parts with a lip along its bottom. One test lifts the
 * mold to another layer and brings it back, comparing the layer of each part through Layers; the
 * other feeds in neighbours and checks which lip sprite is chosen and whether it is mirrored.
 */
using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Views.Shapes;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Surface.Alternatives;

namespace Zentor.Content.Tests.Board.Surface;

/// <summary>The mold whose parts are sorted one by one: lifted together, and put back part by part.</summary>
public sealed class LippedMoldTests : IDisposable
{
    private readonly SurfaceStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ALiftedMoldComesBackWithEveryPartOnItsOwnLayerAndItsLip()
    {
        var mold = (Tap2MoldView)_stage.Tiles(SpareTiles.LippedMold(), 0, 0, "1")[0].elemView!;
        var before = Layers(mold);

        // Lifting puts the listed parts on one layer and hides the lip, so their own layers have
        // to be remembered somewhere for the way back.
        Assert.True(mold.TryChangeLayerTo(BoardLayers.Lifted));
        Assert.All(Layers(mold), layer => Assert.Equal(BoardLayers.Lifted, layer));
        Assert.False(mold.BottomOverlay.Object.ActiveSelf);

        // OnSpawned is called directly, without a trip through the pool, and must restore both the
        // layers and the lip.
        mold.OnSpawned();
        Assert.Equal(before, Layers(mold));
        Assert.True(mold.BottomOverlay.Object.ActiveSelf);
    }

    /// <summary>
    /// One neighbour at the side gives the half lip, flipped by a scale of -1 when it is on the
    /// right. Two give the straight lip, and a cell below removes it.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "lip-whole", 1f)]
    [InlineData(true, false, false, "lip-half", 1f)]
    [InlineData(false, true, false, "lip-half", -1f)]
    [InlineData(true, true, false, "lip-straight", 1f)]
    [InlineData(true, true, true, null, 1f)]
    public void TheLipFollowsTheCellsBesideAndBelow(bool left, bool right, bool bottom, string? lip, float mirror)
    {
        var mold = (Tap2MoldView)_stage.Tiles(SpareTiles.LippedMold(), 0, 0, "1")[0].elemView!;
        var overlay = mold.FallbackBottomOverlay!;

        mold.UpdateVisual(1, new TileConnections(Left: left, Right: right, Bottom: bottom));

        Sprite? expected = lip switch
        {
            "lip-whole" => overlay.Whole,
            "lip-half" => overlay.Half,
            "lip-straight" => overlay.Straight,
            _ => null,
        };
        Assert.Same(expected, mold.BottomOverlay.Sprite);
        // Without a lip the scale is not checked, so the mirror value in the last case has no
        // effect.
        if (lip is not null)
            Assert.Equal(mirror, mold.BottomOverlay.Object.LocalScale.X);
    }

    /// <summary>
    /// The parts come in a fixed order, so comparing two lists compares each part with itself. The
    /// lip is not among them; the test checks it by its active state.
    /// </summary>
    private static List<string> Layers(Tap2MoldView mold) =>
        [
            mold.sortingGroup.SortingLayer,
            mold.SilhouetteHolder.SortingLayer,
            mold.CupBackground.SortingLayer,
            mold.Counter!.SortingLayer,
            mold.FlareRT.SortingLayer,
            mold.FlareLB.SortingLayer,
            mold.FlareTop.SortingLayer,
            mold.CornerRB.SortingLayer,
            mold.CornerLB.SortingLayer,
            mold.CornerRT.SortingLayer,
            mold.CornerLT.SortingLayer,
        ];
}
