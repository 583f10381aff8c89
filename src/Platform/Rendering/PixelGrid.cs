using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// Marks the space in which tiles that meet are laid, such as a board's: the tiles' edges lie on multiples of
/// <see cref="Step"/> there. A sprite that <see cref="SpriteRenderer.SnapsToPixels"/> under it puts its edges on whole
/// pixels through this space, so that two tiles whose own placements round apart still give a shared edge one pixel.
/// </summary>
public sealed class PixelGrid : Component
{
    /// <summary>The finest spacing of the tiles' edges, in local units.</summary>
    public float Step { get; set; } = 1f;
}

/// <summary>Where a tile lies in the space of its <see cref="PixelGrid"/>, and where that space lies in the world.</summary>
public readonly record struct TilePlacement(Matrix3x2 TileToGrid, Matrix3x2 GridToWorld, float Step);
