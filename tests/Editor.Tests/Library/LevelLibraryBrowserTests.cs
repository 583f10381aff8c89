/*
 * Tests the level library of the editor: filtering by pack and search text, laying out cells,
 * opening, saving and deleting levels. The constructor writes level and pack files through a
 * fixture, loads them, and wires an editor by hand with its controls, a grid, a cell template and
 * a pool. Most tests then call Show, which selects a pack and reloads the library, and inspect the
 * filtered levels and the grid's cells. Work that takes several frames is finished by stepping the
 * fixture's game.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Quorvel.Pools;
using Zentor.Editor.Constructor;
using Zentor.Editor.Library;
using Zentor.Editor.Tests.Storage;

namespace Zentor.Editor.Tests.Library;

public sealed class LevelLibraryBrowserTests : IDisposable
{
    private static readonly Vector2 CellSize = new(240f, 280f);
    private readonly LibraryFixture _fixture = new();
    private readonly LevelConstructor _editor;

    public LevelLibraryBrowserTests()
    {
        // The mixed case of Harbour10 serves the search test, and "loose" goes into no pack so
        // that the unused filter has something to find.
        foreach (var name in new[] { "harbour1", "harbour2", "Harbour10", "mill1", "loose" })
            _fixture.WriteLevelFile(name);
        _fixture.WritePack("harbour.level-pack", "harbour", "harbour1", "harbour2", "Harbour10");
        _fixture.WritePack("mill.level-pack", "mill", "mill1");
        // Comes after the writes, since the library is to hold the levels and packs just put on
        // disk.
        _fixture.Load();

        var root = new SceneObject("Editor");
        root.Add<UIRect>();
        Stage.ActiveScene.Add(root);
        // The editor's own buttons, which it listens to once it is on.
        _editor = root.Add(
            new LevelConstructor
            {
                ManagePacksButton = Control<Button>(root, "Manage packs"),
                DifficultyDropdown = Control<Dropdown>(root, "Difficulty"),
                CharacterPickerButton = Control<Button>(root, "Character"),
                CreateSpawnerButton = Control<Button>(root, "Create spawner"),
                CreateLimitButton = Control<Button>(root, "Create limit"),
                SmartDropButton = Control<Button>(root, "Smart drop"),
            }
        );
        _editor.fileHelper = _fixture.Library;
        _editor.PacksDropdown = root.AddChild("Packs").Add<Dropdown>();
        // Besides the two packs there are two special entries: "All" filters nothing out and
        // "unused" stands for levels without a pack.
        _editor.PacksDropdown.Options = ["All", "unused", "harbour", "mill"];
        _editor.searchIF = root.AddChild("Search").Add<InputField>();
        _editor.levelsCountText = root.AddChild("Count").Add<Label>();
        var grid = root.AddChild("Grid");
        // Two cells of 240 and a gap of 10 need 490 of the 500, while a third would need 740, so
        // the grid has two columns.
        grid.Add<UIRect>().Size = new Vector2(500f, 100f);
        _editor.m_levelsGridView = grid.Add<DynamicGridView>();
        _editor.m_levelsGridView.spacing = new Vector2(10f, 10f);

        var template = new SceneObject(LevelConstructor.LevelCellViewName);
        template.Add<UIRect>().Size = CellSize;
        var cell = template.Add<LevelLibraryCellView>();
        cell.levelNameText = template.AddChild("Name").Add<Label>();
        cell.levelImage = template.AddChild("Image").Add<Image>();
        // The template is a pattern for the pool and must not show up as a level itself.
        template.SetActive(false);
        _editor.m_levelCellViewTemplate = cell;
        var pool = root.AddChild("Pool");
        _editor.Pool = pool.Add(new TemplatePool { TemplateSettings = { [template] = new() } });
    }

    private DynamicGridView Grid => _editor.m_levelsGridView;

    private static T Control<T>(SceneObject parent, string name)
        where T : Component, new() => parent.AddChild(name).Add<T>();

    [Fact]
    public void ThreeLevelsFillTwoRowsAndTheGridCoversBoth()
    {
        Show("harbour");

        var cells = Grid.Cells.Cast<LevelLibraryCellView>().ToList();
        Assert.Equal(["harbour1", "harbour2", "Harbour10"], cells.Select(cell => cell.levelNameText.Text));
        Assert.Equal("3", _editor.levelsCountText.Text);
        var rects = cells.Select(cell => cell.Object.Get<UIRect>()!).ToList();
        Assert.Equal(rects[0].OffsetMin.Y, rects[1].OffsetMin.Y);
        // The third level starts a new row, 280 plus 10 lower, and the second sits 240 plus 10 to
        // the right of the first.
        Assert.Equal(rects[0].OffsetMin.Y - CellSize.Y - 10f, rects[2].OffsetMin.Y);
        Assert.Equal(rects[0].OffsetMin.X + CellSize.X + 10f, rects[1].OffsetMin.X);
        var container = Grid.Object.Get<UIRect>()!;
        // Each row brings its own gap, the last one too: 2 times 280 plus 2 times 10 gives 580,
        // not 570.
        Assert.Equal(2 * CellSize.Y + 2 * 10f, container.Height, 3);
        Assert.All(cells, cell => Assert.NotNull(cell.levelImage.Sprite));
    }

    [Fact]
    public void ASavedLevelShowsItsNewThumbnailInTheLibrary()
    {
        Show("mill");
        var level = _fixture.Library.levels["mill1"];
        var before = ((LevelLibraryCellView)Grid.Cells[0]).levelImage.Sprite;
        level.hasUnsavedChanges = true;

        // Saving is a routine spread over frames, so the game is stepped until it is done.
        var save = Quorvel.Platform.Routines.Routine.Start(_editor.SaveRoutine(false));
        _fixture.Game.StepUntil("the save", () => save.IsDone);

        // The cell is fetched again without a reload by the test: the save itself must have
        // brought the new image into the library.
        var shown = ((LevelLibraryCellView)Grid.Cells[0]).levelImage.Sprite;
        Assert.NotSame(before, shown);
        Assert.Same(level.firstTier.image, shown);
    }

    [Fact]
    public void AReloadKeepsNoCellOfTheLastOne()
    {
        Show("All");
        var before = Grid.Cells.ToList();

        // Spaces at the ends and the case of the letters must not matter, so the three harbour
        // levels remain out of five.
        _editor.searchIF.Text = "  HARBOUR ";
        _editor.OnSearchFieldValueChanged();

        Assert.Equal(["harbour1", "harbour2", "Harbour10"], _editor.m_FilteredLevels.Select(level => level.levelName));
        Assert.Equal(3, Grid.Object.Children.Count(child => child.ActiveSelf));
        // Cells may be taken again for the new list, so just those no longer in the grid have to
        // be inactive.
        Assert.All(before.Except(Grid.Cells), cell => Assert.False(cell.Object.ActiveSelf));

        _editor.searchIF.Text = "nothing like it";
        // A search without a hit must empty the grid and show 0, rather than keep the last result.
        _editor.OnSearchFieldValueChanged();
        Assert.Equal("0", _editor.levelsCountText.Text);
        Assert.Empty(Grid.Cells);
    }

    [Fact]
    public void UnusedHoldsTheLevelsThatNoOtherPackLists()
    {
        Show("unused");

        Assert.Equal(["loose"], _editor.m_FilteredLevels.Select(level => level.levelName));
    }

    [Fact]
    public void ClicksCloserThanTheDelayOpenAndSlowerOnesDoNot()
    {
        Show("mill");
        var cell = (LevelLibraryCellView)Grid.Cells[0];
        var opened = new List<int>();
        cell.levelCellDelegate = new Recorder(opened);

        cell.OnPointerClick(new());
        _fixture.Game.StepFor(0.1f);
        // A gap of 0.1 seconds is already too long for the delay the cell starts with, so this
        // counts as a new first click.
        cell.OnPointerClick(new());
        Assert.Empty(opened);

        cell.doubleClickDelay = 0.5f;
        // No time passes after the previous click, so with a delay of 0.5 the two form a pair and
        // open index 0.
        cell.OnPointerClick(new());
        Assert.Equal([0], opened);
    }

    [Fact]
    public void DeletingALevelRemovesItsFilesAndItsPlaceInThePack()
    {
        Show("harbour");
        // A second image for the same level, to show that deletion isn't limited to the first. One
        // byte will do, as just its existence is checked.
        File.WriteAllBytes(Path.Combine(LibraryFixture.Images, "harbour2-2.png"), [1]);

        // The index counts within the filtered list, where 1 is harbour2 while the harbour pack is
        // shown.
        _editor.TryToDeleteLevelAtInde(1);
        _fixture.Game.StepUntil("the level is deleted", () => _editor.m_FilteredLevels.Count == 2);

        Assert.False(File.Exists(Path.Combine(LibraryFixture.Levels, "harbour2.json")));
        Assert.False(File.Exists(Path.Combine(LibraryFixture.Images, "harbour2-1.png")));
        Assert.False(File.Exists(Path.Combine(LibraryFixture.Images, "harbour2-2.png")));
        // Read from the pack on disk, so the change has been written and the other levels kept
        // their order.
        Assert.Equal(["harbour1", "Harbour10"], _fixture.ReadPack("harbour").Levels);
        Assert.Equal(2, Grid.Cells.Count);
    }

    [Fact]
    public void AnotherGridGetsNothingFromTheEditor()
    {
        var other = new SceneObject("Other").Add<DynamicGridView>();

        // For a grid it doesn't own the editor gives neutral answers: no items, one column, no
        // size and no cell.
        Assert.Equal(
            (0, 1, Vector2.Zero, (Component?)null),
            (
                _editor.GetNumberOfItemsForGridView(other),
                _editor.GetColumnCountForGridView(other),
                _editor.GetSizeForCellInGridView(other),
                _editor.GetCellForIndexInGridView(other, 0)
            )
        );
        Assert.Equal("harbour2", _editor.GetLevelWithHash(_fixture.Library.levels["harbour2"].NameHash)!.levelName);
    }

    /// <summary>
    /// The fixture owns the game and the files, so it is all there is to release.
    /// </summary>
    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Sets the dropdown without raising its event, so that the explicit call does the reload. The
    /// name has to be one of the options, because IndexOf gives -1 for any other.
    /// </summary>
    private void Show(string pack)
    {
        _editor.PacksDropdown.SetValueWithoutNotify(_editor.PacksDropdown.Options.ToList().IndexOf(pack));
        _editor.ReloadLevelsLibrary();
    }

    /// <summary>
    /// Keeps the opened indexes and ignores the rest; dragging is refused so that clicks stay
    /// clicks.
    /// </summary>
    private sealed class Recorder(List<int> opened) : ILevelLibraryCellViewDelegate
    {
        public void TryToOpenLevelAtIndex(int index) => opened.Add(index);

        public void TryToDeleteLevelAtInde(int index) { }

        public bool LevelCellCanBeDragged(int index) => false;

        public void LevelCellDragStarted(int index, Vector2 pos) { }

        public void LevelCellDragged(int index, Vector2 pos) { }

        public void LevelCellDragFinished(int index, Vector2 pos, SceneObject? lastEnteredObject) { }
    }
}
