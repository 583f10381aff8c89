/*
 * Passes clicks and drags on one level's cell to its delegate, naming the level by index. Two
 * clicks close enough in time open it. The delegate's answer at the start of a drag is kept in a
 * flag that the later drag events obey.
 */
using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Editor.Library;

/// <summary>One level in the library: its name and thumbnail. A double click opens it; its delete button removes it.</summary>
public sealed class LevelLibraryCellView
    : Component,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    public int index;
    public Label levelNameText = null!;
    public Image levelImage = null!;
    public float doubleClickDelay = 0.05f;
    /// <summary>
    /// Negative infinity makes the gap before the first click infinite, so that click can't open
    /// the level.
    /// </summary>
    public float prevClickTime = float.NegativeInfinity;
    public ILevelLibraryCellViewDelegate? levelCellDelegate;
    internal bool m_canBeDragged;

    /// <summary>The delete button's handler.</summary>
    public void DeletePressed() => levelCellDelegate?.TryToDeleteLevelAtInde(index);

    public void OnPointerClick(PointerEvent pointer)
    {
        var now = Time.RealNow;
        // With a delay of 0.05, clicks at 10.00 and 10.04 open the level; a second one at 10.06
        // only restarts the wait.
        if (now - prevClickTime < doubleClickDelay)
        {
            levelCellDelegate?.TryToOpenLevelAtIndex(index);
            return;
        }
        prevClickTime = now;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        // Without a delegate the comparison gives false, so the drag is refused.
        m_canBeDragged = levelCellDelegate?.LevelCellCanBeDragged(index) == true;
        if (m_canBeDragged)
            levelCellDelegate!.LevelCellDragStarted(index, pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (m_canBeDragged)
            levelCellDelegate?.LevelCellDragged(index, pointer.Position);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!m_canBeDragged)
            return;
        m_canBeDragged = false;
        levelCellDelegate?.LevelCellDragFinished(index, pointer.Position, pointer.Target);
    }
}
