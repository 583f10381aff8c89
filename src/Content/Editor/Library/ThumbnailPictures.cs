using Quorvel.Platform.Rendering;
using SkiaSharp;
using Zentor.Board.Model.Kinds;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces;
using Zentor.Content.Board.Surface;
using Zentor.Editor.Library;
using Zentor.Editor.Storage;
using static Zentor.Content.Board.Kit.BoardArt;

namespace Zentor.Content.Editor.Library;

/// <summary>
/// The pictures that level thumbnails are blended from, under the names that the library asks for, each drawn from
/// the board's own art the first time a thumbnail needs it.
/// </summary>
public static class ThumbnailPictures
{
    public const int CellSize = 64;
    private const int MarkerHeight = 28;

    private static readonly M3Color[] SuffixedColors =
    [
        M3Color.Random,
        M3Color.Marble1,
        M3Color.Marble2,
        M3Color.Marble3,
        M3Color.Marble4,
        M3Color.Marble5,
        M3Color.Marble6,
        M3Color.Marble7,
        M3Color.Marble8,
        M3Color.Marble9,
        M3Color.Marble10,
        M3Color.Coin,
        M3Color.Chameleon,
    ];

    // The pieces that a thumbnail shows in their one picture off the board.
    private static readonly M3ElementKind[] Plain =
    [
        M3ElementKind.Cherry,
        M3ElementKind.Souvenir,
        M3ElementKind.BigSouvenir,
        M3ElementKind.Heart,
        M3ElementKind.HeartPair,
        M3ElementKind.Mold,
        M3ElementKind.MatchAroundWhole,
        M3ElementKind.BlockerWithTask,
        M3ElementKind.Freezer,
        M3ElementKind.SnowGenerator,
        M3ElementKind.EvoBombRandom,
        M3ElementKind.EvoBomb2,
        M3ElementKind.EvoBomb3,
        M3ElementKind.EvoBomb4,
        M3ElementKind.Kite,
    ];

    // The kinds that a thumbnail shows in a picture of its own: one look of a piece that has a picture for each colour
    // or number of lives. What the board's surface draws comes from the surface's own table.
    private static readonly (M3ElementKind Kind, string Art)[] OwnPictures =
    [
        (M3ElementKind.GoldGround, "obstacles/gold-ground_nuggets_1"),
        (M3ElementKind.IceBomb, "obstacles/ice-bomb_any"),
        (M3ElementKind.TransformerColorizedBlocker, "obstacles/flask_any"),
        (M3ElementKind.Lightning, "bonuses/lightning"),
        (M3ElementKind.DisjointGroup, "obstacles/lamp_1"),
    ];

