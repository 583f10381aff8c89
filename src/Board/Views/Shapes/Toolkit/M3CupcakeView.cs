/*
 * Draws a tray cell from flip-book frames, with a body, a shadow of the same shape and a cake.
 * UpdateVisual gets piece and rotation from ShapeCell and shifts both parts to make up for their
 * anchor; UpdateLives swaps the cake's frame on its own.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Zentor.Board.Views.Tiles;

namespace Zentor.Board.Views.Shapes.Toolkit;

/// <summary>One cell of a flip-book tray of cupcakes. Its pieces are anchored at the middle of their lower edge.</summary>
public sealed class M3CupcakeView : M3TileableBaseView
{
    private const string baseName = "cupcake";

    private static readonly Vector2 AnchorToCentre = new(0f, 0.64f);
    private static readonly Vector2 ShadowOffset = new(-0.1f, -0.1f);

    public FlipBookSprite body { get; set; } = null!;
    public FlipBookSprite cake { get; set; } = null!;
    public FlipBookSprite shadow { get; set; } = null!;

    /// <summary>
    /// The numbers are part of the frame names, so they must match the flip book and not the order
    /// of the enum.
    /// </summary>
    public static string BodyFrame(ShapePiece piece) =>
        $"{baseName}_body_"
        + piece switch
        {
            ShapePiece.Closed => 0,
            ShapePiece.OpenTop => 1,
            ShapePiece.OpenLeftAndTop => 5,
            ShapePiece.ClosedLeft => 9,
            ShapePiece.OpenLeftAndRight => 10,
            _ => 15,
        };

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        scaleContainer.SetActive(true);
    }

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        // The cake is not hidden at 0 lives; it changes to the hole frame.
        cake.SetFrame(baseName + (lives < 1 ? "_hole" : "_cake"));
    }

    public override void UpdateVisual(int lives, TileConnections around)
    {
        var cell = ShapeCell.For(around);
        // Turning about the lower edge would swing the piece out of its cell. At 180 degrees the
        // centre goes from (0, 0.64) to (0, -0.64), and the shift of (0, 1.28) brings it back.
        var backOntoCell = AnchorToCentre - AnchorToCentre.Rotated(cell.Degrees);
        Draw(body, cell, backOntoCell);
        // The shadow's offset is added after the turn is made up for, so it falls the same way at
        // any rotation.
        Draw(shadow, cell, backOntoCell + ShadowOffset);
    }

    private static void Draw(FlipBookSprite part, ShapeCell cell, Vector2 position)
    {
        (part.Object.LocalPosition, part.Object.LocalRotation) = (position.WithZ(0f), cell.Degrees);
        part.SetFrame(BodyFrame(cell.Piece));
    }
}
