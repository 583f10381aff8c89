using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Editor.Library;

// Turns mouse strokes over the cell into add and remove requests: at most one per visit of each of its five zones.
public sealed partial class LevelGridCell : IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler
{
    private const float HiddenFadeSeconds = 0.0001f;

    // The cell under the pointer, which ends a stroke released over it itself.
    private static LevelGridCell? hovered;

    // The cell that the stroke acted on last, so that the cells the pointer crossed between two frames are not left out.
    private static LevelGridCell? strokeLast;

    // The cell that the left button went down on: it begins the stroke even when the pointer has left it by the first
    // frame that sees the button held.
    private static LevelGridCell? pressedOn;

    public void OnPointerDown(PointerEvent pointer) => pressedOn = this;

    public void OnPointerEnter(PointerEvent pointer)
    {
        hovered = this;
        (active, actionCanBeMaked, prevSide) = (true, true, LevelGridCellSide.kNone);
        cellShower.FadeTintAlpha(targetFade, fadeTime);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (Mouse.IsHeld(MouseButton.Left))
            cellDelegate?.ProcessCellSide(this, ExitSide(pointer.Position));
        // A stroke that leaves the grid takes up again where the pointer comes back, not along a line to there.
        if (!IsOnGrid(pointer.Target))
            (strokeLast, pressedOn) = (null, null);
        (active, actionCanBeMaked) = (false, false);
        if (hovered == this)
            hovered = null;
        cellShower.FadeTintAlpha(0f, fadeTime);
    }

    /// <summary>The edge that the pointer left by: the one it lies farthest beyond, the vertical ones first.</summary>
    public LevelGridCellSide ExitSide(Vector2 pointer)
    {
        var corners = Object.Require<UIRect>().WorldCorners;
        var (bottomLeft, topRight) = (corners[0], corners[2]);
        var above = pointer.Y - topRight.Y;
        var below = bottomLeft.Y - pointer.Y;
        var left = bottomLeft.X - pointer.X;
        var right = pointer.X - topRight.X;
        var (side, distance) = above > below ? (LevelGridCellSide.kTop, above) : (LevelGridCellSide.kBottom, below);
        if (left > distance)
            return LevelGridCellSide.kLeft;
        return right > distance ? LevelGridCellSide.kRight : side;
    }

    /// <summary>The first zone that holds the point, the centre first; none when it lies in none.</summary>
    public LevelGridCellSide SideAt(Vector2 pointer)
    {
        if (centerRect.Contains(pointer))
            return LevelGridCellSide.kCenter;
        if (topRect.Contains(pointer))
            return LevelGridCellSide.kTop;
        if (bottomRect.Contains(pointer))
            return LevelGridCellSide.kBottom;
        if (leftRect.Contains(pointer))
            return LevelGridCellSide.kLeft;
        return rightRect.Contains(pointer) ? LevelGridCellSide.kRight : LevelGridCellSide.kNone;
    }

    /// <summary>Back in the pool: the cell forgets its stroke, its place and its editor.</summary>
    public void OnDespawned()
    {
        (active, actionCanBeMaked, isJustClicked) = (false, false, false);
        (cellDelegate, row, col, prevSide) = (null, 0, 0, LevelGridCellSide.kNone);
        if (hovered == this)
            hovered = null;
        if (strokeLast == this)
            strokeLast = null;
        if (pressedOn == this)
            pressedOn = null;
    }

    protected override void OnEnable() => cellShower.OrNull()?.FadeTintAlpha(0f, HiddenFadeSeconds);