    /// <summary>Every picture the thumbnails use; none is drawn until it is first blended.</summary>
    public static ComposerTexture[] Create()
    {
        var pictures = new Dictionary<string, Func<SKBitmap>>
        {
            ["cell"] = Cell("cells/tile_light"),
            ["honey"] = Cell("layers/honey_full"),
            ["heart_way_line_hor"] = Cell("obstacles/heart_line"),
            ["heart_way_line_vert"] = Cell("obstacles/heart_line", 90f),
            ["heart_way_corner_1"] = Cell("obstacles/heart_corner"),
            ["heart_way_corner_2"] = Cell("obstacles/heart_corner", 270f),
            ["heart_way_corner_3"] = Cell("obstacles/heart_corner", 180f),
            ["heart_way_corner_4"] = Cell("obstacles/heart_corner", 90f),
            ["cupcake_64_on"] = Cell("obstacles/cupcake_whole"),
            ["cupcake_64_off"] = Cell("obstacles/cupcake_stand_1"),
            ["spring_hor"] = Cell("bonuses/spring_horizontal"),
            ["spring_vert"] = Cell("bonuses/spring_vertical"),
            ["crystal"] = Cell("blockers/gold"),
            ["turn"] = Cell("blockers/turn"),
            ["clouds"] = Cell("obstacles/cloud"),
            ["spawner"] = Marker("markers/spawner"),
            ["custom_spawner"] = Marker("markers/spawner_1"),
            ["exit"] = Marker("markers/exit"),
            ["portal_enter"] = Marker("markers/portal_enter"),
            ["portal_exit"] = Marker("markers/portal_exit"),
        };
        foreach (var kind in Plain)
            pictures[kind.GetSpriteNameForPreview()] = Cell(PiecePictures.Plain[kind]);
        foreach (var (kind, art) in SurfaceCatalog.Pictures)
            pictures[kind.GetSpriteNameForPreview()] = Cell(art);
        foreach (var (kind, art) in OwnPictures)
            pictures[kind.GetSpriteNameForPreview()] = Cell(art);
        foreach (var corner in new[] { "_top_right", "_top_left", "_bottom_right", "_bottom_left", "" })
            pictures[M3ElementKind.MatchAround.GetSpriteNameForPreview() + corner] = Cell("goals/pearl");
        foreach (var color in SuffixedColors)
        {
            var suffix = "_" + LibraryFileHelper.GetSuffixForColor(color);
            pictures[M3ElementKind.Marble.GetSpriteNameForPreview() + suffix] = Cell(
                "marbles/" + PiecePictures.MarbleName(color)
            );
            pictures[M3ElementKind.ColorizedGround.GetSpriteNameForPreview() + suffix] = Cell(
                Colored("obstacles/flower-bed", color)
            );
            pictures[M3ElementKind.ColorizedBlocker.GetSpriteNameForPreview() + suffix] = Cell(
                Colored("obstacles/bucket", color)
            );
        }
        for (var lives = 0; lives <= 9; lives++)
        {
            foreach (var (kind, art) in PiecePictures.WithLives)
            {
                if (kind.CanBeStored() && kind != M3ElementKind.DisjointGroup)
                    pictures[kind.GetSpriteNameForPreview() + "_" + lives] = Cell(art[lives]);
            }
            pictures["ground_" + lives] = Cell($"obstacles/ground_{Math.Clamp(lives, 1, 3)}");
            pictures["tile_" + lives] = Cell("layers/tile_snow-01");
            pictures["chain_" + lives] = Cell($"blockers/chain_{Math.Clamp(lives, 1, 3)}");
            // An ice cube and an ice blocker share their names; the blocker's picture shows what it holds.
            pictures["icecube_" + lives] = Cell($"blockers/ice_{Math.Clamp(lives, 1, 5)}");
            pictures["jelly_" + lives] = Cell($"blockers/jelly_{Math.Clamp(lives, 1, 3)}");
            // A vine, the one element blocker without a name of its own there, is asked for by its lives alone.
            pictures[lives.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Cell("blockers/vine");
        }
        return [.. pictures.Select(picture => new ComposerTexture(picture.Key, picture.Value))];
    }

    private static string Colored(string stem, M3Color color) =>
        BoardPalette.Marbles.FirstOrDefault(marble => marble.Color == color).Name is { } name
            ? $"{stem}_{name}"
            : stem + "_any";

    private static Func<SKBitmap> Cell(string art, float degrees = 0f) => Cell(Art(art), degrees);

    private static Func<SKBitmap> Cell(Sprite sprite, float degrees = 0f) =>
        () => Draw(sprite, CellSize, CellSize, degrees);

    // Spawners, exits and portals sit on an edge of their cell, as wide as it and a strip high.
    private static Func<SKBitmap> Marker(string art) => () => Draw(Art(art), CellSize, MarkerHeight, 0f);

    private static SKBitmap Draw(Sprite sprite, int width, int height, float degrees)
    {
        var size = sprite.Size;
        var scale = MathF.Min(width / size.X, height / size.Y);
        using var image = sprite.ToImage(scale);
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(width / 2f, height / 2f);
        canvas.RotateDegrees(degrees);
        var drawn = new SKSize(size.X * scale, size.Y * scale);
        canvas.DrawImage(
            image,
            SKRect.Create(-drawn.Width / 2f, -drawn.Height / 2f, drawn.Width, drawn.Height),
            new SKSamplingOptions(SKFilterMode.Linear)
        );
        return bitmap;
    }
}
