/*
 * Drives the packs popup through its views, with real pack and level files beneath it and no
 * prefab: the constructor writes the files, loads the library, builds a small scene by hand and
 * shows the popup through its host. Each test then clicks, types or drags on the views and reads
 * the result from the rows, the panels or the shared model. The popup is made from the templates
 * that Template wires up, so a view added to the popup needs a matching part there. Disposing the
 * fixture ends each test.
 */
using Quorvel.DataBinding.Controls;
using Quorvel.DataBinding.Lists;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Editor.Library;
using Zentor.Editor.Tests.Storage;

namespace Zentor.Editor.Tests.Library;

public sealed class PacksManagerPopupTests : IDisposable
{
    private readonly LibraryFixture _fixture = new();
    private readonly PacksManagerViewModel _model;
    private readonly PacksManagerPopup _popup;

    public PacksManagerPopupTests()
    {
        // The pack written below names a1 and a2 only, so "loose" is the level that ends up in the
        // "unused" pack.
        foreach (var name in new[] { "a1", "a2", "loose" })
            _fixture.WriteLevelFile(name);
        _fixture.WritePack("a.level-pack", "a", "a1", "a2");
        _fixture.Load();
        _model = new PacksManagerViewModel(_fixture.Library);

        var root = new SceneObject("Editor UI");
        root.Add<UIRect>();
        Stage.ActiveScene.Add(root);
        var host = root.Add(new ConstructorUI { DefaultContainer = root.AddChild("Popups").Add<UIRect>() });
        host.AlwaysOnContainer = host.DefaultContainer;
        var templates = new SceneObject("Templates");
        // The templates sit under an inactive object that is not added to the stage, which keeps
        // them apart from the copies the tests look at.
        templates.SetActive(false);
        host.Popups = [Template(templates)];
        // The model is passed as the popup's only argument, and the same instance stays in _model
        // so that tests can compare the views with it.
        _popup = host.ShowPopup<PacksManagerPopup>([_model])!;
        _fixture.Game.Step();
    }

    /// <summary>
    /// The children are read again on each access, so a row or panel that appears after a click is
    /// seen without refreshing anything.
    /// </summary>
    private IReadOnlyList<SceneObject> PackRows => _popup.PacksList.Container.Children;

    private IReadOnlyList<SceneObject> Panels => _popup.PacksContent.Container.Children;

    [Fact]
    public void EveryPackShowsItsNameAndCountAndOnlyUnusedCannotBeDeleted()
    {
        Assert.Equal(["a (2)", "unused (1)"], PackRows.Select(row => row.Require<PackView>().Text.Control.Text));
        Assert.Equal([true, false], PackRows.Select(row => row.Require<PackView>().DeleteButton.Control.Interactable));
    }

    [Fact]
    public void ClickingAPackOpensItsPanelInBoldAndClickingAgainClosesIt()
    {
        PackRows[0].Require<CellView>().Button.Click();

        var panel = Assert.Single(Panels).Require<LevelsPanelView>();
        Assert.Equal("a", panel.Name.Control.Text);
        Assert.Equal(
            ["a1", "a2"],
            panel.Grid.Container.Children.Select(view => view.Require<LevelView>().Name.Control.Text)
        );
        Assert.Equal(FontStyles.Bold, PackRows[0].Require<PackView>().Text.FontStyle);

        // The row is looked up again and clicked a second time; the same button both opens and
        // closes, so the outcome depends on whether the pack is already open.
        PackRows[0].Require<CellView>().Button.Click();
        Assert.Empty(Panels);
        Assert.Equal(FontStyles.Normal, PackRows[0].Require<PackView>().Text.FontStyle);
    }

    [Fact]
    public void TypingInThePanelRenamesThePackAndTheButtonsReachTheirCommands()
    {
        PackRows[0].Require<CellView>().Button.Click();
        var panel = Panels[0].Require<LevelsPanelView>();

        // The text is set between gaining and losing focus, as a user's edit would be, and the
        // name is checked only after the field has lost focus.
        panel.Name.Control.Focus();
        panel.Name.Control.Text = "harbour";
        panel.Name.Control.Unfocus();
        _popup.CreateButton.Control.Click();

        Assert.Equal("harbour", _model.Packs[0].Name);
        Assert.Equal("harbour (2)*", PackRows[0].Require<PackView>().Text.Control.Text);
        // Two packs were loaded, "a" and "unused", and the Create button adds the third row.
        Assert.Equal(3, PackRows.Count);
    }

