/*
 * Tests the spawner settings panel together with the tier's spawner list, the numbered palette
 * items and the picker that changes a cell's kind or blocker. The constructor fills the tier with
 * three spawners and makes a palette item for each. Opening a spawner gives the panel a copy to
 * edit; Close drops that copy, while Save puts it into the list and leaves an undo record. Spawner
 * numbers start at 1 and follow the list, so a deletion shifts the numbers held by cells, items,
 * the selected tool and open settings, and undo has to shift them back. The clipboard is static
 * and is cleared for each test.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Spawning;
using Zentor.Board.Views.Configuration;
using Zentor.Editor.Constructor;
using Zentor.Editor.Palette;
using Zentor.Editor.Palette.Spawners;
using Zentor.Editor.Tests.Edits;

namespace Zentor.Editor.Tests.Palette;

/// <summary>The spawner panel edits a copy; saving, deleting and adding write the tier's list with one undo each.</summary>
public sealed class SpawnerSettingsTests : IDisposable
{
    private readonly EditedLevel _level = new();
    private readonly LevelConstructor _editor;
    private readonly SpawnerSettings _panel;

    public SpawnerSettingsTests()
    {
        _editor = _level.Editor;
        _level.Game.LoadEditorConfig();

        _editor.resources = EditorConfiguration.Resources(
            elements: [M3SpawnKind.Marble2, M3SpawnKind.GlassSouvenir1],
            blockers: [M3SpawnKind.Ice1]
        );
        // The set holds one icon, under index 3, so the panel should show two icon cells: None as
        // -1, and 3.
        _editor.FallbackConfig = new M3BoardConfig
        {
            SpawnerIconsSet = new SpawnerIconsSet { Icons = { [3] = Sprite.FromSvg("icon 3", "<svg/>") } },
        };
        _panel = _editor.SpawnerPanel = Panel();
        var picker = SceneObject.Create("Spawn Picker");
        _editor.SpawnPickerPanel = picker.Add(
            new SpawnPickerPanel
            {
                FloatingPanel = picker.AddChild("Floating").Add<UIRect>(),
                ElementsContainer = picker.AddChild("Elements").Add<UIRect>(),
                BlockerContainer = picker.AddChild("Blockers").Add<UIRect>(),
            }
        );
        // The picker is given the panel because a clicked entry changes the panel's current cell;
        // the panel and the resources must therefore exist by now.
        _editor.SpawnPickerPanel.Create(EditorConfiguration.PickerEntry(), _panel, _editor.resources);
        _editor.SpawnerItemContainer = SceneObject.Create("Spawner Items").Add<UIRect>();
        _editor.SpawnerItemTemplate = SceneObject
            .Create("Spawner Item")
            .Add(new PaletteItem { spawnerSprites = [Sprite.FromSvg("spawner", "<svg/>")] });

        // Three spawners that differ only in their loops, so a test can tell by -1, 2 and 0 which
        // one stands where. Each has one predefined Marble2 with limit 5 and one Box1 of weight
        // 30.
        foreach (var loops in (int[])[-1, 2, 0])
        {
            var spawner = Spawner.CreateEmpty();
            spawner.PredefinedLoops = loops;
            spawner.PredefinedSpawn.Add(new SpawnItem { Kind = M3SpawnKind.Marble2, Limit = 5 });
            spawner.SpawnWeights.Add(new SpawnItem { Kind = M3SpawnKind.Box1 }, 30);
            _level.Tier.Spawners.Add(spawner);
            // The count is read after the spawner is added, so the items are numbered 1, 2 and 3
            // while the list indexes are 0, 1 and 2.
            _editor.CreateSpawnerItemView(spawner, _level.Tier.Spawners.Count);
        }
        // Static, so a list copied in one test would otherwise still be there for the next, and
        // pasting with nothing copied could not be tested.
        SpawnerSettings.clipboard = null;
    }

    public void Dispose() => _level.Dispose();

    private List<Spawner> Spawners => _level.Tier.Spawners;

    [Fact]
    public void OpeningASpawnerShowsItsNumberLoopsListsAndIcons()
    {
        _editor.OpenSpawnerPanel(Spawners[0], 1);
        // Opened over the first without closing it: the single cell in each list below shows that
        // the first spawner's cells were cleared and not added to.
        _editor.OpenSpawnerPanel(Spawners[1], 2);

        Assert.True(_panel.Object.ActiveSelf);
        Assert.Equal("Spawner: 2", _panel.LevelText.Text);
        Assert.Equal("2", _panel.LoopsInput.Text);
        Assert.Single(_panel.cells);
        Assert.Equal("5", _panel.cells[0].InputField.Text);
        Assert.Equal("30", Assert.Single(_panel.weightCells).InputField.Text);
        var icons = _panel.SpawnIconContainer.Object.Children.Select(c => c.Get<SpawnIconCell>()!).ToList();
        Assert.Equal([-1, 3], icons.Select(i => i.Index));
        Assert.Equal("None", icons[0].Text.Text);
        Assert.Null(_panel.selectedIcon); // icon 0 has no cell here
    }

    [Theory]
    [InlineData("-1", -1, "∞")]
    [InlineData(" 7 ", 7, "7")]
    [InlineData("-2", 2, "2")]
    [InlineData("abc", 2, "2")]
    public void TypedLoopsOfMinusOneOrMoreAreTakenAndOthersRestored(string text, int loops, string shown)
    {
        // This spawner has 2 loops, which is what a refused text falls back to: "-2" is below -1
        // and "abc" is no number. Spaces around " 7 " are dropped, and -1 is accepted but shown as
        // ∞.
        _editor.OpenSpawnerPanel(Spawners[1], 2);

        _panel.LoopsInput.Text = text;
        _panel.OnLoopsInputEnd(text);

        Assert.Equal((loops, shown), (_panel.spawnerCopy!.PredefinedLoops, _panel.LoopsInput.Text));
        // Finishing the input changes the panel's copy only; the tier's spawner keeps its 2 until
        // Save.
        Assert.Equal(2, Spawners[1].PredefinedLoops);
    }

    [Theory]
    [InlineData("0", 30)]
    [InlineData("-1", 30)]
    [InlineData("50", 50)]
    public void AWeightMustBeAboveNought(string text, int weight)
    {
        // The first spawner's only weight is 30, so 30 in the data means that the typed text was
        // refused. Unlike the loops, a weight has no special meaning for -1.
        _editor.OpenSpawnerPanel(Spawners[0], 1);
        var cell = _panel.weightCells[0];

        cell.InputField.Text = text;
        cell.OnTextInputEnd(text);

        Assert.Equal(weight, _panel.spawnerCopy!.SpawnWeights[0].Weight);
    }

    [Fact]
    public void CloseLeavesTheTierAsItWasAndSaveReplacesItsSpawnerInOneUndo()
    {
        var original = Spawners[0];
        _editor.OpenSpawnerPanel(original, 1);
        // Three rows are added to the copy and dropped by Close, so the original must still have
        // its one item.
        for (var i = 0; i < 3; i++)
            _panel.AddPredefinedItem();
        _panel.Close();
        Assert.Same(original, Spawners[0]);
        Assert.Single(original.PredefinedSpawn);
        Assert.False(_panel.Object.ActiveSelf);

        _editor.OpenSpawnerPanel(original, 1);
        _panel.AddPredefinedItem();
        _panel.AddWeightedItem();
        _panel.Save();

        // One item from the setup and one added; the added ones start as MarbleRandom and with a
        // weight of 100.
        Assert.Equal(2, Spawners[0].PredefinedSpawn.Count);
        Assert.Equal(M3SpawnKind.MarbleRandom, Spawners[0].PredefinedSpawn[1].Kind);
        Assert.Equal(100, Spawners[0].SpawnWeights[1].Weight);
        // Two added rows and the save make one record, which also shows that the rows themselves
        // and the earlier Close recorded nothing.
        Assert.Equal(1, _level.Records);
        _editor.UndoOneAction();
        // Save put another object into the list, so undo has to return the original instance and
        // not an equal copy.
        Assert.Same(original, Spawners[0]);
    }

    [Fact]
    public void SettingsOpenWhileAnEarlierSaveOfTheirSpawnerIsUndoneStillSaveIntoIt()
    {
        var original = Spawners[0];
        _editor.OpenSpawnerPanel(original, 1);
        _panel.spawnerCopy!.PredefinedLoops = 4;
        _panel.Save();
        // Opens the object that the save put into the list, which the undo below takes out again
        // while the panel is still open on it.
        _editor.OpenSpawnerPanel(Spawners[0], 1);

        // The undo puts the first spawner back as it was before the save, under the open settings.
        _editor.UndoOneAction();
        Assert.Same(original, Spawners[0]);
        _panel.spawnerCopy!.PredefinedLoops = 9;
        _panel.Save();

        Assert.Equal(9, Spawners[0].PredefinedLoops);
        // The whole list is compared, so a save that appended a spawner or hit a neighbour's place
        // would show: only the first number changes, from -1 to 9.
        Assert.Equal([9, 2, 0], Spawners.Select(spawner => spawner.PredefinedLoops));
        _editor.UndoOneAction();
        Assert.Same(original, Spawners[0]);
    }

    [Fact]
    public void PasteTakesOnlyThePredefinedListAndLoopsAsCopies()
    {
        _editor.OpenSpawnerPanel(Spawners[0], 1);
        _panel.PastePredefined(); // nothing copied yet
        Assert.Single(_panel.cells);
        // Copies two items, the one from the setup and this one, out of the open copy; Close then
        // drops that copy, so the clipboard has to outlive the panel's edit.
        _panel.AddPredefinedItem();
        _panel.CopyPredefined();
        _panel.Close();

        _editor.OpenSpawnerPanel(Spawners[2], 3);
        _panel.PastePredefined();
        // Changes a pasted item so that the checks below can tell whether it shares an object with
        // the spawner it was copied from.
        _panel.cells[0].SetSpawnKind(M3SpawnKind.Box1);
        _panel.Save();

        // The loops went from 0 to the copied -1, and the two copied items replaced the single one
        // instead of joining it, which would give 3.
        Assert.Equal((-1, 2), (Spawners[2].PredefinedLoops, Spawners[2].PredefinedSpawn.Count));
        Assert.Equal(M3SpawnKind.Box1, Spawners[2].PredefinedSpawn[0].Kind);
        Assert.Single(Spawners[2].SpawnWeights);
        Assert.Equal(M3SpawnKind.Marble2, Spawners[0].PredefinedSpawn[0].Kind);
        Assert.Single(Spawners[0].PredefinedSpawn);
    }

    [Fact]
    public void ABlockerEntryIsTakenOnlyByAnElementThatCanBeHeldAndAMarbleClearsAnOtherBlocker()
    {
        _editor.OpenSpawnerPanel(Spawners[0], 1);
        var cell = _panel.cells[0];
        // Makes this the cell that the picker's entries act on; the clicks below go through the
        // entries and never name the cell.
        _panel.Cell_Clicked(cell);
        var ice = _editor.SpawnPickerPanel.GetBlockerItem(M3SpawnKind.Ice1)!;
        var glass = _editor.SpawnPickerPanel.spawnerPickerItems.Single(e => e.SpawnKind == M3SpawnKind.GlassSouvenir1);
        var marble = _editor.SpawnPickerPanel.spawnerPickerItems.Single(e => e.SpawnKind == M3SpawnKind.Marble2);

        ice.OnItemLeftClicked();
        Assert.Equal(M3SpawnKind.Ice1, cell.SpawnItem.BlockerKind);
        Assert.True(ice.selectionBackground.ActiveSelf);

        // A glass souvenir cannot sit under a blocker: it keeps the row's blocker, and a blocker chosen for it is ignored.
        glass.OnItemLeftClicked();
        Assert.Equal((M3SpawnKind.GlassSouvenir1, M3SpawnKind.Ice1), (cell.SpawnItem.Kind, cell.SpawnItem.BlockerKind));
        // The blocker is taken off first, because with Ice1 still there a refused click would look
        // the same as an accepted one.
        cell.SetSpawnBlockerKind(M3SpawnKind.None);
        ice.OnItemLeftClicked();
        Assert.Equal(M3SpawnKind.None, cell.SpawnItem.BlockerKind);

        marble.OnItemLeftClicked();
        Assert.Equal((M3SpawnKind.Marble2, M3SpawnKind.None), (cell.SpawnItem.Kind, cell.SpawnItem.BlockerKind));
        // None has no entry of its own among the blockers, so looking it up gives null and not an
        // exception.
        Assert.Null(_editor.SpawnPickerPanel.GetBlockerItem(M3SpawnKind.None));

        _editor.SpawnPickerPanel.Close();
        // Closing the picker must also release the cell, or a later entry could still change it.
        Assert.Null(_panel.currentCell);
    }

    [Fact]
    public void DeletingASpawnerRenumbersCellsAndItemsAndUndoGivesAllBack()
    {
        // Three cells in the first row place spawners 1, 2 and 3, so each has one cell whose
        // number can be followed through the deletion.
        _editor.CreateSpawnerAt(0, 0, 1, true);
        _editor.CreateSpawnerAt(0, 1, 2, true);
        _editor.CreateSpawnerAt(0, 2, 3, true);
        // Taken after the cells are placed, so the undo is compared with a tier that already uses
        // all three spawners.
        var before = _level.Snapshot;
        var second = Spawners[1];

        _editor.OpenSpawnerPanel(second, 2);
        _panel.Delete();

        // Deleting number 2 leaves the cell of 1 alone, sets the cell of 2 to 0, which is no
        // spawner, and lowers the cell of 3 to 2, as that spawner moved up in the list.
        Assert.Equal([1, 0, 2], Enumerable.Range(0, 3).Select(c => _level.Tier.cells[0, c]!.spawnerLevel));
        Assert.Equal(2, Spawners.Count);
        Assert.Equal([1, 2], SpawnerNumbers());
        // The list, the cells and the items all change, yet one undo must cover them.
        Assert.Equal(1, _level.Records);

        _editor.UndoOneAction();
        Assert.Equal(before, _level.Snapshot);
        Assert.Same(second, Spawners[1]);
        Assert.Equal([1, 2, 3], SpawnerNumbers());
    }

    [Fact]
    public void AddingASpawnerAppendsAnEmptyOneWithTheNextNumber()
    {
        _editor.CreateSpawnerItemAction();

        Assert.Equal(4, Spawners.Count);
        Assert.Equal((0, 0, 0), (Spawners[3].Icon, Spawners[3].PredefinedLoops, Spawners[3].PredefinedSpawn.Count));
        Assert.Equal([1, 2, 3, 4], SpawnerNumbers());
        _editor.UndoOneAction();
        Assert.Equal([1, 2, 3], SpawnerNumbers());
    }

    [Fact]
    public void TheSpawnerToolAndOpenSettingsFollowTheirSpawnerThroughUndoAndDeletion()
    {
        _editor.CursorContainer = SceneObject.Create("Cursor").Add<UIRect>();
        _editor.m_paletteItemTemplate = SceneObject
            .Create("Template")
            .Add(new PaletteItem { spawnerSprites = [Sprite.FromSvg("spawner", "<svg/>")] });
        // Looks the item up by its present number at each call, because deletions and undos
        // renumber items; Single fails if two live items ever share a number.
        PaletteItem Item(int number) =>
            _editor
                .SpawnerItemContainer.Object.Children.Select(child => child.Get<PaletteItem>()!)
                .Single(item => item.spawnerLevel == number && item.IsAlive());
        // The instances are kept before any edit, so the last checks can tell the spawners apart
        // whatever their places in the list are.
        var (first, second, third) = (Spawners[0], Spawners[1], Spawners[2]);

        // A spawner added, taken up as the tool with its settings open, then undone: the tool and the settings go.
        _editor.CreateSpawnerItemAction();
        _editor.PaletteItemSelected(Item(4));
        _editor.OpenSpawnerPanel(Spawners[3], 4);
        _editor.UndoOneAction();
        Assert.Equal((null, null), (_editor.m_selectedPaletteItem, _editor.m_cursorItem));
        Assert.False(_panel.Object.ActiveSelf);

        // The third spawner's tool, as the first is deleted and the deletion undone, places that spawner's cells.
        _editor.PaletteItemSelected(Item(3));
        _editor.OpenSpawnerPanel(first, 1);
        _panel.Delete();
        // With the first spawner gone the third is number 2, and the cursor's item has to follow,
        // or the tool would place a number that no longer belongs to its spawner.
        Assert.Equal(2, _editor.m_cursorItem!.spawnerLevel);
        _editor.UndoOneAction();
        Assert.Equal(3, _editor.m_cursorItem!.spawnerLevel);

        // Settings open while an undo moves their spawner on a number are saved into that spawner.
        _editor.OpenSpawnerPanel(first, 1);
        _panel.Delete();
        // The second spawner is number 1 only while the first is deleted. The undo moves it back
        // to number 2, so saving by the number it was opened with would overwrite the first.
        _editor.OpenSpawnerPanel(second, 1);
        _panel.spawnerCopy!.PredefinedLoops = 7;
        _editor.UndoOneAction();
        _panel.Save();
        Assert.Same(first, Spawners[0]);
        Assert.Equal(7, Spawners[1].PredefinedLoops);
        Assert.Same(third, Spawners[2]);
    }

    private IEnumerable<int> SpawnerNumbers() =>
        _editor.SpawnerItemContainer.Object.Children.Select(c => c.Get<PaletteItem>()!.spawnerLevel);

    /// <summary>
    /// Builds the panel without a loaded scene. The three cell templates sit on objects outside the
    /// root and the containers start empty, so the tests can count a container's children as cells.
    /// </summary>
    private static SpawnerSettings Panel()
    {
        var root = SceneObject.Create("Spawner Settings");
        var item = SceneObject.Create("Item");
        var itemCell = item.Add(
            new SpawnItemCell
            {
                InputField = item.AddChild("Limit").Add<InputField>(),
                Image = item.AddChild("Image").Add<Image>(),
                BlockerImage = item.AddChild("Blocker").Add<Image>(),
            }
        );
        var weighted = SceneObject.Create("Weighted");
        var weightedCell = weighted.Add(
            new WeightedSpawnItemCell
            {
                InputField = weighted.AddChild("Weight").Add<InputField>(),
                Image = weighted.AddChild("Image").Add<Image>(),
                BlockerImage = weighted.AddChild("Blocker").Add<Image>(),
            }
        );
        var icon = SceneObject.Create("Icon");
        var iconCell = icon.Add(
            new SpawnIconCell
            {
                Icon = icon.AddChild("Picture").Add<Image>(),
                Text = icon.AddChild("Text").Add<Label>(),
                Selection = icon.AddChild("Selection"),
            }
        );
        return root.Add(
            new SpawnerSettings
            {
                LevelText = root.AddChild("Title").Add<Label>(),
                LoopsInput = root.AddChild("Loops").Add<InputField>(),
                SpawnItemTemplate = itemCell,
                SpawnItemContainer = root.AddChild("Items").Add<UIRect>(),
                WeightedItemTemplate = weightedCell,
                WeightedContainter = root.AddChild("Weights").Add<UIRect>(),
                SpawnIconTemplate = iconCell,
                SpawnIconContainer = root.AddChild("Icons").Add<UIRect>(),
            }
        );
    }

    /// <summary>
    /// Works on one axis. In the last case the picker is 110 long on a screen of 100: its end is 50
    /// too far, but it moves by only 40, which brings its start to 0; moving further would push the
    /// start off the screen.
    /// </summary>
    [Theory]
    [InlineData(10f, 50f, 0f, 100f, 0f)] // inside stays
    [InlineData(-30f, 10f, 0f, 100f, 30f)] // over the start moves in
    [InlineData(80f, 130f, 0f, 100f, -30f)] // over the end moves in
    [InlineData(-10f, 150f, 0f, 100f, 10f)] // longer than the screen keeps its start on it
    [InlineData(40f, 150f, 0f, 100f, -40f)]
    public void ThePickerMovesInwardJustEnoughToBeSeen(
        float min,
        float max,
        float outerMin,
        float outerMax,
        float shift
    ) => Assert.Equal(shift, SpawnPickerPanel.Inward(min, max, outerMin, outerMax));
}
