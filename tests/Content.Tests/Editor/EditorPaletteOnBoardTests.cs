/*
 * Plays the level editor through a headless game, taking tools from the palette and sending mouse
 * and key events at points measured from the board's own rectangles. Most tests open a shipped
 * level, pick a tool with Take, send a stroke or click, and then read the tier that the editor has
 * edited. One Send stands for one frame of input, so how events are split between calls is part of
 * what a stroke test checks; Step and StepFor let the editor catch up before the assertions. World
 * Y grows upward while row numbers grow downward, which matters wherever a point is computed by
 * hand.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Sources;
using Zentor.Content.Tests.Editor.Palette;
using Zentor.Editor.Constructor;
using Zentor.Editor.Library;
using Zentor.Editor.Palette;
using Zentor.Editor.Palette.Popups;

namespace Zentor.Content.Tests.Editor;

/// <summary>The editor as a designer meets it: a tool taken from the palette and used on the edited board with the mouse.</summary>
public sealed class EditorPaletteOnBoardTests
{
    /// <summary>
    /// One cell goes through three states: marble, empty, box, and then empty again after the undo.
    /// The last state shows that Ctrl+Z takes back only the newest edit, because undoing both would
    /// bring the marble back.
    /// </summary>
    [Fact]
    public void The_marble_tool_clears_a_cell_with_a_right_click_the_box_tool_fills_it_with_a_left_click_and_Ctrl_Z_empties_it() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
            var (constructor, level) = PaletteToolsOnBoardTests.OpenFirstLevel(game);
            // The right click below proves something only if a marble stands here first.
            Assert.Equal(M3ElementKind.Marble, level.firstTier.elements[2, 3]?.kind);

            var items = constructor.palettePanel.Items;
            var point = Reach.PointOf(constructor.grid[2, 3].centerRect.Object);
            // The middle of the palette strip, where Take turns the wheel when the wanted tool is
            // scrolled out of reach.
            var strip = constructor.palettePanel.AreasContainer.Object.Parent!.Require<UIRect>().WorldRect.Center;
            // Marble colour items are filtered out because they can share the Marble element kind,
            // and First might otherwise pick a tool that does something else.
            Take(game, items.First(item => item.elemKind == M3ElementKind.Marble && !item.IsMarbleColorItem), strip);
            Press(game, point, MouseButton.Right);
            Assert.Null(level.firstTier.elements[2, 3]);
            Take(game, items.First(item => item.elemKind == M3ElementKind.Box), strip);
            Press(game, point, MouseButton.Left);
            Assert.Equal(M3ElementKind.Box, level.firstTier.elements[2, 3]?.kind);
            Assert.True(level.hasUnsavedChanges);

            // The whole chord within one frame, as a script types it.
            game.Send(
                InputEvent.KeyDown(Key.LeftControl),
                InputEvent.KeyDown(Key.Z),
                InputEvent.KeyUp(Key.Z),
                InputEvent.KeyUp(Key.LeftControl)
            );
            Assert.Null(level.firstTier.elements[2, 3]);
        });

    /// <summary>
    /// The flags move the stroke step by step away from the easy case. The first case starts and
    /// ends on cells, in two frames, with a move over column 3 between them. The last case starts
    /// and ends off the board, arrives in a single frame and has no event over a cell, so the
    /// edited cells can come only from the line between its two ends.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, true)]
    [InlineData(true, true, true, true)]
    [InlineData(true, true, true, false)]
    public void A_stroke_that_crosses_several_cells_between_two_frames_edits_every_cell_it_crossed(
        bool fromOffTheBoard,
        bool offTheBoardAgain,
        bool inOneFrame,
        bool overACell
    ) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
            var (constructor, tier) = OpenWithCellTool(game);
            Vector2 At(int column) => Reach.PointOf(constructor.grid[2, column].centerRect.Object);
            // The outer cells of the row give the board's left and right edges, from which the
            // points off the board are measured.
            var first = constructor.grid[2, 0].Object.Require<UIRect>().WorldRect;
            var last = constructor.grid[2, 6].Object.Require<UIRect>().WorldRect;
            // Six tenths of a cell beyond the edge is outside the first cell but level with the
            // row, so the straight line to the other end still runs through the row from column 0
            // to column 6.
            var start = fromOffTheBoard ? new Vector2(first.X - first.Width * 0.6f, first.Center.Y) : At(0);
            var end = offTheBoardAgain ? new Vector2(last.XMax + last.Width * 0.6f, last.Center.Y) : At(6);
            // The row must be full before the right stroke, or a cell that was missing from the
            // start would pass as one the stroke removed.
            Assert.All(Enumerable.Range(0, 7), column => Assert.NotNull(tier.cells[2, column]));

            // From the first cell of the row, or from the frame before it, to the last or past it in two frames, as a
            // quick hand does: the button leaves the place it went down on within its first frame, and lets go in the
            // frame that reaches the end; no pointer event falls on another cell, or, as a scripted drag goes, none on
            // any cell at all.
            foreach (var button in (MouseButton[])[MouseButton.Right, MouseButton.Left])
            {
                // The right button goes first because the level opens with this row filled: the
                // right stroke empties it, and the left stroke then has seven places to fill. In
                // the other order the left stroke would meet cells already there and show nothing.
                InputEvent[] down =
                [
                    InputEvent.PointerMove(start),
                    InputEvent.PointerDown(start, button),
                    .. overACell ? [InputEvent.PointerMove(At(3))] : Array.Empty<InputEvent>(),
                ];
                InputEvent[] up = [InputEvent.PointerMove(end), InputEvent.PointerUp(end, button)];
                if (inOneFrame)
                    game.Send([.. down, .. up]);
                else
                {
                    // Two calls make two frames, so the press and the release are handled apart
                    // and the editor has to remember the stroke between them.
                    game.Send(down);
                    game.Send(up);
                }
                game.Step();

                // After the right stroke the seven places must be null, and after the left stroke
                // none may be; comparing with this flag lets one assertion serve both passes.
                var gone = button == MouseButton.Right;
                Assert.All(
                    Enumerable.Range(0, 7),
                    column => Assert.True((tier.cells[2, column] is null) == gone, $"{button}: column {column}")
                );
                // Row 1 is still whole, so an emptied place in row 2 is a hole beside a cell and
                // gets a frame piece. That makes seven pieces after the right stroke and none once
                // the cells are back.
                Assert.Equal(
                    gone ? 7 : 0,
                    constructor.m_frameViews.Keys.Count(place => place is { Row: 2, Column: >= 0 and < 7 })
                );
                // The row above guards against a stroke that spreads: its cells must survive both
                // passes.
                Assert.All(Enumerable.Range(0, 7), column => Assert.NotNull(tier.cells[1, column]));
            }
        });

    // Strokes in cells from the first cell's top left corner, rightward and downward, and whether each of the drag's
    // press, move and release has a frame of its own, as a script's drag may; otherwise all come in one frame.
    [Theory]
    // From a cell and a half left of the board, level with the second row, falling two fifths of a cell for each cell
    // across: the line comes onto the board in the third row, below a cell that it never touches, and leaves it.
    [InlineData(-1.5f, 1.5f, 8.2f, 5.38f, false)]
    [InlineData(-1.5f, 1.5f, 8.2f, 5.38f, true)]
    // From far above and left of the board straight onto a cell in its middle, and from a cell to far beyond it.
    [InlineData(-6.3f, -4.1f, 3.45f, 2.55f, false)]
    [InlineData(-6.3f, -4.1f, 3.45f, 2.55f, true)]
    [InlineData(0.45f, 4.55f, 12.2f, -3.7f, true)]
    [InlineData(2.55f, 8.2f, 4.45f, 3.55f, true)]
    // From a cell to another far across the board in one move.
    [InlineData(0.55f, 0.45f, 6.45f, 4.55f, true)]
    public void A_two_point_stroke_edits_only_the_cells_on_its_line(
        float fromX,
        float fromY,
        float toX,
        float toY,
        bool framePerEvent
    ) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
            var (constructor, tier) = OpenWithCellTool(game);
            // The grid's own size is used, so places that hold no cell in this level are examined
            // along with the filled ones.
            var (rows, columns) = (constructor.grid.GetLength(0), constructor.grid.GetLength(1));
            Rect RectOf(int row, int column) => constructor.grid[row, column].Object.Require<UIRect>().WorldRect;
            var (corner, size) = (RectOf(0, 0), RectOf(0, 0).Size);
            // Turns cell units into world points. Zero is the top left corner of cell 0,0 and y
            // counts down the board, hence the subtraction from YMax: y = 1.5 lies halfway down
            // the second row.
            Vector2 At(float x, float y) => new(corner.X + x * size.X, corner.YMax - y * size.Y);
            var (start, end) = (At(fromX, fromY), At(toX, toY));
            // Row by row, left to right. The lists filtered from this one keep that order, which
            // the final comparison of sequences depends on.
            var places = Enumerable
                .Range(0, rows)
                .SelectMany(row => Enumerable.Range(0, columns).Select(column => (row, column)))
                .ToList();
            // The expected cells come from plain geometry on the measured rectangles and not from
            // the editor's own stroke code, so an error there cannot hide itself here.
            var onTheLine = places.Where(place => Crosses(RectOf(place.row, place.column), start, end)).ToHashSet();
            var before = places.Where(place => tier.cells[place.row, place.column] is not null).ToList();
            // Without this a stroke that missed the board would compare two empty lists and pass.
            Assert.True(before.Count(onTheLine.Contains) >= 3, "the stroke crosses a few cells");

            InputEvent[][] frames =
            [
                [InputEvent.PointerMove(start), InputEvent.PointerDown(start, MouseButton.Right)],
                [InputEvent.PointerMove(end)],
                [InputEvent.PointerUp(end, MouseButton.Right)],
            ];
            // With a frame per event the editor sees the press, the move and the release
            // separately, each followed by another step. Otherwise the four events are flattened
            // into one Send, in the same order.
            if (framePerEvent)
                foreach (var frame in frames)
                {
                    game.Send(frame);
                    game.Step();
                }
            else
                game.Send([.. frames.SelectMany(frame => frame)]);
            game.Step(2);

            var removed = before.Where(place => tier.cells[place.row, place.column] is null).ToList();
            // Both lists are drawn from the cells that stood before the stroke, so the check works
            // both ways: a cell on the line that survived fails it, and so does a cell off the
            // line that went.
            Assert.Equal(before.Where(onTheLine.Contains), removed);
        });

    // Whether the straight stretch between two points passes through the inside of a rectangle.
    private static bool Crosses(Rect rect, Vector2 from, Vector2 to)
    {
        // The part of the stretch that lies inside the rectangle, as fractions of the way from
        // start to end. It begins as the whole stretch and is narrowed by one axis after the
        // other. For the stroke from -1.5, 1.5 to 8.2, 5.38 and cell 2,0, across gives 0.155 to
        // 0.258 and down gives 0.129 to 0.387, leaving 0.155 to 0.258: crossed. For cell 1,0 down
        // ends at 0.129, before across begins: not crossed.
        var (enter, leave) = (0f, 1f);
        var way = to - from;
        foreach (
            var (start, step, min, max) in (ValueTuple<float, float, float, float>[])
                [(from.X, way.X, rect.X, rect.XMax), (from.Y, way.Y, rect.Y, rect.YMax)]
        )
        {
            // A stretch that does not move along this axis would divide by zero below. It is
            // either between the two sides for its whole length, and this axis sets no limit, or
            // it misses the rectangle.
            if (step == 0f)
            {
                if (start <= min || start >= max)
                    return false;
                continue;
            }
            // The fractions at which the stretch meets the two sides. Which comes first depends on
            // its direction, so Min and Max sort them before the range is narrowed.
            var (a, b) = ((min - start) / step, (max - start) / step);
            (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
        }
        // Strictly less, so a line that only touches a corner, where both fractions are equal,
        // does not count as passing through.
        return enter < leave;
    }

    /// <summary>
    /// The window sizes share one 16:9 shape, so those cases differ in scale and not in proportion;
    /// the last case repeats the first size with another level.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "levels/level_004.json")]
    [InlineData(1024, 576, "levels/level_004.json")]
    [InlineData(800, 450, "levels/level_004.json")]
    [InlineData(640, 360, "levels/level_004.json")]
    [InlineData(1920, 1080, "levels/level_004.json")]
    [InlineData(1280, 720, "levels/level_001.json")]
    public void Every_pixel_across_and_down_the_board_lies_in_a_cell_and_in_one_of_its_zones(
        int width,
        int height,
        string file
    ) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { Width = width, Height = height });
            var (constructor, _) = PaletteToolsOnBoardTests.OpenFirstLevel(game, file);
            var (rows, columns) = (constructor.grid.GetLength(0), constructor.grid.GetLength(1));
            // Cell 0,0 gives the left and top limits of the sweep, and the last cell gives the
            // right and bottom ones.
            var (first, last) = (
                constructor.grid[0, 0].Object.Require<UIRect>().WorldRect,
                constructor.grid[rows - 1, columns - 1].Object.Require<UIRect>().WorldRect
            );

            // Whole pixels, as the pointer reports them, along every row's middle and down every column's.
            var missed = new List<string>();
            void Probe(Vector2 point)
            {
                // The frontmost object may be the cell itself or a direct child of it, so the cell
                // is looked for on both. A point fails when neither has one, and also when the
                // cell is found but reports no side for that point.
                var hit = HitTest.Frontmost(point);
                var cell = hit?.Get<LevelGridCell>() ?? hit?.Parent?.Get<LevelGridCell>();
                if (cell?.SideAt(point) is null or LevelGridCellSide.kNone)
                    missed.Add($"({point.X}, {point.Y}): {hit?.Name ?? "nothing"}");
            }
            // Goes through whole x values from the first pixel inside the left edge up to, but not
            // including, the right edge. A gap of one pixel between two neighbouring cells would
            // therefore be met in any row.
            for (var row = 0; row < rows; row++)
            for (var x = MathF.Ceiling(first.X); x < last.XMax; x++)
                Probe(
                    new Vector2(x, MathF.Round(constructor.grid[row, 0].Object.Require<UIRect>().WorldRect.Center.Y))
                );
            // The same sweep upward, from the bottom of the last row to the top of the first,
            // since world Y grows toward row 0.
            for (var column = 0; column < columns; column++)
            for (var y = MathF.Ceiling(last.Y); y < first.YMax; y++)
                Probe(
                    new Vector2(MathF.Round(constructor.grid[0, column].Object.Require<UIRect>().WorldRect.Center.X), y)
                );
            // One missed pixel is enough to fail; taking ten merely keeps the message short when a
            // whole line of them is missed.
            Assert.Equal([], missed.Take(10));
        });

    [Fact]
    public void A_right_stroke_that_a_cell_lost_sight_of_is_not_joined_to_the_next_click() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
            var (constructor, tier) = OpenWithCellTool(game);
            var last = constructor.grid[2, 6].Object.Require<UIRect>().WorldRect;
            Vector2 At(int column) => Reach.PointOf(constructor.grid[2, column].centerRect.Object);
            // One point lies over a cell about to be made deaf to the pointer, the other a full
            // cell width past the board's right edge, so neither reaches a cell.
            var (unseen, beyond) = (At(3), new Vector2(last.XMax + last.Width, last.Center.Y));
            // A place of the board that no cell receives, as the line between two cells can be.
            foreach (var part in constructor.grid[2, 3].Object.SelfAndDescendants())
                part.Get<Graphic>()?.IsHitTarget = false;

            // From the row's second cell onto that place, off the board's right edge and let go there; then a right
            // click two rows down.
            game.Send(InputEvent.PointerMove(At(1)), InputEvent.PointerDown(At(1), MouseButton.Right));
            // The frames between events let the editor notice that the pointer has moved on with
            // the button still down, which a single burst would not exercise.
            game.Step(2);
            foreach (var point in (Vector2[])[unseen, beyond])
            {
                game.Send(InputEvent.PointerMove(point));
                game.Step(2);
            }
            game.Send(InputEvent.PointerUp(beyond, MouseButton.Right));
            game.Step(2);
            // The second click is in the same column as the deaf cell but two rows lower. If the
            // old stroke were still open, the line joining them would pass through row 3.
            Press(game, Reach.PointOf(constructor.grid[4, 3].centerRect.Object), MouseButton.Right);

            Assert.Null(tier.cells[4, 3]);
            // The first stroke began at column 1 and went right, so column 0 must be untouched.
            Assert.NotNull(tier.cells[2, 0]);
            // The pattern test binds tighter than the equality, so each pass reads: the cell is
            // gone exactly when it is 4,3. A joined stroke would show as a missing cell in row 3.
            for (var row = 3; row <= 4; row++)
            for (var col = 0; col < 7; col++)
                Assert.True((tier.cells[row, col] is null) == (row, col) is (4, 3), $"cell {row},{col}");
        });

    [Fact]
    public void A_quick_wall_stroke_along_a_row_walls_every_cell_it_crossed_and_a_right_stroke_takes_them_off() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
            var (constructor, level) = PaletteToolsOnBoardTests.OpenFirstLevel(game);
            var strip = constructor.palettePanel.AreasContainer.Object.Parent!.Require<UIRect>().WorldRect.Center;
            Take(game, constructor.palettePanel.Items.First(item => item.kind == PaletteItemKind.Wall), strip);
            var tier = level.firstTier;
            // Along the top edge of row 3: in each cell's top zone.
            Vector2 At(int column) => Reach.PointOf(constructor.grid[3, column].topRect.Object);
            int Walled() => Enumerable.Range(0, 7).Count(column => tier.horWalls[3, column] is not null);
            // The row has no walls to begin with, so the seven counted later are the stroke's own.
            Assert.Equal(0, Walled());

            foreach (var button in (MouseButton[])[MouseButton.Left, MouseButton.Right])
            {
                // Events fall on columns 0, 3 and 6 only. Columns 1, 2, 4 and 5 can get their
                // walls, and lose them, only through the line drawn between those points. The left
                // pass must come first, since the right pass needs walls to remove.
                game.Send(InputEvent.PointerMove(At(0)), InputEvent.PointerDown(At(0), button));
                game.Send(InputEvent.PointerMove(At(3)));
                game.Step();
                game.Send(InputEvent.PointerMove(At(6)), InputEvent.PointerUp(At(6), button));
                game.Step(2);

                Assert.Equal(button == MouseButton.Left ? 7 : 0, Walled());
            }
        });

    [Fact]
    public void A_stroke_that_leaves_the_board_and_comes_back_elsewhere_leaves_the_cells_it_went_round() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
            var (constructor, tier) = OpenWithCellTool(game);
            Vector2 At(int column) => Reach.PointOf(constructor.grid[2, column].centerRect.Object);
            // Two corners of the detour: the first cell of row 2 gives the way out to the left,
            // and the top cell of column 6 gives the point above the board.
            var (first, top) = (
                constructor.grid[2, 0].Object.Require<UIRect>().WorldRect,
                constructor.grid[0, 6].Object.Require<UIRect>().WorldRect
            );

            // Out past the row's first cell, round above the board, and back in at the row's last cell in one frame.
            game.Send(InputEvent.PointerMove(At(0)), InputEvent.PointerDown(At(0), MouseButton.Right));
            game.Step(2);
            foreach (
                var outside in (Vector2[])
                    [new(first.X - first.Width, first.Center.Y), new(top.Center.X, top.YMax + top.Height)]
            )
            {
                game.Send(InputEvent.PointerMove(outside));
                game.Step(2);
            }
            // The way back in runs down column 6 from above the board. Joining this point to the
            // last cell touched, 2,0, would sweep the whole of row 2 instead.
            game.Send(InputEvent.PointerMove(At(6)));
            game.Step();
            game.Send(InputEvent.PointerUp(At(6), MouseButton.Right));
            game.Step(2);

            Assert.Null(tier.cells[2, 0]);
            Assert.Null(tier.cells[2, 6]);
            // Columns 1 to 5 lie between the place where the stroke left and the place where it
            // returned, and no part of the detour passed over them.
            Assert.All(Enumerable.Range(1, 5), column => Assert.NotNull(tier.cells[2, column]));
        });

    [Fact]
    public void A_spawner_item_comes_with_a_line_that_says_a_right_click_opens_its_settings_which_it_does() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
            var (constructor, level) = PaletteToolsOnBoardTests.OpenFirstLevel(game);
            var hint = constructor.SpawnerHint!;
            // The hint is tied to the spawners present, so the test needs a tier without one to
            // see it hidden, shown, and hidden again.
            Assert.Empty(level.firstTier.Spawners);
            Assert.False(hint.ActiveInHierarchy);

            constructor.CreateSpawnerItemAction();
            game.Step(2);
            Assert.True(hint.ActiveInHierarchy);
            Assert.Equal("Right-click a spawner to open its settings", hint.Require<Label>().Text);
            // Single also checks that one action made exactly one item.
            var item = constructor.SpawnerItemContainer.Object.Children.Single().Require<PaletteItem>();
            var point = Reach.PointOf(item.Object);
            game.Send(InputEvent.PointerMove(point), InputEvent.PointerDown(point, MouseButton.Right));
            game.Send(InputEvent.PointerUp(point, MouseButton.Right));
            game.Step(2);
            Assert.True(constructor.SpawnerPanel.Object.ActiveInHierarchy);

            // The panel is put away before the undo. One undo must then be enough to remove the
            // spawner and its hint, so opening the settings may not leave a step of its own in the
            // history.
            constructor.SpawnerPanel.Hide();
            constructor.UndoOneAction();
            game.Step(2);
            Assert.Empty(level.firstTier.Spawners);
            Assert.False(hint.ActiveInHierarchy);
        });

    [Theory]
    [InlineData("en", "Normal|Hard|Super hard", "Biscuit")]
    [InlineData("ru", "Обычный|Сложный|Жёсткий", "Коржик")]
    public void The_difficulties_and_the_characters_read_in_the_designers_language(
        string language,
        string names,
        string dog
    ) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(
                new HeadlessOptions
                {
                    Width = 1280,
                    Height = 720,
                    SystemLanguage = language,
                }
            );
            var (constructor, _) = PaletteToolsOnBoardTests.OpenFirstLevel(game);

            Assert.Equal(names, string.Join('|', constructor.DifficultyDropdown.Options));

            constructor.OpenCharacterPickerPanel();
            game.Step(2);
            // Name and description of each row follow one another in this list, so texts[0] is the
            // name of the first row.
            var texts = Stage
                .FindAll<CharacterPanelItem>()
                .SelectMany(row => (string[])[row.Name.Text, row.Description.Text])
                .ToList();
            Assert.Contains(dog, texts);
            Assert.DoesNotContain(texts, text => text.Contains('/', StringComparison.Ordinal));
            // The row that gives the level no character is the editor's own text, as are the spawner's "None" and
            // "Auto", in every language.
            Assert.Equal("None", texts[0]);
        });

    [Fact]
    public void The_frame_stands_in_every_hole_beside_a_cell_through_undo_a_shift_and_another_level() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
            var (constructor, _) = PaletteToolsOnBoardTests.OpenFirstLevel(game);
            void AssertFramed(string after)
            {
                // Read afresh on each call, because opening another level below replaces the
                // current tier.
                var tier = constructor.m_curTier!;
                // The bounds come first so that the ring of places just outside the grid, at -1
                // and at the row or column count, can be asked about without an index error. A
                // place marked isNoCell counts as closed, just as an empty one does.
                bool Open(int row, int col) =>
                    row >= 0
                    && col >= 0
                    && row < tier.MaxRowCount
                    && col < tier.MaxColCount
                    && tier.cells[row, col] is { isNoCell: false };
                // A hole is a closed place with an open one among its eight neighbours, diagonals
                // included. A lone cell at 0,0 would have eight: three in row -1, two beside it in
                // row 0 and three in row 1. The inner ranges also visit the place itself, which
                // changes nothing because it is already known to be closed.
                var holes = new List<string>();
                for (var row = -1; row <= tier.MaxRowCount; row++)
                for (var col = -1; col <= tier.MaxColCount; col++)
                    if (
                        !Open(row, col)
                        && Enumerable.Range(-1, 3).Any(r => Enumerable.Range(-1, 3).Any(c => Open(row + r, col + c)))
                    )
                        holes.Add($"{row},{col}");
                // Sorted by the numbers before they become text, to match the order of the loops
                // above; sorted as text, row 10 would come before row 2.
                var framed = constructor
                    .m_frameViews.Keys.OrderBy(p => (p.Row, p.Column))
                    .Select(p => $"{p.Row},{p.Column}");
                Assert.True(holes.SequenceEqual(framed), after);
                // No piece is left behind on the board when its place is given up.
                var shown = constructor.cellsContainer.Children.Count(child =>
                    child.ActiveSelf && child.Name == LevelConstructor.FrameViewName
                );
                Assert.True(shown == holes.Count, $"{after}: {shown} pieces shown for {holes.Count} holes");
                // The faint square of an empty place stands neither on a cell nor over the frame.
                var squares = new List<string>();
                for (var row = 0; row < tier.MaxRowCount; row++)
                for (var col = 0; col < tier.MaxColCount; col++)
                    if (constructor.grid[row, col].placeShower!.Object.ActiveSelf)
                        squares.Add($"{row},{col}");
                // Places inside the grid that are neither open nor part of the frame; these alone
                // should show the square.
                var bare = Enumerable
                    .Range(0, tier.MaxRowCount)
                    .SelectMany(row => Enumerable.Range(0, tier.MaxColCount).Select(col => (row, col)))
                    .Where(place => !Open(place.row, place.col) && !holes.Contains($"{place.row},{place.col}"))
                    .Select(place => $"{place.row},{place.col}");
                Assert.True(squares.SequenceEqual(bare), $"{after}: squares at {string.Join(' ', squares)}");
            }

            AssertFramed("opening");
            // Both removals go into one undo record, so the single undo that follows has to
            // restore both cells and take back the frame pieces around them.
            constructor.StartUndoRecord();
            constructor.RemoveCellAt(2, 3, false);
            constructor.RemoveCellAt(0, 1, false);
            constructor.CommitUndoRecord();
            AssertFramed("taking cells off");
            constructor.UndoOneAction();
            AssertFramed("undo");
            constructor.ShiftFieldTo(M3Direction.Right, false);
            AssertFramed("a shift");
            constructor.UndoOneAction();
            AssertFramed("undoing the shift");
            // Built from its file and opened over the current level, so pieces of the earlier
            // frame must be given up as well as new ones placed.
            var other = new M3Level { levelName = "Split" };
            other.Config(LevelsUtils.DeserializeLevel(File.ReadAllText(AssetFiles.FullPath("levels/level_022.json"))));
            constructor.OpenLevel(other);
            game.StepFor(1f);
            AssertFramed("another level");
        });

    /// <summary>
    /// The two ends are left out and each step shares a side with the one before: from 2,2 to 0,4
    /// the way goes 2,3, then 1,3, then 1,4. A plain diagonal step from 1,1 to 2,2 passes through
    /// 1,2, and direct neighbours have nothing between them.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 4, "0,1 0,2 0,3")]
    [InlineData(2, 2, 0, 4, "2,3 1,3 1,4")]
    [InlineData(1, 1, 2, 2, "1,2")]
    [InlineData(3, 3, 3, 2, "")]
    public void A_stroke_crosses_the_cells_between_two_each_beside_the_one_before(
        int fromRow,
        int fromColumn,
        int toRow,
        int toColumn,
        string crossed
    ) =>
        Assert.Equal(
            crossed,
            string.Join(
                ' ',
                LevelGridCell.Crossed(fromRow, fromColumn, toRow, toColumn).Select(p => $"{p.Row},{p.Column}")
            )
        );

    /// <summary>The first shipped level open in the editor, with the cell tool in hand.</summary>
    private static (LevelConstructor Constructor, M3Tier Tier) OpenWithCellTool(HeadlessGame game)
    {
        var (constructor, level) = PaletteToolsOnBoardTests.OpenFirstLevel(game);
        var strip = constructor.palettePanel.AreasContainer.Object.Parent!.Require<UIRect>().WorldRect.Center;
        Take(game, constructor.palettePanel.Items.First(item => item.kind == PaletteItemKind.Cell), strip);
        // Hands out the tier that the editor itself changes, so callers can keep the reference and
        // read it again after a stroke.
        return (constructor, level.firstTier);
    }

    /// <summary>Turns the wheel over the palette until the tool has scrolled into reach, then clicks it.</summary>
    private static void Take(HeadlessGame game, PaletteItem tool, Vector2 strip)
    {
        // Each failed click turns the wheel one notch and waits for the strip to move, up to sixty
        // times. The last click stands outside the try, so a tool that stays out of reach fails
        // the test with its own exception and not silently.
        for (var turn = 0; turn < 60; turn++)
        {
            try
            {
                game.Click(tool);
                return;
            }
            catch (UnreachableTargetException)
            {
                game.Wheel(strip, -1f);
                game.Step(2);
            }
        }
        game.Click(tool);
    }

    /// <summary>A press held for a few frames, as a hand makes it.</summary>
    private static void Press(HeadlessGame game, Vector2 point, MouseButton button)
    {
        // The button stays down over several frames and two more follow the release, so the edit
        // is finished when the caller reads the tier.
        game.Send(InputEvent.PointerMove(point), InputEvent.PointerDown(point, button));
        game.Step(3);
        game.Send(InputEvent.PointerUp(point, button));
        game.Step(2);
    }
}
