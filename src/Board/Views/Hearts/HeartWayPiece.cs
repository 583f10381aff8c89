/*
 * Maps a way alignment to a clip, a turn in degrees and an optional mirror, so that four clips
 * serve all the listed alignments. Lines and starts are mirrored to run the opposite way. Corners
 * are not mirrored: the opposite way keeps the angle and swaps clip a for clip b.
 */
using static Zentor.Board.Model.Cells.M3WallLikeAlignment;

namespace Zentor.Board.Views.Hearts;

/// <summary>How one cell of the way between two half hearts is drawn.</summary>
internal readonly record struct HeartWayPiece(string Clip, float Degrees, bool IsMirrored = false)
{
    private const string lineName = "heart_line";
    private const string startName = "heart_line_start";
    private const string cornerAName = "heart_corner_a";
    private const string cornerBName = "heart_corner_b";

    /// <summary>
    /// A turn of 90 makes a start that runs right run up. UpToRight and RightToUp share angle 0 but
    /// use corner b and corner a. An unlisted alignment gives null, and SetViewAlignment then keeps
    /// the clip it had.
    /// </summary>
    public static HeartWayPiece? For(M3WallLikeAlignment alignment) =>
        alignment switch
        {
            LeftToRight => new(lineName, 0f),
            RightToLeft => new(lineName, 0f, true),
            UpToDown => new(lineName, 90f, true),
            DownToUp => new(lineName, 90f),
            UpToRight => new(cornerBName, 0f),
            RightToUp => new(cornerAName, 0f),
            RightToDown => new(cornerBName, -90f),
            DownToRight => new(cornerAName, -90f),
            DownToLeft => new(cornerBName, 180f),
            LeftToDown => new(cornerAName, 180f),
            LeftToUp => new(cornerBName, 90f),
            UpToLeft => new(cornerAName, 90f),
            CenterToRight => new(startName, 0f),
            RightToCenter => new(startName, 0f, true),
            CenterToDown => new(startName, -90f),
            DownToCenter => new(startName, -90f, true),
            CenterToLeft => new(startName, 180f),
            LeftToCenter => new(startName, 180f, true),
            CenterToUp => new(startName, 90f),
            UpToCenter => new(startName, 90f, true),
            _ => null,
        };
}
