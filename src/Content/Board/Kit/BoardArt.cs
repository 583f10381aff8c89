using Quorvel.Platform.Rendering;

namespace Zentor.Content.Board.Kit;

/// <summary>The board's sprites and measures.</summary>
public static class BoardArt
{
    /// <summary>The edge of a cell, in world units.</summary>
    public const float Cell = 1.28f;

    public const float HalfCell = Cell / 2f;

    /// <summary>The sprite at a path under the board's art, such as "cells/tile_light".</summary>
    public static Sprite Art(string path) => Sprites.Get("board/" + path);
}
