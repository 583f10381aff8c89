/*
 * Spreads vines over the board, by at most one element per call of HandleVineGrow. The vines list
 * supplies the starting points: DrawVineTarget gathers the eligible neighbours of its members and
 * draws one of the lowest spot priority, which GrowVineOn then turns into a vine. The model
 * changes at once, while the effect and the views are timed from delay.
 */
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Engine;

// After a move that cut none of them, vines take hold of one more element.
public sealed partial class M3EngineLine
{
    public static bool ElementCanBeEatenByGrowElements(M3Element elem) =>
        !IsSolidBlocker(elem.blocker?.elemBlockerKind)
        && !RepelsCover(elem.kind)
        && elem.kind is not (ColorizedGround or ColorizedBlocker or TransformerColorizedBlocker or DisjointGroup)
        && RootKindOf(elem) is not (MatchAround or Freezer or ColorizedMatchAround);

    public static bool ElementCanBeBlockedByVine(M3Element elem) => ElementCanBeEatenByGrowElements(elem);

    /// <summary>Vines go for the lowest.</summary>
    private static int GetVineSpotPriority(M3Element elem) =>
        elem.kind switch
        {
            EvoBomb2 or EvoBomb3 or EvoBomb4 or Spring or Kite or Lightning => 1,
            Souvenir or BigSouvenir => 2,
            Heart or HeartPair => 3,
            _ => 0,
        };

    private void HandleVineGrow(float delay)
    {
        if (vines.Count == 0)
            return;
        if (!vineDestroyedThisTurn && DrawVineTarget() is { } target)
            GrowVineOn(target, delay);
        // Cleared only after the test above, so a cut vine holds back growth in this call but not
        // in the next.
        vineDestroyedThisTurn = false;
    }

    // An element beside two vines is offered twice, which doubles its chance.
    private M3Element? DrawVineTarget()
    {
        var picks = new TopPicks<M3Element>(int.MinValue);
        // Negated because the picks favour the highest score: a plain element offers 0 and beats a
        // Kite at -1 or a Heart at -3.
        foreach (var element in vines.SelectMany(EnumerateVineTargets).Where(ElementCanBeBlockedByVine))
            picks.Offer(element, -GetVineSpotPriority(element));
        return picks.Draw();
    }

    private IEnumerable<M3Element> EnumerateVineTargets(M3Element vine) =>
        GetCellsInDirection(vine.row, vine.col, fourDirections)
            .Select(cell => GetElementAt(cell.Position))
            .OfType<M3Element>();

    private void GrowVineOn(M3Element element, float delay)
    {
        vines.Add(element);
        element.blocker = new M3ElementBlocker(M3ElementBlockerKind.Vine, 1);
        visualizer.ShowVineAppearEffect(delay, LocalPositionOf(element), out var duration);
        // The view waits for the appear effect to end: delay 0.5 and duration 0.3 put it at 0.8.
        visualizer.CreateVineBlockerView(delay + duration, element);
        if (Tasks.GetValueOrDefault(M3TaskKind.Vine) is { IsFinished: false })
            UpdateTaskCount(M3TaskKind.Vine, 1, delay);
        visualizer.UpdateTilableElementsBlockers(
            GetNearElementsWithSameBlocker(element, beforeDamage: true),
            delay + duration
        );
    }
}
