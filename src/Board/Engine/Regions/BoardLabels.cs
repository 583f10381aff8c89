using Zentor.Board.Model.Regions;

namespace Zentor.Board.Engine.Regions;

/// <summary>Splits the cells that pass a test into regions that are connected through their sides.</summary>
public sealed class BoardLabels(IBoardWindow engine)
{
    private static readonly Position[] directions = [Position.Left, Position.Up, Position.Right, Position.Down];

    private readonly Board labelsBoard = new(engine.cells.GetLength(1), engine.cells.GetLength(0));

    /// <summary>Labels the window in one pass, joining two labels wherever their regions turn out to meet.</summary>
    public void AssignBoardCellLabels(Func<M3Cell?, bool> canAssign, Func<M3Cell?, M3Cell?, bool> canGetNeighbor)
    {
        labelsBoard.Clear();
        var nextName = 1;
        var neighbours = new List<Label>();
        foreach (var position in engine.Window)
        {
            if (!canAssign(engine.cells.At(position)))
                continue;

            neighbours.Clear();
            GetNeighboringCellLabels(position, canGetNeighbor, neighbours);
            labelsBoard.SetLabel(
                position.Column,
                position.Row,
                neighbours.Count == 0 ? new Label(nextName++) : Unite(neighbours)
            );
        }
    }

    /// <summary>
    /// Lists the regions by number in the order of their first cells, each with its cells in reading order.
    /// </summary>
    public void AggregateCellLabels(IDictionary<int, List<M3Cell>> result)
    {
        result.Clear();
        foreach (var position in engine.Window)
        {
            if (LabelAt(position)?.GetRoot() is not { } root || engine.cells.At(position) is not { } cell)
                continue;
            if (!result.TryGetValue(root.Name, out var region))
                result[root.Name] = region = [];
            region.Add(cell);
        }
    }

    /// <summary>The name of the region that the cell was last assigned to.</summary>
    public int? RegionAt(Position position) => LabelAt(position)?.GetRoot().Name;

    public void Clear() => labelsBoard.Clear();

    private static Label Unite(List<Label> labels)
    {
        var oldest = labels.Select(label => label.GetRoot()).MinBy(root => root.Name)!;
        foreach (var label in labels)
        {
            if (label.GetRoot() != oldest.GetRoot())
                label.GetRoot().Join(oldest.GetRoot());
        }
        return oldest;
    }

    private void GetNeighboringCellLabels(
        Position position,
        Func<M3Cell?, M3Cell?, bool> canGetNeighbor,
        List<Label> result
    )
    {
        foreach (var step in directions)
        {
            if (
                LabelAt(position + step) is { } label
                && canGetNeighbor(engine.cells.At(position + step), engine.cells.At(position))
            )
                result.Add(label);
        }
    }

    private Label? LabelAt(Position position) =>
        labelsBoard.Contains(position.Column, position.Row)
            ? labelsBoard.GetLabel(position.Column, position.Row)
            : null;
}
