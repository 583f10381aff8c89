using Zentor.Board.Model.Geometry;
using Zentor.Board.Views.Cells;

namespace Zentor.Editor.Constructor;

// The board's frame around the edited tier's cells, drawn as the match draws it: by the views of the holes beside them.
public sealed partial class LevelConstructor
{
    public const string FrameViewName = "Cell Border";

    /// <summary>The frame's piece in each hole that touches a cell, the ring just outside the tier included.</summary>
    internal Dictionary<Position, BaseCellView> m_frameViews = [];

    /// <summary>Draws the frame anew in every hole of the tier and of the ring around it.</summary>
    public void RedrawFrame()
    {
        foreach (var position in m_frameViews.Keys.ToList())
            if (!IsInFrameRing(position))
                RemoveFrameAt(position);
        for (var row = -1; row <= MaxRowCount; row++)
        for (var col = -1; col <= MaxColCount; col++)
            UpdateFrameAt(new Position(row, col));
    }

    /// <summary>Draws the frame anew in a place and the eight around it, after a cell there came or went.</summary>
    public void RedrawFrameAround(Position position)
    {
        UpdateFrameAt(position);
        foreach (var near in Around(position))
            UpdateFrameAt(near);
    }

    public void RemoveFrame()
    {
        foreach (var view in m_frameViews.Values)
            Match3Pool.Despawn(view.Object);
        m_frameViews.Clear();
    }

    private void UpdateFrameAt(Position position)
    {
        if (!IsInFrameRing(position))
            return;
        var around = TileConnections.Around(position, HoldsCell);
        // The faint square of an empty place shows only where neither a cell nor the frame stands.
        GridCellAt(position.Row, position.Column)?.ShowPlace(!HoldsCell(position) && around == default);
        if (HoldsCell(position) || around == default)
        {
            RemoveFrameAt(position);
            return;
        }

        if (!m_frameViews.TryGetValue(position, out var view))
        {
            var template = ElementsConfig?.CellBorderView ?? FallbackConfig?.ElementsConfig?.CellBorderView;
            if (Spawn(template, FrameViewName)?.Get<BaseCellView>() is not { } made)
                return;
            view = m_frameViews[position] = made;
            view.Object.SetParent(cellsContainer);
            view.Object.LocalPosition = GenerateM3Position(position.Row, position.Column);
            view.SetState(BaseCellView.State.Show);
        }

        view.UpdateVisual(false, around, default);
    }

    private void RemoveFrameAt(Position position)
    {
        if (m_frameViews.Remove(position, out var view))
            Match3Pool.Despawn(view.Object);
    }

    private bool IsInFrameRing(Position position) =>
        m_curTier is not null
        && position.Row >= -1
        && position.Column >= -1
        && position.Row <= MaxRowCount
        && position.Column <= MaxColCount;
}
