/*
 * Draws one textured slab cell for a picture of its surroundings and checks, as a line of text,
 * which renderers it left active and which sprites they hold. Slab gives the cell a sprite named
 * after each sprite slot, Draw turns the picture into the arguments of UpdateVisual, and Look
 * reads the result back in a fixed order. The expected strings therefore depend on the property
 * names of SlabSprites and on the order in which Look adds its parts. xUnit builds the class anew
 * for each case, so no case sees a cell that another has drawn.
 */
using Quorvel.Platform.Rendering;
using Zentor.Board.Views;
using Zentor.Board.Views.Cells.Framed;
using Zentor.Content.Board.Surface.Alternatives;

namespace Zentor.Content.Tests.Board.Surface;

/// <summary>Which corner, strip and fill a textured slab draws for the cells around it, each piece with art of its own.</summary>
public sealed class SlabCellTests : IDisposable
{
    private readonly SurfaceStage _stage = new();

    // A cell and its eight neighbours, a row at a time; '#' is an open cell.
    [Theory]
    [InlineData(
        ".../.#./...",
        "outer LT RT RB LB | top first SideShortTop | left first TopShortExtended | bottom first SideShortBot"
            + " | right first TopShort | fills Fill_Round_WithTopExt Fill_Round_WithTopExt Fill_Round Fill_Round"
    )]
    [InlineData("###/###/###", "fills Fill_Square Fill_Square Fill_Square Fill_Square")]
    [InlineData(
        ".#./#../...",
        "inner LT | fills Fill_Square_Extended_H Fill_Square_Extended_H Fill_Square_Extended_V Fill_Square_Extended"
    )]
    [InlineData(
        "##./.#./...",
        "outer RB LB | left first TopShort | bottom first SideShortBot | right second TopLong"
            + " | fills Fill_Square_Extended_H Fill_Square_Extended_H Fill_Round Fill_Round"
    )]
    [InlineData(
        "#../.#./...",
        "outer RT RB LB | top first SideShortTop | left first TopShort | bottom first SideShortBot"
            + " | right first TopShort | gap LT"
            + " | fills Fill_Square_WithTopExt_Squashed Fill_Round_WithTopExt Fill_Round Fill_Round"
    )]
    [InlineData(
        ".../##./.##",
        "outer RT | top second SideLongTop | right first TopShort"
            + " | fills Fill_Square_WithTopExt Fill_Round_WithTopExt Fill_Square Fill_Square_Extended_H"
    )]
    [InlineData(
        ".../.##/...",
        "outer LT LB | top first SideLongTop | left first TopShortExtended | bottom second SideLongBot"
            + " | fills Fill_Round_WithTopExt Fill_Square_WithTopExt_Extended_H Fill_Round Fill_Square_Extended_V"
    )]
    public void EachPieceOfASlabFollowsItsNeighbours(string around, string look)
    {
        var cell = Slab();

        Draw(cell, around);

        Assert.Equal(look, Look(cell));
    }

    /// <summary>
    /// The left side is raised by the 0.2 of TopExtend where the square above the cell is closed,
    /// and stays at 0 where it is open, as in the last case. With both diagonal squares on the left
    /// open the strip is the narrow one; with just the lower one open it is the plain short one.
    /// </summary>
    [Theory]
    [InlineData(".../.#./.#.", "left second TopLongExtended", 0.2f)]
    [InlineData(".../.#./#..", "left first TopShort", 0.2f)]
    [InlineData("#../.#./#..", "left first TopShortNarrow", 0.2f)]
    [InlineData(".#./.#./.##", "right second TopShortExtended", 0f)]
    public void ARaisedRimLengthensOrNarrowsTheUprightSides(string around, string side, float leftRaise)
    {
        var cell = Slab();
        cell.TopExtend = 0.2f;

        Draw(cell, around);

        Assert.Contains(side, Look(cell));
        Assert.Equal(leftRaise, cell.Side_Left.Root.LocalPosition.Y, 3);
    }

    public void Dispose() => _stage.Dispose();

    private M3NativeCellViewTextured Slab()
    {
        var cell = _stage.Put(SlabCells.Textured(), default);
        cell.Sprites = new SlabSprites();
        // Reflection fills each public property of type Sprite, so a new slot is covered with no
        // change here. The picture itself is empty, since the tests read just the sprite's name.
        foreach (var piece in typeof(SlabSprites).GetProperties().Where(p => p.PropertyType == typeof(Sprite)))
            piece.SetValue(cell.Sprites, Sprite.FromSvg(piece.Name, "<svg xmlns='http://www.w3.org/2000/svg'/>"));
        return cell;
    }

    private static void Draw(M3NativeCellViewTextured cell, string around)
    {
        var neighbourhood = new Neighbourhood(around);
        cell.UpdateVisual(neighbourhood.Centre, neighbourhood.Connections, default);
    }

    private static string Look(M3NativeCellViewTextured cell)
    {
        List<string> parts = [];
        Corners("outer", cell.OuterCorners);
        Corners("inner", cell.InnerCorners);
        Side("top", cell.Side_Top);
        Side("left", cell.Side_Left);
        Side("bottom", cell.Side_Bot);
        Side("right", cell.Side_Right);
        var gaps = string.Join(' ', Shown(("LT", cell.LT_Fill_Gap), ("RT", cell.RT_Fill_Gap)));
        if (gaps != "")
            parts.Add($"gap {gaps}");
        // Fills are written whether active or not, top row first and left to right, which is why
        // even a cell with open squares all round yields four names.
        var fills = cell.Fills;
        parts.Add(
            $"fills {fills.LeftTop.Sprite?.Name} {fills.RightTop.Sprite?.Name} "
                + $"{fills.LeftBottom.Sprite?.Name} {fills.RightBottom.Sprite?.Name}"
        );
        return string.Join(" | ", parts);

        void Corners(string kind, QuarterRenderers corners)
        {
            var shown = Shown(
                ("LT", corners.LeftTop),
                ("RT", corners.RightTop),
                ("RB", corners.RightBottom),
                ("LB", corners.LeftBottom)
            );
            if (shown.Count > 0)
                parts.Add($"{kind} {string.Join(' ', shown)}");
        }

        void Side(string name, SlabSide side)
        {
            // LtoR is reported as first and RtoL as second, so "right second TopLong" is the RtoL
            // strip of the right side. A strip that is not active adds nothing.
            foreach (
                var (end, strip) in (ReadOnlySpan<(string, SpriteRenderer)>)
                    [("first", side.LtoR), ("second", side.RtoL)]
            )
                if (strip.Object.ActiveSelf)
                    parts.Add($"{name} {end} {strip.Sprite?.Name}");
            // No expected line above holds a side's fill, so where whole lines are compared an
            // active one is a failure.
            if (side.Fill.Object.ActiveSelf)
                parts.Add($"{name} fill");
        }
    }

    private static List<string> Shown(params (string Name, SpriteRenderer Renderer)[] renderers) =>
        [.. renderers.Where(part => part.Renderer.Object.ActiveSelf).Select(part => part.Name)];
}
