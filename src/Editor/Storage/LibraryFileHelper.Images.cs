/*
 * Draws level thumbnails, stores them as PNG files and reads them back into the first tier of each
 * level. LoadAllLevelsAsync first runs CreateMissingImage for each level in turn, then
 * EnsureLevelIamgeLoadedAsync for all, so by the second step a file should exist wherever no
 * picture is in memory. Both look the name up in the shared levels table, so the level must be
 * loaded beforehand. Each drawing goes through SaveLevelImageAsync, which has the tier drawn cell
 * by cell on the shared composer. The lower methods turn kinds, colours, lives and directions into
 * picture names for the composer.
 */
using System.Globalization;
using Quorvel.Files;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using SkiaSharp;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Editor.Library;

namespace Zentor.Editor.Storage;

public sealed partial class LibraryFileHelper
{
    /// <summary>Draws and stores the thumbnail of a level whose file has none.</summary>
    public async Task CreateMissingImage(string levelName, int curLevelIndex, int totalLevelIndex)
    {
        PrintMessage($"Creating image for level {curLevelIndex} of {totalLevelIndex}");
        var path = LevelImagePath(levelName);
        // Drawing also sets the tier's image, so EnsureLevelIamgeLoadedAsync later returns at once
        // for this level instead of reading the file back.
        if (!File.Exists(path))
            await SaveLevelImageAsync(levels[levelName].firstTier, path);
    }

    /// <summary>
    /// Reads the stored thumbnail of a level whose first tier has none in memory. A stored file that is no picture, or
    /// a picture smaller than a thumbnail (a save cut short, say), is only a copy of the level in memory: it is
    /// reported and drawn again, so that one broken file never stops the library.
    /// </summary>
    public async Task EnsureLevelIamgeLoadedAsync(string levelName)
    {
        var tier = levels[levelName].firstTier;
        if (tier.image is not null)
            return;
        var path = LevelImagePath(levelName);
        var bytes = await FileAsync.ReadAllBytesAsync(path);
        var size = textureComposer.targetSize;
        var image = DecodeWhole(bytes);
        // Null means the bytes did not decode completely. With a target size of 100, a 100 by 80
        // picture is drawn again, while a 120 by 120 one is accepted and cropped below.
        if (image is null || image.Width < size || image.Height < size)
        {
            image?.Dispose();
            EngineLog.Warning($"The thumbnail of level {levelName} is damaged; it is drawn again.");
            await SaveLevelImageAsync(tier, path);
            return;
        }
        // The region takes the top left square of the target size, which is why both sides had to
        // reach that size.
        tier.image = Sprite.FromImage(levelName, image).Region(new Rect(0, 0, size, size), levelName);
    }

    // Decodes every pixel now: a picture cut short decodes lazily at first and would only show its gap on screen.
    private static SKImage? DecodeWhole(byte[] bytes)
    {
        if (bytes.Length == 0)
            return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        using var bitmap = new SKBitmap(codec.Info.WithAlphaType(SKAlphaType.Premul));
        // Only a full success counts: for a file cut short the codec reports incomplete input,
        // which gives null here although some rows were decoded.
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success
            ? SKImage.FromBitmap(bitmap)
            : null;
    }

    /// <summary>Draws the tier, keeps the picture as its thumbnail and writes it as a PNG file.</summary>
    public Task SaveLevelImageAsync(M3Tier tier, string imagePath)
    {
        // Drawing and encoding finish before the task is returned, so only the file write is
        // awaited. The tier has its new picture even when that write fails.
        var sprite = CreateSpriteForTier(tier, textureComposer, out var png);
        tier.image = sprite;
        return FileAsync.WriteAllBytesAsync(imagePath, png);
    }

    /// <summary>
    /// Only draws: it neither sets the tier's image nor writes a file. The parameter hides the
    /// field of the same name, so the composer passed in is the one used.
    /// </summary>
    public Sprite CreateSpriteForTier(M3Tier tier, TextureComposer textureComposer) =>
        CreateSpriteForTier(tier, textureComposer, out _);

    private Sprite CreateSpriteForTier(M3Tier tier, TextureComposer composer, out byte[] png)
    {
        // The composer works on one picture at a time, so the order matters: register the
        // textures, prepare a picture for the tier's bounds, draw, then take the result.
        composer.RegisterTextures();
        var (startRow, endRow, startCol, endCol) = (tier.StartRow(), tier.EndRow(), tier.StartCol(), tier.EndCol());
        composer.PrepareNewTexture(startRow, endRow, startCol, endCol, tier.MaxRowCount, tier.MaxColCount);
        // End row and end column are inclusive: bounds of 2 to 4 draw three rows.
        for (var r = startRow; r <= endRow; r++)
        {
            for (var c = startCol; c <= endCol; c++)
            {
                // A position without a cell is skipped whole, so an element or heart line stored
                // there is not drawn either.
                if (tier.cells[r, c] is { } cell)
                    DrawCell(tier, cell, r, c, composer);
            }
        }
        var result = composer.GetResultTexture();
        using var image = SKImage.FromBitmap(result);
        png = image.ToPng();
        // The sprite is decoded from the same PNG bytes that the caller may write, so it does not
        // depend on the composer's bitmap, which the next drawing may replace.
        return Sprite.FromImage("level thumbnail", SKImage.FromEncodedData(png));
    }

