using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Cells;

/// <summary>The shapes that the board's frame can take in one quarter of a hole.</summary>
public sealed record CellTileData(Sprite Round, Sprite Vertical, Sprite Horizontal, Sprite Inner)
{
    public Sprite? GetSprite(CornerConnections corner) =>
        corner switch
        {
            { Beside: true, Over: true } => Inner,
            { Beside: true } => Vertical,
            { Over: true } => Horizontal,
            { Diagonal: true } => Round,
            _ => null,
        };
}
