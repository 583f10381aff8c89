/*
 * Checks edits that touch a whole tier, mostly by comparing the level's serialized text before an
 * edit and after its undo. FieldTests works on a filled field of 4 rows and 5 columns, and
 * FreshFieldTests on a 6 by 7 field that starts without cells. Tests usually build the board with
 * the same clicks and drags a designer makes, so that linked parts such as ways, joins and portal
 * pairs are set up by the editor itself. A snapshot has to be taken after that setup and before
 * the edit, because the undo must lead back to exactly that state.
 */
using System.Globalization;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Editor.Constructor;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Tests.Edits;

/// <summary>Whole-tier edits: the cyclic field shift, tier paste, clearing and laying a fresh field, colours off.</summary>
public sealed class FieldTests : IDisposable
{
    /// <summary>
    /// Unequal sides make a mix-up of rows and columns show, and set the sideways shift cycle at
    /// five steps.
    /// </summary>
    private readonly EditedLevel _level = new(4, 5);

    public void Dispose() => _level.Dispose();

    [Fact]
    public void ShiftingRightAndBackLeftGivesTheSameBoardAndWrapsTheLastColumn()
    {
        var tier = _level.Tier;
        tier.cells[2, 2] = null;
        _level.Put(1, 4, M3ElementKind.Cherry, M3Color.None);
        _level.Put(3, 0, M3ElementKind.Marble);
        _level.Hold(PaletteItemKind.Wall);
        // The wall under cell (1, 1) is stored in horWalls at row 2, column 1, so one shift to the
        // right brings it to (2, 2).
        _level.Click(1, 1, LevelGridCellSide.kBottom);
        var before = _level.Snapshot;

        _level.Editor.ShiftFieldTo(M3Direction.Right, false);
        // Column 4 wraps to column 0. The element's own row and col must follow its place in the
        // array, so both are checked.
        Assert.Equal(
            (M3ElementKind.Cherry, 1, 0),
            (tier.elements[1, 0]!.kind, tier.elements[1, 0]!.row, tier.elements[1, 0]!.col)
        );
        Assert.Null(tier.cells[2, 3]);
        Assert.NotNull(tier.cells[2, 2]);
        Assert.Equal((2, 2), (tier.horWalls[2, 2]!.row, tier.horWalls[2, 2]!.col));

        // Three more shifts make four to the right; the four to the left then cancel them, and the
        // text must match to the letter.
        for (var i = 0; i < 3; i++)
            _level.Editor.ShiftFieldTo(M3Direction.Right, false);
        for (var i = 0; i < 4; i++)
            _level.Editor.ShiftFieldTo(M3Direction.Left, false);
        Assert.Equal(before, _level.Snapshot);

        _level.Editor.ShiftFieldTo(M3Direction.Down, false);
        _level.Editor.UndoOneAction();
        Assert.Equal(before, _level.Snapshot);
    }

    [Fact]
    public void AShiftThatPushesAHeartsWayOffTheBoardRemovesItAndUndoBringsItBack()
    {
        _level.HoldElement(M3ElementKind.Heart);
        // The drag lays a heart at (0, 1) whose way ends in its pair at (2, 1).
        _level.Drag((0, 1), (1, 1), (2, 1));
        var before = _level.Snapshot;

        // Row 0 would wrap to row 3 and tear the way apart, so the heart, its pair and the way
        // entities all have to go.
        _level.Editor.ShiftFieldTo(M3Direction.Up, false);
        Assert.DoesNotContain(
            _level.Tier.elements.Cast<M3Element?>(),
            element => element is M3HeartsElem or M3HeartPair
        );
        Assert.All(_level.Tier.elemWays.Cast<M3WayEntity?>(), Assert.Null);

        _level.Editor.UndoOneAction();
        Assert.Equal(before, _level.Snapshot);

        // Downward the way ends at row 3, still on the board, so heart and pair both move by one
        // row and survive.
        _level.Editor.ShiftFieldTo(M3Direction.Down, false);
        Assert.IsType<M3HeartsElem>(_level.Tier.elements[1, 1]);
        Assert.IsType<M3HeartPair>(_level.Tier.elements[3, 1]);
    }

