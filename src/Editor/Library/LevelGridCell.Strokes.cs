using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Editor.Library;

// Turns mouse strokes over the cell into add and remove requests: at most one per visit of each of its five zones.
public sealed partial class LevelGridCell : IPointerEnterHandler, IPointerExitHandler
{
    private const float HiddenFadeSeconds = 0.0001f;

    // The cell under the pointer, which ends a stroke released over it itself.
    private static LevelGridCell? hovered;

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
                isJustClicked = false;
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
            if (cellDelegate?.AddObjectToCell(this, side, !isJustClicked) == true)
                (actionCanBeMaked, prevSide) = (false, side);
            isJustClicked = true;
        }
        if (Mouse.WasReleased(MouseButton.Left))
        {
            cellDelegate?.AddFinished(this);
            (actionCanBeMaked, isJustClicked, prevSide) = (true, false, LevelGridCellSide.kNone);
        }
        if (Pressed(MouseButton.Right) && actionCanBeMaked)
        {
            if (cellDelegate?.RemoveObjectFromCell(this, side) == true)
                (actionCanBeMaked, prevSide) = (false, side);
        }
        if (Mouse.WasReleased(MouseButton.Right))
            (actionCanBeMaked, prevSide) = (true, LevelGridCellSide.kNone);
    }

    // A quick click can go down and up within one frame; it still counts as held in that frame.
    private static bool Pressed(MouseButton button) => Mouse.IsHeld(button) || Mouse.WasPressed(button);
}
