/*
 * Marks an area with one tinted tile per cell plus small pieces that reach towards its neighbours.
 * Pieces is the single table behind all three methods: DoUpdate uses its conditions, while
 * SetSortOrder and SetColor use only its renderers.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Views.Tiles;

/// <summary>A tinted tile with fillers towards its neighbours, for any template that wants to mark an area.</summary>
public sealed class ColoredTile : Component
{
    public SpriteRenderer Self { get; set; } = null!;
    public SpriteRenderer LeftTopInter { get; set; } = null!;
    public SpriteRenderer LeftBottomInter { get; set; } = null!;
    public SpriteRenderer LeftBottomFillerVertical { get; set; } = null!;
    public SpriteRenderer LeftBottomFillerHorizontal { get; set; } = null!;
    public SpriteRenderer RightBottomFillerVertical { get; set; } = null!;
    public SpriteRenderer RightBottomFillerHorizontal { get; set; } = null!;
    public SpriteRenderer LeftTopFillerVertical { get; set; } = null!;
    public SpriteRenderer LeftTopFillerHorizontal { get; set; } = null!;

    public void DoUpdate(bool self, TileConnections around)
    {
        // Without self the whole cell is hidden, whatever its neighbours are.
        foreach (var (piece, isWanted) in Pieces(around))
            piece.SetShown(self && isWanted);
    }

    public void SetSortOrder(int order)
    {
        // The neighbours affect only the flags, so default still lists all nine pieces. With order
        // 10, Self gets 10 and LeftTopFillerHorizontal 18.
        foreach (var (piece, _) in Pieces(default))
            piece.SortingOrder = order++;
    }

    public void SetColor(Color color)
    {
        foreach (var (piece, _) in Pieces(default))
            piece.Color = color;
    }

    /// <summary>
    /// The sequence fixes the sorting orders, so moving an entry changes what lies above what. With
    /// Left and BottomLeft set, LeftBottomInter takes the place of LeftBottomFillerHorizontal,
    /// while LeftTopFillerHorizontal still shows.
    /// </summary>
    private (SpriteRenderer Piece, bool IsWanted)[] Pieces(TileConnections around) =>
        [
            (Self, true),
            (LeftTopInter, around.TopLeft),
            (LeftBottomInter, around.BottomLeft),
            (LeftBottomFillerVertical, around is { Bottom: true, BottomLeft: false }),
            (LeftBottomFillerHorizontal, around is { Left: true, BottomLeft: false }),
            (RightBottomFillerVertical, around.Bottom),
            (RightBottomFillerHorizontal, around.Right),
            (LeftTopFillerVertical, around.Top),
            (LeftTopFillerHorizontal, around.Left),
        ];
}
