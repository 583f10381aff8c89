namespace Zentor.Board.Views.CellBlockers;

/// <summary>Draws what covers a whole cell, such as snow or mist, as one surface with its neighbours.</summary>
public class M3BaseCellBlockerView : M3BaseView
{
    public Int2 CellPosition { get; private set; }

    public virtual void UpdateVisualMain(int lives, TileConnections around) { }

    /// <summary>Draws the further layer that cells with this many lives have.</summary>
    public virtual void UpdateVusualForOtherLives(int life, bool self, TileConnections around) { }

    public virtual void SetCellPosition(Int2 cellPosition) => CellPosition = cellPosition;
}
