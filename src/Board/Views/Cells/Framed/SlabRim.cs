/*
 * Derives six flags for the two upright sides of a slab's cell from the cell itself and its
 * neighbours. ExtendsLeft aside, a flag is set only when the cell is filled, has a rim and has no
 * neighbour on that side. The left and right conditions are not mirror images, so neither can be
 * changed by copying the other.
 */
namespace Zentor.Board.Views.Cells.Framed;

/// <summary>How a slab's raised top rim moves, lengthens and shortens the upright sides of one cell.</summary>
internal readonly record struct SlabRim(
    bool RaisesLeft,
    bool RaisesRight,
    bool ExtendsLeft,
    bool ExtendsRight,
    bool NarrowsLeft,
    bool NarrowsRight
)
{
    public static SlabRim Of(bool self, TileConnections at, bool hasRim)
    {
        var (leftTop, rightTop, leftBottom, _) = at.Quarters;
        var onLeft = hasRim && self && !at.Left;
        var onRight = hasRim && self && !at.Right;
        var reachesLeft = onLeft && ((leftTop.IsAlone && at.Bottom) || at.BottomLeft);
        var reachesRight = onRight && (rightTop.IsAlone || (at.BottomRight && !at.TopRight));
        var narrowsLeft = onLeft && !leftTop.IsAlone && at.BottomLeft;
        // When the cell is filled and its lower left quarter is alone, ExtendsLeft is just
        // !TopLeft, even without a rim.
        return new SlabRim(
            RaisesLeft: reachesLeft || narrowsLeft,
            RaisesRight: reachesRight,
            ExtendsLeft: self && leftBottom.IsAlone ? !at.TopLeft : reachesLeft && !at.BottomLeft,
            ExtendsRight: reachesRight && !at.BottomRight,
            NarrowsLeft: narrowsLeft,
            NarrowsRight: onRight && !rightTop.IsAlone && at.BottomRight
        );
    }
}
