/*
 * Drives the level editor with palette tools and clicks, and checks that undo restores the level.
 * Helper methods put a tool into the editor's hand, and most hand back the level so that a click
 * or drag can follow at once. The editor gathers the changes of a gesture into one record, and
 * UndoOneAction takes back the newest record of the open tier. Tests compare text snapshots of the
 * level, counts of records or single fields before and after. Some changes are reported to the
 * editor by hand between StartUndoRecord and CommitUndoRecord.
 */
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Spawning;
using Zentor.Editor.Palette;
using Zentor.Editor.Tests.Edits;

namespace Zentor.Editor.Tests.Undo;

/// <summary>Ctrl+Z takes back one gesture of the tier being edited and gives back the exact level it changed.</summary>
public sealed class UndoTests : IDisposable
{
    /// <summary>
    /// Each test gets a new level of its own, so records left by one can't reach another.
    /// </summary>
    private readonly EditedLevel _level = new(5, 5);

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// The order matters, as later gestures work on what earlier ones left: the chain needs the
    /// marble at 1,1, and the wall is erased from the top of cell 3,2, the same edge as the bottom
    /// of 2,2 where it was placed. Each entry must add exactly one record, even when it drags over
    /// several cells or clicks twice.
    /// </summary>
    private static readonly (string Name, Action<EditedLevel> Gesture)[] Gestures =
    [
        ("a marble", level => Element(level, M3ElementKind.Marble, 1, 1)),
        ("a chain on it", level => Chain(level).Click(1, 1)),
        ("the chain erased", level => Chain(level).RightClick(1, 1)),
        ("a marble replaced by a cherry", level => Element(level, M3ElementKind.Cherry, 1, 1)),
        ("a spring", level => Element(level, M3ElementKind.Spring, 3, 3)),
        ("a cell removed", level => Tool(level, PaletteItemKind.Cell).RightClick(1, 1)),
        ("a cell put back", level => Tool(level, PaletteItemKind.Cell).Click(1, 1)),
        ("snow", level => Blocker(level, M3CellBlockerKind.Snow, 2).Click(0, 0)),
        ("honey over the snow", level => Blocker(level, M3CellBlockerKind.Honey, 1).Click(0, 0)),
        ("mist", level => Mist(level).Click(3, 4)),
        ("the mist erased", level => Mist(level).RightClick(3, 4)),
        ("a spawner", level => Spawner(level, 2).Click(0, 1)),
        ("another spawner level", level => Spawner(level, 3).Click(0, 1)),
        ("an exit", level => Tool(level, PaletteItemKind.Exit).Click(4, 4)),
        ("a wall", level => Tool(level, PaletteItemKind.Wall).Click(2, 2, LevelGridCellSide.kBottom)),
        ("a stronger wall", level => Tool(level, PaletteItemKind.Wall, 3).Click(2, 2, LevelGridCellSide.kBottom)),
        ("a wall erased", level => Tool(level, PaletteItemKind.Wall).RightClick(3, 2, LevelGridCellSide.kTop)),
        ("a portal", Portal),
        (
            "gravity",
            level =>
                Tool(level, PaletteItemKind.Gravity)
                    .Editor.ProcessCellSide(EditedLevel.Cell(2, 0), LevelGridCellSide.kRight)
        ),
        ("a protection", level => Protector(level).Click(4, 0)),
        ("the protection taken off", level => Protector(level).RightClick(4, 0)),
        ("a topaz", level => Topaz(level, 3, 0)),
        ("a topaz over it", level => Topaz(level, 2, 0)),
        ("a conveyor", level => Tool(level, PaletteItemKind.Conveyor).Drag((4, 1), (4, 2), (4, 3))),
        ("the conveyor erased", level => Tool(level, PaletteItemKind.Conveyor).RightClick(4, 2)),
        ("a cupcake", level => Element(level, M3ElementKind.Cupcake, 2, 3)),
        ("a heart", level => Heart(level)),
        ("the heart erased by its way", level => Tool(level, PaletteItemKind.Cell).RightClick(0, 3)),
        ("a big souvenir", level => Element(level, M3ElementKind.BigSouvenir, 2, 1)),
        ("the cell under its corner erased", level => Tool(level, PaletteItemKind.Cell).RightClick(1, 2)),
    ];

