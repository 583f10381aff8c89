/*
 * Makes the templates of what lies on the edges between cells or runs across them: walls, conveyor
 * belts, connecting lines and the mark of a closed cell. Each factory names child objects, gives
 * them sprites or flip-books, and stores them in the fields of its view. The names of frames,
 * clips and children are the contract here, since clips find their targets by path and views find
 * frames by name. The private helpers turn a stage or a shape into art names, so that both kinds
 * of wall draw from the same pictures.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Surface;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Parts;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;
using static Zentor.Content.Board.Surface.CellMarks;
using static Zentor.Content.Board.Surface.SurfaceKit;

namespace Zentor.Content.Board.Surface;

/// <summary>Walls, belts, and the lines and marks that are drawn between and over cells.</summary>
public static class Fixtures
{
    /// <summary>
    /// The number of numbered wall pictures. Walls with more lives look like one with three until
    /// they are worn down to that.
    /// </summary>
    public const int MaxWallLives = 3;

    /// <summary>
    /// A multiple of this must equal BeltFramesPerCell, or the belt would jump at the end of each
    /// step.
    /// </summary>
    private const int BeltPictures = 4;
    /// <summary>
    /// Four rounds of the four pictures for one cell, which at half a second gives 32 frames per
    /// second.
    /// </summary>
    private const int BeltFramesPerCell = 16;

    /// <summary>The belt keeps pace with what it carries, which takes half a second for a cell.</summary>
    private const float BeltFps = BeltFramesPerCell / 0.5f;

    public static NativeWallView Wall() =>
        Template<NativeWallView>(
            "Wall",
            (wall, root) =>
            {
                wall.Base = root.AddSprite("Planks").On(BoardLayers.Fixtures);
                // Each number of lives up to the limit has an entry, and those above three share
                // the picture "_3", so no art is needed for them.
                wall.Template = new WallTemplate
                {
                    ImmortalWall = WallSprites(""),
                    DestroyableWalls = Enumerable
                        .Range(1, LivesArt.Limit)
                        .ToDictionary(lives => lives, lives => WallSprites($"_{Math.Min(lives, MaxWallLives)}")),
                };
            }
        );

    /// <summary>The same wall from frames that are named for the damage taken.</summary>
    public static M3WallView FlipBookWall() =>
        Template<M3WallView>(
            "Flip-Book Wall",
            (wall, root) =>
            {
                // Assigned before the first call of AddFrames, because that local function
                // captures it.
                var book = new FlipBook();
                AddFrames("", WallSprites(""));
                // Frames count damage while the art counts lives, so the order turns round: three
                // lives left gives "_destr_1", and one life gives "_destr_3".
                for (var lives = 1; lives <= MaxWallLives; lives++)
                    AddFrames($"_destr_{MaxWallLives + 1 - lives}", WallSprites($"_{lives}"));
                wall.wallSprite = root.AddFrames("Planks", book).On(BoardLayers.Fixtures);

                void AddFrames(string stage, WallSpriteData sprites) =>
                    book.Frame("wall_hor" + stage, sprites.Horizontal).Frame("wall_vert" + stage, sprites.Vertical);
            }
        );

    public static M3ConveyorView Conveyor() =>
        LinkedView<M3ConveyorView>(
            "Conveyor",
            (belt, body, _) =>
            {
                belt.ConveyorTemplate = new ConveyorTemplate
                {
                    Conveyor = new ConveyorTileData(Marker("conveyor_corner_0"), Marker("conveyor_straight_0")),
                };
                // BeltStep animates the path that ends in "Body/Belt", so this name must change
                // together with that path.
                belt.Body = body.AddSprite("Belt");

                // Elements hide the belt's own chevrons, so its way is shown again between them.
                belt.DirectionMark = belt.scaleContainer.AddChild("Direction");
                // Sits on the lower edge of the cell. Its holder is a sibling of the body, so the
                // arrow is sorted on its own layer and not within the belt's group.
                belt.DirectionMark.AddSprite("Arrow", Marker("conveyor_arrow"), order: -1)
                    .On(BoardLayers.Fixtures)
                    .At(0f, -HalfCell);
                // The clips take their names from the view itself, so the states can only be built
                // once there is a view.
                belt.Animator = belt.Object.Add(
                    new ElementAnimator
                    {
                        States = [BeltStep(belt.ForwardAnimName, "straight"), BeltStep(belt.CornerAnimName, "corner")],
                    }
                );
            },
            BoardLayers.Conveyors
        );

    /// <summary>It starts at its origin and is half a cell long; the board stretches it to the next element.</summary>
    public static VisualConnectionLine ConnectionLine() =>
        Template<VisualConnectionLine>(
            "Connection Line",
            (line, root) =>
            {
                // The pivot in the middle of the left edge makes the line grow away from its
                // origin when it is stretched. Four frames at 16 per second repeat every quarter
                // of a second.
                var frames = Enumerable
                    .Range(0, 4)
                    .Select(frame =>
                        Marker($"connection_line_{frame}").With(pivot: new Vector2(0f, 0.5f), pixelsPerUnit: 200f)
                    );
                line.lineAnimator = root.AddFlipBook("Line", new FlipBook().Loop("flow", fps: 16f, frames), "flow")
                    .On(BoardLayers.CellMarks);
                line.lineSprite = line.lineAnimator.Require<FlipBookSprite>();
            }
        );

    /// <summary>It starts at its origin, and the width of its sprite's size is its length.</summary>
    public static VisualPortalLine PortalLine() =>
        Template<VisualPortalLine>(
            "Portal Line",
            (line, root) =>
            {
                // With the pivot on the left edge, a wider sprite reaches further from the origin
                // and does not spread to both sides.
                var book = new FlipBook().Frame("dots", Marker("portal_line").With(pivot: new Vector2(0f, 0.5f)));
                line.lineSprite = root.AddFrames("Line", book, "dots", order: 5).On(BoardLayers.Fixtures);
                // Tiling repeats the dots as the line gets longer, where plain scaling would
                // stretch them.
                line.lineSprite.DrawMode = SpriteDrawMode.Tiled;
            }
        );

    public static M3NoPlaceView NoPlace() =>
        View<M3NoPlaceView>(
            "NoPlace",
            (mark, body) => mark.body = body.AddFrames("Mark", BookOf("cells", "no_place"), "no_place")
        );

    /// <summary>
    /// The stage is a suffix for both directions: an empty one gives the plain wall, and "_2" gives
    /// "wall_horizontal_2" and "wall_vertical_2".
    /// </summary>
    private static WallSpriteData WallSprites(string stage) =>
        new(Marker("wall_horizontal" + stage), Marker("wall_vertical" + stage));

    /// <summary>
    /// Makes 17 frames for 16 intervals. The last, 16 % 4 = 0, shows the same picture as the first
    /// and falls at 16 / 32 = 0.5 s, so one step runs into the next without a seam.
    /// </summary>
    private static AnimationClip BeltStep(string name, string shape) =>
        Clip(name)
            .Frames(
                $"{Scale}/Body/Belt",
                BeltFps,
                [
                    .. Enumerable
                        .Range(0, BeltFramesPerCell + 1)
                        .Select(frame => Marker($"conveyor_{shape}_{frame % BeltPictures}")),
                ]
            );
}
