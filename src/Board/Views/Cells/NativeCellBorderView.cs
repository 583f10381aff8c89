namespace Zentor.Board.Views.Cells;

/// <summary>The part of the board's frame that lies in one hole.</summary>
public sealed class NativeCellBorderView : BaseCellView
{
    public CellTemplate Template { get; set; } = null!;
    public QuarterRenderers Quarters { get; set; } = null!;

    public override void UpdateVisual(bool self, TileConnections around, CellEdges edges)
    {
        if (!self)
            Quarters.Draw(Template.Frame, around, (tile, corner) => tile.GetSprite(corner));
    }
}
