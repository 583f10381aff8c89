using Quorvel.Platform.Assets;

namespace Zentor.Board.Views.CellBlockers;

/// <summary>The sprites of honey, for each quarter of a cell.</summary>
public sealed class HoneyTemplate : Asset
{
    public Quarters<HoneyTileData> Tiles { get; set; }
}
