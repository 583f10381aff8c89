using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Cells;

/// <summary>The sprites of the board's floor and of its frame.</summary>
public sealed class CellTemplate : Asset
{
    /// <summary>The floor tiles, which take turns; there must be at least one.</summary>
    public List<Sprite> Base { get; set; } = [];

    public Quarters<CellTileData> Frame { get; set; }
}
