using Quorvel.Platform.Assets;

namespace Zentor.Board.Views.Surface;

/// <summary>The sprites of a belt.</summary>
public sealed class ConveyorTemplate : Asset
{
    public ConveyorTileData Conveyor { get; set; } = null!;
}
