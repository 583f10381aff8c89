/*
 * Checks how grid cells turn pointer input into edits: adding with the left button, removing with
 * the right, and reporting the end of a stroke. Two cells lie side by side and share one recorder
 * as their delegate, which writes each call as a short text and can refuse adds. A test sends
 * pointer events, steps the game so that the cells update, and compares the recorded calls in
 * order. Positions are given as fractions of a cell, which makes it plain which of its five zones
 * is hit.
 */
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Geometry;
using Zentor.Editor.Library;

namespace Zentor.Editor.Tests.Library;

public sealed class LevelGridCellTests : GameTestBase
{
    private readonly Recorder _editor = new();
    private readonly LevelGridCell _first;
    private readonly LevelGridCell _second;

    public LevelGridCellTests()
    {
        var root = new SceneObject("Board Overlay");
        root.Add<UIRect>();
        root.Add(new Canvas());
        Stage.ActiveScene.Add(root);
        // The cells are 300 wide with centres at -200 and 200, so they span -350 to -50 and 50 to
        // 350, with a gap of 100 between them.
        _first = Cell(root, 0, -200f);
        _second = Cell(root, 1, 200f);
        // The list index must equal the column, because GridCellAt looks cells up by it.
        _editor.Cells.AddRange([_first, _second]);
        Game.Step();
    }

    [Fact]
    public void AStrokeAddsOncePerZoneVisitAndEndsOnceOffTheCells()
    {
        Game.Send(InputEvent.PointerMove(Zone(_first, 0.5f, 0.5f)));
        Game.Step();
        Game.Send(InputEvent.PointerDown(Zone(_first, 0.5f, 0.5f)));
        // The button is held for several frames, yet one visit to a zone gives one add.
        Game.Step(3);
        // Still within the centre zone, which spans 0.25 to 0.75 both ways, so nothing is added.
        Game.Send(InputEvent.PointerMove(Zone(_first, 0.55f, 0.6f)));
        Game.Step(2);
        // At a height of 0.9 the pointer is in the top zone: a new visit and a second add, no
        // longer marked as first.
        Game.Send(InputEvent.PointerMove(Zone(_first, 0.5f, 0.9f)));
        Game.Step(2);
        // Changing cells reports the side by which the old one was left, here the right, before
        // the new cell gets its add.
        Game.Send(InputEvent.PointerMove(Zone(_second, 0.5f, 0.5f)));
        Game.Step(2);
        // 400 above the centre is beyond the half height of 150, so the second cell is left by its
        // top and no cell is hovered at the release. The end is then reported without a cell.
        Game.Send(InputEvent.PointerMove(Zone(_second, 0.5f, 0.5f) + new Vector2(0f, 400f)));
        Game.Step(2);
        Game.Send(InputEvent.PointerUp(Zone(_second, 0.5f, 0.5f) + new Vector2(0f, 400f)));
        Game.Step(2);

        Assert.Equal(
            ["add 0 kCenter first", "add 0 kTop", "leave 0 kRight", "add 1 kCenter", "leave 1 kTop", "finished none"],
            _editor.Calls
        );
    }

    /// <summary>
    /// The third row passes no expected calls, so the covered stroke must record nothing at all,
    /// not even its end. In the other rows each cell is edited once, at its centre, although the
    /// path also crosses its side zones.
    /// </summary>
    [Theory]
    [InlineData(MouseButton.Left, false, "add 0 kCenter first", "add 1 kCenter", "finished none")]
    [InlineData(MouseButton.Right, false, "remove 0 kCenter", "remove 1 kCenter", "finished none")]
    [InlineData(MouseButton.Left, true)]
    public void AStrokeFromBeyondTheCellsToBeyondThemInOneFrameEditsTheCellsBetweenUnlessAPopupCoversThem(
        MouseButton button,
        bool covered,
        params string[] expected
    )
    {
        if (covered)
        {
            var popup = _first.Object.Parent!.AddChild("Popup");
            // Spans -400 to 400 and so hides both cells, while the stroke starts and ends outside
            // it at -650 and 650. The cover therefore has to be noticed along the path, not just
            // at the press.
            popup.Add<UIRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(800f, 400f));
            popup.Add(new Image());
        }
        // Fractions below 0 or above 1 lie outside the cell: -1 is one cell width left of its left
        // edge, 2 is one width right of its right edge.
        var (left, right) = (Zone(_first, -1f, 0.5f), Zone(_second, 2f, 0.5f));
        Game.Send(InputEvent.PointerMove(left));
        Game.Step();

