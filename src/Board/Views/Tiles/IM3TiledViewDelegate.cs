namespace Zentor.Board.Views.Tiles;

/// <summary>Names the frames of a <see cref="M3TiledView"/>.</summary>
public interface IM3TiledViewDelegate
{
    /// <summary>The body, joined neither to the left nor upward.</summary>
    string Tile_A_Name(M3TiledView view);

    /// <summary>The body, joined upward.</summary>
    string Tile_B_Name(M3TiledView view);

    /// <summary>The body, joined to the left.</summary>
    string Tile_C_Name(M3TiledView view);

    /// <summary>The body, joined both ways round a gap.</summary>
    string Tile_D1_Name(M3TiledView view);

    /// <summary>The body, joined both ways and across the corner.</summary>
    string Tile_D2_Name(M3TiledView view);

    /// <summary>The top-left connector, reached through the left neighbour.</summary>
    string Tile_E_Name(M3TiledView view);

    /// <summary>The top-right connector, reached through the top neighbour.</summary>
    string Tile_F_Name(M3TiledView view);

    /// <summary>The top-left connector, reached through the top neighbour.</summary>
    string Tile_G_Name(M3TiledView view);

    /// <summary>The top-right connector to a neighbour that touches only at the corner.</summary>
    string Tile_H_Name(M3TiledView view);

    /// <summary>The top-left connector to a neighbour that touches only at the corner.</summary>
    string Tile_I_Name(M3TiledView view);

    bool HaveDiagonalConnectors(M3TiledView view);
}
