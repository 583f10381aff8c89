/*
 * Builds a board surface that looks like one slab. The first build is split in two templates,
 * QuarteredFloor and QuarteredFrame, which share the pictures in Look and are layered by their
 * group orders. The second, Textured, is a single cell with fills, sides and corners of its own;
 * AddSlab gives it its sprites, while marks and rail art come from RailCells and portal rings from
 * CellMarks.
 */
using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Cells;
using Zentor.Board.Views.Cells.Framed;
using Zentor.Board.Views.Cells.Marks;
using Zentor.Content.Board.Kit;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;
using static Zentor.Content.Board.Surface.SurfaceKit;

namespace Zentor.Content.Board.Surface.Alternatives;

/// <summary>Another look for the board: one seamless slab, in two builds.</summary>
public static class SlabCells
{
    /// <summary>
    /// Must stay above Look: static fields are initialised from top to bottom, and Look would
    /// otherwise take a null picture for its fill.
    /// </summary>
    private static readonly Sprite Square = Art("cells/slab_square");

    private static readonly Tap2CellTemplate Look = new()
    {
        Fill = Square,
        CornerFills = ForQuarters(quarter => Art($"cells/slab_{quarter}")),
        Borders = new(
            Border(Cells.FramePieces.LeftTop),
            Border(Cells.FramePieces.RightTop),
            Border(Cells.FramePieces.LeftBottom),
            Border(Cells.FramePieces.RightBottom)
        ),
    };

    /// <summary>The floor of the build in quarters, to go with <see cref="QuarteredFrame"/>.</summary>
    public static Tap2NativeCellView QuarteredFloor() =>
        Template<Tap2NativeCellView>(
            "Slab Cell",
            (cell, root) =>
            {
                cell.Template = Look;
                // Order 1 puts the floor above the frame, whose group is on the same layer without
                // an order of its own.
                cell.Quarters = root.AddGroup("Floor", BoardLayers.Cells, order: 1).AddQuarterSprites();
                Cells.Furnish(cell);
            }
        );

    public static Tap2NativeCellBorderView QuarteredFrame() =>
        Template<Tap2NativeCellBorderView>(
            "Slab Cell Border",
            (border, root) =>
            {
                border.Template = Look;
                border.Quarters = root.AddGroup("Frame", BoardLayers.Cells).AddQuarterSprites();
            }
        );

    /// <summary>The build that serves for open cells and holes alike.</summary>
    public static M3NativeCellViewTextured Textured() =>
        Template<M3NativeCellViewTextured>(
            "Textured Cell",
            (cell, root) =>
            {
                // Floor, inner corners and marks all hang from this object, so the entrance that
                // is played on it moves them together.
                var body = root.AddChild("Body");
                cell.CellAnimation = body.Add(new ElementAnimator { States = [Cells.Entrance] });
                cell.CellObject = body.AddGroup("Floor", BoardLayers.Cells);
                cell.InnerCorners = body.AddGroup("Inner Corners", BoardLayers.Cells, order: 1)
                    .AddQuarterSprites(Art("cells/slab_inner-corner"));
                AddSlab(cell, cell.CellObject);
                // Sets SpawnerObject, which the spawner's animation further down needs.
                RailCells.AddMarks(cell, body);
                // The ring is built below a new holder that belongs to no cell. AddPortalRing
                // returns the ring, so Root is used to get back to the holder, which keeps the
                // ring's offset inside the template.
                cell.PortalEnterTemplate = CellMarks
                    .AddPortalRing(new SceneObject("Portal Entry Ring"), isEntry: true)
                    .Root;
                cell.PortalExitTemplate = CellMarks
                    .AddPortalRing(new SceneObject("Portal Exit Ring"), isEntry: false)
                    .Root;
                // The empty path means the object that carries the animation. That is the hopper,
                // the parent of SpawnerObject, so both hopper pictures and the window are squashed
                // together, to 1.1 wide and 0.84 high, and are back at full size after 0.24
                // seconds. It does not play until it is asked to.
                var gulp = Clip(SpawnerView.SpawnStateName).Scale("", (0f, 1f), (0.08f, 1.1f, 0.84f), (0.24f, 1f));
                cell.SpawnerAnimator = cell.SpawnerObject.Object.Parent!.Add(
                    new SimpleAnimation { States = [gulp], PlayAutomatically = false }
                );
            }
        );

    /// <summary>
    /// The target has two slots each for vertical and horizontal edges, and a frame has one picture
    /// of each, so both are passed twice. The arguments go by position.
    /// </summary>
    private static Tap2CellTileData Border(CellTileData frame) =>
        new(frame.Round, frame.Vertical, frame.Horizontal, frame.Vertical, frame.Horizontal, frame.Inner);

    // The rail lies outside the cell and corners are laid over it, so one strip serves for every length.
    private static void AddSlab(M3NativeCellViewTextured cell, SceneObject slab)
    {
        var (strip, round) = (RailCells.Rail("side_straight-straight"), Art("cells/slab_left-top"));
        cell.Sprites = new SlabSprites();
        var sprites = cell.Sprites;
        // The view tells these lengths apart, but here each name must still be filled, and all get
        // the same strip.
        sprites.TopLong =
            sprites.TopLongExtended =
            sprites.TopShort =
            sprites.TopShortExtended =
            sprites.TopShortNarrow =
                strip;
        sprites.SideLongTop = sprites.SideShortTop = sprites.SideLongBot = sprites.SideShortBot = strip;
        sprites.Fill_Square =
            sprites.Fill_Square_Extended =
            sprites.Fill_Square_Extended_H =
            sprites.Fill_Square_Extended_V =
                Square;
        sprites.Fill_Square_Extended_V_CornerHole = sprites.Fill_Square_WithTopExt = Square;
        sprites.Fill_Square_WithTopExt_Extended_H = sprites.Fill_Square_WithTopExt_Squashed = Square;
        // The left-top picture serves as the rounded fill of all four quarters.
        sprites.Fill_Round = sprites.Fill_Round_WithTopExt = round;

        cell.Fills = slab.AddChild("Fills").AddQuarterSprites(round, order: 1);
        cell.OuterCorners = slab.AddChild("Corners").AddQuarterSprites(RailCells.Rail("outer-corner"), offset: 0f);
        // The two gap squares stand on the centres of the upper quarters, below the fills, which
        // have order 1. The lower quarters have none.
        cell.LT_Fill_Gap = slab.AddSprite("Left Gap", Square).At(-QuarterOffset, QuarterOffset);
        cell.RT_Fill_Gap = slab.AddSprite("Right Gap", Square).At(QuarterOffset, QuarterOffset);
        (cell.Side_Top, cell.Side_Left) = (Side("Top", 0f), Side("Left", 90f));
        (cell.Side_Bot, cell.Side_Right) = (Side("Bottom", 180f), Side("Right", -90f));

        SlabSide Side(string name, float degrees)
        {
            // Each side is built as if it were the top one, and its root is then turned about the
            // slab's centre: 90 degrees leads to the left, 180 to the bottom and -90 to the right.
            // The first two sprites start without a picture.
            var side = slab.AddChild(name).Turned(degrees);
            return new SlabSide
            {
                Root = side,
                LtoR = side.AddSprite("First"),
                RtoL = side.AddSprite("Second"),
                Fill = side.AddSprite("Fill", strip),
            };
        }
    }
}