    [Fact]
    public void UndoingEveryGestureNewestFirstGivesBackEachLevelOnTheWay()
    {
        var snapshots = new List<string>();
        foreach (var (name, gesture) in Gestures)
        {
            // Taken before the gesture, so the entry at i is the state that undoing gesture i has
            // to bring back.
            snapshots.Add(_level.Snapshot);
            var records = _level.Records;
            gesture(_level);
            Assert.True(_level.Records == records + 1, $"{name} made {_level.Records - records} records");
        }

        // Backwards, because undo starts with the newest record. Checking after each step names
        // the gesture that fails, instead of just showing a wrong level at the end.
        for (var i = Gestures.Length - 1; i >= 0; i--)
        {
            _level.Editor.UndoOneAction();
            Assert.True(snapshots[i] == _level.Snapshot, $"undoing {Gestures[i].Name}");
        }
        Assert.Equal(0, _level.Records);
    }

    /// <summary>
    /// Sets the level of the tool in hand and leaves the click to the caller, so that one helper
    /// serves clicks, right clicks and drags.
    /// </summary>
    private static EditedLevel Tool(EditedLevel level, PaletteItemKind kind, int curLevel = 1)
    {
        level.Hold(kind, item => item.curLevel = curLevel);
        return level;
    }

    /// <summary>
    /// Holds and clicks in one call. A marble needs a colour, so it gets Marble2, and other kinds
    /// get None.
    /// </summary>
    private static void Element(EditedLevel level, M3ElementKind kind, int row, int col)
    {
        level.HoldElement(kind, kind == M3ElementKind.Marble ? M3Color.Marble2 : M3Color.None, level: 2);
        level.Click(row, col);
    }

    /// <summary>
    /// Two fields choose the blocker: blockerKind says that it lies on the cell, and
    /// cellBlockerKind says which one it is. The lives go in as the level of the tool.
    /// </summary>
    private static EditedLevel Blocker(EditedLevel level, M3CellBlockerKind kind, int lives)
    {
        level.Hold(
            PaletteItemKind.Blocker,
            item => (item.blockerKind, item.cellBlockerKind, item.curLevel) = (M3BlockerKind.kCell, kind, lives)
        );
        return level;
    }

    /// <summary>
    /// A chain sits on the element and not on the cell, so it takes kElement and elemBlockerKind.
    /// The cell clicked must already hold an element, which is why a marble comes first in
    /// Gestures.
    /// </summary>
    private static EditedLevel Chain(EditedLevel level)
    {
        level.Hold(
            PaletteItemKind.Blocker,
            item =>
                (item.blockerKind, item.elemBlockerKind, item.curLevel) = (
                    M3BlockerKind.kElement,
                    M3ElementBlockerKind.Chain,
                    2
                )
        );
        return level;
    }

    /// <summary>
    /// Mist has a blocker family of its own, CellDynamic, and carries a maximum of lives beside its
    /// level of 2.
    /// </summary>
    private static EditedLevel Mist(EditedLevel level)
    {
        level.Hold(
            PaletteItemKind.Blocker,
            item =>
                (item.blockerKind, item.cellDynamicBlockerKind, item.curLevel, item.maxLives) = (
                    M3BlockerKind.CellDynamic,
                    M3CellDynamicBlockerKind.Mist,
                    2,
                    9
                )
        );
        return level;
    }

    /// <summary>
    /// Calling it again for the same cell with another number, as Gestures does with 2 and then 3,
    /// is a change to undo like the first placing.
    /// </summary>
    private static EditedLevel Spawner(EditedLevel level, int spawnerLevel)
    {
        level.Hold(PaletteItemKind.Spawner, item => item.spawnerLevel = spawnerLevel);
        return level;
    }

    /// <summary>
    /// The same tool puts the protection on with a click and takes it off with a right click.
    /// </summary>
    private static EditedLevel Protector(EditedLevel level)
    {
        level.Hold(PaletteItemKind.Protector, item => item.currentProtectionKind = ProtectionKind.CellBlocker);
        return level;
    }

    /// <summary>
    /// A portal takes two clicks, yet both together have to end up in a single record, or the count
    /// in the gesture test fails.
    /// </summary>
    private static void Portal(EditedLevel level)
    {
        level.Hold(PaletteItemKind.Portal, item => item.currentPortalDirection = M3Direction.Down);
        level.Click(1, 4);
        level.Click(3, 1);
    }

    /// <summary>
    /// Calls the editor directly instead of clicking, so it has to open and commit the record
    /// itself.
    /// </summary>
    private static void Topaz(EditedLevel level, int row, int col)
    {
        level.Editor.StartUndoRecord();
        level.Editor.CreateTopazAt(row, col, false, new M3Topaz { width = 2, height = 1 });
        level.Editor.CommitUndoRecord();
    }

