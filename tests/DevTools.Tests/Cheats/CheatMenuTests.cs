/*
 * Drives the cheat menu through its groups, tabs and buttons on a scene built by hand. Show
 * assembles the templates, the tab controller and a Provider on one root, puts it on the stage and
 * steps the game, and the menu has called the provider by the time Show returns. Each test passes
 * its own callback to the provider, and may add further groups or tabs to the running menu
 * afterwards.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.DevTools.Cheats;

namespace Zentor.DevTools.Tests.Cheats;

public sealed class CheatMenuTests
{
    [Fact]
    public void GroupsOfOneNameAndTabInAnyCaseAreOneUnlessAskedForANewOne() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            // The action is added without a group, which is what makes the menu create the
            // Ungrouped header and layout checked at the end.
            var menu = Show(game, new Provider(menu => menu.AddAction("Win", null)));
            var first = menu.AddGroup("Coins", tab: "main");

            Assert.Same(first, menu.AddGroup("coins", tab: "Main"));
            Assert.NotSame(first, menu.AddGroup("Coins", createNewAnyway: true, tab: "Main"));
            // The selected tab keeps the spelling Main, although the first group above was added
            // under main.
            Assert.Equal("Main", menu.TabsController.SelectedTab);
            // The filter is needed because the container also holds the templates and the parts of
            // the Coins groups. One loose action gives exactly one header and one layout.
            Assert.Equal(
                ["Ungrouped header", "Ungrouped layout"],
                menu.ContentContainer.Children.Where(child =>
                        child.Name.StartsWith("Ungrouped", StringComparison.Ordinal)
                    )
                    .Select(child => child.Name)
            );
        });

    [Fact]
    public void SelectingByAnotherCaseShowsTheGroupsButMarksNoTab() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var menu = Show(game, new Provider(menu => menu.AddGroup("Lives", tab: "Main")));
            var shop = menu.AddGroup("Prices", tab: "Shop");
            var lives = menu.Groups.First();
            // Adding a group under a second tab leaves the selection on Main, so the new group
            // starts hidden.
            Assert.Equal((true, false), (lives.Visible, shop.Visible));

            menu.TabsController.SetSelected("Shop");
            Assert.Equal((false, true), (lives.Visible, shop.Visible));
            menu.TabsController.SetSelected("main");

            Assert.Equal((true, false), (lives.Visible, shop.Visible));
            // Groups are matched to the selected name without regard to case, but a tab marks
            // itself only on the exact name. Selecting main therefore shows Lives while neither
            // Main nor Shop is marked.
            Assert.All(menu.TabsController.Tabs, tab => Assert.False(tab.IsSelected));
        });

    [Fact]
    public void AToggleFollowsItsLabelAndKeepsTheMenuWhileAPlainButtonClosesItAfterItsAction() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var count = 0;
            var ran = false;
            // The buttons are assigned inside the provider's callback, which runs during Show, so
            // they are set before the first click.
            Button toggle = null!;
            Button plain = null!;
            var menu = Show(
                game,
                new Provider(menu =>
                {
                    var group = menu.AddGroup("Counting");
                    toggle = group.AddToggleAction(() => $"Count {count}", () => count++);
                    plain = group.AddAction(() => null, () => ran = true);
                })
            );

            toggle.Click();
            // The label function is read again as the game steps, which turns Count 0 into Count
            // 1. A label function that returns null shows as Invalid name.
            game.Step();
            Assert.Equal(("Count 1", "Invalid name"), (Text(toggle), Text(plain)));
            Assert.True(menu.IsAlive());

            // No step follows this click: the action has run and the menu is gone as soon as Click
            // returns.
            plain.Click();
            Assert.True(ran);
            Assert.False(menu.IsAlive());
        });

    [Fact]
    public void TabsAreAsWideAsTheirNamesAndTheLastOfANameIsRemoved() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var menu = Show(game, new Provider(_ => { }));
            var tabs = menu.TabsController;
            var wide = tabs.AddTab("Boosters10");
            var narrow = tabs.AddTab("Bag");
            game.Step();
            // Ten characters come out 290 wide and three characters 200, so the width is not
            // simply proportional to the length.
            Assert.Equal((290f, 200f), (wide.Require<UIRect>().Width, narrow.Require<UIRect>().Width));

            // The copy enters the container without AddTab, so two objects named Bag exist when
            // the name is removed. An unknown name returns false and removes nothing.
            var again = tabs.Template.Instantiate(tabs.Container);
            again.Name = "Bag";
            Assert.False(tabs.RemoveTab("Nothing"));
            Assert.True(tabs.RemoveTab("Bag"));
            Assert.Equal(["Boosters10"], tabs.Tabs.Select(tab => tab.Name));
        });

    private static string Text(Button button) => button.Object.GetInChildren<Label>()!.Text;

    /// <summary>
    /// Builds the whole tree before it enters the scene, so that the menu starts with its
    /// templates, tab controller and provider in place. The Step after that is what lets a caller
    /// use groups and buttons straight away.
    /// </summary>
    private static CheatMenu Show(HeadlessGame game, Provider provider)
    {
        var root = new SceneObject("Cheats");
        root.Add<UIRect>();
        root.Add<Canvas>();
        root.Add(provider);
        var tabs = root.AddChild("Tabs");
        var tab = tabs.AddChild("Tab");
        tab.Add<UIRect>();
        // The initialiser's arguments run first, so the button and the name label exist on the tab
        // object before its controller is added.
        var controller = tabs.Add(
            new CheatMenuTabsController
            {
                Container = tabs,
                Template = tab.Add(
                    new CheatMenuTabController
                    {
                        Button = tab.Add<Button>(),
                        NameField = tab.AddChild("Name").Add<Label>(),
                    }
                ),
            }
        );
        var content = root.AddChild("Content");
        var button = content.AddChild("Button").Add<Button>();
        // A button's text sits in a Label on a child object, which is where Text looks for it.
        button.Object.AddChild("Label").Add<Label>();
        var header = content.AddChild("Header");
        header.AddChild("Title").Add<Label>();
        var menu = root.Add(
            new CheatMenu
            {
                TemplateButton = button,
                TemplateHeader = header,
                TemplateContainer = content.AddChild("Layout"),
                ContentContainer = content,
                TabsController = controller,
            }
        );
        Stage.CreateScene("Cheats").Add(root);
        game.Step();
        return menu;
    }

    /// <summary>
    /// Sits on the same root as the menu and passes the menu to the test's callback, so a test
    /// needs no provider class of its own.
    /// </summary>
    private sealed class Provider(Action<CheatMenu> add) : Component, ICheatMenuOptionProvider
    {
        public void AddCheatsMenuOptions(CheatMenu menu) => add(menu);
    }
}
