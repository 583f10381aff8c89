namespace Zentor.Board.Views.Shapes;

/// <summary>The six pieces that the cells of a joined shape are drawn with, named for the sides that they leave open.</summary>
public enum ShapePiece
{
    Closed,
    OpenTop,
    OpenLeftAndTop,
    OpenLeftAndRight,
    ClosedLeft,
    Open,
}
