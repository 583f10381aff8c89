/*
 * Reduces the sixteen combinations of side neighbours to six pieces and a turn in steps of 90
 * degrees. For picks both, the calling view finds its own sprite for the piece, and TryShow puts
 * sprite and turn on the body. Diagonal neighbours play no part here.
 */
using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using static Zentor.Board.Views.Shapes.ShapePiece;

namespace Zentor.Board.Views.Shapes;

/// <summary>The piece for one cell of a cupcake tray or a mold, and how far to turn it counter-clockwise.</summary>
public readonly record struct ShapeCell(ShapePiece Piece, float Degrees)
{
    /// <summary>
    /// The flags run left, right, top, bottom, and all sixteen cases are listed. A neighbour on the
    /// left alone gives OpenTop at 90, since a quarter turn counter-clockwise brings the open top
    /// to the left; likewise ClosedLeft at 90 has its closed side at the bottom.
    /// </summary>
    public static ShapeCell For(TileConnections around) =>
        (around.Left, around.Right, around.Top, around.Bottom) switch
        {
            (false, false, false, false) => new(Closed, 0f),
            (false, false, true, false) => new(OpenTop, 0f),
            (true, false, false, false) => new(OpenTop, 90f),
            (false, false, false, true) => new(OpenTop, 180f),
            (false, true, false, false) => new(OpenTop, 270f),
            (true, false, true, false) => new(OpenLeftAndTop, 0f),
            (true, false, false, true) => new(OpenLeftAndTop, 90f),
            (false, true, false, true) => new(OpenLeftAndTop, 180f),
            (false, true, true, false) => new(OpenLeftAndTop, 270f),
            (true, true, false, false) => new(OpenLeftAndRight, 0f),
            (false, false, true, true) => new(OpenLeftAndRight, 90f),
            (false, true, true, true) => new(ClosedLeft, 0f),
            (true, true, true, false) => new(ClosedLeft, 90f),
            (true, false, true, true) => new(ClosedLeft, 180f),
            (true, true, false, true) => new(ClosedLeft, 270f),
            (true, true, true, true) => new(Open, 0f),
        };

    /// <summary>A missing sprite is warned of, and the body stays as it is.</summary>
    public bool TryShow(SpriteRenderer body, Sprite? sprite, string shapeName)
    {
        if (sprite is null)
        {
            EngineLog.Warning($"Failed to find suitable sprite for {shapeName} body.");
            // The views that call this take false as the sign to leave their corners alone too.
            return false;
        }
        (body.Sprite, body.Object.LocalRotation) = (sprite, Degrees);
        return true;
    }
}
