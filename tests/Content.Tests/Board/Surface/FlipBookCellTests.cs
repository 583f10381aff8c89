/*
 * Checks which frame names the flip-book cell picks for its four inner quarters and its outer
 * borders. Cell fits the cell with a book whose sprites carry the names of their frames, so the
 * tests can read the choice back as text. Frame and Name do that reading and give "-" for a part
 * that is switched off.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Views.Cells;
using Zentor.Board.Views.Cells.Framed;
using Zentor.Content.Board.Surface.Alternatives;

namespace Zentor.Content.Tests.Board.Surface;

/// <summary>Which frames the flip-book cell gives the quarters of a hole and the borders of an open cell.</summary>
public sealed class FlipBookCellTests : IDisposable
{
    private readonly SurfaceStage _stage = new();

    public void Dispose() => _stage.Dispose();

    // A hole and its eight neighbours, a row at a time; '#' is open. The frames are "cell_inner_" and then these.
    [Theory]
    [InlineData(".#./#../...", "", "corner_top-left rounded_topside-right rounded_leftside-bot -")]
    [InlineData("#../.../...", "", "- - - -")]
    [InlineData(".#./.../...", "", "rounded_topside-left rounded_topside-right - -")]
    [InlineData("##./.../...", "", "straight_topside-left rounded_topside-right - -")]
    [InlineData("#../#../#..", "", "straight_leftside-top - straight_leftside-bot -")]
    [InlineData(".#./..#/...", "", "rounded_topside-left corner_top-right - rounded_rightside-bot")]
    [InlineData("###/.../...", "bottom", "- - - -")]
    [InlineData(".#./#../...", "right", "corner_top-left rounded_topside-right - -")]
    public void AHoleFramesTheOpenCellsAroundIt(string around, string beyond, string quarters)
    {
        var cell = Cell();
        // Edges are told apart from closed neighbours: in the "bottom" row the hole lies under
        // three open cells, yet none of its quarters is drawn.
        var edges = new CellEdges(Right: beyond == "right", Bottom: beyond == "bottom");

        cell.UpdateVisual(false, new Neighbourhood(around).Connections, edges);

        // Quarters are listed top-left, top-right, bottom-left, bottom-right. For "##./.../..."
        // the top-left quarter has open cells above and diagonally, so its line runs straight on,
        // while the top-right one ends rounded.
        Assert.Equal(
            quarters,
            string.Join(
                ' ',
                new[] { cell.cellTopLeft, cell.cellTopRight, cell.cellBotLeft, cell.cellBotRight }.Select(Frame)
            )
        );
    }

    /// <summary>
    /// The cell lies at the left and top edges of the board. A border end is rounded where no
    /// neighbour carries it on: with open cells right and below, the top goes from rounded to
    /// straight. An open cell on the left makes the top straight at both ends and removes the left
    /// border.
    /// </summary>
    [Theory]
    [InlineData(true, false, "cell_topside_rounded-straight", "cell_leftside_rounded-straight")]
    [InlineData(false, false, "cell_topside_rounded-rounded", "cell_leftside_rounded-rounded")]
    [InlineData(true, true, "cell_topside_straight-straight", "-")]
    public void AnOpenCellOnTheBoardsEdgeDrawsTheOuterFrame(
        bool hasRightAndBelow,
        bool hasLeft,
        string top,
        string left
    )
    {
        var cell = Cell();

        cell.UpdateVisual(
            true,
            new TileConnections(Left: hasLeft, Right: hasRightAndBelow, Bottom: hasRightAndBelow),
            new CellEdges(Left: true, Top: true)
        );

        Assert.Equal((top, left), (Name(cell.borderTop), Name(cell.borderLeft)));
    }

    /// <summary>The shipped flip-book cell, with a book in which every frame is a picture of its own.</summary>
    private M3CellView Cell()
    {
        var cell = _stage.Put(RailCells.FlipBookCell(), default);
        var book = new FlipBook();
        // The order matters: the loops below slice this into rows (top, bot) and columns (left,
        // right).
        string[] sides = ["top", "bot", "left", "right"];
        string[] ends = ["rounded", "straight"];
        // Four sides with two choices for each end give 16 border frames.
        foreach (var side in sides)
        foreach (var first in ends)
        foreach (var second in ends)
            Add($"cell_{side}side_{first}-{second}");
        foreach (var row in sides[..2])
        foreach (var column in sides[2..])
        {
            // Each quarter gets one corner frame, and for each end one frame along its row side
            // and one along its column side: five per quarter, 20 in all.
            Add($"cell_inner_corner_{row}-{column}");
            foreach (var end in ends)
            {
                Add($"cell_inner_{end}_{row}side-{column}");
                Add($"cell_inner_{end}_{column}side-{row}");
            }
        }
        FlipBookSprite[] parts =
        [
            cell.cellTopLeft,
            cell.cellTopRight,
            cell.cellBotLeft,
            cell.cellBotRight,
            cell.borderTop,
            cell.borderBottom,
            cell.borderLeft,
            cell.borderRight,
        ];
        // The parts share one book, so a frame name means the same sprite wherever it is shown.
        foreach (var part in parts)
            part.Book = book;
        return cell;

        // The picture is empty on purpose of the check: only the sprite's name, equal to the
        // frame's, is ever read.
        void Add(string frame) => book.Frame(frame, Sprite.FromSvg(frame, "<svg xmlns='http://www.w3.org/2000/svg'/>"));
    }

    /// <summary>
    /// The active state is asked first, since a hidden border may still hold the sprite of an
    /// earlier frame or none.
    /// </summary>
    private static string Name(FlipBookSprite border) => border.Object.ActiveSelf ? border.Sprite!.Name : "-";

    /// <summary>
    /// Cuts off the common prefix so that the expected text stays short. A name shorter than the
    /// prefix would throw.
    /// </summary>
    private static string Frame(FlipBookSprite quarter) =>
        quarter.Object.ActiveSelf ? quarter.Sprite!.Name["cell_inner_".Length..] : "-";
}
