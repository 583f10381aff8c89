/*
 * Draws the board's frame from named flip-book frames. UpdateVisual switches the cell's body for
 * an open cell or a hole, then lets DrawHole choose the four inner corners. Open cells go on to
 * draw borders on the outer edges of the board and perhaps one decal. The frame names are put
 * together from side, row and column words, so they must match the names in the flip books.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Views.Cells.Framed;

public sealed partial class M3CellView
{
    private const float cellHalfSize = 0.64f;
    private const int CellsPerDecal = 3;
    private const int DecalVariants = 8;

    public SceneObject borderGO { get; set; } = null!;
    public SceneObject cellFull { get; set; } = null!;
    public FlipBookSprite cellTopLeft { get; set; } = null!;
    public FlipBookSprite cellTopRight { get; set; } = null!;
    public FlipBookSprite cellBotLeft { get; set; } = null!;
    public FlipBookSprite cellBotRight { get; set; } = null!;
    public FlipBookSprite borderTop { get; set; } = null!;
    public FlipBookSprite borderBottom { get; set; } = null!;
    public FlipBookSprite borderRight { get; set; } = null!;
    public FlipBookSprite borderLeft { get; set; } = null!;
    public FlipBookSprite topDecale { get; set; } = null!;
    public FlipBookSprite botDecale { get; set; } = null!;
    public FlipBookSprite leftDecale { get; set; } = null!;
    public FlipBookSprite rightDecale { get; set; } = null!;

    public override void UpdateVisual(bool self, TileConnections around, CellEdges edges)
    {
        borderGO.SetActive(self);
        cellFull.SetActive(self);
        // An open cell passes default connections, which have no neighbours, so all four corners
        // get a null frame and nothing is left from an earlier use as a hole.
        DrawHole(self ? default : around, edges);
        if (!self)
            return;

        // An open cell draws a border only on the rim of the used rectangle; next to a hole inside
        // it, the hole's corners draw the line instead.
        borderTop.ShowFrame(edges.Top && !around.Top ? BorderFrame("top", around.Left, around.Right) : null);
        borderBottom.ShowFrame(edges.Bottom && !around.Bottom ? BorderFrame("bot", around.Left, around.Right) : null);
        borderLeft.ShowFrame(edges.Left && !around.Left ? BorderFrame("left", around.Top, around.Bottom) : null);
        borderRight.ShowFrame(edges.Right && !around.Right ? BorderFrame("right", around.Top, around.Bottom) : null);
        ScatterDecal();
    }

    /// <summary>
    /// A top border with a neighbour on the left and none on the right gives
    /// "cell_topside_straight-rounded".
    /// </summary>
    private static string BorderFrame(string side, bool firstGoesOn, bool secondGoesOn) =>
        $"cell_{side}side_{End(firstGoesOn)}-{End(secondGoesOn)}";

    private static string End(bool goesOn) => goesOn ? "straight" : "rounded";

    /// <summary>A hole beyond the board draws nothing towards it: the cells on the edge do that.</summary>
    private static string? HoleFrame(
        CornerConnections corner,
        string row,
        string column,
        bool facesRowFromOutside,
        bool facesColumnFromOutside
    )
    {
        var linesRow = corner.Over && !facesRowFromOutside;
        var linesColumn = corner.Beside && !facesColumnFromOutside;
        if (!linesRow && !linesColumn)
            return null;
        // Open cells on both sides make a concave corner, even if only one of the two lines is to
        // be drawn from here.
        if (corner is { Over: true, Beside: true })
            return $"cell_inner_corner_{row}-{column}";
        // Exactly one neighbour is open at this point, so one line remains. For the top left
        // corner, an open cell above and an open diagonal give "cell_inner_straight_topside-left";
        // an open cell on the left with a closed diagonal gives "cell_inner_rounded_leftside-top".
        return $"cell_inner_{End(corner.Diagonal)}_" + (linesColumn ? $"{column}side-{row}" : $"{row}side-{column}");
    }

    private void DrawHole(TileConnections around, CellEdges beyond)
    {
        // The flags are crossed on purpose: a hole beyond the bottom edge has the board above it,
        // so Bottom silences the row lines of its top corners, and Right those of its left
        // corners.
        var corners = around.Quarters;
        cellTopLeft.ShowFrame(HoleFrame(corners.LeftTop, "top", "left", beyond.Bottom, beyond.Right));
        cellTopRight.ShowFrame(HoleFrame(corners.RightTop, "top", "right", beyond.Bottom, beyond.Left));
        cellBotLeft.ShowFrame(HoleFrame(corners.LeftBottom, "bot", "left", beyond.Top, beyond.Right));
        cellBotRight.ShowFrame(HoleFrame(corners.RightBottom, "bot", "right", beyond.Top, beyond.Left));
    }

    private void ScatterDecal()
    {
        (FlipBookSprite Decal, Vector2 Side)[] places =
        [
            (topDecale, Vector2.UnitY),
            (botDecale, -Vector2.UnitY),
            (leftDecale, -Vector2.UnitX),
            (rightDecale, Vector2.UnitX),
        ];
        // All four are hidden before the draw, so a redrawn view never shows more than one decal.
        foreach (var place in places)
            place.Decal.SetShown(false);
        if (!decalsEnabled || Chance.Range(0, CellsPerDecal) != 0)
            return;

        var (decal, side) = Chance.Pick(places);
        decal.ShowFrame($"cell_border-detail-{Chance.Range(0, DecalVariants)}");
        // Comes after ShowFrame because the bounds are those of the chosen frame. A decal 0.2 high
        // at the top lands at y = 0.64 - 0.1 = 0.54, so its outer side touches the cell's edge.
        decal.Object.LocalPosition = (side * (new Vector2(cellHalfSize) - decal.LocalBounds.Size / 2f)).WithZ(0f);
    }
}
