using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Cells;

/// <summary>The shapes of a frame in one quarter of a hole, with pieces of their own for the ends of straight runs.</summary>
public sealed record Tap2CellTileData(
    Sprite Edge,
    Sprite RoundVertical,
    Sprite RoundHorizontal,
    Sprite Vertical,
    Sprite Horizontal,
    Sprite Inner
)
{
    public Sprite? GetSprite(CornerConnections corner) =>
        corner switch
        {
            { Over: true, Beside: true } => Inner,
            { Over: true } => corner.Diagonal ? Horizontal : RoundHorizontal,
            { Beside: true } => corner.Diagonal ? Vertical : RoundVertical,
            { Diagonal: true } => Edge,
            _ => null,
        };
}