    /// <summary>
    /// Each click puts the object against the edge it is shifted over. The souvenir clicked at (1,
    /// 3), for example, covers columns 3 and 4, and a shift to the right would send column 4 round
    /// to column 0.
    /// </summary>
    [Theory]
    [InlineData(M3ElementKind.BigSouvenir, 1, 3, M3Direction.Right)]
    [InlineData(M3ElementKind.Freezer, 1, 0, M3Direction.Left)]
    [InlineData(M3ElementKind.ColorizedMatchAround, 1, 1, M3Direction.Up)]
    [InlineData(M3ElementKind.MatchAround, 2, 2, M3Direction.Down)]
    public void ATwoByTwoObjectThatAShiftWouldSplitAcrossTheEdgeLeavesWholeAndUndoBringsItBack(
        M3ElementKind kind,
        int row,
        int col,
        M3Direction direction
    )
    {
        _level.HoldElement(kind, level: 2);
        Assert.True(_level.Click(row, col));
        var before = _level.Snapshot;

        _level.Editor.ShiftFieldTo(direction, false);
        Assert.All(_level.Tier.elements.Cast<M3Element?>(), Assert.Null);
        // The editor keeps these groups beside the tier's elements, so removing the elements alone
        // would leave a stale group.
        Assert.Empty(_level.Editor.matchAroundGroups);
        // The designer is told what went, and how to get it back.
        var controller = LibraryController.SharedController!;
        // The message counts objects and not cells: four cells are emptied, yet the number is 1.
        Assert.True(controller.errorPanel.ActiveSelf);
        Assert.Equal(
            string.Format(CultureInfo.InvariantCulture, LevelConstructor.ShiftRemovedObjectsMessage, 1),
            controller.errorInfoText.Text
        );
        // Closed before the undo, so that the check after it shows whether the undo opens the
        // panel again.
        controller.CloseErrorPressed();

        _level.Editor.UndoOneAction();
        Assert.False(controller.errorPanel.ActiveSelf);
        Assert.Equal(before, _level.Snapshot);
        // The object is whole again: one right click with its tool takes all four cells away.
        Assert.True(_level.RightClick(row, col));
        Assert.All(_level.Tier.elements.Cast<M3Element?>(), Assert.Null);
    }

    [Fact]
    public void ATwoByTwoObjectAwayFromTheEdgeMovesWholeWithTheShift()
    {
        _level.HoldElement(M3ElementKind.BigSouvenir);
        // The root sits at the clicked cell, with fillers to its right, above it and diagonally
        // between; one shift moves all four from columns 1 and 2 to columns 2 and 3.
        _level.Click(2, 1);

        _level.Editor.ShiftFieldTo(M3Direction.Right, false);
        Assert.False(LibraryController.SharedController!.errorPanel.ActiveSelf);
        var root = Assert.IsType<BigSouvenirElement>(_level.Tier.elements[2, 2]);
        Assert.Equal((2, 2), (root.row, root.col));
        Assert.All(
            [(2, 3), (1, 2), (1, 3)],
            at => Assert.Equal(M3ElementKind.BigSouvenirFiller, _level.Tier.elements[at.Item1, at.Item2]!.kind)
        );
        // Exactly four elements means that no filler stayed behind in column 1.
        Assert.Equal(4, _level.Tier.elements.Cast<M3Element?>().Count(element => element is not null));
    }

    [Fact]
    public void ACupcakeShiftedUpLosesTheJoinsThatPointOffTheBoardAndUndoJoinsItAgain()
    {
        _level.HoldElement(M3ElementKind.Cupcake, level: 2);
        _level.Drag((0, 2), (1, 2));
        var before = _level.Snapshot;

        // The part from row 1 moves to row 0 and the one from row 0 wraps to row 3. They are no
        // longer neighbours, so each loses the join toward the other.
        _level.Editor.ShiftFieldTo(M3Direction.Up, false);
        var (moved, wrapped) = ((M3CupcakeElem)_level.Tier.elements[0, 2]!, (M3CupcakeElem)_level.Tier.elements[3, 2]!);
        Assert.Empty(moved.connectDirections.directions);
        Assert.Empty(wrapped.connectDirections.directions);

        _level.Editor.UndoOneAction();
        Assert.Equal(before, _level.Snapshot);
    }

