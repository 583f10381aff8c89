/*
 * Checks objects that take more than one cell: those built up over a stroke and those laid as a 2
 * by 2 block from one press. A stroke is sent either with Drag or as AddObjectToCell calls, the
 * first with true for the press, followed by AddFinished for the release, which lets a test look
 * at the half-drawn state. The tests follow how parts connect, which cells a block claims and how
 * later presses change an existing object. Undo is checked against snapshots taken earlier, since
 * a multi-cell object has to come back complete.
 */
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Tests.Edits;

/// <summary>Objects drawn by dragging (hearts way, cupcake, mold, conveyor) and the 2 by 2 objects placed by a press.</summary>
public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// Five rows and columns, so indices run from 0 to 4; the freezer cases at the border depend on
    /// it.
    /// </summary>
    private readonly EditedLevel _level = new(5, 5);

    public void Dispose() => _level.Dispose();

    private M3Tier Tier => _level.Tier;

    [Fact]
    public void AHeartsWayStepsBackOnItsLastButOneCellAndIsPlacedWhenTheButtonIsReleased()
    {
        var before = _level.Snapshot;
        _level.HoldElement(M3ElementKind.Heart);
        var editor = _level.Editor;
        editor.AddObjectToCell(EditedLevel.Cell(0, 0), LevelGridCellSide.kCenter, true);
        // The pointer jumps from column 0 to column 3, and the line fills in columns 1 and 2 by
        // itself.
        editor.AddObjectToCell(EditedLevel.Cell(0, 3), LevelGridCellSide.kCenter, false);
        Assert.Equal([0, 1, 2, 3], editor.curDrawingHeartLines.Select(point => point.col));

        // Column 2 is the last but one point, so returning to it drops column 3 and leaves three
        // points. The next call goes to a cell in neither the row nor the column of the line's
        // end, and the count stays at three.
        editor.AddObjectToCell(EditedLevel.Cell(0, 2), LevelGridCellSide.kCenter, false);
        Assert.True(editor.AddObjectToCell(EditedLevel.Cell(2, 3), LevelGridCellSide.kCenter, false));
        Assert.Equal(3, editor.curDrawingHeartLines.Count);
        Assert.Null(Tier.elements[0, 0]);

        // Until the release the way exists just as a list of points. Finishing turns it into a
        // heart at the start, its pair at the end and a line piece on all three cells, with the
        // first heart as their main.
        editor.AddFinished(EditedLevel.Cell(0, 2));
        var heart = Assert.IsType<M3HeartsElem>(Tier.elements[0, 0]);
        Assert.Same(heart.PairedHeart, Tier.elements[0, 2]);
        Assert.All([0, 1, 2], col => Assert.Same(heart, ((M3HeartsLine)Tier.elemWays[0, col]!).main));
        Assert.Equal(1, _level.Records);

        _level.Editor.UndoOneAction();
        Assert.Equal(before, _level.Snapshot);
    }

    [Fact]
    public void AHeartsWayPassesOverMarblesButNotOverAnotherHeartAndMustEndOnAFreeCell()
    {
        _level.Put(0, 1, M3ElementKind.Marble);
        _level.HoldElement(M3ElementKind.Heart);
        // The marble at (0,1) lies in the middle of the way, where it is allowed.
        _level.Drag((0, 0), (0, 1), (0, 2));
        Assert.IsType<M3HeartsElem>(Tier.elements[0, 0]);

        // The same marble is now where the way would end, so the stroke places nothing, not even
        // its first heart.
        _level.Drag((1, 1), (0, 1));
        Assert.Null(Tier.elements[1, 1]);
        _level.Drag((2, 0), (2, 1));
        // (2,1) already holds the pair of the second way. The new stroke leaves that pair alone
        // and places no heart at (3,1).
        _level.Drag((3, 1), (2, 1));
        Assert.IsType<M3HeartPair>(Tier.elements[2, 1]);
        Assert.Null(Tier.elements[3, 1]);
    }

    [Fact]
    public void ACupcakeTakesTheToolsLevelLessOneAndAPressOnAPartChangesItsLivesInOneRecord()
    {
        _level.HoldElement(M3ElementKind.Cupcake, level: 3);
        _level.Drag((1, 1), (2, 1));
        var (top, bottom) = (
            Assert.IsType<M3CupcakeElem>(Tier.elements[1, 1]),
            Assert.IsType<M3CupcakeElem>(Tier.elements[2, 1])
        );
        // Level 3 on the tool gives 3 - 1 = 2 lives to both parts. The parts point at each other,
        // down from the top and up from the bottom.
        Assert.Equal((2, 2), (top.lives, bottom.lives));
        Assert.Equal([M3Direction.Down], top.connectDirections.directions);
        Assert.Equal([M3Direction.Up], bottom.connectDirections.directions);
        Assert.Equal(2, _level.Records);

        _level.HoldElement(M3ElementKind.Cupcake, level: 2);
        // Pressing a part with a level 2 tool sets that part to 2 - 1 = 1 life; the other part
        // keeps its 2.
        _level.Click(2, 1);
        Assert.Equal((2, 1), (top.lives, bottom.lives));
        Assert.Equal(3, _level.Records);

        _level.HoldElement(M3ElementKind.Cupcake);
        Assert.True(_level.RightClick(1, 1));
        Assert.Null(Tier.elements[2, 1]);
        _level.Editor.UndoOneAction();
        // Lives differ between the parts, so undo has to restore them separately: the bottom has
        // 1, and the top has 2, which less 1 also gives 1.
        Assert.Equal((1, 1), (Tier.elements[2, 1]!.lives, Tier.elements[1, 1]!.lives - 1));
    }

    [Fact]
    public void EachNewMoldPartBecomesTheCounterAndJoinsItsDiagonalNeighbours()
    {
        _level.HoldElement(M3ElementKind.Mold).timerValue = 5;
        var editor = _level.Editor;
        editor.AddObjectToCell(EditedLevel.Cell(1, 1), LevelGridCellSide.kCenter, true);
        editor.AddObjectToCell(EditedLevel.Cell(1, 2), LevelGridCellSide.kCenter, false);
        editor.AddObjectToCell(EditedLevel.Cell(2, 2), LevelGridCellSide.kCenter, false);
        // (3,3) touches the last part by a corner, and a stroke does not go on diagonally. Parts
        // that are already laid do join diagonally, as (1,1) and (2,2) do below.
        Assert.False(editor.AddObjectToCell(EditedLevel.Cell(3, 3), LevelGridCellSide.kCenter, false));
        editor.AddFinished(EditedLevel.Cell(2, 2));

        var parts = new[] { Tier.elements[1, 1], Tier.elements[1, 2], Tier.elements[2, 2] }
            .Cast<M3MoldElem>()
            .ToArray();
        Assert.Equal([false, false, true], parts.Select(part => part.isCounter));
        Assert.All(parts, part => Assert.Equal(5, part.targetCount));
        Assert.Contains(M3Direction.DownRight, parts[0].connectDirections.directions);

        _level.HoldElement(M3ElementKind.Mold).timerValue = 7;
        // A press on a laid part moves the counter to it and passes the tool's new timer value on
        // to all parts of the mold.
        _level.Click(1, 1);
        Assert.Equal([true, false, false], parts.Select(part => part.isCounter));
        Assert.All(parts, part => Assert.Equal(7, part.targetCount));
    }

    [Theory]
    [InlineData(M3ElementBlockerKind.Ice)]
    [InlineData(M3ElementBlockerKind.Jelly)]
    public void IceOrJellyPressedOnAMoldMakesTheWholeMoldAnIceMoldInOneRecord(M3ElementBlockerKind kind)
    {
        // The editor gets a palette item template before the press. Afterwards the cursor must
        // still hold the ice or jelly tool, which the check on m_cursorItem confirms.
        _level.Editor.m_paletteItemTemplate = SceneObject.Create("Template").Add(new PaletteItem());
        _level.HoldElement(M3ElementKind.Mold);
        _level.Drag((1, 1), (1, 2));
        var records = _level.Records;
        var ice = _level.Hold(
            PaletteItemKind.Blocker,
            item => (item.blockerKind, item.elemBlockerKind, item.curLevel) = (M3BlockerKind.kElement, kind, 1)
        );

        Assert.True(_level.Click(1, 2));
        Assert.All(
            [Tier.elements[1, 1], Tier.elements[1, 2]],
            part => Assert.Equal(M3MoldKind.Ice, Assert.IsType<M3MoldElem>(part).targetKind)
        );
        // The press changes the kind of the mold and leaves no blocker on the pressed part. A
        // second press finds the mold already of that kind and is refused.
        Assert.Null(Tier.elements[1, 2]!.blocker);
        Assert.Same(ice, _level.Editor.m_cursorItem);
        Assert.Equal(records + 1, _level.Records);
        Assert.False(_level.Click(1, 1));
    }

    [Fact]
    public void AConveyorIsLaidOnEveryCellThePointerLeavesAndClearsTheWallsAcrossItsRun()
    {
        _level.Hold(PaletteItemKind.Wall);
        // The left and right sides of (1,1) are stored as vertWalls[1,1] and vertWalls[1,2], both
        // across the path of the belt drawn below.
        _level.Click(1, 1, LevelGridCellSide.kLeft);
        _level.Click(1, 1, LevelGridCellSide.kRight);
        var before = _level.Snapshot;
        _level.Hold(PaletteItemKind.Conveyor);

        _level.Drag((1, 1), (1, 2), (1, 3));

        Assert.Equal(M3Direction.Right, Tier.conveyors[1, 1]!.direction);
        Assert.Equal(M3Direction.Right, Tier.conveyors[1, 2]!.direction);
        // The stroke ends on (1,3) without leaving it, so no belt is laid there.
        Assert.Null(Tier.conveyors[1, 3]);
        Assert.Null(Tier.vertWalls[1, 1]);
        Assert.Null(Tier.vertWalls[1, 2]);
        Assert.Equal([M3Direction.Right], Tier.conveyors[1, 1]!.connectDirections.directions);
        // Both walls and the belt share one record, so a single undo brings the walls back as it
        // takes the belt away.
        Assert.Equal(
            ["wall", "wall", "conveyorGroup"],
            _level.Editor.curUndoStack[^1].Select(action => action.ObjectType)
        );

        _level.Editor.UndoOneAction();
        Assert.Null(Tier.conveyors[1, 1]);
        Assert.Null(Tier.conveyors[1, 2]);
        Assert.Empty(_level.Editor.allConveyors);
        Assert.Equal(before, _level.Snapshot);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UndoingAStrokeThatStartsOnABeltGivesTheBeltBackAsItWas(bool extend)
    {
        _level.Hold(PaletteItemKind.Conveyor);
        // Lays three belt cells, columns 0 to 2 of row 1, all pointing right.
        _level.Drag((1, 0), (1, 1), (1, 2), (1, 3));
        var before = _level.Snapshot;

        // One case branches down from the middle of the belt and adds a new cell at (2,1). The
        // other merely turns the first cell upwards, as the pointer stops on (0,0).
        if (extend)
            _level.Drag((1, 1), (2, 1), (3, 1));
        else
            _level.Drag((1, 0), (0, 0));

        Assert.Equal(extend ? M3Direction.Down : M3Direction.Up, Tier.conveyors[1, extend ? 1 : 0]!.direction);
        Assert.Equal(extend, Tier.conveyors[2, 1] is not null);
        Assert.Equal(2, _level.Records);
        _level.Editor.UndoOneAction();
        Assert.Equal(before, _level.Snapshot);
        // The editor's own list of conveyors must match as well: three cells, with no leftover
        // from the undone stroke.
        Assert.Equal(3, _level.Editor.allConveyors.Count);
        Assert.Equal(M3Direction.Right, Tier.conveyors[1, 0]!.direction);

        // A stroke that aims a belt cell where it already points changes nothing and leaves no record.
        _level.Drag((1, 0), (1, 1));
        Assert.Equal(1, _level.Records);
    }

    [Fact]
    public void AConveyorCannotCrossSnow()
    {
        // Snow is set on the middle cell before the stroke, so the belt is laid on (1,1) and stops
        // short of it.
        Tier.cells[1, 2]!.blocker = new Board.Model.Blockers.M3CellBlocker(
            Board.Model.Blockers.M3CellBlockerKind.Snow,
            1
        );
        _level.Hold(PaletteItemKind.Conveyor);

        _level.Drag((1, 1), (1, 2), (1, 3));

        Assert.NotNull(Tier.conveyors[1, 1]);
        Assert.Null(Tier.conveyors[1, 2]);
    }

    /// <summary>
    /// The pressed cell is the bottom left of the block, which also takes the row above and the
    /// column to the right. From (0,1) it would need row -1 and from (2,4) column 5; from (2,1) it
    /// fits, with fillers on the other three cells.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(2, 4, false)]
    [InlineData(2, 1, true)]
    public void AFreezerNeedsTheFreeBlockAboveAndRightOfThePressedCell(int row, int col, bool placed)
    {
        _level.HoldElement(M3ElementKind.Freezer);

        Assert.Equal(placed, _level.Click(row, col));
        if (placed)
            Assert.Equal(
                [M3ElementKind.FreezerFiller, M3ElementKind.FreezerFiller, M3ElementKind.FreezerFiller],
                new[] { Tier.elements[2, 2], Tier.elements[1, 1], Tier.elements[1, 2] }.Select(e => e!.kind)
            );
    }

    [Theory]
    [InlineData(M3ElementKind.BigSouvenir, true)]
    [InlineData(M3ElementKind.MatchAroundWhole, true)]
    [InlineData(M3ElementKind.MatchAround, false)]
    public void Any2By2ToolRemovesAWholeFreezerFromAnyOfItsCells(M3ElementKind tool, bool removed)
    {
        _level.HoldElement(M3ElementKind.Freezer);
        _level.Click(2, 1);
        var placed = _level.Snapshot;
        _level.HoldElement(tool);

        // The freezer stands on rows 1 to 2 and columns 1 to 2, and (1,2) is the corner opposite
        // its root. The MatchAround tool does not remove it, so that case ends after the refusal.
        Assert.Equal(removed, _level.RightClick(1, 2));
        if (!removed)
            return;
        Assert.All(new PositionEnumerable(1, 2, 1, 2), position => Assert.Null(Tier.elements.At(position)));
        _level.Editor.UndoOneAction();
        Assert.Equal(placed, _level.Snapshot);
    }

    [Fact]
    public void AFreezersContentComesBackWithUndoAfterTheWholeFreezerIsErased()
    {
        _level.HoldElement(M3ElementKind.Freezer);
        _level.Click(2, 1);
        _level.HoldElement(M3ElementKind.Marble, M3Color.Marble3);
        // A press with an element tool on a standing freezer adds to its content instead of
        // replacing it, whether on the root or on a filler.
        _level.Click(2, 1);
        _level.HoldElement(M3ElementKind.Box, M3Color.None);
        _level.Click(1, 2);
        var freezer = Assert.IsType<FreezerElement>(Tier.elements[2, 1]);
        // Content is a list of M3Color, and an element without a colour is stored there as the
        // number of its kind cast to that type. Two entries give the freezer 2 lives.
        Assert.Equal([M3Color.Marble3, (M3Color)(int)M3ElementKind.Box], freezer.Content);
        Assert.Equal(2, freezer.lives);
        var filled = _level.Snapshot;

        _level.HoldElement(M3ElementKind.BigSouvenir);
        _level.RightClick(2, 2);
        _level.Editor.UndoOneAction();

        Assert.Equal(filled, _level.Snapshot);
    }

    [Fact]
    public void ASeventhColourOfAColorizedMatchAroundTakesTheFirstPlaceAndDropsTheLast()
    {
        _level.HoldElement(M3ElementKind.ColorizedMatchAround);
        _level.Click(2, 1);
        M3Color[] colors =
        [
            M3Color.Marble1,
            M3Color.Marble2,
            M3Color.Marble3,
            M3Color.Marble4,
            M3Color.Marble5,
            M3Color.Marble6,
        ];
        foreach (var color in colors)
        {
            _level.HoldElement(M3ElementKind.Marble, color);
            _level.Click(2, 1);
        }

        _level.HoldElement(M3ElementKind.Marble, M3Color.Marble7);
        _level.Click(2, 1);

        var root = Assert.IsType<ColorizedMatchAroundElement>(Tier.elements[2, 1]);
        // The new colour goes in front and the first five move back by one, giving 7, 1, 2, 3, 4,
        // 5. The sixth falls out, so lives stay at 6.
        Assert.Equal([M3Color.Marble7, .. colors[..5]], root.Content);
        Assert.Equal(6, root.lives);
    }

    [Fact]
    public void AMatchAroundGroupIsFourJoinedCornersAddedAndRemovedAsOne()
    {
        var before = _level.Snapshot;
        _level.HoldElement(M3ElementKind.MatchAround);

        Assert.True(_level.Click(1, 1));
        var corners = new[] { Tier.elements[1, 1], Tier.elements[1, 2], Tier.elements[2, 1], Tier.elements[2, 2] };
        // The corners are listed row by row, and the single direction of a part names the corner
        // of the block it forms.
        Assert.Equal(
            [M3Direction.UpLeft, M3Direction.UpRight, M3Direction.DownLeft, M3Direction.DownRight],
            corners.Cast<MatchAroundElement>().Select(part => part.connectDirections.directions.Single())
        );
        // All parts are keys to one shared group object, so removal can start from any of them and
        // has to delete every key.
        Assert.Same(_level.Editor.matchAroundGroups[corners[0]!], _level.Editor.matchAroundGroups[corners[3]!]);
        var placed = _level.Snapshot;

        Assert.True(_level.RightClick(2, 2));
        Assert.All(corners, corner => Assert.False(_level.Editor.matchAroundGroups.ContainsKey(corner!)));
        // The first undo takes back the removal, the second the placement, so the board passes
        // through both earlier snapshots in reverse.
        _level.Editor.UndoOneAction();
        Assert.Equal(placed, _level.Snapshot);
        _level.Editor.UndoOneAction();
        Assert.Equal(before, _level.Snapshot);
    }
}
