using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Cells;

/// <summary>The sprites of a seamless floor and of its frame, by quarters.</summary>
public sealed class Tap2CellTemplate : Asset
{
    public Sprite? Fill { get; set; }

    /// <summary>The floor at an outer corner.</summary>
    public Quarters<Sprite> CornerFills { get; set; }

    public Quarters<Tap2CellTileData> Borders { get; set; }
}
