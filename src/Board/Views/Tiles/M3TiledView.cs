/*
 * Turns a cell's neighbours into frames for a body and two optional top connectors.
 * UpdateDynamicVisual asks the three frame methods, which choose the case and leave the frame's
 * name to tileDelegate; a null name hides the sprite. The delegate and the body must be set before
 * the first call.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Views.Tiles;

/// <summary>Draws one tile and its two top connectors, with frames that a delegate names.</summary>
public sealed class M3TiledView : Component
{
    public IM3TiledViewDelegate tileDelegate { get; set; } = null!;
    public FlipBookSprite bodySprite { get; set; } = null!;
    public FlipBookSprite? topLeftSprite { get; set; }
    public FlipBookSprite? topRightSprite { get; set; }

    public void UpdateDynamicVisual(bool self, TileConnections around, int sortOrder)
    {
        // When the cell itself is not part of the surface, the three sprites are hidden and their
        // sorting order is left alone.
        bodySprite.ShowFrame(self ? BodyFrame(around) : null);
        topLeftSprite?.ShowFrame(self ? TopLeftFrame(around) : null);
        topRightSprite?.ShowFrame(self ? TopRightFrame(around) : null);
        if (!self)
            return;

        bodySprite.SortingOrder = sortOrder;
        topLeftSprite?.SortingOrder = sortOrder;
        topRightSprite?.SortingOrder = sortOrder;
    }

    /// <summary>
    /// Each case relies on those above it: the second is reached only with Top set, and the fourth
    /// only with both Left and Top set.
    /// </summary>
    private string BodyFrame(TileConnections around) =>
        around switch
        {
            { Left: false, Top: false } => tileDelegate.Tile_A_Name(this),
            { Left: false } => tileDelegate.Tile_B_Name(this),
            { Top: false } => tileDelegate.Tile_C_Name(this),
            { TopLeft: false } => tileDelegate.Tile_D1_Name(this),
            _ => tileDelegate.Tile_D2_Name(this),
        };

    /// <summary>
    /// With both Left and Top set there is no connector, as the body frames D1 and D2 cover that
    /// corner. With neither set, the corner is joined only if the delegate allows diagonals.
    /// </summary>
    private string? TopLeftFrame(TileConnections around) =>
        around switch
        {
            { TopLeft: false } => null,
            { Left: true, Top: false } => tileDelegate.Tile_E_Name(this),
            { Left: false, Top: true } => tileDelegate.Tile_G_Name(this),
            { Left: false, Top: false } when tileDelegate.HaveDiagonalConnectors(this) => tileDelegate.Tile_I_Name(
                this
            ),
            _ => null,
        };

    /// <summary>
    /// A right neighbour rules this connector out. With TopRight and Top set the result is F; with
    /// TopRight alone it is H or nothing.
    /// </summary>
    private string? TopRightFrame(TileConnections around) =>
        around switch
        {
            { TopRight: false } or { Right: true } => null,
            { Top: true } => tileDelegate.Tile_F_Name(this),
            _ => tileDelegate.HaveDiagonalConnectors(this) ? tileDelegate.Tile_H_Name(this) : null,
        };
}