    [Fact]
    public void AMoldShiftedUpLosesItsStraightAndDiagonalJoinsThatPointOffTheBoardAndUndoJoinsThemAgain()
    {
        _level.HoldElement(M3ElementKind.Mold).timerValue = 5;
        (int, int)[] parts = [(0, 1), (0, 2), (1, 2)];
        _level.Drag(parts);
        // Sorted, so that the comparison does not depend on the order in which joins were added.
        M3Direction[] JoinsAt(int row, int col) =>
            [.. ((M3MoldElem)_level.Tier.elements[row, col]!).connectDirections.directions.Order()];
        var before = parts.Select(at => JoinsAt(at.Item1, at.Item2)).ToArray();

        // The parts at (0, 1) and (0, 2) wrap together to row 3 and keep their sideways join. The
        // part from (1, 2) lands alone at (0, 2) and loses both its straight join and its diagonal
        // one.
        _level.Editor.ShiftFieldTo(M3Direction.Up, false);
        Assert.Equal([M3Direction.Right], JoinsAt(3, 1));
        Assert.Equal([M3Direction.Left], JoinsAt(3, 2));
        Assert.Empty(JoinsAt(0, 2));

        // The counter part is drawn anew for a mold that the shift parts, so only the joins come back as they were.
        _level.Editor.UndoOneAction();
        Assert.Equal(before, parts.Select(at => JoinsAt(at.Item1, at.Item2)));
    }

    [Fact]
    public void APortalPairStaysLinkedAcrossAShiftAndAConveyorStaysPut()
    {
        _level.Hold(PaletteItemKind.Portal, item => item.currentPortalDirection = M3Direction.Down);
        _level.Click(0, 0);
        // The first click places the entrance and the second the exit, which links the two.
        _level.Click(2, 3);
        _level.Hold(PaletteItemKind.Conveyor);
        _level.Drag((3, 0), (3, 1));

        _level.Editor.ShiftFieldTo(M3Direction.Right, false);

        var enter = _level.Tier.cells[0, 1]!.portalEnter!;
        // Each end stores its partner's position as well as its own, so a shift has to update both
        // pairs of numbers on both ends.
        Assert.Equal((0, 1, 2, 4), (enter.row, enter.col, enter.tRow, enter.tCol));
        Assert.Same(_level.Tier.cells[2, 4]!.portalExit, enter.pair);
        Assert.Equal((2, 4, 0, 1), (enter.pair!.row, enter.pair.col, enter.pair.tRow, enter.pair.tCol));
        Assert.NotNull(_level.Tier.conveyors[3, 0]);
    }

    [Fact]
    public void APastedTierTakesTheSlotAndUndoGivesTheOldOneBackWithItsHistory()
    {
        var editor = _level.Editor;
        _level.HoldElement(M3ElementKind.Marble);
        _level.Click(1, 1);
        // The copy is taken while the first tier is open and holds its marble at (1, 1).
        editor.copiedTierData = _level.Tier.ToModel();
        editor.OpenTier(_level.Level.secondTier);
        _level.Click(2, 2);
        var second = _level.Snapshot;

        // The paste replaces the tier and does not merge into it: the marble at (2, 2) disappears.
        editor.PasteTier(false, null);
        Assert.NotNull(_level.Level.secondTier.elements[1, 1]);
        Assert.Null(_level.Level.secondTier.elements[2, 2]);
        // The slot is read again after the paste, so the editor must point at the tier now in it
        // and not at the replaced one.
        Assert.Same(_level.Level.secondTier, editor.m_curTier);

        editor.UndoOneAction();
        Assert.Equal(second, _level.Snapshot);
        // This undoes the click at (2, 2), made before the paste, which shows that the older
        // history outlives the replacement. The first tier's marble is not touched.
        editor.UndoOneAction();
        Assert.Null(_level.Level.secondTier.elements[2, 2]);
        Assert.NotNull(_level.Level.firstTier.elements[1, 1]);
    }

    [Fact]
    public void PastingWithNothingCopiedDoesNothing()
    {
        var before = _level.Snapshot;
        _level.Editor.PasteTier(false, null);

        Assert.Equal(before, _level.Snapshot);
        Assert.Equal(0, _level.Records);
    }

    [Fact]
    public void SwitchingEveryColourOffCannotBeUndone()
    {
        // ToList matters: a lazy query would build and register new items on each pass, and the
        // later checks would look at those instead of the ones the reset changed.
        var items = new[] { M3Color.Marble1, M3Color.Marble3 }.Select(ColourItem).ToList();
        Assert.Equal([1, 2], items.Select(item => item.curLevel));

        _level.Editor.ResetTierColors(_level.Tier);

        Assert.Empty(_level.Tier.colors);
        Assert.Equal(0, _level.Records);
        Assert.All(items, item => Assert.Equal(2, item.curLevel));
        // The flag must be down again after the reset.
        Assert.False(_level.Editor.isConfiguringUI);
    }

