/*
 * Chooses a way piece from the sides on which a point's previous and next points lie. SideOf turns
 * each neighbour into a side, and Of looks up the ordered pair, so LeftToUp and UpToLeft stay
 * distinct. A lone point, or two neighbours on the same side, matches no arm and gives null.
 */
using static Zentor.Board.Model.Cells.M3WallLikeAlignment;
using static Zentor.Board.Model.Geometry.M3Direction;

namespace Zentor.Board.Model.Elements;

/// <summary>Picks the piece that draws one point of a way.</summary>
internal static class WayShape
{
    /// <summary>The piece that joins a point to its neighbours; null when it is not in line with them.</summary>
    public static M3WallLikeAlignment? Of(Position? previous, Position point, Position? next) =>
        (SideOf(point, previous), SideOf(point, next)) switch
        {
            (Left, Right) => LeftToRight,
            (Left, Up) => LeftToUp,
            (Left, Down) => LeftToDown,
            (Left, Center) => LeftToCenter,
            (Right, Left) => RightToLeft,
            (Right, Up) => RightToUp,
            (Right, Down) => RightToDown,
            (Right, Center) => RightToCenter,
            (Up, Down) => UpToDown,
            (Up, Left) => UpToLeft,
            (Up, Right) => UpToRight,
            (Up, Center) => UpToCenter,
            (Down, Up) => DownToUp,
            (Down, Left) => DownToLeft,
            (Down, Right) => DownToRight,
            (Down, Center) => DownToCenter,
            (Center, Left) => CenterToLeft,
            (Center, Right) => CenterToRight,
            (Center, Up) => CenterToUp,
            (Center, Down) => CenterToDown,
            _ => null,
        };

    /// <summary>
    /// Only the sign matters, not the distance: from (2, 3) to (2, 1) the difference is (0, -2),
    /// which is Left. A missing neighbour gives Center; a diagonal one, or the point itself, gives
    /// None.
    /// </summary>
    private static M3Direction SideOf(Position point, Position? neighbour) =>
        (neighbour - point) switch
        {
            null => Center,
            (0, < 0) => Left,
            (0, > 0) => Right,
            (< 0, 0) => Up,
            (> 0, 0) => Down,
            _ => None,
        };
}
