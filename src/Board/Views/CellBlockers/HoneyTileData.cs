using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.CellBlockers;

/// <summary>The shapes that one quarter of a cell of honey can take.</summary>
public sealed record HoneyTileData(Sprite Round, Sprite Vertical, Sprite Horizontal, Sprite Inner, Sprite Full)
{
    public Sprite GetSprite(CornerConnections corner) =>
        corner switch
        {
            { Over: true, Beside: true } => corner.Diagonal ? Full : Inner,
            { Over: true } => Vertical,
            { Beside: true } => Horizontal,
            _ => Round,
        };
}
