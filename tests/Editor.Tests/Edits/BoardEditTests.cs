/*
 * Drives the board editor the way a user would: EditedLevel holds a palette tool, sends presses,
 * right clicks and drags, and the tests then inspect the tier behind the grid. Two measures recur:
 * Snapshot, compared before and after to show that an edit changed nothing or was fully undone,
 * and Records, the number of undo records, which shows that a compound edit can be taken back in
 * one step. Some tests go past the mouse helpers and call the editor directly, to choose the
 * arguments or to send a press without its release. The last entry of curUndoStack lists the
 * actions of the newest record in order.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Records;
using Zentor.Board.Views;
using Zentor.Board.Views.Cells;
using Zentor.Board.Views.Pieces;
using Zentor.Editor.Library;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Tests.Edits;

/// <summary>What a press on the grid does to the edited tier, and what it refuses.</summary>
public sealed class BoardEditTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory row, so every run
    /// starts with its own level and disposes it afterwards.
    /// </summary>
    private readonly EditedLevel _level = new();

    public void Dispose() => _level.Dispose();

    [Fact]
    public void EachToolChangesItsOwnPartOfTheBoardAsOneRecord()
    {
        var tier = _level.Tier;
        // The Cell tool is refused where a cell already is, so a hole is made for it first.
        tier.cells[3, 3] = null;

        _level.Hold(PaletteItemKind.Cell);
        Assert.True(_level.Click(3, 3));
        Assert.Equal((3, 3), (tier.cells[3, 3]!.row, tier.cells[3, 3]!.col));

        _level.Hold(PaletteItemKind.Spawner, item => item.spawnerLevel = 2);
        Assert.True(_level.Click(0, 1));
        Assert.Equal((true, 2), (tier.cells[0, 1]!.hasSpawner, tier.cells[0, 1]!.spawnerLevel));

        _level.Hold(PaletteItemKind.Exit);
        Assert.True(_level.Click(3, 0));
        Assert.True(tier.cells[3, 0]!.hasExit);

        _level.Hold(PaletteItemKind.Wall, item => (item.curLevel, item.isDestroyableWall) = (2, true));
        // Walls are stored by the edge they lie on. The bottom of (0,2) is the top edge of row 1,
        // so the wall lands in horWalls[1,2].
        Assert.True(_level.Click(0, 2, LevelGridCellSide.kBottom));
        Assert.Equal(
            (1, 2, true, 2),
            (
                tier.horWalls[1, 2]!.row,
                tier.horWalls[1, 2]!.col,
                tier.horWalls[1, 2]!.horizontal,
                tier.horWalls[1, 2]!.lives
            )
        );
        // The right side of (1,1) is the left edge of column 2, hence vertWalls[1,2].
        Assert.True(_level.Click(1, 1, LevelGridCellSide.kRight));
        Assert.False(tier.vertWalls[1, 2]!.horizontal);

        _level.HoldElement(M3ElementKind.Marble, M3Color.Marble2);
        Assert.True(_level.Click(2, 2));
        Assert.Equal(
            (M3ElementKind.Marble, M3Color.Marble2, 2, 2),
            (tier.elements[2, 2]!.kind, tier.elements[2, 2]!.color, tier.elements[2, 2]!.row, tier.elements[2, 2]!.col)
        );

        _level.Hold(PaletteItemKind.Protector, item => item.currentProtectionKind = ProtectionKind.Prebooster);
        Assert.True(_level.Click(1, 1));
        Assert.Equal(ProtectionKind.Prebooster, tier.cells[1, 1]!.spawnProtections);

        // Cell, spawner, exit, two walls, marble and protector: seven presses, one record for
        // each.
        Assert.Equal(7, _level.Records);
        Assert.True(_level.Level.hasUnsavedChanges);
    }

    /// <summary>
    /// A row holds a name, a preparation and the edit, which returns whether it changed anything.
    /// The test makes a hole at (0,3) beforehand, which the rows about holes rely on: a topaz 2
    /// wide at (0,2) reaches over it. Rows and columns run from 0 to 3, so a topaz 2 wide at (1,3)
    /// would need column 4.
    /// </summary>
    public static TheoryData<string, Action<EditedLevel>, Func<EditedLevel, bool>> RefusedEdits =>
        new()
        {
            { "no tool", _ => { }, level => level.Click(1, 1) },
            { "a cell where one is", level => level.Hold(PaletteItemKind.Cell), level => level.Click(1, 1) },
            { "an element on a hole", level => level.HoldElement(M3ElementKind.Marble), level => level.Click(0, 3) },
            {
                "the same marble again",
                level =>
                {
                    // Put sets the marble without an undo record or the unsaved flag, so the test
                    // can still expect zero records after this preparation.
                    level.Put(1, 1, M3ElementKind.Marble);
                    level.HoldElement(M3ElementKind.Marble);
                },
                level => level.Click(1, 1)
            },
            { "a wall on the outer border", Wall, level => level.Click(0, 0, LevelGridCellSide.kTop) },
            { "a wall on the centre", Wall, level => level.Click(1, 1) },
            { "a wall on the bottom border", Wall, level => level.Click(3, 3, LevelGridCellSide.kBottom) },
            {
                "a heart on an empty cell",
                level => level.HoldElement(M3ElementKind.Heart),
                level => level.Editor.CreateElementAt(1, 1, true, false, null)
            },
            {
                "removing an exit that is not there",
                level => level.Hold(PaletteItemKind.Exit),
                level => level.RightClick(1, 1)
            },
            {
                "the gold blocker on a marble",
                level =>
                {
                    level.Put(1, 1, M3ElementKind.Marble);
                    GoldTool(level);
                },
                level => level.Click(1, 1)
            },
            { "the gravity tool by a press", level => level.Hold(PaletteItemKind.Gravity), level => level.Click(1, 1) },
            {
                "a topaz over a hole",
                _ => { },
                level => level.Editor.CreateTopazAt(0, 2, false, new M3Topaz { width = 2, height = 2 })
            },
            {
                "a topaz past the last column",
                _ => { },
                level => level.Editor.CreateTopazAt(1, 3, false, new M3Topaz { width = 2, height = 1 })
            },
            { "a spawner on a hole", level => level.Hold(PaletteItemKind.Spawner), level => level.Click(0, 3) },
            {
                "an element tool of no kind",
                level => level.HoldElement(M3ElementKind.None, M3Color.None),
                level => level.Click(1, 1)
            },
        };

    [Theory]
    [MemberData(nameof(RefusedEdits))]
    public void ARefusedEditChangesNothingAndLeavesNoRecord(
        string edit,
        Action<EditedLevel> setUp,
        Func<EditedLevel, bool> apply
    )
    {
        // The hole and the preparation come before the snapshot, so they belong to the baseline
        // and only the edit itself is judged.
        _level.Tier.cells[0, 3] = null;
        setUp(_level);
        var before = _level.Snapshot;

        // The row's name is passed as the message, so a failure tells which edit was accepted.
        Assert.False(apply(_level), edit);
        Assert.Equal(before, _level.Snapshot);
        Assert.Equal(0, _level.Records);
        Assert.False(_level.Level.hasUnsavedChanges, edit);
    }

    private static void Wall(EditedLevel level) => level.Hold(PaletteItemKind.Wall);

    private static EditedLevel GoldTool(EditedLevel level)
    {
        // Two fields choose the tool: blockerKind picks the element family of blockers and
        // elemBlockerKind the one inside it.
        level.Hold(
            PaletteItemKind.Blocker,
            item => (item.blockerKind, item.elemBlockerKind) = (M3BlockerKind.kElement, M3ElementBlockerKind.Gold)
        );
        return level;
    }

    [Fact]
    public void HoldingTheButtonOnAPlacedElementChangesNothingFurther()
    {
        _level.HoldElement(M3ElementKind.Marble, M3Color.Marble1);
        var cell = EditedLevel.Cell(1, 1);

        // The last argument is true for the press itself and false for the calls that follow while
        // the button stays down. The repeat finds the same marble in place, returns false and adds
        // no record.
        Assert.True(_level.Editor.AddObjectToCell(cell, LevelGridCellSide.kCenter, true));
        Assert.False(_level.Editor.AddObjectToCell(cell, LevelGridCellSide.kCenter, false));
        Assert.Equal(1, _level.Records);
    }

    [Fact]
    public void ASpawnerOfAnotherLevelReplacesTheOldOneInOneRecord()
    {
        _level.Hold(PaletteItemKind.Spawner, item => item.spawnerLevel = 2);
        _level.Click(0, 0);
        _level.Hold(PaletteItemKind.Spawner, item => item.spawnerLevel = 3);

        Assert.True(_level.Click(0, 0));
        // The replacement is a removal followed by a creation inside a single record. Split over
        // two records, the one undo below would not bring back the level 2 spawner.
        Assert.Equal(["remove", "create"], _level.Editor.curUndoStack[^1].Select(action => action.Type));

        _level.Editor.UndoOneAction();
        Assert.Equal((true, 2), (_level.Tier.cells[0, 0]!.hasSpawner, _level.Tier.cells[0, 0]!.spawnerLevel));
    }

    [Fact]
    public void RemovingACellTakesEverythingOnItInOneRecordAndUndoPutsItAllBack()
    {
        var tier = _level.Tier;
        // Everything built here meets at (1,1): the topaz covers (0,0) to (1,1), the belt starts
        // there, the portal entry stands there and so does the marble.
        _level.Editor.CreateTopazAt(0, 0, false, new M3Topaz { width = 2, height = 2 });
        _level.Hold(PaletteItemKind.Conveyor);
        // A belt is laid on the cells the pointer leaves, so this drag covers (1,1) and (1,2) but
        // not (1,3).
        _level.Drag((1, 1), (1, 2), (1, 3));
        _level.Hold(PaletteItemKind.Portal, item => item.currentPortalDirection = M3Direction.Down);
        _level.Click(1, 1);
        _level.Click(3, 3);
        _level.HoldElement(M3ElementKind.Marble);
        _level.Click(1, 1);
        var before = _level.Snapshot;
        // The preparation leaves records of its own, so the removal is measured as one more than
        // this count.
        var records = _level.Records;

        _level.Hold(PaletteItemKind.Cell);
        Assert.True(_level.RightClick(1, 1));

        Assert.Null(tier.cells[1, 1]);
        Assert.Null(tier.elements[1, 1]);
        // Objects larger than the cell go as a whole: the topaz leaves its other three cells, the
        // belt leaves (1,2), and the portal's exit vanishes from (3,3).
        Assert.All([tier.cells[0, 0]!, tier.cells[1, 0]!, tier.cells[0, 1]!], cell => Assert.Null(cell.topaz));
        Assert.Null(tier.conveyors[1, 2]);
        Assert.Null(tier.cells[3, 3]!.portalExit);
        Assert.Equal(records + 1, _level.Records);
        // The cell is recorded last, after everything that depended on it.
        Assert.Equal(
            ["topaz", "conveyorGroup", "portal", "elem", "cell"],
            _level.Editor.curUndoStack[^1].Select(action => action.ObjectType)
        );

        _level.Editor.UndoOneAction();
        Assert.Equal(before, _level.Snapshot);
        // Besides the equal snapshot, the references must be right again: the entry has to point
        // at the very cell and exit objects that now stand in the tier.
        Assert.Same(tier.cells[1, 1], tier.cells[1, 1]!.portalEnter!.cell);
        Assert.Same(tier.cells[3, 3]!.portalExit, tier.cells[1, 1]!.portalEnter!.pair);
    }

    [Fact]
    public void AMatchAroundPartPutBackByUndoBelongsToItsGroupAgain()
    {
        // A press at (1,1) lays the group on (1,1), (1,2), (2,1) and (2,2). Erasing the cell at
        // (2,2) then takes one part out of it.
        _level.HoldElement(M3ElementKind.MatchAround);
        _level.Click(1, 1);
        _level.Hold(PaletteItemKind.Cell);
        _level.RightClick(2, 2);
        _level.Editor.UndoOneAction();

        // The part is read from the tier again after the undo, and matchAroundGroups is looked up
        // by another member, so the test shows that both belong to one group.
        var part = Assert.IsType<MatchAroundElement>(_level.Tier.elements[2, 2]);
        Assert.Contains(part, _level.Editor.matchAroundGroups[_level.Tier.elements[1, 1]!]);
        _level.HoldElement(M3ElementKind.MatchAround);
        // Removing the group through the restored part has to clear all four places, which fails
        // if that part was left out of the group.
        Assert.True(_level.RightClick(2, 2));
        Assert.All(_level.Tier.elements.Cast<M3Element?>(), Assert.Null);
        Assert.Empty(_level.Editor.matchAroundGroups);
    }

    [Fact]
    public void TakingAMatchAroundGroupAwayLeavesWhatNowStandsWhereOneOfItsPartsWas()
    {
        _level.HoldElement(M3ElementKind.MatchAround);
        _level.Click(1, 1);
        _level.Hold(PaletteItemKind.Cell);
        _level.RightClick(2, 2);
        // The right click above removed the cell together with its part. The cell is laid again
        // here without the part, and the marble then takes the free place while the group still
        // has three parts.
        _level.Click(2, 2);
        var marble = _level.Put(2, 2, M3ElementKind.Marble);
        var before = _level.Snapshot;

        _level.HoldElement(M3ElementKind.MatchAround);
        Assert.True(_level.RightClick(1, 1));
        Assert.Same(marble, _level.Tier.elements[2, 2]);
        // The record names the three parts that were really removed, without (2,2). If it listed
        // the old fourth part, undo would put it over the marble.
        Assert.Equal(
            [(1, 1), (1, 2), (2, 1)],
            ((M3ElementModel[])_level.Editor.curUndoStack[^1][0].Object!).Select(part => (part.Row, part.Column))
        );
        _level.Editor.UndoOneAction();
        Assert.Equal(before, _level.Snapshot);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMatchAroundGroupTakenAwayTakesItsPartsCloudsMarksWithIt(bool byShift)
    {
        // The cloud's mark is built from a template in the constructor configuration. The asset
        // must be registered before LoadAsync, and the game stepped until loading ends, before a
        // mark can be made.
        var mark = SceneObject.Create("Modifiers");
        mark.Add(new ModifierView { ModifierContainer = mark.AddChild("Row") });
        AssetLibrary.Register(
            ConstructorConfig.AssetKey,
            () => new ConstructorConfig { ModifierViewTemplate = mark.Get<ModifierView>()! }
        );
        var loading = ConstructorConfig.LoadAsync(autoReleaseHandle: true);
        _level.Game.StepUntil("the configuration loads", () => loading.IsDone);
        _level.Editor.modifierViewsContainer = SceneObject.Create("Marks");
        _level.HoldElement(M3ElementKind.MatchAround);
        _level.Click(2, 2);
        _level.HoldElement(M3ElementKind.Clouds);
        Assert.True(_level.Click(2, 2));
        // The element views are not in this fixture, so the part's mark is made as the element's view would make it.
        _level.Editor.UpdateModifierVisuals(_level.Tier.elements[2, 2]!);
        // Makes sure that a mark exists, as the empty check at the end would otherwise pass
        // without proving anything.
        Assert.NotEmpty(_level.Editor.modifierViews);

        // The group fills rows 2 and 3, the last two, so a shift down pushes its lower half off
        // the board and the rest goes with it. Both ways of losing the group must also clear the
        // marks.
        if (byShift)
            _level.Editor.ShiftFieldTo(M3Direction.Down, false);
        else
        {
            _level.HoldElement(M3ElementKind.MatchAround);
            Assert.True(_level.RightClick(2, 2));
        }
        Assert.All(_level.Tier.elements.Cast<M3Element?>(), Assert.Null);
        Assert.Empty(_level.Editor.modifierViews);
    }

    [Fact]
    public void AFillerWithoutItsRootCanStillBeTakenOffWithItsCell()
    {
        // A filler normally belongs to a larger object. This one is put down alone, so the removal
        // finds no root to start from and still has to clear the cell and the filler.
        _level.Put(0, 0, M3ElementKind.BigSouvenirFiller, M3Color.None);
        _level.Hold(PaletteItemKind.Cell);

        Assert.True(_level.RightClick(0, 0));
        Assert.Null(_level.Tier.cells[0, 0]);
        Assert.Null(_level.Tier.elements[0, 0]);
    }

    [Fact]
    public void ACellPutBackByUndoIsDrawnAtItsOwnSizeOnAScaledBoard()
    {
        var template = SceneObject.Create("Cell").Add(new BaseCellView());
        AssetLibrary.Register(ConstructorConfig.AssetKey, () => new ConstructorConfig { EditorCellView = template });
        var loading = ConstructorConfig.LoadAsync(autoReleaseHandle: true);
        _level.Game.StepUntil("the configuration loads", () => loading.IsDone);
        // The pool keeps what it takes back under a container of its own, as the editor's scene has it.
        Match3Pool.Instance.DespawnContainer ??= SceneObject.Create("Pooled");
        _level.Editor.cellsContainer = SceneObject.Create("Cells");
        // The half scale makes a mistake visible: a view moved here from an unscaled parent with
        // its world size kept would get a local scale of 1 / 0.5 = 2 instead of 1.
        _level.Editor.cellsContainer.LocalScale = new Vector3(0.5f);
        // Builds the cell views, which needs the template and the container set above.
        _level.Editor.RefreshGridAndVisuals();
        _level.Hold(PaletteItemKind.Cell);

        // Two rounds, so that a view which has already been through the pool is taken back and
        // handed out again.
        for (var i = 0; i < 2; i++)
        {
            _level.RightClick(1, 1);
            _level.Editor.UndoOneAction();
        }
        var view = _level.Editor.m_cellViews[_level.Tier.cells[1, 1]!];
        Assert.Equal(Vector3.One, view.Object.LocalScale);
        Assert.Same(_level.Editor.cellsContainer, view.Object.Parent);
    }

    [Fact]
    public void ThePortalToolPlacesOneEndPerPressAndARightClickDropsAPendingEntry()
    {
        var tier = _level.Tier;
        _level.Hold(PaletteItemKind.Portal, item => item.currentPortalDirection = M3Direction.Down);

        // The press at (0,0) places the entry, and dragging on does not place the exit. A lone
        // entry is pending in curEnterPortal and has no record yet.
        _level.Drag((0, 0), (0, 1), (0, 2));
        Assert.NotNull(tier.cells[0, 0]!.portalEnter);
        Assert.Null(tier.cells[0, 1]!.portalExit);
        Assert.Equal(0, _level.Records);

        // The right click is on a cell without a portal: while an entry is pending, the click
        // drops it wherever the pointer is.
        Assert.True(_level.RightClick(3, 3));
        Assert.Null(tier.cells[0, 0]!.portalEnter);
        Assert.Null(_level.Editor.curEnterPortal);

        _level.Click(0, 0);
        _level.Click(2, 3);
        var (enter, exit) = (tier.cells[0, 0]!.portalEnter!, tier.cells[2, 3]!.portalExit!);
        // Each end stores the position of the other, so the entry at (0,0) holds (2,3) and the
        // exit at (2,3) holds (0,0). The record is written once the pair is complete.
        Assert.Equal((2, 3, 0, 0), (enter.tRow, enter.tCol, exit.tRow, exit.tCol));
        Assert.Same(exit, enter.pair);
        Assert.Equal(1, _level.Records);

        Assert.True(_level.RightClick(2, 3));
        Assert.Null(tier.cells[0, 0]!.portalEnter);
        Assert.Null(tier.cells[2, 3]!.portalExit);
        _level.Editor.UndoOneAction();
        // Undo must restore the direction and link both ends to each other again, not merely put
        // two portals back.
        Assert.Equal(M3Direction.Down, tier.cells[0, 0]!.portalEnter!.direction);
        Assert.Same(tier.cells[2, 3]!.portalExit, tier.cells[0, 0]!.portalEnter!.pair);
    }

    [Fact]
    public void ATopazIsRemovedWholeFromAnyOfItsCellsAndComesBackWithItsSizeAndKind()
    {
        var tier = _level.Tier;
        // CreateTopazAt is called directly here, so the test opens and commits the record itself.
        // The second undo at the end takes this record back.
        _level.Editor.StartUndoRecord();
        _level.Editor.CreateTopazAt(
            1,
            1,
            false,
            new M3Topaz
            {
                width = 2,
                height = 2,
                kind = M3TopazKind.Worm,
            }
        );
        _level.Editor.CommitUndoRecord();
        var placed = _level.Snapshot;

        _level.Hold(PaletteItemKind.Topaz);
        Assert.True(_level.RightClick(2, 2));
        // The range covers rows 1 to 2 and columns 1 to 2, the four cells of the topaz, although
        // the click was on its far corner.
        Assert.All(new PositionEnumerable(1, 2, 1, 2), position => Assert.Null(tier.cells.At(position)!.topaz));

        _level.Editor.UndoOneAction();
        Assert.Equal(placed, _level.Snapshot);
        var topaz = tier.cells[2, 2]!.topaz!;
        // Read from (2,2), the topaz still gives row 1 and column 1, because its position is that
        // of its top left cell.
        Assert.Equal((1, 1, 2, 2, M3TopazKind.Worm), (topaz.row, topaz.col, topaz.width, topaz.height, topaz.kind));

        _level.Editor.UndoOneAction();
        Assert.All(new PositionEnumerable(1, 2, 1, 2), position => Assert.Null(tier.cells.At(position)!.topaz));
    }

    [Fact]
    public void AWallAcrossAConveyorsRunIsRefusedButOneAlongItIsAllowed()
    {
        _level.Hold(PaletteItemKind.Conveyor);
        // The belt lies on (1,1) and (1,2) and runs to the right. The right side of the first and
        // the left side of the second are the same edge, which the belt crosses; the top and
        // bottom sides run beside it.
        _level.Drag((1, 1), (1, 2), (1, 3));
        _level.Hold(PaletteItemKind.Wall);

        Assert.False(_level.Click(1, 1, LevelGridCellSide.kRight));
        Assert.False(_level.Click(1, 2, LevelGridCellSide.kLeft));
        Assert.True(_level.Click(1, 1, LevelGridCellSide.kTop));
        Assert.True(_level.Click(1, 1, LevelGridCellSide.kBottom));
    }

    [Fact]
    public void DraggingOutOfACellWithTheGravityToolGivesItTheDragsDirection()
    {
        _level.Hold(PaletteItemKind.Gravity);
        // The side through which the pointer leaves the cell gives the direction. A plain press
        // with this tool is refused, so the side is passed directly.
        _level.Editor.ProcessCellSide(EditedLevel.Cell(1, 1), LevelGridCellSide.kLeft);

        Assert.Equal(M3Direction.Left, _level.Tier.cells[1, 1]!.gravity);
        _level.Editor.UndoOneAction();
        Assert.Equal(M3Direction.Down, _level.Tier.cells[1, 1]!.gravity);
    }

    [Fact]
    public void TheGoldToolTurnsGroundIntoGoldGroundOfTheSameLives()
    {
        _level.Put(1, 1, M3ElementKind.Ground, M3Color.None, lives: 3);
        GoldTool(_level);

        Assert.True(_level.Click(1, 1));
        Assert.Equal(
            (M3ElementKind.GoldGround, 3),
            (_level.Tier.elements[1, 1]!.kind, _level.Tier.elements[1, 1]!.lives)
        );
        // The ground becomes another element kind although the tool is a blocker, and the held
        // tool must still be that blocker afterwards.
        Assert.Equal(PaletteItemKind.Blocker, _level.Editor.m_cursorItem!.kind);
    }

    [Fact]
    public void CloudsGoOnAnElementAndComeOffBeforeTheElementDoes()
    {
        var marble = _level.Put(1, 1, M3ElementKind.Marble);
        _level.HoldElement(M3ElementKind.Clouds, M3Color.None);

        // Clouds are held as an element tool, but on an occupied cell they become a modifier of
        // the element there. That is why the marble stays the same object and a right click with
        // this tool strips the modifier first.
        Assert.True(_level.Click(1, 1));
        Assert.Same(marble, _level.Tier.elements[1, 1]);
        Assert.True(marble.Modifiers.ContainsKey(M3ModifierKind.Clouds));

        Assert.True(_level.RightClick(1, 1));
        Assert.Same(marble, _level.Tier.elements[1, 1]);
        Assert.Empty(marble.Modifiers);
    }

    [Theory]
    [InlineData(M3Color.Random, true)]
    [InlineData(M3Color.Marble3, false)]
    public void TakingAColourChangerOffARandomMarbleTakesTheMarble(M3Color color, bool marbleGoes)
    {
        var marble = _level.Put(1, 1, M3ElementKind.Marble, color);
        marble.AddModifier(M3ModifierKind.ColorChanger);
        _level.Hold(PaletteItemKind.Modifier, item => item.ModifierKind = M3ModifierKind.ColorChanger);

        // A random marble goes as a whole, recorded as one removal, and the detached object keeps
        // its modifier. A coloured marble stays and loses the modifier, recorded as a removal and
        // a creation.
        Assert.True(_level.RightClick(1, 1));
        Assert.Equal(marbleGoes, _level.Tier.elements[1, 1] is null);
        Assert.Equal(
            marbleGoes ? ["remove"] : ["remove", "create"],
            _level.Editor.curUndoStack[^1].Select(action => action.Type)
        );
        Assert.Equal(marbleGoes, marble.Modifiers.ContainsKey(M3ModifierKind.ColorChanger));
    }

    [Fact]
    public void AColourChangerRefusedByTheMarblesOwnProtectionLeavesTheEmptyCellEmpty()
    {
        var config = new Board.Views.Configuration.M3BoardConfig { ElementsConfig = new() };
        config.ElementsConfig.ProtectionConfig.ElementsProtections[M3ElementKind.Marble] = ProtectionKind.Modificator;
        _level.Editor.FallbackConfig = config;
        // With no configuration from the provider, the fallback set above is the one that supplies
        // the protection.
        Assert.Null(_level.Editor.BoardConfigProvider?.Config);
        _level.Hold(PaletteItemKind.Modifier, item => item.ModifierKind = M3ModifierKind.ColorChanger);
        var before = _level.Snapshot;

        // On an empty cell a modifier tool may first lay a random marble to carry the modifier.
        // The refusal must therefore leave no such marble behind, nor a record of it.
        Assert.False(_level.Click(2, 2));
        Assert.Null(_level.Tier.elements[2, 2]);
        Assert.Equal(before, _level.Snapshot);
        Assert.Equal(0, _level.Records);
    }

    [Fact]
    public void AColourGroupOnAnEmptyCellLaysARandomMarbleCarryingTheToolsGroup()
    {
        // The tool's modifierLevel becomes the value stored with the modifier, here 3.
        _level.Hold(
            PaletteItemKind.Modifier,
            item => (item.ModifierKind, item.modifierLevel) = (M3ModifierKind.GroupColor, 3)
        );
        var before = _level.Snapshot;

        Assert.True(_level.Click(2, 2));
        var marble = _level.Tier.elements[2, 2]!;
        Assert.Equal(
            (M3ElementKind.Marble, M3Color.Random, 3),
            (marble.kind, marble.color, marble.Modifiers[M3ModifierKind.GroupColor].value)
        );

        // Marble and modifier were made by one press, so a single undo has to remove both.
        _level.Editor.UndoOneAction();
        Assert.Equal(before, _level.Snapshot);
    }

    [Fact]
    public void SnowOfTheSameLevelIsRefusedAndHoneyReplacesItInOneRecord()
    {
        Snow(level: 2, M3CellBlockerKind.Snow);
        Assert.True(_level.Click(1, 1));
        // The same kind at the same level would change nothing and is refused; another kind below
        // counts as a replacement.
        Assert.False(_level.Click(1, 1));

        Snow(level: 1, M3CellBlockerKind.Honey);
        Assert.True(_level.Click(1, 1));
        Assert.Equal(["remove", "create"], _level.Editor.curUndoStack[^1].Select(action => action.Type));

        _level.Editor.UndoOneAction();
        // The undo has to recover the level as well as the kind: 2 from the snow, not 1 from the
        // honey.
        var blocker = _level.Tier.cells[1, 1]!.blocker!;
        Assert.Equal((M3CellBlockerKind.Snow, 2), (blocker.cellBlockerKind, blocker.lives));
    }

    [Fact]
    public void ACellWithAConveyorRefusesSnow()
    {
        _level.Hold(PaletteItemKind.Conveyor);
        // The pointer leaves (2,0) and stops on (2,1), so the belt covers just the first cell and
        // the second still accepts snow.
        _level.Drag((2, 0), (2, 1));
        Snow(level: 1, M3CellBlockerKind.Snow);

        Assert.False(_level.Click(2, 0));
        Assert.True(_level.Click(2, 1));
    }

    [Fact]
    public void AMistStrokeMovesTheToolToTheNextMistAndClickingAMistPicksUpItsNumber()
    {
        var mist = _level.Hold(
            PaletteItemKind.Blocker,
            item =>
                (item.blockerKind, item.cellDynamicBlockerKind, item.curLevel, item.maxLives) = (
                    M3BlockerKind.CellDynamic,
                    M3CellDynamicBlockerKind.Mist,
                    2,
                    9
                )
        );
        // Both cells of the stroke get number 2, and the tool moves to 3 once for the whole
        // stroke, not once per cell. The click below is a stroke of its own, which lays 3 and
        // moves the tool to 4.
        _level.Drag((0, 0), (0, 1));
        Assert.Equal(2, _level.Tier.cells[0, 1]!.dynamicBlocker!.lives);
        Assert.Equal(3, mist.curLevel);

        _level.Click(2, 2);
        Assert.Equal(3, _level.Tier.cells[2, 2]!.dynamicBlocker!.lives);
        Assert.Equal(4, mist.curLevel);

        var before = _level.Snapshot;
        var records = _level.Records;
        var cell = EditedLevel.Cell(0, 0);
        // A press on an existing mist copies its number into the tool, from 4 back to 2. It
        // returns false because the board is unchanged.
        Assert.False(_level.Editor.AddObjectToCell(cell, LevelGridCellSide.kCenter, true));
        Assert.Equal(2, mist.curLevel);
        Assert.Equal((before, records), (_level.Snapshot, _level.Records));
    }

    /// <summary>
    /// Selects a cell blocker of the given kind, honey included, and curLevel becomes the lives of
    /// the blocker it lays.
    /// </summary>
    private void Snow(int level, M3CellBlockerKind kind) =>
        _level.Hold(
            PaletteItemKind.Blocker,
            item => (item.blockerKind, item.cellBlockerKind, item.curLevel) = (M3BlockerKind.kCell, kind, level)
        );

    [Theory]
    [InlineData(M3ElementBlockerKind.Gold)]
    [InlineData(M3ElementBlockerKind.Turn)]
    public void GoldAndTurnNeedAnElementToLieOn(M3ElementBlockerKind kind)
    {
        _level.Hold(
            PaletteItemKind.Blocker,
            item => (item.blockerKind, item.elemBlockerKind) = (M3BlockerKind.kElement, kind)
        );

        // Unlike the modifier tool, these blockers do not create an element to lie on, so the
        // empty cell stays empty.
        Assert.False(_level.Click(1, 1));
        Assert.Null(_level.Tier.elements[1, 1]);
    }

    [Theory]
    [InlineData(M3ElementKind.Box, true)]
    [InlineData(M3ElementKind.Cupcake, false)]
    public void AChainGoesOnlyOnAnElementThatMaySitUnderABlocker(M3ElementKind kind, bool chained)
    {
        _level.Put(1, 1, kind, M3Color.None, lives: 2);
        _level.Hold(
            PaletteItemKind.Blocker,
            item =>
                (item.blockerKind, item.elemBlockerKind, item.curLevel) = (
                    M3BlockerKind.kElement,
                    M3ElementBlockerKind.Chain,
                    1
                )
        );

        Assert.Equal(chained, _level.Click(1, 1));
        // With no blocker the comparison yields false, so one line covers both the chained and the
        // refused case.
        Assert.Equal(chained, _level.Tier.elements[1, 1]!.blocker?.elemBlockerKind == M3ElementBlockerKind.Chain);
        Assert.Equal(kind, _level.Tier.elements[1, 1]!.kind);
    }

    [Theory]
    [InlineData(M3Color.Random, true)]
    [InlineData(M3Color.Marble2, false)]
    public void TheChainEraserTakesARandomMarbleWithItsChainButLeavesAColouredOne(M3Color color, bool marbleGoes)
    {
        var marble = _level.Put(1, 1, M3ElementKind.Marble, color);
        // The chain is set on the marble directly, before the snapshot, so the undo has to bring
        // back the chain and, for the random colour, the marble too.
        marble.blocker = new M3ElementBlocker(M3ElementBlockerKind.Chain, 2);
        var before = _level.Snapshot;
        _level.Hold(
            PaletteItemKind.Blocker,
            item => (item.blockerKind, item.elemBlockerKind) = (M3BlockerKind.kElement, M3ElementBlockerKind.Chain)
        );

        Assert.True(_level.RightClick(1, 1));
        Assert.Equal(marbleGoes, _level.Tier.elements[1, 1] is null);
        // Holds for both outcomes: the marble is gone, or it is still there without its chain.
        Assert.Null(_level.Tier.elements[1, 1]?.blocker);

        _level.Editor.UndoOneAction();
        Assert.Equal(before, _level.Snapshot);
    }
}
