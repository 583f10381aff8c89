/*
 * Builds widgets with Kit in a headless game and tests them by clicking, typing, reading pixels
 * and running the layout check. The popup tests register a builder in UICatalog under a name and
 * then open it by that name, so registration has to come first. Gallery is their shared specimen:
 * its builder stores some widgets in SamplePopup's properties, and Init fills them. The arrow, the
 * switch and the text field are tested without a popup.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Levels;
using Zentor.Content.UI;
using Zentor.PlayerData.Items;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Elements;
using Zentor.UI.Framework.Overlays;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Items;
using Zentor.UI.Texts;
using Zentor.UI.Themes;
using Zentor.UI.Widgets;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Tests.UI;

public sealed class KitTests
{
    [Fact]
    public void EveryWidgetFitsInEveryLayout() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            UICatalog.Current.AddPopup("gallery", Gallery);
            ui.CheckPopup("gallery");
        });

    /// <summary>
    /// Shows that the layout check can fail, without which its passes would mean little. The 40 by
    /// 30 label is too small for its word, and the second label shares its box and shows a bare
    /// key. CheckLayouts gathers the faults of all layouts before it throws, so one message holds
    /// all three kinds.
    /// </summary>
    [Fact]
    public void TheCheckFindsClippedRawAndOverlappingText() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            UICatalog.Current.AddPopup(
                "faulty",
                () => Popup<SamplePopup>(_ => Box("Pile", Label("common/continue").Sized(40f, 30f), Raw("shop/title")))
            );

            var report = Assert.ThrowsAny<Exception>(() => ui.CheckPopup("faulty")).Message;

            Assert.All(["overflows", "raw text", "overlaps"], fault => Assert.Contains(fault, report));
        });

    /// <summary>
    /// The buttons' handlers are bound to the popup that the builder receives, while the test holds
    /// the one that Open returns. If a handler closed another instance, this one would not reach
    /// Closed and the wait would run out after a second.
    /// </summary>
    [Fact]
    public void ButtonsReachTheOpenedCopyOfTheirPopup() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            UICatalog.Current.AddPopup("gallery", Gallery);
            foreach (var button in (string[])["Cancel", "Close"])
            {
                var popup = ui.Open("gallery");
                ui.Game.Click(button);
                ui.Game.StepUntil("it is gone", () => popup.State == PopupState.Closed, timeoutSeconds: 1f);
            }
        });

    [Fact]
    public void AHardLevelRestylesPanelAndRibbon() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            UICatalog.Current.AddPopup("gallery", Gallery);
            var popup = ui.Open("gallery");

            // The popup is already open when the theme changes, so the new theme is applied to its
            // tree by hand before the sprites and the outline are read.
            UICatalog.Current.Themes.SelectTheme(LevelDifficulty.Hard);
            popup.ApplyThemeRecursively(ThemeManager.CurrentTheme);

            var themed = popup.GetInChildren<BasePopupThemeHandler>()!;
            Assert.Same(Sprites.Get("ui/themes/panel_hard"), themed.Base!.Sprite);
            Assert.Same(Sprites.Get("ui/themes/ribbon_hard"), themed.Title!.Sprite);
            Assert.Equal(Hue.Purple.Line, themed.Title.Caption.Style.OutlineColor);
        });

    [Fact]
    public void AContextMenuReportsTheChoiceAndCloses() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            ContextMenuVariant[] variants =
            [
                new("Dig", Sprites.Get("items/shovel")),
                new("Mix", Sprites.Get("items/shuffle")),
            ];
            var menu = ui.Controller.ShowContextMenu(new Vector2(400f, 500f), variants);
            (ContextMenuVariant, int)? choice = null;
            menu.ItemSelected += (variant, index) => choice = (variant, index);
            ui.Game.StepFor(0.4f);
            ui.Game.KeepPicture("context-menu");

            ui.Game.Click(menu.GetAllInChildren<ContextMenuItem>()[1]);
            ui.Game.StepFor(0.3f);

            // Clicking the second item gives index 1 both in the event and in Result, along with
            // the very variant passed in.
            Assert.Equal(((variants[1], 1), 1, false), (choice, menu.Result, menu.IsAlive()));
        });

    [Fact]
    public void AnArrowCoversTheTriangleFromItsBaseToItsTip()
    {
        using var game = new HeadlessGame(new HeadlessOptions { Width = 1920, Height = 1080 });
        var arrow = SceneObject
            .Create("UI")
            .Add<Canvas>()
            .Object.AddChild("Arrow")
            .Add(new ArrowGraphic { Color = new(1f, 0f, 0f) });
        arrow.EndPoint = arrow.Object.AddChild("Tip");
        game.Step();
        arrow.SetEndPosition(new Vector3(1160f, 540f, 0f));

        using (var picture = game.Capture())
        {
            bool IsRed(int x, int y) => picture.GetPixel(x, y) is { Red: 255, Green: 0 };
            // The arrow runs 200 pixels right from the window's centre, (960, 540). A point 18
            // pixels off its axis is inside near the base, at x 965, but outside at x 1140, where
            // only a tenth of the base width is left; a plain bar would be red at both.
            Assert.Equal((true, true, false), (IsRed(965, 558), IsRed(1140, 540), IsRed(1140, 558)));
        }

        // Up the screen, where the interface's units run, and not down it: an arrow that points up reaches up.
        arrow.SetEndPosition(new Vector3(960f, 740f, 0f));
        game.Step();
        using (var upwards = game.Capture())
        {
            // Rows of the picture count from the top, so the height is turned over: y 720 is read
            // from row 1080 - 1 - 720 = 359. The point at y 500 lies below the base and must stay
            // unpainted.
            bool IsRedUp(int x, int y) => upwards.GetPixel(x, upwards.Height - 1 - y) is { Red: 255, Green: 0 };
            Assert.Equal((true, true, false), (IsRedUp(960, 545), IsRedUp(960, 720), IsRedUp(960, 500)));
        }

        // Outlined, its line runs just outside its fill and round its tip, and the fill stays whole inside it.
        (arrow.Outline, arrow.OutlineWidth) = (new(0f, 0f, 1f), 10f);
        arrow.SetEndPosition(new Vector3(960f, 760f, 0f));
        game.Step();
        using var outlined = game.Capture();
        SkiaSharp.SKColor At(int x, int y) => outlined.GetPixel(x, outlined.Height - 1 - y);
        // With the tip at y 760, the point 3 above it is outline, as is the one 25 to the side
        // near the base, while the axis at y 600 keeps the pure fill.
        Assert.Equal(
            (true, true, true),
            (
                At(960, 600) is { Red: 255, Blue: 0 },
                At(960 + 25, 560) is { Red: 0, Blue: 255 },
                At(960, 763) is { Red: 0, Blue: 255 }
            )
        );
    }

    [Fact]
    public void SwitchesFlipAndFieldsTakeText() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(() => new UIRoot().Add(Column(Switch(), TextField("common/ok"))));
            var (toggle, field) = (Stage.Find<Toggle>()!, Stage.Find<InputField>()!);

            ui.Game.Click(toggle);
            ui.Game.Click(field);
            ui.Game.Type("Marina");
            ui.Game.StepFor(0.2f);
            ui.Game.KeepPicture("controls");

            Assert.Equal((true, false), (toggle.OnMark!.ActiveSelf, toggle.OffMark!.ActiveSelf));
            // The whole list must match, so the field's own text, common/ok, may no longer show
            // once a name is typed.
            Assert.Equal(["Marina"], ui.Game.VisibleTexts());
        });

    private static Label Raw(string text)
    {
        // The text is set directly instead of giving Label a key to look up, so the key itself
        // shows and matches the check's pattern for raw text.
        var label = Text();
        label.Text = text;
        return label;
    }

    private static SamplePopup Gallery() =>
        Popup<SamplePopup>(popup =>
            Layer(
                "Scene",
                Architect(),
                Panel(
                    Ribbon("themes/super_hard"),
                    CloseButton(),
                    Heading("themes/hard"),
                    Inset(popup.Items = ItemRow(130f)),
                    Row(
                        Medal(Icon("items/bomb"), "green").With(Badge("check", Hue.Green)),
                        Medal(Icon("items/shovel")).With(popup.Count = Badge().Caption),
                        Column(Switch(), RoundToggle("music")).Spaced(4f)
                    ),
                    popup.Progress = Bar(),
                    Scroll(
                        Metrics.ContentWidth,
                        110f,
                        Row(Tag("common/yes"), Plate("common/no"), TextField("common/ok"))
                    ),
                    Footer(BlueButton("common/cancel", popup.Close), GreenButton("common/continue"))
                )
            )
        );

    private sealed class SamplePopup : PopupController
    {
        public ItemsList? Items { get; set; }

        public Label? Count { get; set; }

        public ProgressBar? Progress { get; set; }

        /// <summary>
        /// The faulty popup uses this class too but sets none of the properties, so there each step
        /// is skipped on null.
        /// </summary>
        public override void Init(PopupArgs? args)
        {
            Items?.Fill([new(ItemType.Coins, 1500), new(ItemType.InfinityLives, 3600), new(ItemType.SpringBonus, 2)]);
            Count?.Text = "2";
            Progress?.Amount = 0.6f;
            Progress?.Caption.Text = Formatter.FormatCoins(60, plus: true);
        }
    }
}
