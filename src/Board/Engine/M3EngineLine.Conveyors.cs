using Quorvel.Platform.Tweens;

namespace Zentor.Board.Engine;

// Conveyor belts carry what lies on them one cell after every move.
public sealed partial class M3EngineLine
{
    private bool HandleConveyorTurn()
    {
        if (conveyorGroups.Count == 0)
            return false;

        var rides = PlanConveyorRides();
        HashSet<M3Element> tiles = [];

        // Everything is lifted before anything is put down, so that a closed loop turns without loss.
        foreach (var (element, conveyor) in rides)
        {
            TakeOffBoard(element);
            if (element.kind.IsGrowKind())
                tiles.UnionWith([element, .. GetNearElementsOfSameKind(element, WheneverTiming, beforeDamage: false)]);
            Carry(element, conveyor);
        }
        visualizer.AnimateConveyorTurn();
        visualizer.UpdateTileableElements([.. tiles], Timings.ConveyorDuration);
        foreach (var element in rides.Keys)
            elements[element.row, element.col] = element;
        return true;
    }

    /// <summary>
    /// The elements that can move, with the belts under them. A belt that ends at the edge or at something that stays
    /// backs up, rather than losing what it carries.
    /// </summary>
    private OrderedDictionary<M3Element, M3Conveyor> PlanConveyorRides()
    {
        OrderedDictionary<M3Element, M3Conveyor> rides = [];
        HashSet<Position> claimed = [];
        foreach (var conveyor in conveyorGroups.SelectMany(group => group))
        {
            var destination = DestinationOf(conveyor);
            if (
                GetElementAt(conveyor.Position) is { } element
                && CanRideConveyor(element)
                && GetCellAt(destination) is not null
                && claimed.Add(destination)
            )
                rides.Add(element, conveyor);
        }

        while (rides.Keys.FirstOrDefault(IsHeldUp) is { } stuck)
            rides.Remove(stuck);
        return rides;

        bool IsHeldUp(M3Element element) =>
            GetElementAt(DestinationOf(rides[element])) is { } ahead && !rides.ContainsKey(ahead);
    }

    // A piece of something larger would be torn from the rest, and a heart from its way.
    private static bool CanRideConveyor(M3Element element) =>
        !element.kind.IsMulticellKind() && element is not (M3CupcakeElem or M3MoldElem) && HeartOf(element) is null;

    /// <summary>The exit of the portal that a belt runs into, if it does.</summary>
    private M3Portal? PortalExitOf(M3Conveyor conveyor) =>
        GetCellAt(conveyor.Position)?.portalEnter is { } entrance && entrance.direction == conveyor.direction
            ? entrance.pair
            : null;

    private Position DestinationOf(M3Conveyor conveyor) =>
        PortalExitOf(conveyor)?.cell?.Position ?? conveyor.Position + conveyor.direction;

    private void Carry(M3Element element, M3Conveyor conveyor)
    {
        var (from, duration) = (CellOf(conveyor), Timings.ConveyorDuration);
        element.Position = DestinationOf(conveyor);
        if (PortalExitOf(conveyor) is not { } exit)
        {
            MoveOnTimeline(element, LocalPositionOf(element), 0f, duration, Timings.ConveyorElementMoveEase);
            return;
        }

        var (row, col) = conveyor.Position + conveyor.direction;
        var vanishPoint = GenerateM3TeleportPosition(row, col, Timings.ConveyorTeleportOutAddPos, conveyor.direction);
        MoveOnTimeline(element, vanishPoint, 0f, duration, Ease.Linear);
        CreateElementTeleportOutTween(element, from, conveyor.direction, duration, 0f, true, true);

        var heading = exit.direction == M3Direction.None ? conveyor.direction : exit.direction;
        var reappearAt = duration + Timings.ConveyorTeleportOutDelay;
        ReappearFromPortal(element, from, heading, reappearAt, Timings.ConveyorTeleportInDuration);
    }
}
