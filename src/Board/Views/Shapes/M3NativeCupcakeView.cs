/*
 * Draws one cell of a joined tray with separate renderers for body, stand, cake and cover.
 * UpdateVisual has ShapeCell turn the neighbours into a piece and a rotation for the body, while
 * UpdateLives only shows or hides the cake and its cover. The layer of the cake doubles as the
 * stored default for the body and the stand.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Tiles;

namespace Zentor.Board.Views.Shapes;

/// <summary>One cell of a tray of cupcakes.</summary>
public sealed class M3NativeCupcakeView : M3TileableBaseView
{
    public Sprite? ClosedWhole { get; set; }
    public Sprite? OpenTop { get; set; }
    public Sprite? OpenLeftAndTop { get; set; }
    public Sprite? OpenWhole { get; set; }
    public Sprite? TopBottomShaded { get; set; }
    public Sprite? LeftShaded { get; set; }
    public Sprite[] StandVariants { get; set; } = [];
    public InnerCorners Corners { get; set; } = null!;
    public SpriteRenderer BodyHolder { get; set; } = null!;
    public SpriteRenderer StandHolder { get; set; } = null!;

    /// <summary>The cake itself.</summary>
    public SpriteRenderer FlowerHolder { get; set; } = null!;

    /// <summary>The cover over a cake that takes two hits; the first one breaks it.</summary>
    public SpriteRenderer? CoverHolder { get; set; }

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        StandHolder.Sprite = Chance.Pick(StandVariants);
        scaleContainer.SetActive(true);
    }

    public override void SetSortOrder(int order)
    {
        base.SetSortOrder(order);
        (BodyHolder.SortingOrder, StandHolder.SortingOrder, FlowerHolder.SortingOrder) = (order, order + 1, order + 2);
        // The cell takes up four consecutive orders: with 10, the body gets 10, the stand 11, the
        // cake 12 and the cover 13.
        CoverHolder?.SortingOrder = order + 3;
    }

    public override bool TryChangeLayerTo(string layer)
    {
        // FlowerHolder must stay out of this, because ResetSortLayerToDefault reads the way back
        // from its layer.
        BodyHolder.SortingLayer = StandHolder.SortingLayer = layer;
        return true;
    }

    public override void UpdateLives(int lives)
    {
        // With 2 lives both cake and cover show, with 1 the cake alone, with 0 neither.
        FlowerHolder.SetShown(lives > 0);
        CoverHolder?.SetShown(lives > 1);
    }

    public override void UpdateVisual(int lives, TileConnections around)
    {
        var cell = ShapeCell.For(around);
        // The inner corners change only together with the body, so a missing sprite leaves both as
        // they were.
        if (cell.TryShow(BodyHolder, Body(cell.Piece), "cupcake"))
            Corners.Show(around);
    }

    // The cake and its cover never change their layer, so the cake remembers where the other two belong.
    protected override void ResetSortLayerToDefault()
    {
        base.ResetSortLayerToDefault();
        TryChangeLayerTo(FlowerHolder.SortingLayer);
    }

    protected override M3BaseRenderer CreateRenderer() => new NativeSpriteRenderer(this);

    /// <summary>
    /// Some sprites are named for their shaded sides and the pieces for their open ones, so a cell
    /// joined left and right takes TopBottomShaded. Only Open reaches the last arm.
    /// </summary>
    private Sprite? Body(ShapePiece piece) =>
        piece switch
        {
            ShapePiece.Closed => ClosedWhole,
            ShapePiece.OpenTop => OpenTop,
            ShapePiece.OpenLeftAndTop => OpenLeftAndTop,
            ShapePiece.OpenLeftAndRight => TopBottomShaded,
            ShapePiece.ClosedLeft => LeftShaded,
            _ => OpenWhole,
        };
}
