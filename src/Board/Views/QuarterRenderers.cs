using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views;

/// <summary>The four renderers of something that is drawn one quarter of a cell at a time.</summary>
public sealed class QuarterRenderers
{
    public SpriteRenderer LeftTop { get; set; } = null!;
    public SpriteRenderer RightTop { get; set; } = null!;
    public SpriteRenderer LeftBottom { get; set; } = null!;
    public SpriteRenderer RightBottom { get; set; } = null!;

    /// <summary>Picks each quarter's sprite from its tile by the neighbours at its corner. One without a sprite is disabled.</summary>
    public void Draw<TTile>(Quarters<TTile> tiles, TileConnections around, Func<TTile, CornerConnections, Sprite?> pick)
    {
        var corners = around.Quarters;
        Set(LeftTop, pick(tiles.LeftTop, corners.LeftTop));
        Set(RightTop, pick(tiles.RightTop, corners.RightTop));
        Set(LeftBottom, pick(tiles.LeftBottom, corners.LeftBottom));
        Set(RightBottom, pick(tiles.RightBottom, corners.RightBottom));
    }

    public void SetShown(TileConnections around, Func<CornerConnections, bool> isShown)
    {
        var corners = around.Quarters;
        LeftTop.SetShown(isShown(corners.LeftTop));
        RightTop.SetShown(isShown(corners.RightTop));
        LeftBottom.SetShown(isShown(corners.LeftBottom));
        RightBottom.SetShown(isShown(corners.RightBottom));
    }

    private static void Set(SpriteRenderer renderer, Sprite? sprite)
    {
        renderer.Enabled = sprite is not null;
        renderer.Sprite = sprite;
    }
}
