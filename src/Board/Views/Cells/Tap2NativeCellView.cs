/*
 * Draws a floor cell by quarters, with the rounded sprite where a quarter is alone and the shared
 * Fill elsewhere, and puts a spawner's element on the spawner's own sorting layer.
 */
namespace Zentor.Board.Views.Cells;

/// <summary>A cell of a seamless floor, rounded at the floor's outer corners.</summary>
public sealed class Tap2NativeCellView : ExtendedBaseCellView
{
    private const int SpawnerElementOrder = 10;

    public Tap2CellTemplate Template { get; set; } = null!;
    public QuarterRenderers Quarters { get; set; } = null!;

    public override void UpdateVisual(bool self, TileConnections around, CellEdges edges) =>
        Quarters.Draw(Template.CornerFills, around, (rounded, corner) => corner.IsAlone ? rounded : Template.Fill);

    public override void SetCustomSpawnerElemView(M3ElementView elView, int sortOrder)
    {
        // The caller's sortOrder is not used; the element gets order 10.
        base.SetCustomSpawnerElemView(elView, SpawnerElementOrder);
        if (spawnerInstance is not null)
            MoveSpawnerElementTo(spawnerInstance.Renderer.SortingLayer);
    }
}
