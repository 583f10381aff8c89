/*
 * Builds a palette panel from small hand-made structures and checks the areas and items that come
 * out, where the structure is taken from, and how an area folds. Builder wires a
 * PalettePanelBuilder to an area template and an empty container, and Template makes the items to
 * list; a test then calls Build and reads Items or the container's children. A loaded
 * ConstructorConfig overrides the builder's DefaultStructure, so that test must finish loading
 * before it builds.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Editor.Library;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Tests.Palette;

/// <summary>The palette panel: areas from the structure in order, their items listed, and folding.</summary>
public sealed class PalettePanelTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EachAreaIsNamedAndListsItsItemsInTheStructuresOrder()
    {
        var builder = Builder(
            new PaletteItemArea("Cells", [Template(PaletteItemKind.Cell), Template(PaletteItemKind.Exit)]),
            new PaletteItemArea("Blockers", [Template(PaletteItemKind.Blocker)])
        );

        builder.Build();

        var areas = builder.AreasContainer.Object.Children;
        Assert.Equal(["Cells Area", "Blockers Area"], areas.Select(a => a.Name));
        Assert.Equal("Blockers", areas[1].Get<PaletteItemAreaView>()!.Name.Text);
        Assert.Equal(
            [PaletteItemKind.Cell, PaletteItemKind.Exit, PaletteItemKind.Blocker],
            builder.Items.Select(i => i.kind)
        );
        // An item sits in its area's ObjectsContainer, which is a child of the area, so the area
        // is two parents up.
        Assert.Same(areas[0], builder.Items[1].Object.Parent!.Parent);
        Assert.Same(areas[1], builder.Items[2].Object.Parent!.Parent);
    }

    [Fact]
    public void ABuildStartsItsListAfresh()
    {
        var builder = Builder(new PaletteItemArea("Cells", [Template(PaletteItemKind.Cell)]));
        builder.Build();
        // Keeps the list of the first build. The second build must make a new list, not refill
        // this one, so a caller holding the old list does not see it change.
        var first = builder.Items;

        builder.Build();

        Assert.Single(builder.Items);
        Assert.NotSame(first, builder.Items);
    }

    [Fact]
    public void TheConfigurationsPaletteTakesThePlaceOfTheScenesOwn()
    {
        var builder = Builder(new PaletteItemArea("Cells", [Template(PaletteItemKind.Cell)]));
        var config = new ConstructorConfig
        {
            PaletteItems = new PaletteItemStructure
            {
                Areas = [new PaletteItemArea("Portals", [Template(PaletteItemKind.Portal)])],
            },
        };
        AssetLibrary.Register(ConstructorConfig.AssetKey, () => config);
        var loading = ConstructorConfig.LoadAsync(autoReleaseHandle: true);
        // Loading is asynchronous and needs frames to finish. Build is called only after that, and
        // the single Portal item then shows that the Cells area of DefaultStructure was replaced,
        // not added to.
        _game.StepUntil("the configuration loads", () => loading.IsDone);

        builder.Build();

        Assert.Equal([PaletteItemKind.Portal], builder.Items.Select(i => i.kind));
    }

    [Fact]
    public void TwoTogglesOfAnAreaRestoreItAndTheArrowShowsTheFold()
    {
        var builder = Builder(new PaletteItemArea("Cells", [Template(PaletteItemKind.Cell)]));
        builder.Build();
        var area = builder.AreasContainer.Object.Children[0].Get<PaletteItemAreaView>()!;
        _game.Step();

        area.ExpandButton.Click();
        Assert.False(area.ObjectsContainer.Object.ActiveSelf);
        // A quarter turn marks a folded area and 0 an open one. The items are hidden through their
        // container, so the title and the button stay usable.
        Assert.Equal(90f, area.ExpandArrowImage.Object.LocalRotation);

        area.ExpandButton.Click();
        Assert.True(area.ObjectsContainer.Object.ActiveSelf);
        Assert.Equal(0f, area.ExpandArrowImage.Object.LocalRotation);
    }

    /// <summary>
    /// Sets the kind and no views, so a build here has to work with items that have no icon or
    /// label.
    /// </summary>
    private static PaletteItem Template(PaletteItemKind kind) =>
        SceneObject.Create($"{kind} Item").Add(new PaletteItem { kind = kind });

    private static PalettePanelBuilder Builder(params PaletteItemArea[] areas)
    {
        // The template stays out of the areas container, so the container's children are just the
        // areas that were built and index 0 is the first of them.
        var area = SceneObject.Create("Area");
        area.Add<UIRect>();
        var view = area.Add(
            new PaletteItemAreaView
            {
                Name = area.AddChild("Title").Add<Label>(),
                ObjectsContainer = area.AddChild("Items").Add<UIRect>(),
                ExpandButton = area.AddChild("Expand").Add<Button>(),
            }
        );
        // Set after the initializer because the arrow hangs below the button, whose object exists
        // only once the view has been made.
        view.ExpandArrowImage = view.ExpandButton.Object.AddChild("Arrow").Add<Image>();

        var panel = SceneObject.Create("Palette");
        Stage.ActiveScene.Add(panel);
        return panel.Add(
            new PalettePanelBuilder
            {
                DefaultStructure = new PaletteItemStructure { Areas = [.. areas] },
                AreasContainer = panel.AddChild("Areas").Add<UIRect>(),
                AreaTemplate = view,
            }
        );
    }
}
