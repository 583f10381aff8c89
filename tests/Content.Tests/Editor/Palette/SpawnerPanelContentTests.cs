/*
 * Tests the spawner panel together with its picker, the rule that places a picker beside a row,
 * and the lists of kinds the pickers offer. The first test goes the whole way: it loads the
 * configuration, fills the panel from a spawner, opens the picker from a row and picks a kind. The
 * placement tests call PickerPlacement.BesideRow with plain rectangles and need no running game.
 * Sprites supplies the panel and the kinds test alike, so the pictures checked are those the panel
 * is given.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Spawning;
using Zentor.Board.Views.Configuration;
using Zentor.Content.Editor.Palette;
using Zentor.Content.Tests.UI;
using Zentor.Content.UI;
using Zentor.Editor.Library;
using Zentor.Editor.Palette;
using static Zentor.Content.Board.Kit.BoardArt;

namespace Zentor.Content.Tests.Editor.Palette;

/// <summary>The spawner panel laid out: its lists fill from a spawner and read in both languages.</summary>
public sealed class SpawnerPanelContentTests
{
    [Fact]
    public void TheSpawnerPanelShowsItsListsIconsAndCommandsLegibly() =>
        Isolated.Run(() =>
        {
            var panel = SpawnerPanelContent.Panel();
            var picker = SpawnerPanelContent.Picker();
            using var ui = new UIGame(() => new UIRoot().Add(panel.Object.At(Anchor.Center), picker.Object));
            var resources = ui.Root.Object.Add(
                new ConstructorResources
                {
                    DefaultTaskPicker = new(),
                    DefaultSpawnPicker = SpawnerPanelContent.Kinds(),
                    DefaultSprites = Sprites(),
                    DefaultStorableElements = new(),
                }
            );
            AssetLibrary.Register(ConstructorConfig.AssetKey, () => new ConstructorConfig());
            var loading = ConstructorConfig.LoadAsync(autoReleaseHandle: true);
            ui.Game.StepUntil("the configuration loads", () => loading.IsDone);
            // The picker is created with the panel and the resources, then hidden, so that its
            // being active later can only come from the click on a row.
            picker.Create(PaletteContent.ItemTemplate("Spawn Entry"), panel, resources);
            picker.Object.SetActive(false);
            var spawner = Spawner.CreateEmpty();
            // A loop count of -1 means no end, and the panel must show it as "∞".
            spawner.PredefinedLoops = -1;
            spawner.PredefinedSpawn.Add(
                new SpawnItem
                {
                    Kind = M3SpawnKind.Marble2,
                    BlockerKind = M3SpawnKind.Ice1,
                    Limit = 4,
                }
            );
            spawner.PredefinedSpawn.Add(new SpawnItem { Kind = M3SpawnKind.Box1, Limit = -1 });
            spawner.SpawnWeights.Add(new SpawnItem { Kind = M3SpawnKind.Marble3 }, 60);
            // The number matches key 1 of the icon set below, which is how the panel can find an
            // icon to mark as selected.
            spawner.Icon = 1;
            var icons = new SpawnerIconsSet
            {
                Icons =
                {
                    [0] = Art("markers/spawner"),
                    [1] = Art("markers/spawner_1"),
                    [2] = Art("markers/spawner_2"),
                },
            };

            panel.Setup(spawner, 2, resources, picker, icons);
            ui.Game.CheckLayouts("editor-spawner", () => panel);
            // The 2 comes from the second argument of Setup, not from the spawner.
            Assert.Equal("Spawner: 2", panel.LevelText.Text);
            Assert.Equal("∞", panel.LoopsInput.Text);
            Assert.NotNull(panel.selectedIcon);

            ui.Game.Click(panel.cells[0].Button);
            Assert.True(picker.Object.ActiveSelf);
            ui.Game.Step(2);
            ui.Game.KeepPicture("editor-spawner-picker");
            // The row that opened the picker stays in sight, and the picker on the screen.
            var (shown, row) = (picker.FloatingPanel.WorldRect, panel.cells[0].Object.Require<UIRect>().WorldRect);
            Assert.False(shown.Overlaps(row), $"{shown} covers the row {row}");
            var screen = picker.Object.Require<UIRect>().WorldRect;
            Assert.True(shown.X >= screen.X - 0.5f && shown.XMax <= screen.XMax + 0.5f, $"{shown} in {screen}");
            Assert.True(shown.Y >= screen.Y - 0.5f && shown.YMax <= screen.YMax + 0.5f, $"{shown} in {screen}");
            ui.Game.Click(picker.spawnerPickerItems.First(e => e.SpawnKind == M3SpawnKind.Marble3));
            // The row that opened the picker takes the picked kind, and its blocker must end as
            // None, so an Ice1 like that of the first predefined item cannot outlive the choice.
            Assert.Equal(M3SpawnKind.Marble3, panel.cells[0].SpawnItem.Kind);
            Assert.Equal(M3SpawnKind.None, panel.cells[0].SpawnItem.BlockerKind);
        });

    [Theory]
    // A row in the middle: the picker goes to its right, a gap of 12 away, at its height.
    [InlineData(400f, 500f, 712f, 500f)]
    // A row at the right edge: to its left.
    [InlineData(1500f, 500f, 1188f, 500f)]
    // A row low on the screen: to its right, lifted to lie on the screen.
    [InlineData(400f, 60f, 712f, 200f)]
    public void ThePickerGoesBesideTheRowThatOpenedItAndStaysOnTheScreen(
        float rowX,
        float rowY,
        float centreX,
        float centreY
    )
    {
        var screen = new Quorvel.Platform.Numerics.Rect(0f, 0f, 1920f, 1080f);
        // The row is 200 wide, so at x 400 its right edge is 500, and 500 + 12 + half the picker's
        // 400 gives 712. At x 1500 the picker would reach 2012, past 1920, so it goes left: 1400 -
        // 12 - 200 = 1188. At y 60 it would reach down to -140, so its centre rises to 200, half
        // its height.
        var row = Quorvel.Platform.Numerics.Rect.FromCenter(new(rowX, rowY), new(200f, 60f));

        var centre = PickerPlacement.BesideRow(row, new(400f, 400f), screen);

        Assert.Equal(new Vector2(centreX, centreY), centre);
    }

    [Fact]
    public void APickerWithNoRoomBesideTheRowGoesBelowOrAboveIt()
    {
        // The row is 600 wide on a screen of 800, which leaves 100 on each side, too little for a
        // picker 500 wide.
        var screen = new Quorvel.Platform.Numerics.Rect(0f, 0f, 800f, 1080f);
        var high = Quorvel.Platform.Numerics.Rect.FromCenter(new(400f, 900f), new(600f, 60f));
        var low = Quorvel.Platform.Numerics.Rect.FromCenter(new(400f, 100f), new(600f, 60f));
        var size = new Vector2(500f, 400f);

        var below = PickerPlacement.BesideRow(high, size, screen);
        var above = PickerPlacement.BesideRow(low, size, screen);

        // Y grows upwards, so below means a smaller y. The high row's lower edge is 870, and 870 -
        // 12 - 200 puts the centre at 658. The low row's upper edge is 130, and 130 + 12 + 200
        // puts it at 342.
        Assert.Equal(new Vector2(400f, high.Y - PickerPlacement.RowGap - 200f), below);
        Assert.Equal(new Vector2(400f, low.YMax + PickerPlacement.RowGap + 200f), above);
    }

    [Fact]
    public void EveryKindThePickersOfferCanBeSpawnedAndShowsItsPicture() =>
        Isolated.Run(() =>
        {
            var kinds = SpawnerPanelContent.Kinds();
            var sprites = Sprites();
            Assert.All(
                kinds.Elements.Concat(kinds.Blockers).Concat(kinds.Limits),
                kind => Assert.True(kind.CanSpawn(), $"{kind}")
            );
            // Empty has nothing to draw and is left out. The limits are checked only for being
            // spawnable, not for a picture.
            Assert.All(
                kinds.Elements.Concat(kinds.Blockers).Where(kind => kind != M3SpawnKind.Empty),
                kind => Assert.True(sprites.GetSprite(kind) is not null, $"{kind} has no picture")
            );
            // Each blocker kind offered must map to Ice, so offering another sort of blocker means
            // changing this check.
            Assert.All(kinds.Blockers, kind => Assert.Equal(M3ElementBlockerKind.Ice, kind.ToBlockerKind()));
            Assert.DoesNotContain(M3SpawnKind.MarbleRandom, kinds.Limits);
            Assert.Contains(M3SpawnKind.ColorChanger, kinds.Limits);
        });

    private static SpriteCollection Sprites()
    {
        var sprites = new SpriteCollection();
        SpawnerPanelContent.AddSpawnSprites(sprites);
        return sprites;
    }
}
