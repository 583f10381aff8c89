/*
 * Builds templates for two joined shapes and two cell covers from pictures and flip-books. Create
 * gives each view type a name and a builder method; the builder gets the new view and its scale
 * object, hangs sprites below that object and stores them in the view's fields. Tray, Mold and
 * Slime fill a flip-book first, and its frame names are the contract with the view, while several
 * names may share one picture. Foam needs no book and hands over plain sprites. Tray and Mold also
 * switch off the view's sorting group, so their order numbers count across neighbouring cells.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views;
using Zentor.Board.Views.CellBlockers;
using Zentor.Board.Views.Shapes;
using Zentor.Board.Views.Shapes.Toolkit;
using Zentor.Board.Views.Tiles;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Obstacles;
using Zentor.Content.Board.Pieces.Parts;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;
using static Zentor.Content.Board.Pieces.Parts.PieceKit;

namespace Zentor.Content.Board.Pieces.Spares;

/// <summary>Templates of the joined shapes and cell covers that the shipped catalogue does not use.</summary>
public static class SpareShapes
{
    /// <summary>
    /// The list is complete when it is returned, and each call makes new templates.
    /// </summary>
    public static IEnumerable<M3BaseView> Create() =>
        [
            View<M3CupcakeView>("Flip-book Cupcake", Tray),
            View<M3MoldView>("Flip-book Mold", Mold),
            View<M3Bubble>("Bubble", Foam, BoardLayers.CellBlockers),
            View<M3SlimeView>("Slime", Slime, BoardLayers.CellBlockers),
        ];

    /// <summary>
    /// The tray's pieces have their pivot in the middle of their lower edge and hang from an anchor
    /// on the cell's lower edge, so their foot stays there however tall the picture is.
    /// </summary>
    private static void Tray(M3CupcakeView view, SceneObject scale)
    {
        var book = new FlipBook()
            .Frame("cupcake_cake", Art("obstacles/cupcake_cake"))
            .Frame("cupcake_hole", Art("obstacles/cupcake_hole"));
        // Frame adds to the book itself, so its result can be dropped. The loop takes in each
        // ShapePiece value, so a new value needs art as well, by its own case in TrayPiece or
        // through the default one.
        foreach (var piece in Enum.GetValues<ShapePiece>())
            book.Frame(M3CupcakeView.BodyFrame(piece), TrayPiece(piece).With(pivot: new Vector2(0.5f, 0f)));

        // Each shadow must lie under the neighbouring cells as well.
        view.sortingGroup.Enabled = false;
        var anchor = scale.AddChild("Anchor").At(0f, -HalfCell);
        // The shadow draws from the same book as the tray, one order below it. The cake lies above
        // both and hangs from scale, so it is placed from the cell's centre and not from the
        // anchor.
        view.shadow = anchor.AddFrames("Shadow", book, order: -1);
        view.shadow.Color = Color.Hex(0x1B1440, alpha: 0.2f);
        view.body = anchor.AddFrames("Tray", book);
        view.cake = scale.AddFrames("Cake", book, order: 1);
    }

    // A flip-book cell knows only its four sides, so where the tray turns inward the rim's corner is drawn in.
    private static Sprite TrayPiece(ShapePiece piece) =>
        piece switch
        {
            ShapePiece.OpenLeftAndTop => Art("obstacles/cupcake_bend"),
            ShapePiece.ClosedLeft => Art("obstacles/cupcake_fork"),
            ShapePiece.Open => Art("obstacles/cupcake_cross"),
            _ => ShapeTemplates.Piece("cupcake", piece),
        };

    private static void Mold(M3MoldView view, SceneObject scale)
    {
        var book = new FlipBook();
        // Frame names keep the letter case of this list, but the art is named in lower case: D1
        // reads obstacles/mold-tile_d1 and gives the frames mold_base_D1 and mold_glow_D1.
        foreach (var shape in (string[])["A", "B", "C", "D1", "D2", "e", "f", "g"])
        {
            var tile = Art("obstacles/mold-tile_" + shape.ToLowerInvariant());
            book.Frame("mold_base_" + shape, tile.Layer("base")).Frame("mold_glow_" + shape, tile.Layer("glow"));
        }
        // One half of the counter's plate. Both plate sprites use it, and the right one is
        // mirrored by a scale of -1, so the two must stand equally far from the middle.
        var halfPlate = Art("obstacles/mold_counter").Region(new Rect(0f, 0f, 41f, 48f));
        foreach (var kind in Enum.GetValues<M3MoldKind>())
        {
            var look = MoldLook.For(kind);
            book.Frame(look.IconName, ShapeTemplates.Target(kind)).Frame(look.CounterName, halfPlate);
        }
        book.Frame("no_place", Art("cells/no_place"));

        // Tiles reach into the neighbouring cells, so the layers of all of them are sorted together.
        view.sortingGroup.Enabled = false;
        (view.baseView, view.glowView) = (Tiles("Base"), Tiles("Glow"));
        // With the sorting group off, tiles of other cells compete with this one's. The highest
        // order there is keeps icon and counter above them, and the counter's own group lets its
        // label at order 1 sort against its plate alone.
        view.icon = scale.AddFrames("Icon", book, order: short.MaxValue).Scaled(0.62f);
        view.counter = scale.AddChild("Counter").Add(new SortingGroup { SortingOrder = short.MaxValue }).Object;
        view.leftCounter = view.counter.AddFrames("Left", book).At(-0.195f, 0f);
        view.rightCounter = view.counter.AddFrames("Right", book).At(0.195f, 0f).Scaled(-1f, 1f);
        view.counterLabel = view.counter.AddNumber(size: 34f, order: 1);

        M3TiledView Tiles(string name)
        {
            var layer = scale.AddChild(name);
            return layer.Add(
                new M3TiledView
                {
                    bodySprite = layer.AddFrames("Body", book),
                    topLeftSprite = layer.AddFrames("Top Left", book),
                    topRightSprite = layer.AddFrames("Top Right", book),
                }
            );
        }
    }

    private static void Foam(M3Bubble view, SceneObject scale)
    {
        (view.Full, view.Left) = (Art("layers/bubble_full"), Art("layers/bubble_left"));
        (view.Bottom, view.LeftBottom) = (Art("layers/bubble_bottom"), Art("layers/bubble_left-bottom"));
        // The body starts with view.Full, so the sprites must be assigned before this line.
        view.Body = scale.AddStanding(view.Full, height: 0f);
        view.Animator = view.AddStates(PieceClips.Appear, PieceClips.Breathing(Foot));
    }

    private static void Slime(M3SlimeView view, SceneObject scale)
    {
        const string coat = "tile_slime-01";
        // Half of HalfCell is the distance, along each axis, from the cell's centre to the centre
        // of a quarter.
        const float quarter = HalfCell / 2f;
        var book = new FlipBook().Frame(coat, Art("layers/" + coat));
        // Runs through the 16 ways to connect four sides, one bit for each: 5 is binary 0101 and
        // gives true, false, true, false. The frame name depends on the way, the picture does not.
        for (var sides = 0; sides < 16; sides++)
        {
            var around = new TileConnections((sides & 1) != 0, (sides & 2) != 0, (sides & 4) != 0, (sides & 8) != 0);
            book.Frame("tile_slime-02" + M3SlimeView.OpenSidesSuffix(around), Art("layers/tile_slime-02"));
        }

        view.fullBody = scale.AddFrames("Full", book, coat);
        view.secondLife = scale.AddFrames("Second Coat", book, order: 1);
        (view.topLeftBody, view.topLeftInner) = Quarter("left-top", -quarter, quarter);
        (view.topRightBody, view.topRightInner) = Quarter("right-top", quarter, quarter);
        (view.botLeftBody, view.botLeftInner) = Quarter("left-bot", -quarter, -quarter);
        (view.botRightBody, view.botRightInner) = Quarter("right-bot", quarter, -quarter);

        (FlipBookSprite Body, FlipBookSprite Inner) Quarter(string corner, float x, float y)
        {
            // Five parts times four variants make 20 frames for a corner. The variant is in the
            // frame's name but not in the art's: tile_slime-01_corner-a_left-top shows
            // layers/tile_slime-01_corner_left-top.
            foreach (var part in (string[])["", "_corner", "_inner", "_hor-border", "_ver-border"])
            foreach (var variant in (string[])["", "-", "-a", "-b"])
                book.Frame($"{coat}{part}{variant}_{corner}", Art($"layers/{coat}{part}_{corner}"));
            return (scale.AddFrames(corner, book).At(x, y), scale.AddFrames("inner " + corner, book).At(x, y));
        }
    }
}