        // No event of the stroke falls on a cell, as when a script drags across the board at once.
        Game.Send(
            InputEvent.PointerDown(left, button),
            InputEvent.PointerMove(right),
            InputEvent.PointerUp(right, button)
        );
        Game.Step(2);

        Assert.Equal(expected, _editor.Calls);
    }

    [Fact]
    public void ARefusedAddIsAskedAgainAndTheRightButtonRemoves()
    {
        // Two refusals mean three requests: the cell asks again in the next frames until the add
        // is accepted, and the fourth frame brings no more. Just the first request carries the
        // mark.
        _editor.Refuse = 2;
        Game.Send(InputEvent.PointerMove(Zone(_first, 0.5f, 0.5f)));
        Game.Step();
        Game.Send(InputEvent.PointerDown(Zone(_first, 0.5f, 0.5f)));
        Game.Step(4);
        Game.Send(InputEvent.PointerUp(Zone(_first, 0.5f, 0.5f)));
        Game.Step();
        Game.Send(InputEvent.PointerDown(Zone(_first, 0.5f, 0.5f), MouseButton.Right));
        // An accepted remove isn't repeated in the second frame, and releasing the right button
        // over a cell reports no end.
        Game.Step(2);
        Game.Send(InputEvent.PointerUp(Zone(_first, 0.5f, 0.5f), MouseButton.Right));
        Game.Step();

        Assert.Equal(
            ["add 0 kCenter first", "add 0 kCenter", "add 0 kCenter", "finished 0", "remove 0 kCenter"],
            _editor.Calls.Where(call => !call.StartsWith("refused", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void AClickThatGoesDownAndUpWithinOneFrameStillAddsAndRemoves()
    {
        Game.Send(InputEvent.PointerMove(Zone(_first, 0.5f, 0.5f)));
        Game.Step();

        // Both events reach the cell in one frame, so the button is already up when the frame
        // ends. The edit must happen all the same.
        foreach (var button in new[] { MouseButton.Left, MouseButton.Right })
        {
            Game.Send(
                InputEvent.PointerDown(Zone(_first, 0.5f, 0.5f), button),
                InputEvent.PointerUp(Zone(_first, 0.5f, 0.5f), button)
            );
            Game.Step(2);
        }

        Assert.Equal(["add 0 kCenter first", "finished 0", "remove 0 kCenter"], _editor.Calls);
    }

    [Fact]
    public void AStrokeReleasedOverACellThatUpdatesAfterAnotherEndsOnce()
    {
        // The second cell updates after the first, so the first sees the release while it is not the hovered one.
        Game.Send(InputEvent.PointerMove(Zone(_second, 0.5f, 0.5f)));
        Game.Step();
        Game.Send(InputEvent.PointerDown(Zone(_second, 0.5f, 0.5f)));
        Game.Step(2);
        Game.Send(InputEvent.PointerUp(Zone(_second, 0.5f, 0.5f)));
        Game.Step(2);

        // Both cells see the release, but a single end may be reported, and it must name the
        // hovered cell.
        Assert.Equal(["add 1 kCenter first", "finished 1"], _editor.Calls);
    }

    [Fact]
    public void APopupThatOpensOverTheHoveredCellTakesItsClicks()
    {
        Game.Send(InputEvent.PointerMove(Zone(_first, 0.5f, 0.5f)));
        Game.Step();
        // Opened after the cell became hovered and with no step before the press, so a hover
        // remembered from the last frame must not be enough to edit.
        var popup = _first.Object.Parent!.AddChild("Popup");
        popup.Add<UIRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(1000f, 1000f));
        popup.Add(new Image());

        foreach (var button in new[] { MouseButton.Right, MouseButton.Left })
        {
            Game.Send(InputEvent.PointerDown(Zone(_first, 0.5f, 0.5f), button));
            Game.Step(2);
            Game.Send(InputEvent.PointerUp(Zone(_first, 0.5f, 0.5f), button));
            Game.Step();
        }

        // Just edits are ruled out; the test leaves open whether other calls are made.
        Assert.DoesNotContain(_editor.Calls, call => call.StartsWith("add", StringComparison.Ordinal));
        Assert.DoesNotContain(_editor.Calls, call => call.StartsWith("remove", StringComparison.Ordinal));
    }

    [Fact]
    public void ACellBackInThePoolForgetsItsStroke()
    {
        _first.active = true;
        _first.row = 3;

        // A pooled cell is used again elsewhere, so a leftover row, stroke or delegate would send
        // edits to the wrong place.
        _first.OnDespawned();

        Assert.Equal((false, 0, null), (_first.active, _first.row, _first.cellDelegate));
    }

    private static Vector2 Zone(LevelGridCell cell, float x, float y) =>
        cell.Object.Require<UIRect>().WorldPoint(new Vector2(x, y));

    private LevelGridCell Cell(SceneObject root, int column, float x)
    {
        var holder = root.AddChild("Cell " + column);
        holder.Add<UIRect>().Place(new Vector2(0.5f), new Vector2(x, 0f), new Vector2(300f, 300f));
        var cell = holder.Add(new LevelGridCell { col = column, cellDelegate = _editor });
        cell.cellShower = holder.Add(new Image { Color = Quorvel.Platform.Numerics.Color.White });
        // The centre takes the middle half both ways. Top and bottom run the full width and so own
        // the corners, while left and right fill just the middle height: (0.1, 0.9) is top, (0.1,
        // 0.5) is left.
        cell.centerRect = Zone(holder, new(0.25f, 0.25f), new(0.75f, 0.75f));
        cell.topRect = Zone(holder, new(0f, 0.75f), new(1f, 1f));
        cell.bottomRect = Zone(holder, new(0f, 0f), new(1f, 0.25f));
        cell.leftRect = Zone(holder, new(0f, 0.25f), new(0.25f, 0.75f));
        cell.rightRect = Zone(holder, new(0.75f, 0.25f), new(1f, 0.75f));
        return cell;
    }

    private static UIRect Zone(SceneObject cell, Vector2 min, Vector2 max)
    {
        var zone = cell.AddChild("Zone").Add<UIRect>();
        (zone.AnchorMin, zone.AnchorMax) = (min, max);
        // With zero offsets the zone matches its anchors exactly, so the fractions are its true
        // borders.
        zone.SetOffsets(Vector2.Zero, Vector2.Zero);
        return zone;
    }

    private sealed class Recorder : ILevelGridCellDelegate
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// How many of the next adds to refuse; zero or less accepts.
        /// </summary>
        public int Refuse { get; set; }

        public List<LevelGridCell> Cells { get; } = [];

        /// <summary>
        /// The board has the single row 0. A position outside it gives null, as strokes may run
        /// past the cells.
        /// </summary>
        public LevelGridCell? GridCellAt(int row, int column) =>
            row == 0 && column >= 0 && column < Cells.Count ? Cells[column] : null;

        public bool AddObjectToCell(LevelGridCell cell, LevelGridCellSide side, bool justClicked)
        {
            // Recorded before the refusal is decided, so refused requests show up in the list as
            // well.
            Calls.Add($"add {cell.col} {side}{(justClicked ? " first" : "")}");
            // Counts down on each call: starting at 2, it refuses at 2 and 1, accepts at 0 and
            // then goes negative, which still accepts.
            if (Refuse-- > 0)
                return false;
            return true;
        }

        public bool RemoveObjectFromCell(LevelGridCell cell, LevelGridCellSide side)
        {
            Calls.Add($"remove {cell.col} {side}");
            return true;
        }

        public void AddFinished(LevelGridCell? cell) => Calls.Add($"finished {cell?.col.ToString() ?? "none"}");

        public void ProcessCellSide(LevelGridCell cell, LevelGridCellSide side) =>
            Calls.Add($"leave {cell.col} {side}");
    }
}
