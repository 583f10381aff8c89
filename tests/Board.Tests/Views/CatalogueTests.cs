/*
 * Checks how the view configuration picks prototypes, sprites, offsets and joins for an element,
 * and how MatchTools scales and places the board in a panel. The configuration tests fill a small
 * M3ElementsConfig or M3ElementSpriteMap by hand and compare what its lookups return. They need no
 * running game, whereas the fitting test opens a HeadlessGame with a camera and a canvas. The
 * tests share no state, so they can run in any order.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Views;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Tests.Views;

/// <summary>The lookups of the board's view configuration, and the fitting of the board.</summary>
public sealed class CatalogueTests
{
    [Fact]
    public void AColourChangerIsNeverDrawnAsAPlainMarble()
    {
        var plain = new SceneObject().Add(new M3BaseView());
        var config = new M3ElementsConfig
        {
            MarbleSet = new() { Marbles = [new() { Type = M3Color.Marble3, View = plain }] },
            SpriteMap = new() { MarbleMap = { [M3Color.Marble3] = new() { Sprite = Sprites.White } } },
        };
        // The same marble is looked up twice. The Bush modifier leaves the lookups as they were,
        // so the later nulls come from ColorChanger and not from merely having a modifier.
        var marble = new M3Element { kind = M3ElementKind.Marble, color = M3Color.Marble3 };
        marble.AddModifier(M3ModifierKind.Bush);
        Assert.Equal((plain, Sprites.White), (config.CreateViewProto(marble), config.GetElementSprite(marble)));

        marble.AddModifier(M3ModifierKind.ColorChanger);
        Assert.Null(config.CreateViewProto(marble));
        Assert.Null(config.GetElementSprite(marble));
    }

    /// <summary>
    /// Box has no entry in Map, so its lives decide: 2 finds "white" and 3 finds nothing, which
    /// gives null rather than a neighbouring picture. Granite has entries in both maps: Marble4
    /// finds its coloured "beam", and Marble3, which has no coloured sprite, falls back to the
    /// kind's own "glow". The "white" listed for two lives of Granite is never reached.
    /// </summary>
    [Theory]
    [InlineData(M3ElementKind.Box, M3Color.None, 2, "white")]
    [InlineData(M3ElementKind.Box, M3Color.None, 3, null)]
    [InlineData(M3ElementKind.Granite, M3Color.Marble4, 2, "beam")]
    [InlineData(M3ElementKind.Granite, M3Color.Marble3, 2, "glow")]
    public void AKindIsDrawnByItsColourThenItsOwnPictureAndOnlyThenByItsLives(
        M3ElementKind kind,
        M3Color color,
        int lives,
        string? sprite
    )
    {
        var map = new M3ElementSpriteMap
        {
            Map =
            {
                [M3ElementKind.Granite] = new()
                {
                    Sprite = Sprites.Glow,
                    ColoredSprites = { [M3Color.Marble4] = Sprites.Beam },
                },
            },
            MapWithLives =
            {
                [M3ElementKind.Box] = new() { LivesSprite = { [2] = Sprites.White } },
                [M3ElementKind.Granite] = new() { LivesSprite = { [2] = Sprites.White } },
            },
        };
        var element = new M3Element { kind = kind, color = color };
        element.SetLives(lives);
        Assert.Equal(sprite, map.GetSprite(element)?.Name);
    }

    [Fact]
    public void AKindInTheCatalogueHasNoOffsetAndBreaksByItsLives()
    {
        var (any, second) = (new SceneObject().Add(new M3DestroyView()), new SceneObject().Add(new M3DestroyView()));
        var config = new M3ElementsConfig { CenterPivotWorkaround = true };
        // Only Box is put in the blocker set. Granite stays out, so that the offset check below
        // can compare a listed kind with an unlisted one.
        config.BlockerSet.Blockers[M3ElementKind.Box] = new()
        {
            View = new SceneObject().Add(new M3BaseView()),
            DestroyView = any,
            DestroyViewPerLives = { [2] = second },
        };
        var box = new M3Element { kind = M3ElementKind.Box };

        // With CenterPivotWorkaround on, the unlisted Granite is moved by -0.6 while the listed
        // Box stays at 0.
        Assert.Equal((0f, -0.6f), (config.GetOffset(M3ElementKind.Box), config.GetOffset(M3ElementKind.Granite)));
        // Two lives have their own destroy view. One life has no entry in DestroyViewPerLives and
        // falls back to DestroyView.
        Assert.Equal((any, second), (config.CreateDestroyViewProto(box, 1), config.CreateDestroyViewProto(box, 2)));
    }

    /// <summary>
    /// The legacy rule joins GoldGround to Ground but not Ground to Ground. The list joins kinds
    /// that share an entry, whichever is asked about first: the entry names ImmortalBush before
    /// Bush, and the row asks the other way round.
    /// </summary>
    [Theory]
    [InlineData(true, M3ElementKind.GoldGround, M3ElementKind.Ground, true)]
    [InlineData(true, M3ElementKind.Ground, M3ElementKind.Ground, false)]
    [InlineData(false, M3ElementKind.Bush, M3ElementKind.ImmortalBush, true)]
    [InlineData(false, M3ElementKind.Ground, M3ElementKind.GoldGround, false)]
    public void TilesJoinByTheLegacyRuleOrByTheList(bool legacy, M3ElementKind one, M3ElementKind other, bool together)
    {
        var config = new M3ElementsConfig
        {
            UseLegacyTilesTogether = legacy,
            TilesTogether = [new([M3ElementKind.ImmortalBush, M3ElementKind.Bush])],
        };
        Assert.Equal(together, config.IsTilesTogether(one, other));
    }

    [Fact]
    public void TheBoardMakesRoomForItsSpawners()
    {
        using var game = new HeadlessGame();
        var camera = SceneObject.Create("Camera").Add(new Camera { OrthographicSize = 5f });
        var canvas = SceneObject.Create("Canvas");
        canvas.Add(new UIRect());
        canvas.Add(new Canvas());
        var panel = canvas.AddChild("Panel").Add(new UIRect()).Stretch();
        game.Step();
        // Of the four values only the first is set, and it claims the height of one row above the
        // board.
        float[] aboveOnly = [1f, 0f, 0f, 0f];

        // Ten units of height hold three rows, a border of half a unit at each end, and the spawners.
        var scale = MatchTools.CalcBoardScaleToFitUI(panel, camera, rows: 3, columns: 4, Vector2.One, 0.5f, aboveOnly);
        var position = MatchTools.CalcBoardPositionToFitUI(panel, camera, scale, aboveOnly);

        // The height decides: 10 / (3 rows + 2 * 0.5 border + 1 spawner row) = 2. The border is
        // therefore counted in cells and grows with the scale.
        Assert.Equal(2f, scale.X, 0.001f);
        // The spawner row takes 1 * 2 = 2 units at the top, so the centre of the board moves down
        // by half of that, to -1.
        Assert.Equal(0f, Vector3.Distance(new Vector3(0f, -1f, 0f), position), 0.001f);
    }
}