    /// <summary>
    /// Draws from the ground up: cell, cell blocker, heart line, element, element blocker, clouds,
    /// then the marks for spawner, exit and portals. Moving a call changes what covers what.
    /// </summary>
    private void DrawCell(M3Tier tier, M3Cell cell, int r, int c, TextureComposer composer)
    {
        composer.DrawCellObjectAt("cell", r, c);
        if (cell.blocker is { } cellBlocker)
        {
            // Snow with 2 lives gives "tile_2"; honey ignores its lives. Any other kind still
            // makes the call, with an empty name.
            composer.DrawCellObjectAt(
                cellBlocker.cellBlockerKind switch
                {
                    M3CellBlockerKind.Snow => "tile_" + cellBlocker.lives,
                    M3CellBlockerKind.Honey => "honey",
                    _ => "",
                },
                r,
                c
            );
        }
        if (tier.elemWays[r, c] is M3HeartsLine line && HeartWayPicture(line.alignment) is { } way)
            composer.DrawCellObjectAt(way, r, c);
        if (tier.elements[r, c] is { } element)
        {
            // Null stands for a kind without a picture; its blocker and modifiers are still drawn
            // below.
            foreach (var name in GetSpriteNamesForElement(element) ?? [])
                composer.DrawCellObjectAt(name, r, c);
            if (element.blocker is { } blocker)
            {
                // Chain, ice and jelly have one picture per number of lives, so 3 lives of ice
                // give "icecube_3". A kind not listed uses the bare number, "3", as its picture
                // name.
                composer.DrawCellObjectAt(
                    blocker.elemBlockerKind switch
                    {
                        M3ElementBlockerKind.Chain => "chain_" + blocker.lives,
                        M3ElementBlockerKind.Ice => "icecube_" + blocker.lives,
                        M3ElementBlockerKind.Gold => "crystal",
                        M3ElementBlockerKind.Turn => "turn",
                        M3ElementBlockerKind.Jelly => "jelly_" + blocker.lives,
                        _ => blocker.lives.ToString(CultureInfo.InvariantCulture),
                    },
                    r,
                    c
                );
            }
            foreach (var modifier in element.Modifiers.Keys)
            {
                if (modifier == M3ModifierKind.Clouds)
                    composer.DrawCellObjectAt("clouds", r, c);
            }
        }
        // These four checks are independent, so one cell can show several marks.
        if (cell.hasSpawner)
            composer.DrawTopCellObjectAt(cell.spawnerLevel == 0 ? "spawner" : "custom_spawner", r, c);
        if (cell.hasExit)
            composer.DrawBotCellObjectAt("exit", r, c);
        if (cell.portalEnter is not null)
            composer.DrawBotCellObjectAt("portal_enter", r, c);
        if (cell.portalExit is not null)
            composer.DrawTopCellObjectAt("portal_exit", r, c);
    }

    /// <summary>
    /// Both directions of travel along a line share its picture, so the thumbnail does not show
    /// which way it runs. Null makes DrawCell draw no line.
    /// </summary>
    private static string? HeartWayPicture(M3WallLikeAlignment alignment) =>
        alignment switch
        {
            M3WallLikeAlignment.Horizontal or M3WallLikeAlignment.LeftToRight or M3WallLikeAlignment.RightToLeft =>
                "heart_way_line_hor",
            M3WallLikeAlignment.Vertical or M3WallLikeAlignment.UpToDown or M3WallLikeAlignment.DownToUp =>
                "heart_way_line_vert",
            M3WallLikeAlignment.FirstQuad or M3WallLikeAlignment.UpToRight or M3WallLikeAlignment.RightToUp =>
                "heart_way_corner_1",
            M3WallLikeAlignment.SecondQuad or M3WallLikeAlignment.LeftToUp or M3WallLikeAlignment.UpToLeft =>
                "heart_way_corner_2",
            M3WallLikeAlignment.ThirdQuad or M3WallLikeAlignment.DownToLeft or M3WallLikeAlignment.LeftToDown =>
                "heart_way_corner_3",
            M3WallLikeAlignment.FourthQuad or M3WallLikeAlignment.RightToDown or M3WallLikeAlignment.DownToRight =>
                "heart_way_corner_4",
            _ => null,
        };

