/*
 * Fills the limit rows, the limit picker, the smart-drop popup and the character picker with small
 * hand-made data, then checks what they show and what they report when clicked. Each test builds
 * its view first, hosts it in a UIGame, sets its data and steps the game before reading positions
 * or text. The limit tests also need Resources, which takes the running game because it steps
 * frames until the configuration has loaded.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Engine.Strategies.Tap;
using Zentor.Board.Model.Configuration;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Spawning;
using Zentor.Content.Editor.Palette;
using Zentor.Content.Tests.UI;
using Zentor.Content.UI;
using Zentor.Editor.Library;
using Zentor.Editor.Palette.Popups;
using Zentor.Editor.Palette.SpawnLimits;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Tests.Editor.Palette;

/// <summary>The limit rows, the smart-drop popup and the character picker, filled and read in both languages.</summary>
public sealed class SettingsPanelsContentTests
{
    [Fact]
    public void LimitRowsShowTheirKindAndThreeNumbers() =>
        Isolated.Run(() =>
        {
            var rows = Column().Named("Limits").Spaced(8f);
            var panel = Panel(SettingsPanelsContent.LimitHeader(), rows.Object).At(Anchor.Center);
            using var ui = new UIGame(() => new UIRoot().Add(panel));
            var resources = Resources(ui);
            // One template serves for both rows: Instantiate places a copy under the column, and
            // Setup fills that copy.
            var template = SettingsPanelsContent.LimitRow();
            foreach (
                var limit in (SpawnLimit[])
                    [
                        new()
                        {
                            // The middle number is left unset on purpose, as is everything in the
                            // second limit, so the rows cover both given and default values.
                            Kind = M3SpawnKind.Box1,
                            FieldMin = 1,
                            Limit = 12,
                        },
                        new(),
                    ]
            )
                template.Instantiate(rows.Object).Setup(limit, resources);
            ui.Game.Step(2);

            ui.Game.CheckLayouts("editor-limits", () => panel);
            var first = rows.Object.Children[0].Get<SpawnLimitItemCell>()!;
            // FieldMin and Limit appear as given, while the number that was not set reads "∞".
            Assert.Equal(("1", "∞", "12"), (first.InputField.Text, first.InputField2.Text, first.InputFieldLimit.Text));
            // Resources holds a sprite for Box1, so the first row shows its image. The second row
            // has the default kind and must switch its image off rather than show an empty one.
            Assert.True(first.Image.Enabled);
            Assert.False(rows.Object.Children[1].Get<SpawnLimitItemCell>()!.Image.Enabled);
        });

    [Fact]
    public void TheLimitPickerOpensBesideARowAtTheRightEdgeAndWholeOnTheScreen() =>
        Isolated.Run(() =>
        {
            var row = SettingsPanelsContent.LimitRow();
            var picker = SettingsPanelsContent.LimitPicker();
            // Pinning the row 40 from the right edge and 80 from the bottom leaves the picker
            // little room on those sides, which is the hard case for placing it.
            using var ui = new UIGame(() =>
                new UIRoot().Add(row.Object.Pinned(Anchor.BottomRight, -40f, 80f), picker.Object)
            );
            var resources = Resources(ui);
            // Resources supplies an empty picker list, so the real kinds must be put in before
            // Create is handed the resources.
            resources.DefaultSpawnPicker = SpawnerPanelContent.Kinds();
            picker.Create(PaletteContent.ItemTemplate("Limit Entry"), resources);
            picker.Object.SetActive(false);
            row.Setup(new SpawnLimit(), resources);
            ui.Game.Step(2);

            picker.Open(row, null);
            ui.Game.Step(2);

            // The floating panel is the window that gets placed, while the rectangle of the
            // picker's own object stands for the whole screen.
            var (shown, opened) = (picker.FloatingPanel.WorldRect, row.Object.Require<UIRect>().WorldRect);
            var screen = picker.Object.Require<UIRect>().WorldRect;
            Assert.False(shown.Overlaps(opened), $"{shown} covers the row {opened}");
            // Half a unit of slack on each edge keeps rounding in the layout from failing the
            // test.
            Assert.True(shown.X >= screen.X - 0.5f && shown.XMax <= screen.XMax + 0.5f, $"{shown} in {screen}");
            Assert.True(shown.Y >= screen.Y - 0.5f && shown.YMax <= screen.YMax + 0.5f, $"{shown} in {screen}");
            ui.Game.KeepPicture("editor-limit-picker");
        });

    [Fact]
    public void TheSmartDropPopupShowsATiersPercentagesAndOkHandsThemBack() =>
        Isolated.Run(() =>
        {
            var popup = SettingsPanelsContent.SmartDropPopup();
            popup.EnableBackShade = false;
            using var ui = new UIGame(() => new UIRoot().Add(popup.Object));
            // The list holds one map, so the popup opens with a single tier.
            popup.Init([
                new Dictionary<string, object>
                {
                    [SmartDropSettings.ToggleName] = true,
                    [SmartDropSettings.Input1Name] = 0.25,
                    [SmartDropSettings.Input2Name] = 0.5,
                    [SmartDropSettings.Input3Name] = 0.75,
                },
            ]);
            ui.Game.Step(2);
            ui.Game.CheckLayouts("editor-smart-drop", () => popup);
            // If OK never raises Saved, this stays null and the assertion below fails on reading
            // it.
            Dictionary<string, object>? saved = null;
            popup.Saved += map => saved = map;

            ui.Game.Click(popup.Toggle);
            ui.Game.Click(popup.OkButton);

            // The click turned the toggle from true to false, and the untouched 0.25 must come
            // back with it. The casts unbox, so the map must hold a real bool and a real double;
            // an int or a float would throw.
            Assert.Equal(
                (false, 0.25),
                ((bool)saved![SmartDropSettings.ToggleName], (double)saved[SmartDropSettings.Input1Name])
            );
        });

    [Fact]
    public void TheCharacterPickerListsNoneFirstAndReportsAClickedRow() =>
        Isolated.Run(() =>
        {
            var picker = SettingsPanelsContent.CharacterPicker();
            picker.EnableBackShade = false;
            using var ui = new UIGame(() => new UIRoot().Add(picker.Object));
            var fox = new LevelCharacter
            {
                Id = 2,
                Name = "Bram",
                Description = "Clears a row when charged",
                Icon = Quorvel.Platform.Rendering.Sprites.Get("characters/bram"),
            };
            picker.Init([new LevelCharacter { Name = "None", Icon = Art("marbles/random") }, fox]);
            ui.Game.Step(2);
            ui.Game.CheckLayouts("editor-characters", () => picker);
            LevelCharacter? chosen = null;
            picker.Selected += character => chosen = character;

            // Row 0 is the "None" entry, as the list was passed in that order, so child 1 is the
            // fox.
            ui.Game.Click(picker.ItemsContainer.Object.Children[1].Get<CharacterPanelItem>()!);

            // The picker must report the same object it was given, not an equal copy.
            Assert.Same(fox, chosen);
        });

    private static ConstructorResources Resources(UIGame ui)
    {
        // The factory is registered under the key before LoadAsync is called, so that the load has
        // something to find.
        AssetLibrary.Register(ConstructorConfig.AssetKey, () => new ConstructorConfig());
        var loading = ConstructorConfig.LoadAsync(autoReleaseHandle: true);
        ui.Game.StepUntil("the configuration loads", () => loading.IsDone);
        return ui.Root.Object.Add(
            new ConstructorResources
            {
                DefaultTaskPicker = new(),
                DefaultSpawnPicker = new(),
                DefaultSprites = new() { Spawns = { [M3SpawnKind.Box1] = Art("obstacles/box_1") } },
                DefaultStorableElements = new(),
            }
        );
    }
}
