/*
 * Draws the slab's outline and filling from the neighbours of the cell. UpdateVisual works out the
 * rim once as a SlabRim, lifts the parts that lie along a top edge, and then picks corners, sides
 * and fills. The sprites come from SlabSprites, and each SlabSide draws itself from the two ends
 * it is given. All parts are set anew on each call, so the result does not depend on what the view
 * showed before.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Views.Cells.Framed;

public sealed partial class M3NativeCellViewTextured
{
    /// <summary>
    /// The local position of each part when it was first raised. Later moves start from it, and a
    /// position set from elsewhere afterwards is overwritten.
    /// </summary>
    private readonly Dictionary<SceneObject, Vector3> _restPositions = [];

    /// <summary>The height of the raised rim along the slab's top edge; 0 for none.</summary>
    public float TopExtend { get; set; }

    public SlabSprites Sprites { get; set; } = null!;
    public QuarterRenderers OuterCorners { get; set; } = null!;

    /// <summary>The corners of a hole; they must not be under <see cref="NativeFramedCellView.CellObject"/>, which a hole hides.</summary>
    public QuarterRenderers InnerCorners { get; set; } = null!;

    public QuarterRenderers Fills { get; set; } = null!;
    public SpriteRenderer LT_Fill_Gap { get; set; } = null!;
    public SpriteRenderer RT_Fill_Gap { get; set; } = null!;
    public SlabSide Side_Top { get; set; } = null!;
    public SlabSide Side_Left { get; set; } = null!;
    public SlabSide Side_Right { get; set; } = null!;
    public SlabSide Side_Bot { get; set; } = null!;

    public override void UpdateVisual(bool self, TileConnections around, CellEdges edges)
    {
        // Records innerActive, which UpdateCellBody needs to show or hide the slab.
        base.UpdateVisual(self, around, edges);
        var rim = SlabRim.Of(self, around, hasRim: TopExtend > 0f);
        RaiseRim(rim);
        // A hole gets an inner corner wherever both the cell beside it and the one over or under
        // it are open, whatever the diagonal holds.
        InnerCorners.SetShown(around, corner => !self && corner is { Beside: true, Over: true });
        OuterCorners.SetShown(around, corner => self && corner.IsAlone);
        DrawSides(self, around, rim);
        DrawFills(self, around.Quarters);
    }

    private void RaiseRim(SlabRim rim)
    {
        // These parts always go up by TopExtend. The bottom corners of a hole are among them
        // because they meet the top edge of the slabs below.
        foreach (
            var part in (ReadOnlySpan<SceneNode>)
                [
                    OuterCorners.LeftTop,
                    OuterCorners.RightTop,
                    Side_Top.Root,
                    InnerCorners.LeftBottom,
                    InnerCorners.RightBottom,
                ]
        )
            Raise(part.Object, isRaised: true);
        // The upright sides go up only if the rim says so, and fall back to their rest position
        // otherwise.
        Raise(Side_Left.Root, rim.RaisesLeft);
        Raise(Side_Right.Root, rim.RaisesRight);
    }

    private void Raise(SceneObject part, bool isRaised)
    {
        // TryAdd keeps the first position, so repeated drawing does not add up: a part at rest at
        // y = 0.5 with a TopExtend of 0.1 is at 0.6 after every call, and at 0.5 again once it is
        // not raised.
        _restPositions.TryAdd(part, part.LocalPosition);
        part.LocalPosition = _restPositions[part] + Vector3.UnitY * (isRaised ? TopExtend : 0f);
    }

    private void DrawSides(bool self, TileConnections at, SlabRim rim)
    {
        // The two ends of each side are given clockwise around the cell: left to right on top, top
        // to bottom on the right, right to left at the bottom, bottom to top on the left. Swapping
        // them would give each end the neighbours of the other.
        Side_Top.Draw(
            self && !at.Top,
            new(at.Left, at.TopLeft),
            new(at.Right, at.TopRight),
            (Sprites.SideShortTop, Sprites.SideLongTop)
        );
        Side_Bot.Draw(
            self && !at.Bottom,
            new(at.Right, at.BottomRight),
            new(at.Left, at.BottomLeft),
            (Sprites.SideShortBot, Sprites.SideLongBot)
        );
        Side_Left.Draw(
            self && !at.Left,
            new(at.Bottom, at.BottomLeft),
            new(at.Top, at.TopLeft),
            Sprites.UprightStrips(rim.ExtendsLeft, rim.NarrowsLeft)
        );
        Side_Right.Draw(
            self && !at.Right,
            new(at.Top, at.TopRight),
            new(at.Bottom, at.BottomRight),
            Sprites.UprightStrips(rim.ExtendsRight, rim.NarrowsRight)
        );
    }

    private void DrawFills(bool self, Quarters<CornerConnections> corners)
    {
        // Compared as a whole, so a gap piece shows only where the diagonal cell is open and both
        // direct neighbours are closed.
        var onlyDiagonal = new CornerConnections(Beside: false, Over: false, Diagonal: true);
        LT_Fill_Gap.SetShown(corners.LeftTop == onlyDiagonal);
        RT_Fill_Gap.SetShown(corners.RightTop == onlyDiagonal);
        // TopFill is not told which side it serves; where it gives null, left and right each use
        // their own sprite.
        Fills.LeftTop.Sprite = Sprites.TopFill(self, corners.LeftTop) ?? Sprites.Fill_Square_WithTopExt;
        Fills.RightTop.Sprite = Sprites.TopFill(self, corners.RightTop) ?? Sprites.Fill_Square_WithTopExt_Extended_H;
        Fills.LeftBottom.Sprite = Sprites.BottomFill(self, corners.LeftBottom);
        Fills.RightBottom.Sprite = Sprites.BottomFill(self, corners.RightBottom);
    }
}
