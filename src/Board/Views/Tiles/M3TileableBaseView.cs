namespace Zentor.Board.Views.Tiles;

/// <summary>A view that joins its like neighbours into one surface. The caller says which neighbours those are.</summary>
public class M3TileableBaseView : M3BaseView
{
    public virtual void UpdateVisual(int lives, TileConnections around) { }
}
