/*
 * Drives the debug menu's views from a model, as a player would by clicking and typing. Show
 * builds a small menu by hand from the templates made by Tab, Group and Row, puts it in a scene,
 * assigns the model and steps the game once, so the views exist when it returns. Tests then click
 * buttons and compare the shown tabs, groups and rows, with _ran recording integer actions and
 * _closes counting requests to close. The last test stands apart and checks how a TextFitter sizes
 * a label.
 */
using Quorvel.DebugMenu.Model;
using Quorvel.DebugMenu.Utility;
using Quorvel.DebugMenu.View;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Quorvel.Tests.DebugMenu;

public sealed class MenuViewTests : GameTest
{
    private readonly List<string> _ran = [];
    /// <summary>
    /// Raised by the handler that Show attaches to the menu's CloseRequested event.
    /// </summary>
    private int _closes;

    [Fact]
    public void TabsShowByPriorityAndTheFirstIsSelected()
    {
        var model = new MenuModel();
        // Match3 is added last but has the highest priority, so it must come first. Offers and
        // Building tie at 900 and keep the order in which they were added.
        foreach (
            var (name, priority) in new[] { ("Utility", -1000), ("Offers", 900), ("Building", 900), ("Match3", 20000) }
        )
            model.GetOrCreateTab(name, priority).GetOrCreateGroup(name + " group").AddAction(name, null);
        var menu = Show(model);

        Assert.Equal(["Match3", "Offers", "Building", "Utility"], menu.TabButtons.Select(tab => tab.titleLabel.Text));
        Assert.Equal([true, false, false, false], menu.TabButtons.Select(tab => tab.outline.ActiveSelf));
        Assert.Equal("Match3 group", menu.tabPage.GroupViews.Single().titleLabel.Text);

        // The index follows the shown order, so 2 is Building, although that tab was also third to
        // be added.
        menu.TabButtons[2].button.Click();

        Assert.Equal([false, false, true, false], menu.TabButtons.Select(tab => tab.outline.ActiveSelf));
        Assert.Equal("Building group", menu.tabPage.GroupViews.Single().titleLabel.Text);
        // The container also holds the group template, so a single active child means that both
        // the template and the group of the former tab are hidden.
        Assert.Single(menu.tabPage.groupsContainer.Children, child => child.ActiveSelf);
    }

    [Theory]
    [InlineData("x", null)]
    [InlineData("", null)]
    [InlineData("5", "5")]
    public void AnIntegerRowRunsOnlyOnAWholeNumberAndThenAsksOnceToClose(string typed, string? expected)
    {
        var model = new MenuModel();
        model.GetOrCreateTab().GetOrCreateGroup().AddActionWithIntInput("Add", value => _ran.Add($"{value}"));
        var row = Show(model).tabPage.GroupViews[0].Items[0];

        row.inputField!.Text = typed;
        row.button!.Click();
        // Several steps give a repeated request the chance to show; a valid number must still
        // count one close, and a refused text none.
        Game.Step(3);

        Assert.Equal(expected is null ? [] : [expected], _ran);
        Assert.Equal(expected is null ? 0 : 1, _closes);
    }

    [Fact]
    public void APlainRowClosesTheMenuEvenWithoutAnAction()
    {
        var model = new MenuModel();
        var group = model.GetOrCreateTab().GetOrCreateGroup("Group");
        // The null action leaves nothing to run, yet the click must still close the menu.
        group.AddAction("Nothing", null);
        var menu = Show(model);

        menu.tabPage.GroupViews[0].Items[0].button!.Click();
        Game.Step(2);

        Assert.Equal(1, _closes);
        // The page's flag must be down again after the menu has passed the request on, or the same
        // click could ask twice.
        Assert.False(menu.tabPage.CloseRequested);
    }

    [Fact]
    public void AnItemWithoutATemplateIsLeftOutWithAWarning()
    {
        var model = new MenuModel();
        var group = model.GetOrCreateTab().GetOrCreateGroup();
        group.AddAction("Shown", null);
        // Group offers templates for Button and ButtonWithInput alone, so type 7 finds none. The
        // rows before and after it must still appear.
        group.Items.Add(new ItemModel { Name = "Odd", Type = (ItemType)7 });
        group.AddAction("Also shown", null);

        var items = Show(model).tabPage.GroupViews[0].Items;

        Assert.Equal(["Shown", "Also shown"], items.Select(item => item.nameLabel.Text));
        Assert.True(Game.Log.Contains("Failed to find template for item \"Odd\""));
        Game.Log.Expect("Failed to find template");
    }

