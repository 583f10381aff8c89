namespace Zentor.Board.Views.Cells;

/// <summary>The part of a seamless floor's frame that lies in one hole.</summary>
public sealed class Tap2NativeCellBorderView : ExtendedBaseCellView
{
    public Tap2CellTemplate Template { get; set; } = null!;
    public QuarterRenderers Quarters { get; set; } = null!;

    public override void UpdateVisual(bool self, TileConnections around, CellEdges edges) =>
        Quarters.Draw(Template.Borders, around, (tile, corner) => tile.GetSprite(corner));
}
