/*
 * Regroups a cell's eight neighbours into four corners, each made of its horizontal side, its
 * vertical side and the diagonal between them, so a side counts in two corners.
 */
namespace Zentor.Board.Views;

/// <summary>Looks at a cell's neighbours from its corners.</summary>
public static class TileConnectionsExtensions
{
    extension(TileConnections around)
    {
        public Quarters<CornerConnections> Quarters =>
            new(
                new(around.Left, around.Top, around.TopLeft),
                new(around.Right, around.Top, around.TopRight),
                new(around.Left, around.Bottom, around.BottomLeft),
                new(around.Right, around.Bottom, around.BottomRight)
            );
    }
}
