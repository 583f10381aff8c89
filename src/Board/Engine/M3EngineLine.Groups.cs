namespace Zentor.Board.Engine;

// Finding the whole of an obstacle that is made of several pieces.
public sealed partial class M3EngineLine
{
    private static readonly Position[] MatchAroundOffsets = [Position.Right, Position.Down, Position.DownRight];

    /// <summary>Every counting mold with all the pieces of its mold.</summary>
    public IReadOnlyDictionary<M3MoldElem, HashSet<M3MoldElem>> GetMolds => molds;

    /// <summary>Adds the piece and all that are joined to it to the list, and answers the list.</summary>
    public List<M3CupcakeElem> GetFullCupcakeFrom(M3CupcakeElem elem, List<M3CupcakeElem> fullCupcake)
    {
        fullCupcake.Add(elem);
        foreach (var direction in elem.connectDirections.directions)
        {
            var isSide = direction is M3Direction.Up or M3Direction.Right or M3Direction.Down or M3Direction.Left;
            if (
                isSide
                && GetElementAt(elem.Position + direction, false) is M3CupcakeElem { kind: M3ElementKind.Cupcake } next
                && !fullCupcake.Contains(next)
            )
                GetFullCupcakeFrom(next, fullCupcake);
        }

        return fullCupcake;
    }

    public List<M3MoldElem> GetNearMoldsFrom(M3MoldElem elem) =>
        [
            .. elem
                .connectDirections.directions.Select(direction => GetElementAt(elem.Position + direction, false))
                .OfType<M3MoldElem>(),
        ];

    /// <summary>The pieces of a mold, nearest first.</summary>
    public List<M3MoldElem> GetFullMoldFrom(M3MoldElem elem)
    {
        List<M3MoldElem> mold = [elem];
        for (var visited = 0; visited < mold.Count; visited++)
            mold.AddRange([.. GetNearMoldsFrom(mold[visited]).Except(mold)]);
        return mold;
    }

    /// <summary>The 2x2 block whose top-left piece is given.</summary>
    public HashSet<MatchAroundElement> GetMatchAroundGroup(MatchAroundElement element) =>
        [
            element,
            .. MatchAroundOffsets
                .Select(offset => GetElementAt(element.Position + offset, false))
                .OfType<MatchAroundElement>(),
        ];

    public List<M3Conveyor> GetNearConveyorsFrom(M3Conveyor conveyor) =>
        [
            .. conveyor
                .connectDirections.directions.Select(direction => conveyor.Position + direction)
                .Select(next => GetConveyorAt(next.Row, next.Column))
                .OfType<M3Conveyor>(),
        ];

    public HashSet<M3Conveyor> GetFullConveyorFrom(M3Conveyor conveyor)
    {
        HashSet<M3Conveyor> belt = [];
        var pending = new Stack<M3Conveyor>([conveyor]);
        while (pending.TryPop(out var piece))
        {
            if (belt.Add(piece))
                GetNearConveyorsFrom(piece).ForEach(pending.Push);
        }

        return belt;
    }

    /// <summary>The conveyor at a position, if it is part of the same belt as the given one.</summary>
    public M3Conveyor? GetConveyorInsideGroup(M3Conveyor conveyor, int row, int col) =>
        GetConveyorAt(row, col) is { } other && groupedConveyors.GetValueOrDefault(conveyor)?.Contains(other) == true
            ? other
            : null;

    private void ResetConveyors()
    {
        conveyors = NewGrid<M3Conveyor>();
        conveyorGroups.Clear();
        groupedConveyors.Clear();
    }

    private void ResetGenerators() => generatorDamages.Clear();
}
