namespace Zentor.Board.Model.Configuration;

/// <summary>Which rows of elements are drawn first.</summary>
public enum ElementsSortingOrder
{
    TopDown = 0,
    DownToTop = 1,
}
