/*
 * Adds corner pieces, flares and a bottom lip to the themed mold, and gives its parts sorting
 * orders and layers of their own. AwakeOver records the layers that the parts start with;
 * TryChangeLayerTo moves the parts to another layer, and ResetSortLayerToDefault brings them back
 * from that record. UpdateVisual lets the base draw the body first, then shows the extra parts by
 * the cell's four corners.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Shapes;

/// <summary>A mold with inner corners, flares on its rim and a lip below, whose parts are sorted one by one.</summary>
public sealed class Tap2MoldView : M3NativeMoldView
{
    private const int BottomOverlayOrder = -11;
    /// <summary>
    /// An absolute order, unlike BottomOverlayOrder, which is added to the order of the cell.
    /// </summary>
    private const int LiftedVolumeOrder = 100;

    /// <summary>
    /// Empty until AwakeOver has run; before that, neither changing nor resetting the layer reaches
    /// any of these parts.
    /// </summary>
    private (ISortable Part, string Layer)[] sortingLayers = [];
    private int volumeLayerOrder;

    public SpriteRenderer CornerLT { get; set; } = null!;
    public SpriteRenderer CornerRT { get; set; } = null!;
    public SpriteRenderer CornerRB { get; set; } = null!;
    public SpriteRenderer CornerLB { get; set; } = null!;
    public SpriteRenderer FlareRT { get; set; } = null!;
    public SpriteRenderer FlareLB { get; set; } = null!;
    public SpriteRenderer FlareTop { get; set; } = null!;
    public SpriteRenderer BottomOverlay { get; set; } = null!;
    public SpriteRenderer CupBackground { get; set; } = null!;
    public Dictionary<M3MoldKind, MoldBottomOverlay> MoldBottomOverlays { get; set; } = [];
    public MoldBottomOverlay? FallbackBottomOverlay { get; set; }

    public override void SetSortOrder(int order)
    {
        base.SetSortOrder(order);
        // With order 20 the lip gets 9, the silhouette 21, the cup background 22, the counter 23
        // and the flares 24.
        BottomOverlay.SortingOrder = order + BottomOverlayOrder;
        SilhouetteHolder.SortingOrder = order + 1;
        CupBackground.SortingOrder = order + 2;
        Counter?.SortingOrder = order + 3;
        FlareRT.SortingOrder = FlareLB.SortingOrder = FlareTop.SortingOrder = order + 4;
    }

    public override bool TryChangeLayerTo(string layer)
    {
        foreach (var (part, _) in sortingLayers)
            part.SortingLayer = layer;
        VolumeHolder?.SortingOrder = LiftedVolumeOrder;
        // The lip is not among the recorded parts and stays on its layer, so it is hidden until
        // the layers are reset.
        BottomOverlay.SetShown(false);
        return true;
    }

    public override void UpdateVisual(int lives, TileConnections around)
    {
        base.UpdateVisual(lives, around);
        var corners = around.Quarters;
        // A kind without an overlay of its own takes the fallback, which may be null as well.
        var overlay = MoldBottomOverlays.GetValueOrDefault(kind) ?? FallbackBottomOverlay;
        // False for a null overlay too, which hides both upper corner pieces; the lower ones and
        // the flares depend on the neighbours alone.
        var showsTopCorners = overlay is { ShowTopCorners: true };
        CornerLT.SetShown(showsTopCorners && corners.LeftTop.IsInner);
        CornerRT.SetShown(showsTopCorners && corners.RightTop.IsInner);
        CornerLB.SetShown(corners.LeftBottom.IsInner);
        CornerRB.SetShown(corners.RightBottom.IsInner);
        FlareRT.SetShown(corners.RightTop.IsAlone);
        FlareLB.SetShown(corners.LeftBottom.IsAlone);
        FlareTop.SetShown(corners.RightTop.IsAlone && around is { Left: true, TopLeft: false });
        // Visibility is settled by now; without an overlay the corner pieces and the lip keep
        // their earlier sprites.
        if (overlay is null)
            return;

        CornerLT.Sprite = CornerRT.Sprite = CornerLB.Sprite = CornerRB.Sprite = overlay.Corner;
        DrawBottomOverlay(overlay, around);
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        // Undoes a layer change left from earlier use, so the view starts with its recorded layers
        // and a visible lip.
        ResetSortLayerToDefault();
    }

    protected override void AwakeOver()
    {
        base.AwakeOver();
        ISortable?[] parts =
        [
            sortingGroup,
            SilhouetteHolder,
            VolumeHolder,
            CupBackground,
            Counter,
            FlareRT,
            FlareLB,
            FlareTop,
            CornerRB,
            CornerLB,
            CornerRT,
            CornerLT,
        ];
        // OfType drops the optional parts that are null, so the loops over the record need no null
        // checks.
        sortingLayers = [.. parts.OfType<ISortable>().Select(part => (part, part.SortingLayer))];
        // Kept apart from the layers because TryChangeLayerTo overwrites this order as well.
        volumeLayerOrder = VolumeHolder?.SortingOrder ?? 0;
    }

    protected override void ResetSortLayerToDefault()
    {
        base.ResetSortLayerToDefault();
        foreach (var (part, layer) in sortingLayers)
            part.SortingLayer = layer;
        VolumeHolder?.SortingOrder = volumeLayerOrder;
        BottomOverlay.SetShown(true);
    }

    private void DrawBottomOverlay(MoldBottomOverlay overlay, TileConnections around)
    {
        // Half is drawn for a neighbour on the left, so only a cell joined on the right alone is
        // mirrored. The scale is set on each call, which also undoes an earlier mirroring.
        BottomOverlay.Object.LocalScale = Vector3.One.WithX(around is { Right: true, Left: false } ? -1f : 1f);
        // A neighbour below leaves no lower edge to draw, so that arm must come first; the last
        // one is reached with exactly one side joined.
        BottomOverlay.Sprite = around switch
        {
            { Bottom: true } => null,
            { Left: true, Right: true } => overlay.Straight,
            { Left: false, Right: false } => overlay.Whole,
            _ => overlay.Half,
        };
    }
}
