namespace Quorvel.Platform.Rendering;

/// <summary>How a sprite fills a rectangle that is not of its own size.</summary>
public enum SpriteDrawMode
{
    Simple,
    Sliced,
    Tiled,
}
