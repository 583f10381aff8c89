/*
 * Builds the templates of the covers that lie over whole cells. Snow is drawn from a flip-book
 * through AddQuarterFrames, which the flip-book honey in SpareTiles uses too; Honey takes its
 * pictures from a template of tile data; both mists show a single body sprite. HoneyQuarter is the
 * one place that names the honey art by quarter, so both kinds of honey stay alike.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Rendering;
using Zentor.Board.Views;
using Zentor.Board.Views.CellBlockers;
using Zentor.Content.Board.Kit;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;
using static Zentor.Content.Board.Surface.SurfaceKit;

namespace Zentor.Content.Board.Surface;

/// <summary>What covers whole cells: snow, honey and mist.</summary>
public static class CellLayers
{
    public static M3SnowView Snow() =>
        View<M3SnowView>(
            "Snow",
            (snow, body) =>
            {
                var book = BookOf("layers", "tile_snow");
                AddQuarterFrames(snow, book, "tile_snow-01");
                // Drawn above the bridges, which have order 1, and these above the quarters. Both
                // start hidden.
                snow.secondLife = body.AddFrames("Drift", book, order: 2).Abutting().Hidden();
                snow.diagonalInner = body.AddFrames("Bridges", book, order: 1).Abutting().Hidden();
            },
            BoardLayers.CellBlockers
        );

    public static M3NativeHoney Honey() =>
        View<M3NativeHoney>(
            "Honey",
            (honey, body) =>
            {
                // ForQuarters calls HoneyQuarter once for each quarter, so the template holds a
                // full set of shapes for each.
                honey.Template = new HoneyTemplate { Tiles = ForQuarters(HoneyQuarter) };
                honey.Container = body.AddChild("Comb").Hidden();
                honey.Quarters = honey.Container.AddQuarterSprites();
            },
            BoardLayers.CellBlockers
        );

    public static Tap2MistView Mist() =>
        LinkedView<Tap2MistView>(
            "Mist",
            (mist, body, links) =>
            {
                (mist.Full, mist.ToLeft) = (Art("layers/mist_full"), Art("layers/mist_left"));
                (mist.ToBottom, mist.ToLeftBottom) = (Art("layers/mist_bottom"), Art("layers/mist_left-bottom"));
                // The body starts with the full picture, so mist.Full must be set before this
                // line.
                mist.Body = body.AddSprite("Bank", mist.Full);
                // Stands on the cell's lower left corner, where four cells meet, and hangs from
                // the links object instead of the body. It starts hidden.
                mist.Filler = links.AddSprite("Filler", Art("layers/mist_filler")).At(-HalfCell, -HalfCell).Hidden();
            },
            BoardLayers.Mist
        );

    /// <summary>Smaller than its cell, so that the level's designer sees what lies under it.</summary>
    public static M3Mist_LevelEditor EditorMist() =>
        View<M3Mist_LevelEditor>(
            "Editor Mist",
            (mist, body) =>
                mist.Body = body.AddSprite("Bank", Sprites.Get("effects/smoke_1")).At(0.24f, 0.24f).Scaled(0.6f),
            BoardLayers.Mist
        );

    /// <summary>Gives a view that is drawn in quarters its nine sprites.</summary>
    public static void AddQuarterFrames(M3CellBlockerView view, FlipBook book, string fullFrame)
    {
        // The sprites hang from the view's scale container, which must exist before this is
        // called.
        var body = view.scaleContainer;
        view.fullBody = body.AddFrames("Full", book, fullFrame).Abutting().Hidden();
        (view.topLeftBody, view.topRightBody, view.botLeftBody, view.botRightBody) = Add("Body");
        (view.topLeftInner, view.topRightInner, view.botLeftInner, view.botRightInner) = Add("Inner");

        // Adds four hidden sprites under one child. The quarters come out as top left, top right,
        // bottom left and bottom right, and the assignments above depend on that order. Body and
        // inner sprites have no frame yet; the full one has.
        Quarters<FlipBookSprite> Add(string part) =>
            body.AddChild(part).AddQuarters((holder, name) => holder.AddFrames(name, book).Hidden());
    }

    /// <summary>
    /// The arguments go by position, so their order must match HoneyTileData. For the quarter
    /// left-top, the first reads layers/honey_round_left-top.
    /// </summary>
    internal static HoneyTileData HoneyQuarter(string quarter)
    {
        return new HoneyTileData(Shape("round"), Shape("vertical"), Shape("horizontal"), Shape("inner"), Shape("full"));

        Sprite Shape(string shape) => Art($"layers/honey_{shape}_{quarter}");
    }
}