    [Fact]
    public void PuttingAColourBackOrReweighingItShowsOnItsPaletteItem()
    {
        var item = ColourItem(M3Color.Marble3);

        // Marble3 is not among the fixture's colours, so this adds it with weight 40 and switches
        // its item from level 2 to level 1.
        _level.Editor.SetColor(new ColorData(M3Color.Marble3, 40), true);
        Assert.Equal((1, 40), (item.curLevel, _level.Tier.colors.Get(M3Color.Marble3)!.Weight));
        _level.Editor.SetColorWeight(new ColorData(M3Color.Marble3, 70));
        Assert.Equal(70, _level.Tier.colors.Get(M3Color.Marble3)!.Weight);
        _level.Editor.SetColor(new ColorData(M3Color.Marble3, 70), false);
        Assert.Equal(2, item.curLevel);
        Assert.False(_level.Tier.colors.Contains(M3Color.Marble3));
    }

    /// <summary>
    /// Builds a palette item that shows a colour's state as its level, 1 for on and 2 for off,
    /// starting from what the tier holds now. It is added to marbleColorItems because the editor's
    /// colour changes reach the palette through that list.
    /// </summary>
    private PaletteItem ColourItem(M3Color color)
    {
        var item = SceneObject
            .Create("Colour")
            .Add(
                new PaletteItem
                {
                    kind = PaletteItemKind.Element,
                    elemKind = M3ElementKind.Marble,
                    elemColor = color,
                    maxLives = 2,
                }
            );
        item.ChangeLevelTo(_level.Tier.colors.Contains(color) ? 1 : 2);
        _level.Editor.marbleColorItems.Add(item);
        return item;
    }

    [Fact]
    public void EveryMoldKeepsExactlyOneCounterPart()
    {
        var tier = _level.Tier;
        // Writes a part straight into the tier, bypassing the tool, so that a test can set up
        // counter states a mold should not keep.
        M3MoldElem Part(int row, int col, bool counter, params M3Direction[] joins)
        {
            var part = new M3MoldElem
            {
                row = row,
                col = col,
                isCounter = counter,
            };
            joins.ToList().ForEach(part.connectDirections.AddDirection);
            return (M3MoldElem)(tier.elements[row, col] = part);
        }
        // Three separate molds of two parts each, joined left to right, start with two counters,
        // none and one.
        M3MoldElem[] crowded = [Part(0, 0, true, M3Direction.Right), Part(0, 1, true, M3Direction.Left)];
        M3MoldElem[] none = [Part(3, 3, false, M3Direction.Right), Part(3, 4, false, M3Direction.Left)];
        M3MoldElem[] single = [Part(2, 0, false, M3Direction.Right), Part(2, 1, true, M3Direction.Left)];

        _level.Editor.UpdateMolds();

        Assert.All([crowded, none, single], group => Assert.Single(group, part => part.isCounter));
        // A mold that already has one counter keeps it on the same part; only the wrong counts are
        // changed.
        Assert.True(single[1].isCounter);
    }
}

/// <summary>R on a tier with a few cells and walls.</summary>
public sealed class FreshFieldTests : IDisposable
{
    private readonly EditedLevel _level = new(6, 7, withCells: false);

    public void Dispose() => _level.Dispose();

    [Fact]
    public void AFreshFieldHasACellEverywhereASpawnerRowOnTopAndNoWallsAsOneUndoStep()
    {
        var level = _level;
        level.Tier.cells[2, 2] = new M3Cell { row = 2, col = 2 };
        level.Tier.horWalls[3, 3] = new M3Wall
        {
            row = 3,
            col = 3,
            horizontal = true,
        };
        level.Tier.vertWalls[4, 1] = new M3Wall { row = 4, col = 1 };
        var before = level.Snapshot;

        // The open record gathers both calls into one step, which is why a single undo below
        // restores the old cells and walls together.
        level.Editor.StartUndoRecord();
        level.Editor.ResetField();
        level.Editor.CreateEmptyField();
        level.Editor.CommitUndoRecord();

        var cells = level.Tier.cells.Cast<M3Cell?>().ToList();
        // 6 rows by 7 columns give 42, so no cell is null. The counts below rely on that when they
        // read each cell directly.
        Assert.Equal(42, cells.Count(cell => cell is not null));
        // Seven spawners are one full row, and the next check pins them to row 0 with spawner
        // level 0.
        Assert.Equal(7, cells.Count(cell => cell!.hasSpawner));
        Assert.All(cells.Where(cell => cell!.hasSpawner), cell => Assert.Equal((0, 0), (cell!.row, cell.spawnerLevel)));
        Assert.All(level.Tier.horWalls.Cast<M3Wall?>().Concat(level.Tier.vertWalls.Cast<M3Wall?>()), Assert.Null);

        level.Editor.UndoOneAction();
        Assert.Equal(before, level.Snapshot);
    }
}