    [Fact]
    public void AFitterKeepsToItsLargestWidthAndLetsTheHeightFollow()
    {
        // The fitter and the label share one object, so fitting changes the label's own rectangle.
        var label = Stage.CreateScene("Fit").Add("Label").Add(new Label { Style = new TextStyle { Size = 40f } });
        var fitter = label.Object.Add(new TextFitter { text = label, padding = new Vector2(10f, 4f) });
        label.Text = string.Concat(Enumerable.Repeat("a long line of words ", 8));
        var natural = label.Block.Measure();
        // Makes sure that the unwrapped text is wider than the limit of 1000, without which the
        // width check below would not test the limit.
        Assert.True(natural.X > 1000f);

        fitter.Fit();

        // The limit of 1000 applies to the text, and the horizontal padding of 10 comes on top.
        // The height is that of the text wrapped at 1000, plus 4.
        Assert.Equal(1010f, label.UIRect.Width, 0.01f);
        Assert.Equal(label.Block.Measure(1000f).Y + 4f, label.UIRect.Height, 0.01f);
        // More than the unwrapped height plus padding, which shows that the text did wrap.
        Assert.True(label.UIRect.Height > natural.Y + 4f);
    }

    /// <summary>
    /// Wires up the references and templates before the tree enters a scene, and subscribes to
    /// CloseRequested before the model is set, so no request is missed.
    /// </summary>
    private MenuView Show(MenuModel model)
    {
        var root = new SceneObject("Menu");
        root.Add<UIRect>();
        root.Add<Canvas>();
        var page = root.AddChild("Page").Add<TabPageView>();
        page.groupsContainer = page.Object;
        page.groupTemplate = Group();
        // The template lives in the same container that receives the groups made from it.
        page.Object.AddChild(page.groupTemplate.Object);
        var menu = root.Add(new MenuView { tabPage = page, tabButtonsContainer = root.AddChild("Tabs") });
        menu.tabButtonTemplate = Tab();
        menu.tabButtonsContainer.AddChild(menu.tabButtonTemplate.Object);
        Stage.CreateScene("Menu").Add(root);
        menu.CloseRequested += () => _closes++;
        menu.Model = model;
        Game.Step();
        return menu;
    }

    /// <summary>
    /// The button sits on the tab's own object, while the title and the outline are children, so
    /// the outline can be switched on and off by itself.
    /// </summary>
    private static TabButton Tab()
    {
        var face = new SceneObject("Tab");
        var outline = face.AddChild("Outline");
        var label = face.AddChild("Title").Add<Label>();
        return face.Add(
            new TabButton
            {
                button = face.Add<Button>(),
                titleLabel = label,
                outline = outline,
            }
        );
    }

    private static GroupView Group()
    {
        var block = new SceneObject("Group");
        var items = block.AddChild("Items");
        var group = block.Add(
            new GroupView { titleLabel = block.AddChild("Title").Add<Label>(), itemsContainer = items }
        );
        // Pairs each item type with the row to copy for it; an item whose type is not listed here
        // gets no row.
        group.itemViews =
        [
            new ItemViewReference { Type = ItemType.Button, View = Row(input: false) },
            new ItemViewReference { Type = ItemType.ButtonWithInput, View = Row(input: true) },
        ];
        foreach (var entry in group.itemViews)
            items.AddChild(entry.View.Object);
        return group;
    }

    /// <summary>
    /// Only a row with input gets an inputField; on a plain row it stays null.
    /// </summary>
    private static ItemView Row(bool input)
    {
        var row = new SceneObject(input ? "Input Row" : "Row");
        var view = new ItemView { nameLabel = row.AddChild("Label").Add<Label>(), button = row.Add<Button>() };
        if (input)
            view.inputField = row.AddChild("Field").Add<InputField>();
        return row.Add(view);
    }
}
