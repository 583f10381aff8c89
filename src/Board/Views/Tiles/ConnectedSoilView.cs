/*
 * Chooses the ground frame from the left, top and top-left neighbours, and the shadow frame from
 * the left and bottom ones. Subclasses supply the sprite through Tile and decide in UpdateLives
 * whether it is visible, since UpdateVisual only changes its frame.
 */
using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Views.Tiles;

/// <summary>Soil that reaches out to the soil on its left and above it.</summary>
public abstract class ConnectedSoilView : SoilViewBase
{
    private const string baseName = "soil_base";
    private const string diagonalName = "_diagonal-connection";
    private const string horizontalName = "_hor-connection";
    private const string verticalName = "_vert-connection";
    private const string verticalAndHorizontalName = "_vert-hor-connection";
    private const string shadowName = "_shadow";
    private const string shadowLongName = "_shadow-long";

    public FlipBookSprite shadow { get; set; } = null!;

    protected abstract FlipBookSprite Tile { get; }

    public override void UpdateVisual(int lives, TileConnections around)
    {
        Tile.SetFrame(baseName + Suffix(around));
        // Soil on the left hides the shadow altogether; otherwise soil below picks the long one,
        // so only a bottom neighbour gives "soil_base_shadow-long".
        shadow.ShowFrame(around.Left ? null : baseName + (around.Bottom ? shadowLongName : shadowName));
    }

    public override void AnimateDestroy(float duration)
    {
        // Drops the links first, so the tile shrinks as a lone piece.
        Tile.SetFrame(baseName);
        shadow.SetFrame(baseName + shadowName);
        base.AnimateDestroy(duration);
    }

    /// <summary>
    /// The three-way case must stay first, because the next pattern matches it too. A top-left
    /// neighbour alone adds no suffix.
    /// </summary>
    private static string Suffix(TileConnections around) =>
        around switch
        {
            { Left: true, Top: true, TopLeft: true } => diagonalName,
            { Left: true, Top: true } => verticalAndHorizontalName,
            { Top: true } => verticalName,
            { Left: true } => horizontalName,
            _ => "",
        };
}
