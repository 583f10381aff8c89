/*
 * Exercises the developer tools that DevToolsContent.Install adds to a running UI: the debug menu
 * on F9, the status lines on F10, and the cheat menu on F8, which leads to both. A test presses a
 * key, steps a few frames so that the host can react, and then reads the outcome from the host's
 * OpenMenu, OpenCheatMenu and Status. The advert test needs no host: it has AdDebugMenu fill a
 * model and calls an entry's action directly.
 */
using Quorvel.DebugMenu.Model;
using Quorvel.DebugMenu.View;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Content.DevTools;
using Zentor.Content.Tests.UI;
using Zentor.DevTools.Debugging;
using Zentor.Services.Adverts;

namespace Zentor.Content.Tests.DevTools;

public sealed class DevToolsHostTests
{
    [Fact]
    public void F9OpensTheMenuBuiltAfreshAndAClickRunsItsItemAndClosesIt() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var host = DevToolsContent.Install()!;
            ui.Game.Step();

            ui.Game.Press(Key.F9);
            ui.Game.Step(2);
            var menu = Assert.IsType<MenuView>(host.OpenMenu);
            Assert.Equal("Main", menu.TabButtons[0].titleLabel.Text);
            Assert.True(menu.TabButtons[0].outline.ActiveSelf);

            // The tab is clicked first because tabPage holds the groups of the selected tab, and
            // the wanted row is on Debug, not on Main.
            var debug = menu.TabButtons.Single(tab => tab.titleLabel.Text == "Debug");
            ui.Game.Click(debug.button);
            var row = menu.tabPage.GroupViews.Single().Items.Single(item => item.nameLabel.Text == "Hide FPS");
            ui.Game.Click(row.button!);
            ui.Game.Step(2);

            Assert.Null(host.OpenMenu);
            Assert.False(host.Status!.Require<DebugStatusDrawer>().settings.DrawFPS);
            // The item's click has already closed the menu, so it is opened once more to try the
            // Close button as the second way out.
            ui.Game.Press(Key.F9);
            ui.Game.Step(2);
            ui.Game.Click(host.OpenMenu!.Object.Find("Panel/Close")!);
            ui.Game.Step(2);
            Assert.Null(host.OpenMenu.OrNull());
        });

    [Fact]
    public void F10ShowsTheStatusLinesEachSizedToItsText() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var host = DevToolsContent.Install()!;
            ui.Game.Step();
            Assert.False(host.Status!.ActiveSelf);

            ui.Game.Press(Key.F10);
            ui.Game.Step(3);
            var labels = host.Status.GetAllInChildren<Label>();
            Assert.Equal(2, labels.Count);
            Assert.StartsWith("FPS: ", labels[1].Text);
            Assert.All(labels, label => Assert.InRange(label.UIRect.Width, 40f, 900f));
        });

    [Fact]
    public void F8OpensTheCheatMenuWhoseButtonsLeadToTheOtherTools() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var host = DevToolsContent.Install()!;
            ui.Game.Step();

            ui.Game.Press(Key.F8);
            ui.Game.Step(2);
            var cheats = host.OpenCheatMenu!;
            // Found by its caption, which the click itself changes: the same toggle must read
            // "Hide status" once the lines are on.
            ui.Game.Click(cheats.Object.Find("Panel")!.GetAllInChildren<Button>().Single(IsCalled("Show status")));
            ui.Game.Step();
            Assert.True(host.Status!.ActiveSelf);
            Assert.Equal(
                "Hide status",
                Caption(cheats.Object.Find("Panel/Scroll/Content/Developer Tools layout/Dynamic Toggle Button")!)
            );

            // A click into the input field must leave the cheat menu open, unlike the Debug menu
            // button below, which closes it and opens the other menu.
            var story = cheats.Object.Find("Panel/Scroll/Content/Story layout/Complete up to node Input Button")!;
            ui.Game.Click(story.GetInChildren<InputField>()!);
            ui.Game.Step();
            Assert.True(cheats.IsAlive());

            ui.Game.Click(cheats.Object.Find("Panel/Scroll/Content/Developer Tools layout/Debug menu Button")!);
            ui.Game.Step();
            Assert.False(cheats.IsAlive());
            Assert.NotNull(host.OpenMenu);
        });

    [Fact]
    public void AnAdvertPlacementOfTheMenuWorksInTheTownBeforeAnyLevel() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            // Asserted first so that the check at the end proves it was the placement's action
            // that initialized the service.
            Assert.False(AdService.Instance.Initialized);

            var menu = new MenuModel();
            new AdDebugMenu().HandleDebugMenu(menu);
            var placement = menu.Tabs.Single(tab => tab.Name == "Utility").Groups.Single().Items[0];
            placement.Action!(null);

            Assert.True(AdService.Instance.Initialized);
            Assert.EndsWith("reward:Life (1)", placement.Name);
        });

    /// <summary>
    /// Matches a button by its shown text. Caption gives null for a button without a Label, which
    /// equals no text asked for, so such a button is passed over without an exception.
    /// </summary>
    private static Func<Button, bool> IsCalled(string text) => button => Caption(button.Object) == text;

    private static string? Caption(SceneObject button) => button.GetInChildren<Label>()?.Text;
}
