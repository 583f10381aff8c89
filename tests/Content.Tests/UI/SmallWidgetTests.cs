/*
 * Checks small reusable widgets: templates and sprites that depend on the meta, buttons that open
 * popups, tooltips, and switches. Behaviours are attached to a widget with Having, and the widget
 * is then either instantiated under the UI root or built into the game's root. Assertions read the
 * live objects after a click or a few steps.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Content.UI;
using Zentor.UI.Framework.Overlays;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Notices;
using Zentor.UI.Settings;
using Zentor.UI.Themes;
using Zentor.UI.Widgets;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Tests.UI;

public sealed class SmallWidgetTests
{
    [Theory]
    [InlineData(true, "new")]
    [InlineData(false, "old")]
    public void TheMetaPicksThePopupsTemplateAndTheSprite(bool newMeta, string expected) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(newMeta: newMeta);
            UICatalog.Current.AddPopup("note", () => Note("old"));
            // Both templates share the name "note" and differ in the name of the box inside, which
            // is how the check below tells which one was opened.
            UICatalog.Current.AddTheme("note", "new_meta", () => Note("new"));
            var gift = Sprites.Get("items/gift");
            var opener = Icon("items/chest", 100f).Having(new NewMetaSpriteSwitcher { NewMetaSprite = gift });
            opener.AsButton().Having(new OpenPopupButton { Name = "note" });

            // Instantiate returns the live widget, and it is this one, not the opener it was made
            // from, that is clicked and inspected.
            var live = opener.Instantiate(ui.Root.Object);
            live.Require<Button>().Click();

            Assert.NotNull(Assert.Single(ui.Controller.ActivePopups).Popup.Object.Find($"Body/{expected}"));
            Assert.Equal(newMeta, live.Sprite == gift);
        });

    /// <summary>
    /// Without checking, a second quit_game opens beside the first. With checking, an open
    /// quit_game or the listed settings popup stops it, while lang_select is not listed and lets it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(false, "quit_game", 2)]
    [InlineData(true, "quit_game", 1)]
    [InlineData(true, "settings", 1)]
    [InlineData(true, "lang_select", 2)]
    public void AnOpenerThatChecksIsStoppedByItsOwnPopupOrABlockingOne(bool checks, string open, int popups) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var opener = new OpenPopupButton
            {
                Name = "quit_game",
                CheckForOpened = checks,
                BlockingPopups = [new PopupObject("settings")],
            };
            var button = GreenButton("common/ok").Having(opener).Instantiate(ui.Root.Object);
            ui.Open(open);

            button.Click();

            Assert.Equal(popups, ui.Controller.ActivePopups.Count);
        });

    [Fact]
    public void ATooltipFollowsItsGetterUntilItClosesAndAnOpenerTranslatesItsKey() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var reading = "first";
            var tooltip = ui.Controller.ShowTooltip(new(new Vector3(600f, 300f, 0f)), () => reading, "default");
            Assert.Equal("first", tooltip.Text.Text);

            reading = "second";
            ui.Game.Step(2);
            tooltip.Close();
            // Changed only after Close, so the text must stay at "second" although the tooltip is
            // still fading out.
            reading = "too late";
            ui.Game.Step(2);
            Assert.Equal("second", tooltip.Text.Text);
            // The next tooltip is looked up by type, so this one has to be gone first.
            ui.Game.StepUntil("it is gone", () => !tooltip.IsAlive());

            var place = Box("Place").Sized(0f, 0f).Instantiate(ui.Root.Object);
            place.Add(new TooltipOpener { Text = "common/ok", Container = place.Require<UIRect>() }).Open();
            Assert.Equal("OK", Stage.Find<TooltipController>()!.Text.Text);
        });

    [Fact]
    public void ASwitchSlidesItsKnobAndItsHelperSwapsObjects() =>
        Isolated.Run(() =>
        {
            // The initial visibility matches a switch that is off, so both objects must flip after
            // the click.
            var (lit, dark) = (Box("Lit").Hidden(), Box("Dark"));
            var toggle = Switch().Having(new ToggleHelper { ActivateWhenOn = [lit], ActivateWhenOff = [dark] });
            using var ui = new UIGame(() => new UIRoot().Add(Row(toggle, lit, dark)));
            var knob = toggle.Object.Find("Knob")!.Require<UIRect>();
            var off = knob.AnchoredPosition.X;

            toggle.Click();
            ui.Game.Step();
            // The off position lies left of centre. After one step the knob has moved at least one
            // unit but not passed the centre, so it slides instead of jumping, and it ends at the
            // mirrored position.
            Assert.InRange(knob.AnchoredPosition.X, off + 1f, 0f);
            ui.Game.StepFor(0.2f);

            Assert.Equal((-off, true, false), (knob.AnchoredPosition.X, lit.ActiveSelf, dark.ActiveSelf));
        });

    private static GenericPopup Note(string name) => Popup<GenericPopup>(_ => Box(name));
}