    /// <summary>The pictures of an element itself, bottom first; none for the kinds that have no picture.</summary>
    public List<string>? GetSpriteNamesForElement(M3Element elem)
    {
        var kind = elem.kind;
        switch (kind)
        {
            case M3ElementKind.NoPlace
            or M3ElementKind.Cherry
            or M3ElementKind.Souvenir
            or M3ElementKind.BigSouvenir
            or M3ElementKind.Bush
            or M3ElementKind.ImmortalBush
            or M3ElementKind.Heart
            or M3ElementKind.HeartPair
            or M3ElementKind.Mold
            or M3ElementKind.MatchAroundWhole
            or M3ElementKind.BlockerWithTask
            or M3ElementKind.Clouds
            or M3ElementKind.SnowGenerator
            or M3ElementKind.TransformerColorizedBlocker
            or M3ElementKind.EvoBombRandom
            or M3ElementKind.EvoBomb2
            or M3ElementKind.EvoBomb3
            or M3ElementKind.EvoBomb4
            or M3ElementKind.Kite
            or M3ElementKind.Lightning
            or M3ElementKind.DisjointGroup:
                return [kind.GetSpriteNameForPreview()];
            // The colour picks the picture: a red marble gets the kind's preview name followed by
            // "_red".
            case M3ElementKind.Marble or M3ElementKind.ColorizedGround or M3ElementKind.ColorizedBlocker:
                return [kind.GetSpriteNameForPreview() + "_" + GetSuffixForColor(elem.color)];
            // The lives go into the name unchecked, so each value in use needs its own picture: a
            // box with 2 lives ends in "_2".
            case M3ElementKind.Trash
            or M3ElementKind.Box
            or M3ElementKind.Granite
            or M3ElementKind.Ground
            or M3ElementKind.Fireworks
            or M3ElementKind.IceCube
            or M3ElementKind.HoneyPot
            or M3ElementKind.StaticGranite
            or M3ElementKind.JellyCube:
                return [kind.GetSpriteNameForPreview() + "_" + elem.lives];
            // Two layers: the marble in the element's colour, then the bomb over it. Swapping them
            // would put the marble on top.
            case M3ElementKind.IceBomb:
                return
                [
                    M3ElementKind.Marble.GetSpriteNameForPreview() + "_" + GetSuffixForColor(elem.color),
                    kind.GetSpriteNameForPreview(),
                ];
            case M3ElementKind.GoldGround:
                return
                [
                    M3ElementKind.Ground.GetSpriteNameForPreview() + "_" + elem.lives,
                    kind.GetSpriteNameForPreview(),
                ];
            case M3ElementKind.Cupcake:
                return [kind.GetSpriteNameForPreview() + (elem.lives != 0 ? "_on" : "_off")];
            case M3ElementKind.MatchAround:
                // Only the first connect direction counts. Another element type, an empty list or
                // a direction that is no corner leaves the suffix null, which adds nothing to the
                // name.
                var corner = elem is M3CupcakeElem { connectDirections.directions: [var first, ..] }
                    ? GetSuffixForMatchAroundSprite(first)
                    : null;
                return [kind.GetSpriteNameForPreview() + corner];
            case M3ElementKind.Spring:
                return [kind.GetSpriteNameForPreview() + (elem is M3SpringElement { isHor: true } ? "_hor" : "_vert")];
            default:
                return null;
        }
    }

    /// <summary>
    /// The suffix comes without an underscore, which callers add themselves; an unlisted colour
    /// therefore leaves a name ending in "_".
    /// </summary>
    public static string GetSuffixForColor(M3Color color) =>
        color switch
        {
            M3Color.Random => "random",
            M3Color.Marble1 => "firefly",
            M3Color.Marble2 => "pink",
            M3Color.Marble3 => "red",
            M3Color.Marble4 => "blue",
            M3Color.Marble5 => "purple",
            M3Color.Marble6 => "black",
            M3Color.Marble7 => "yellow",
            M3Color.Marble8 => "white",
            M3Color.Marble9 => "green",
            M3Color.Marble10 => "orange",
            M3Color.Coin => "coin",
            M3Color.Chameleon => "chameleon",
            _ => "",
        };

    /// <summary>
    /// Unlike the colour suffixes, these carry their own underscore, so the caller appends them
    /// directly.
    /// </summary>
    public static string? GetSuffixForMatchAroundSprite(M3Direction corner) =>
        corner switch
        {
            M3Direction.UpRight => "_top_right",
            M3Direction.UpLeft => "_top_left",
            M3Direction.DownRight => "_bottom_right",
            M3Direction.DownLeft => "_bottom_left",
            _ => null,
        };
}