    protected override void OnUpdate()
    {
        if (!active)
        {
            // The first cell that sees a stroke end off the hovered cells ends it for all of them; a stroke that ends
            // over a cell is that cell's to end, once.
            if (
                (Mouse.WasReleased(MouseButton.Left) || Mouse.WasReleased(MouseButton.Right))
                && isJustClicked
                && hovered is not { active: true }
            )
            {
                (isJustClicked, strokeLast) = (false, null);
                cellDelegate?.AddFinished(null);
            }
            return;
        }

        var side = SideAt(Mouse.Position);
        if (side == LevelGridCellSide.kNone)
            return;
        if (side != prevSide && prevSide != LevelGridCellSide.kNone)
            actionCanBeMaked = true;

        if (Pressed(MouseButton.Left) && actionCanBeMaked)
        {
            if (!isJustClicked)
                BeginStroke();
            ActOnCrossed((crossed, editor) => editor.AddObjectToCell(crossed, LevelGridCellSide.kCenter, false));
            if (cellDelegate?.AddObjectToCell(this, side, !isJustClicked && strokeLast is null) == true)
                (actionCanBeMaked, prevSide) = (false, side);
            (isJustClicked, strokeLast) = (true, this);
        }
        if (Mouse.WasReleased(MouseButton.Left))
        {
            cellDelegate?.AddFinished(this);
            (actionCanBeMaked, isJustClicked, prevSide, strokeLast) = (true, false, LevelGridCellSide.kNone, null);
        }
        if (Pressed(MouseButton.Right) && actionCanBeMaked)
        {
            if (Mouse.WasPressed(MouseButton.Right))
                strokeLast = null;
            ActOnCrossed((crossed, editor) => editor.RemoveObjectFromCell(crossed, LevelGridCellSide.kCenter));
            if (cellDelegate?.RemoveObjectFromCell(this, side) == true)
                (actionCanBeMaked, prevSide) = (false, side);
            strokeLast = this;
        }
        if (Mouse.WasReleased(MouseButton.Right))
            (actionCanBeMaked, prevSide, strokeLast) = (true, LevelGridCellSide.kNone, null);
    }

    /// <summary>
    /// The places that a stroke from one cell to another crosses, both left out, each beside the one before it: the
    /// pointer can pass over several cells between two frames.
    /// </summary>
    public static IEnumerable<(int Row, int Column)> Crossed(int fromRow, int fromColumn, int toRow, int toColumn)
    {
        var (row, column) = (fromRow, fromColumn);
        while (Math.Abs(toRow - row) + Math.Abs(toColumn - column) > 1)
        {
            if (Math.Abs(toColumn - column) >= Math.Abs(toRow - row))
                column += Math.Sign(toColumn - column);
            else
                row += Math.Sign(toRow - row);
            yield return (row, column);
        }
    }

    // Whether the pointer stands over a cell of the same grid as this one.
    private bool IsOnGrid(SceneObject? target)
    {
        for (var node = target; node is not null; node = node.Parent)
            if (node.Get<LevelGridCell>() is { } cell)
                return cell.cellDelegate == cellDelegate;
        return false;
    }

    // A stroke seen first on this cell begins on the one the button went down on, if that is another of this grid.
    private void BeginStroke()
    {
        strokeLast = null;
        if (pressedOn is { } start && start != this && start.IsAlive() && start.cellDelegate is { } editor)
            if (editor == cellDelegate)
            {
                editor.AddObjectToCell(start, LevelGridCellSide.kCenter, true);
                strokeLast = start;
            }
        pressedOn = null;
    }

    // The same edit on each cell between the one the stroke acted on last and this one.
    private void ActOnCrossed(Func<LevelGridCell, ILevelGridCellDelegate, bool> edit)
    {
        if (strokeLast is not { } last || last == this || cellDelegate is not { } editor || last.cellDelegate != editor)
            return;
        foreach (var (crossedRow, crossedColumn) in Crossed(last.row, last.col, row, col))
            if (editor.GridCellAt(crossedRow, crossedColumn) is { } crossed)
                edit(crossed, editor);
    }

    // A quick click can go down and up within one frame, and a quick stroke can reach its last cell in the frame that
    // lets go: either still counts as held in that frame.
    private static bool Pressed(MouseButton button) =>
        Mouse.IsHeld(button) || Mouse.WasPressed(button) || Mouse.WasReleased(button);
}
