/*
 * Shows a menu model with one information line and one action through the view that
 * DebugMenuTemplate builds, and checks that the first is plain text which ignores clicks while the
 * second keeps its button, runs its callback and asks for the menu to close.
 */
using Quorvel.DebugMenu.Model;
using Quorvel.Platform.Scenes;
using Zentor.Content.DevTools;
using Zentor.Content.Tests.UI;

namespace Zentor.Content.Tests.DevTools;

public sealed class DebugMenuTemplateTests
{
    [Fact]
    public void ALineOfInformationReadsAsTextWhileAnActionKeepsItsButton() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var ran = 0;
            var closes = 0;
            var model = new MenuModel();
            var group = model.GetOrCreateTab("Utility", 0).GetOrCreateGroup("City Progress");
            // The null callback is what makes this entry information. The next one has a callback
            // and so stays an action.
            group.AddAction("Total Progress: 42.00 %", null);
            group.AddAction("Reset", () => ran++);
            var menu = DebugMenuTemplate.Build();
            Stage.CreateScene("Menu").Add(menu.Object);
            menu.CloseRequested += () => closes++;
            menu.Model = model;
            ui.Game.Step(2);

            var (information, action) = (menu.tabPage.GroupViews[0].Items[0], menu.tabPage.GroupViews[0].Items[1]);
            Assert.True(information.IsInformation);
            Assert.True(information.informationLabel!.Object.ActiveInHierarchy);
            Assert.Equal("Total Progress: 42.00 %", information.informationLabel.Text);
            Assert.False(information.button!.Object.ActiveInHierarchy);
            Assert.False(action.IsInformation);
            Assert.False(action.informationLabel!.Object.ActiveInHierarchy);
            Assert.True(action.button!.Object.ActiveInHierarchy);

            // Nothing in the line takes a click: the pointer lands on the card beneath it.
            Assert.Throws<UnreachableTargetException>(() => ui.Game.Click(information.Object));
            ui.Game.Step(2);
            // Neither counter may have moved, as a click that finds no target must not run or
            // close anything. The click below moves both by one.
            Assert.Equal((0, 0), (ran, closes));
            ui.Game.Click(action.button);
            ui.Game.Step(2);
            Assert.Equal((1, 1), (ran, closes));
        });
}
