using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Content.Editor.Palette;
using Zentor.Content.Tests.UI;
using Zentor.Content.UI;
using Zentor.Editor.Palette;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Tests.Editor.Palette;

/// <summary>The editor's palette as laid out: every tool carries the art its value rules step through.</summary>
public sealed class PaletteContentTests
{
    [Fact]
    public void EveryToolShowsBoardArtAndStepsThroughItsValuesWithoutLosingIt() =>
        Isolated.Run(() =>
        {
            var (ui, builder) = Shown();
            using var game = ui;
            Assert.Equal(["Cells", "Marbles", "Pieces", "Blockers", "Tiles"], Areas(builder));

            foreach (var item in builder.Items)
            {
                Assert.True(item.displayedImage.Sprite is not null, $"{item.Object.Name} shows no picture");
                item.itemDelegate = new SteppingDelegate();
                for (var click = 0; click < 8; click++)
                    item.OnClick(MouseButton.Right, shift: click % 3 == 0);
                if (item.kind == PaletteItemKind.Modifier)
                    item.OnModifierChange(true);
                Assert.True(
                    item.displayedImage.Sprite is not null || item.IsMarbleColorItem,
                    $"{item.Object.Name} lost its picture at level {item.curLevel}"
                );
            }
        });

    [Fact]
    public void ThePaletteReadsAtTheSmallestWindowAndFoldsItsAreas() =>
        Isolated.Run(() =>
        {
            var (ui, builder) = Shown();
            using var game = ui;
            game.Game.CheckLayouts("editor-palette", () => builder);

            var pieces = builder.AreasContainer.Object.Children[2].Get<PaletteItemAreaView>()!;
            game.Game.Click(pieces.ExpandButton);
            Assert.False(pieces.IsExpanded);
            game.Game.Step(2);
            game.Game.KeepPicture("editor-palette-folded");
        });

    private static IEnumerable<string> Areas(PalettePanelBuilder builder) =>
        builder.AreasContainer.Object.Children.Select(area => area.Get<PaletteItemAreaView>()!.Name.Text);

    private static (UIGame Game, PalettePanelBuilder Builder) Shown()
    {
        var areas = Column().Named("Palette").Spaced(10f);
        var panel = Panel(areas.Object).Named("Palette Panel").At(Anchor.Center);
        var ui = new UIGame(() => new UIRoot().Add(panel));
        var builder = panel.Object.Add(
            new PalettePanelBuilder
            {
                DefaultStructure = PaletteContent.CreateStructure(PaletteContent.Protections()),
                AreasContainer = areas.Object.Require<UIRect>(),
                AreaTemplate = PaletteContent.AreaTemplate(),
            }
        );
        builder.Build();
        foreach (var item in builder.Items.Where(item => item.IsMarbleColorItem))
            item.ChangeLevelTo(item.elemColor <= Zentor.Board.Model.Kinds.M3Color.Marble4 ? 1 : 2);
        ui.Game.Step(2);
        return (ui, builder);
    }

    // Answers as the editor does for a palette item, so that each right click steps the item's own value.
    private sealed class SteppingDelegate : IPaletteItemDelegate
    {
        public bool PaletteItemCanBeSelected(PaletteItem item) => true;

        public void PaletteItemSelected(PaletteItem item) { }

        public void PaletteItemChangedLevelTo(PaletteItem item, int lvl) { }

        public bool PaletteItemInteractibleOnRightClick(PaletteItem item) => true;

        public bool PaletteItemMustBeSelectedOnRightClick(PaletteItem item) => false;

        public void PaletteItemLeftClicked(PaletteItem item) { }

        public void PaletteItemWeightInputChanged(PaletteItem item) { }

        public void OpenSettings(PaletteItem item) { }
    }
}
