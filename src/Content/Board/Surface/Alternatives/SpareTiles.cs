/*
 * Builds alternative templates for honey, mist, mold and tinted tiles, each by a method of its own
 * that a caller can use without the others. FlipBookHoney reuses the honey pictures and the
 * quarter layout of CellLayers, but serves them through named frames. LippedMold and TintedArea
 * put their sprites together by local functions that hold the shared placing rules, and Mold and
 * MoldTheme supply the mold's pictures.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Text;
using Zentor.Board.Views.CellBlockers;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Shapes;
using Zentor.Board.Views.Tiles;
using Zentor.Content.Board.Kit;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;
using static Zentor.Content.Board.Surface.SurfaceKit;

namespace Zentor.Content.Board.Surface.Alternatives;

/// <summary>Other builds of layers and tiles, which a configuration can take in place of those that the game ships with.</summary>
public static class SpareTiles
{
    /// <summary>
    /// Width of the strips between cushions in board units. The cushion's side is the cell less
    /// this width, so half of it is left free on each side.
    /// </summary>
    private const float FillerWidth = 0.2f;

    /// <summary>Honey from named frames. Its own quarters round its inner corners, so cleared cells draw nothing.</summary>
    public static M3HoneyView FlipBookHoney() =>
        View<M3HoneyView>(
            "Flip-Book Honey",
            (honey, _) =>
            {
                var book = new FlipBook { Name = "Honey" }.Frame("tile_honey", Art("layers/honey_full"));
                // Called for what it does to the book, so its result is dropped. Each quarter adds
                // five frames, which with the full one makes 21. The inner frame is entered
                // without a picture, so that its name exists but draws nothing.
                ForQuarters(quarter =>
                {
                    var shapes = CellLayers.HoneyQuarter(quarter);
                    return book.Frame($"tile_honey_{quarter}", shapes.Full)
                        .Frame($"tile_honey_corner_{quarter}", shapes.Round)
                        .Frame($"tile_honey_hor-border_{quarter}", shapes.Horizontal)
                        .Frame($"tile_honey_ver-border_{quarter}", shapes.Vertical)
                        .Frame($"tile_honey_inner_{quarter}", null);
                });
                // The last argument is the frame for the full sprite, and must be a name that is
                // already in the book.
                CellLayers.AddQuarterFrames(honey, book, "tile_honey");
            },
            BoardLayers.CellBlockers
        );

    /// <summary>
    /// One picture for each cell, without the joined shapes and the filler that CellLayers.Mist
    /// has.
    /// </summary>
    public static M3Mist PlainMist() =>
        View<M3Mist>(
            "Plain Mist",
            (mist, body) => mist.Body = body.AddSprite("Bank", Art("layers/mist_full")),
            BoardLayers.Mist
        );

    /// <summary>A mold with a lip and flares. Only its body is in its sorting group: the view orders the rest itself.</summary>
    public static Tap2MoldView LippedMold() =>
        Template<Tap2MoldView>(
            "Lipped Mold",
            (mold, root) =>
            {
                var scale = mold.scaleContainer = root.AddChild(Scale);
                var body = scale.AddGroup("Body", BoardLayers.Elements);
                // AddGroup has put the sorting group on the body, and the view needs that
                // component itself.
                mold.sortingGroup = body.Require<SortingGroup>();
                mold.FallbackTheme = MoldTheme();
                mold.FallbackBottomOverlay = new MoldBottomOverlay(
                    Mold("lip-whole"),
                    Mold("lip-half"),
                    Mold("lip-straight"),
                    Mold("corner"),
                    ShowTopCorners: true
                );
                // The shape and its corners are in the sorting group, so the corners' order of 1
                // counts against the shape alone. The corners start hidden and without a picture.
                // They are turned counter-clockwise from the left top, so 90 degrees leads to the
                // left bottom and 270 to the right top.
                mold.BodyHolder = body.AddSprite("Shape");
                (mold.CornerLT, mold.CornerLB, mold.CornerRB, mold.CornerRT) = (
                    Corner(0f),
                    Corner(90f),
                    Corner(180f),
                    Corner(270f)
                );
                (mold.FlareRT, mold.FlareLB, mold.FlareTop) = (
                    Flare(0.46f, 0.46f),
                    Flare(-0.46f, -0.46f),
                    Flare(-0.2f, 0.52f)
                );
                // From here on the parts hang from scale: they grow and shrink with the mold but
                // are sorted outside the body's group. The flares above do the same.
                mold.BottomOverlay = scale.AddSprite("Lip");
                mold.SilhouetteHolder = scale.AddSprite("Socket");
                mold.CupBackground = scale.AddSprite("Target", Art("marbles/random")).Scaled(0.5f);
                mold.CounterContainer = scale.AddChild("Counter").At(0f, -0.36f);
                var style = new TextStyle { Size = 40f }.Outlined(Color.Hex(0x2C1064));
                mold.Counter = mold.CounterContainer.Add(new WorldText { Style = style });

                SpriteRenderer Corner(float degrees) => body.AddSprite("Corner", order: 1).Turned(degrees).Hidden();
                SpriteRenderer Flare(float x, float y) => scale.AddSprite("Flare", Mold("flare")).At(x, y).Hidden();
            }
        );

    /// <summary>A cushion that is a little smaller than its cell, and the strips that join it to its neighbours.</summary>
    public static ColoredTile TintedArea() =>
        Template<ColoredTile>(
            "Colored Tile",
            (tile, root) =>
            {
                // A strip is shorter than the cell by 0.1 at either end. The corner squares, 0.2
                // wide and centred on the cell's corners, close exactly that gap: they start at
                // HalfCell - 0.1, where the strip stops. The tile has squares at its left corners
                // only, as its right corners are also the left corners of the next cell.
                const float side = Cell - FillerWidth;
                tile.Self = root.AddSprite("Self", Art("cells/tint_tile")).On(BoardLayers.CellMarks);
                tile.LeftTopInter = Piece("Left Top", -1, 1, FillerWidth, FillerWidth);
                tile.LeftBottomInter = Piece("Left Bottom", -1, -1, FillerWidth, FillerWidth);
                tile.LeftTopFillerVertical = Piece("Top", 0, 1, side, FillerWidth);
                tile.LeftTopFillerHorizontal = Piece("Left", -1, 0, FillerWidth, side);
                tile.RightBottomFillerVertical = Piece("Bottom", 0, -1, side, FillerWidth);
                tile.RightBottomFillerHorizontal = Piece("Right", 1, 0, FillerWidth, side);
                // Has the same place and size as the bottom strip above, but is a renderer of its
                // own because the view keeps a separate field for it. The left edge is doubled in
                // the same way.
                tile.LeftBottomFillerVertical = Piece("Bottom Edge", 0, -1, side, FillerWidth);
                tile.LeftBottomFillerHorizontal = Piece("Left Edge", -1, 0, FillerWidth, side);

                // The x and y count in half cells, so a piece is centred on the cell's edge or
                // corner and reaches half its width into the neighbour. The white sprite is scaled
                // straight to the wanted size, which relies on it being one unit square.
                SpriteRenderer Piece(string name, int x, int y, float width, float height) =>
                    root.AddSprite(name, Sprites.White)
                        .On(BoardLayers.CellMarks)
                        .At(x * HalfCell, y * HalfCell)
                        .Scaled(width, height);
            }
        );

    private static Sprite Mold(string piece) => Art("obstacles/mold_" + piece);

    /// <summary>
    /// The theme's names and the art's differ in places: TopBottomShaded shows mold_straight and
    /// LeftShaded shows mold_closed-left.
    /// </summary>
    private static M3MoldTheme MoldTheme() =>
        new()
        {
            Whole = Mold("whole"),
            Inner = Mold("inner"),
            OpenTop = Mold("open-top"),
            OpenLeftAndTop = Mold("open-left-top"),
            TopBottomShaded = Mold("straight"),
            LeftShaded = Mold("closed-left"),
            MoldSilhouette = Mold("socket"),
        };
}