    /// <summary>
    /// Dragged through three cells of the top row. Gestures later removes the middle one, 0,3, and
    /// undo must then bring back the heart along with the cell.
    /// </summary>
    private static void Heart(EditedLevel level)
    {
        level.HoldElement(M3ElementKind.Heart);
        level.Drag((0, 2), (0, 3), (0, 4));
    }

    /// <summary>
    /// Each case pairs a name with a step that leaves undo nothing to do. The name of the first one
    /// is also compared in the test below, so the two texts must stay the same.
    /// </summary>
    public static TheoryData<string, Action<EditedLevel>> NothingToUndo =>
        new()
        {
            { "an empty stack", _ => { } },
            { "no level open", level => level.Editor.m_level = null },
            { "a play-test running", level => level.Editor.isLevelRunning = true },
            { "another level opened", level => level.Editor.ResetUndoStacks() },
        };

    [Theory]
    [MemberData(nameof(NothingToUndo))]
    public void CtrlZWithNothingToTakeBackChangesNothing(string when, Action<EditedLevel> setUp)
    {
        // The other cases need a real record on the stack; without one, undo would do nothing for
        // the wrong reason.
        if (when != "an empty stack")
            Element(_level, M3ElementKind.Marble, 1, 1);
        // Cleared after the marble has set it, so an undo that wrongly touches the level would
        // show by setting it again.
        _level.Level.hasUnsavedChanges = false;
        setUp(_level);
        // Taken after setUp, so that changes made by the case itself don't count.
        var before = _level.Snapshot;

        _level.Editor.UndoOneAction();

        Assert.Equal(before, _level.Snapshot);
        Assert.False(_level.Level.hasUnsavedChanges, when);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UndoingEveryEditSinceTheLevelWasOpenedLeavesNothingUnsaved(bool alsoChangedTheTurns)
    {
        // The level opens as saved: nothing to save yet.
        _level.Level.hasUnsavedChanges = false;
        (_level.Editor.m_level, _level.Editor.m_curTier) = (null, null);
        // The level is marked as saved before it is opened, so this opening is the state that the
        // undos have to lead back to.
        _level.Editor.OpenLevel(_level.Level);
        Element(_level, M3ElementKind.Marble, 1, 1);
        Element(_level, M3ElementKind.Marble, 2, 2);
        if (alsoChangedTheTurns)
        {
            // A change of the settings, which no undo takes back.
            _level.Editor.turnIF.SetTextWithoutNotify("31");
            // The text was set without raising its change event, so the end of the edit is called
            // by hand to apply the new limit.
            _level.Editor.TurnLimitEndEdit();
        }

        _level.Editor.UndoOneAction();
        Assert.True(_level.Level.hasUnsavedChanges, "one of two edits undone");
        _level.Editor.UndoOneAction();
        // With both marbles gone the level equals the saved one, unless the turns were changed
        // too: that edit has no record, so the level must stay unsaved.
        Assert.Equal(alsoChangedTheTurns, _level.Level.hasUnsavedChanges);
        // An unsaved level may not be left without further ado, so CanLeaveLevel has to agree with
        // the flag.
        Assert.Equal(alsoChangedTheTurns, !_level.Editor.CanLeaveLevel());
    }

    [Fact]
    public void EachTierKeepsItsOwnHistory()
    {
        Element(_level, M3ElementKind.Marble, 1, 1);
        _level.Editor.OpenTier(_level.Level.secondTier);
        Element(_level, M3ElementKind.Marble, 2, 2);
        Element(_level, M3ElementKind.Marble, 3, 3);

        // The second tier is open, so its newest marble at 3,3 goes, while 2,2 and the marble of
        // the first tier stay.
        _level.Editor.UndoOneAction();
        Assert.Null(_level.Level.secondTier.elements[3, 3]);
        Assert.NotNull(_level.Level.secondTier.elements[2, 2]);
        Assert.NotNull(_level.Level.firstTier.elements[1, 1]);

        // Opening the first tier again must find its record still there, and undoing it may not
        // touch the second tier.
        _level.Editor.OpenTier(_level.Level.firstTier);
        _level.Editor.UndoOneAction();
        Assert.Null(_level.Level.firstTier.elements[1, 1]);
        Assert.NotNull(_level.Level.secondTier.elements[2, 2]);
    }

    [Fact]
    public void ErasedHoneyComesBackWithItsLivesWhateverToolIsHeld()
    {
        Blocker(_level, M3CellBlockerKind.Honey, 2).Click(1, 1);
        Blocker(_level, M3CellBlockerKind.Honey, 1).RightClick(1, 1);
        // The honey was placed with 2 lives, erased with a tool of level 1, and now snow is in
        // hand. Undo must take kind and lives from the record; reading them from the tool would
        // give snow or a honey with 1 life.
        Blocker(_level, M3CellBlockerKind.Snow, 1);

        _level.Editor.UndoOneAction();

        var honey = _level.Tier.cells[1, 1]!.blocker!;
        Assert.Equal((M3CellBlockerKind.Honey, 2), (honey.cellBlockerKind, honey.lives));
    }

    [Fact]
    public void SettingsRecordsGiveBackColoursWeightsAndDifficultyWithoutANewRecord()
    {
        var editor = _level.Editor;
        var tier = _level.Tier;
        // Opened by hand, so that the colour, weight and difficulty changes below form one record
        // and a single undo takes them all back.
        editor.StartUndoRecord();
        tier.colors.Add(M3Color.Marble5, 40);
        editor.MarbleColorAdded(new ColorData(M3Color.Marble5, 40));
        // Passes the old weight of 100 before the colour is replaced by one of weight 30, because
        // undo restores the value it was given.
        editor.OnColorWeightChanged(new ColorData(M3Color.Marble1, 100));
        tier.colors.Remove(M3Color.Marble1);
        tier.colors.Add(M3Color.Marble1, 30);
        // Called before the level changes, since the argument has to be the old difficulty.
        editor.DiffcultyChanged(_level.Level.Difficulty);
        _level.Level.Difficulty = LevelDifficulty.SuperHard;
        editor.CommitUndoRecord();

        editor.UndoOneAction();

        Assert.Equal(LevelDifficulty.Normal, _level.Level.Difficulty);
        Assert.False(tier.colors.Contains(M3Color.Marble5));
        Assert.Equal(100, tier.colors.Get(M3Color.Marble1)!.Weight);
        // Putting colours and weights back may not record itself as a new edit, or the stack would
        // never empty.
        Assert.Equal(0, _level.Records);
    }

    [Fact]
    public void TierSettingsComeBackFromTheirRecords()
    {
        var editor = _level.Editor;
        var tier = _level.Tier;
        // The type is written with part of its namespace because the bare name Spawner means the
        // helper method inside this class.
        var oldSpawner = Board.Model.Spawning.Spawner.CreateEmpty();
        tier.Spawners = [Board.Model.Spawning.Spawner.CreateEmpty(), oldSpawner];
        var oldSmartDrop = new Dictionary<string, object> { ["generation_at_start"] = true };
        tier.SmartDropSettings = oldSmartDrop;
        var limit = new SpawnLimit { Kind = M3SpawnKind.Marble1 };
        tier.SpawnLimits[M3SpawnKind.Marble1] = limit;

        editor.StartUndoRecord();
        // Spawners are numbered from 1 here: number 2 is the one at index 1, which is replaced on
        // the next line.
        editor.OnSpawnerChanged(oldSpawner, 2);
        tier.Spawners[1] = Board.Model.Spawning.Spawner.CreateEmpty();
        // The old dictionary is handed over itself and then replaced by a new one, not emptied, so
        // undo can put the same object back.
        editor.SmartDropChanged(tier.SmartDropSettings);
        tier.SmartDropSettings = [];
        // Takes the old limit and the new kind, as undo needs both: it removes the entry for
        // Marble2 and puts the one for Marble1 back.
        editor.SpawnLimitChanged(limit, M3SpawnKind.Marble2);
        tier.SpawnLimits.Remove(M3SpawnKind.Marble1);
        tier.SpawnLimits[M3SpawnKind.Marble2] = new SpawnLimit { Kind = M3SpawnKind.Marble2 };
        // Unlike the calls above, this one makes the change itself and returns whether it did.
        // After the undo the order of the cell is 0 again.
        Assert.True(editor.TryChangeGravityOrder(2, 2, 4, false));
        editor.CommitUndoRecord();

        editor.UndoOneAction();

        // Same instead of Equal, because two empty spawners could look alike and hide that the
        // wrong one came back.
        Assert.Same(oldSpawner, tier.Spawners[1]);
        Assert.Same(oldSmartDrop, tier.SmartDropSettings);
        Assert.Equal([M3SpawnKind.Marble1], tier.SpawnLimits.Keys);
        Assert.Equal(0, tier.cells[2, 2]!.gravityOrder);
    }
}
