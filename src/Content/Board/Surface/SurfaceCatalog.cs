using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views.Configuration;
using Zentor.Content.Board.Pieces.Parts;
using static Zentor.Content.Board.Kit.BoardArt;

namespace Zentor.Content.Board.Surface;

/// <summary>Enters the board's surface into a configuration: cells, what covers them, what joins up and what stands between.</summary>
public static class SurfaceCatalog
{
    /// <summary>
    /// The one still picture of each piece that the surface draws, for the board's own use, the editor's palette and
    /// the level thumbnails.
    /// </summary>
    public static IReadOnlyDictionary<M3ElementKind, string> Pictures { get; } =
        new Dictionary<M3ElementKind, string>
        {
            [M3ElementKind.NoPlace] = "cells/no_place",
            [M3ElementKind.Bush] = "obstacles/bush",
            [M3ElementKind.ImmortalBush] = "obstacles/bramble",
            [M3ElementKind.Clouds] = "obstacles/cloud",
        };

    public static void Enter(M3ElementsConfig config)
    {
        config.CellView = Cells.Checkerboard();
        config.CellBorderView = Cells.Frame();
        config.Wall.View = Fixtures.Wall();
        config.Conveyor.View = Fixtures.Conveyor();
        config.TopazesSet = Buried.Topazes();
        config.WormsSet = Buried.Worms();

        // Plain soil is drawn as separate patches, so gold soil must not reach out to it.
        config.UseLegacyTilesTogether = false;
        EnterTiles(config.BlockerSet);
        EnterLayers(config.BlockerSet);
        EnterPictures(config.SpriteMap ??= new M3ElementSpriteMap());
    }

    /// <summary>The templates that are asked of the pool by name.</summary>
    public static IEnumerable<SceneObject> CreateNamedTemplates() =>
        [Fixtures.ConnectionLine().Object, Fixtures.PortalLine().Object];

    private static void EnterTiles(M3BlockersSet set)
    {
        set.Blockers[M3ElementKind.NoPlace] = new() { View = Fixtures.NoPlace() };
        set.Blockers[M3ElementKind.Ground] = new() { View = Soils.Patch() };
        set.Blockers[M3ElementKind.GoldGround] = new() { View = Soils.Gold() };
        set.Blockers[M3ElementKind.Bush] = new() { View = Thickets.Bush() };
        set.Blockers[M3ElementKind.ImmortalBush] = new() { View = Thickets.Bramble() };
        set.Blockers[M3ElementKind.Clouds] = new() { View = Thickets.Cloud() };
        set.ElementBlockers[M3ElementBlockerKind.Vine] = new() { View = Thickets.Vine() };
    }

    private static void EnterPictures(M3ElementSpriteMap pictures)
    {
        foreach (var (kind, art) in Pictures)
            pictures.Map[kind] = new() { Sprite = Art(art) };
        pictures.MapWithLives[M3ElementKind.Ground] = new()
        {
            LivesSprite = new LivesArt("obstacles/ground").ByLives(),
        };
        pictures.MapWithLives[M3ElementKind.GoldGround] = new()
        {
            LivesSprite = new LivesArt("obstacles/gold-ground").ByLives(),
        };
        pictures.CellBlockerMap[M3CellBlockerKind.Snow] = Art("goals/snow");
        pictures.CellBlockerMap[M3CellBlockerKind.Honey] = Art("goals/honey");
    }

    private static void EnterLayers(M3BlockersSet set)
    {
        var snow = CellLayers.Snow();
        set.CellBlockers[M3CellBlockerKind.Snow] = new() { View = snow };
        set.TopazCellBlocker = new() { View = snow };
        set.CellBlockers[M3CellBlockerKind.Honey] = new() { View = CellLayers.Honey() };
        set.CellDynamicBlockers[M3CellDynamicBlockerKind.Mist] = new() { View = CellLayers.Mist() };
    }
}