    [Fact]
    public void DraggingALevelOntoAnotherPackMovesIt()
    {
        PackRows[0].Require<CellView>().Button.Click();
        PackRows[1].Require<CellView>().Button.Click();
        // Panels follow the order in which the packs were opened, so the first grid belongs to "a"
        // and the second to "unused".
        var (from, to) = (Panels[0].Require<LevelsPanelView>().Grid, Panels[1].Require<LevelsPanelView>().Grid);
        var cell = from.Container.Children[0].Require<LevelView>();

        // The order matters: the drag must have begun before the pointer enters the other grid,
        // and the drop at the end goes to the grid entered last.
        cell.OnBeginDrag(new());
        to.OnPointerEnter(new());
        cell.OnEndDrag(new());

        Assert.Equal(["a2"], _model.Packs[0].Levels.Select(level => level.Name));
        Assert.Equal(["loose", "a1"], _model.Packs[1].Levels.Select(level => level.Name));
        // The cell's content must be showing once the drag is over, whatever was done to it
        // meanwhile.
        Assert.True(cell.Content.ActiveSelf);
    }

    [Fact]
    public void TheCloseButtonClosesThePopup()
    {
        var closed = false;
        _popup.Closed += () => closed = true;

        _popup.CloseButton.Control.Click();

        Assert.True(closed);
    }

    public void Dispose() => _fixture.Dispose();

    private static PacksManagerPopup Template(SceneObject templates)
    {
        var root = templates.AddChild("Packs Manager");
        root.Add<UIRect>();
        var popup = root.Add<PacksManagerPopup>();
        popup.CloseButton = Button(root, "Close");
        popup.CreateButton = Button(root, "Create");
        popup.SaveButton = Button(root, "Save");
        popup.ExportButton = Button(root, "Export");
        var list = root.AddChild("Packs");
        // The list is its own container, so its children are the pack rows and nothing else;
        // PackRows relies on this.
        popup.PacksList = list.Add(new ListView { Container = list });
        var content = root.AddChild("Open Packs");
        popup.PacksContent = content.Add(new BindableLayout { Container = content });

        var pack = templates.AddChild("Pack");
        pack.Add<UIRect>();
        popup.PackTemplate = pack.Add<PackView>();
        popup.PackTemplate.Text = pack.AddChild("Text").Add<TextBindable>();
        popup.PackTemplate.DeleteButton = Button(pack, "Delete");
        // The cell view shares an object with the pack view, which is why tests can ask one row
        // for either of them.
        pack.Add<CellView>();

        var panel = templates.AddChild("Panel");
        panel.Add<UIRect>();
        popup.ContentTemplate = panel.Add<LevelsPanelView>();
        popup.ContentTemplate.Name = panel.AddChild("Name").Add<InputFieldBindable>();
        popup.ContentTemplate.SortButton = Button(panel, "Sort");
        var grid = panel.AddChild("Levels");
        // The drag space is a sibling of the grid, so whatever is placed in it does not count
        // among the grid's levels.
        popup.ContentTemplate.Grid = grid.Add(
            new ReorderableListView { Container = grid, DragSpace = panel.AddChild("Drag") }
        );

        var level = templates.AddChild("Level");
        level.Add<UIRect>();
        popup.LevelTemplate = level.Add<LevelView>();
        // Image and name both hang under the content object, so switching that one object hides or
        // shows the whole cell.
        popup.LevelTemplate.Content = level.AddChild("Content");
        popup.LevelTemplate.Content.Add<UIRect>();
        popup.LevelTemplate.Image = popup.LevelTemplate.Content.AddChild("Image").Add<ImageBindable>();
        popup.LevelTemplate.Name = popup.LevelTemplate.Content.AddChild("Name").Add<TextBindable>();
        return popup;
    }

    private static ButtonBindable Button(SceneObject parent, string name)
    {
        var button = parent.AddChild(name);
        button.Add<UIRect>();
        button.Add<Button>();
        return button.Add<ButtonBindable>();
    }
}
