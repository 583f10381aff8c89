/*
 * Picks what a kite or a boost should go for. Each search walks the board, offers its candidates
 * with a priority to a TopPicks and returns what that draws, or null. The priorities come from the
 * match rule, except for honey pot kites, which use the fixed scale in HoneyPotPriority.
 */
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Engine;

// The choice of targets for kites, the level's character and level-start boosts. Ties are drawn.
public sealed partial class M3EngineLine
{
    private static readonly Position[] SquareCorners = [default, Position.Down, Position.Right, Position.DownRight];

    /// <summary>The elements of the best full square: top-left, bottom-left, top-right, bottom-right.</summary>
    public M3Element[]? GetRandomPrioritized2x2AreaElements()
    {
        var picks = new TopPicks<M3Element[]>(lowestPriority: 0);
        foreach (var corner in EnumerateCoordinates())
        {
            // Missing and undamageable elements drop out here, so a square that hangs over the
            // edge or has a gap ends up with fewer than four and is not offered. The filters keep
            // the order of SquareCorners, on which the order of the result rests.
            var square = SquareCorners
                .Select(offset => GetElementAt(corner + offset))
                .OfType<M3Element>()
                .Where(CanDamageCellWithElement)
                .ToArray();
            if (square.Length == SquareCorners.Length)
                picks.Offer(square, square.Sum(KitePriorityOf));
        }
        return picks.Draw();
    }

    public M3Element? GetRandomPrioritizedDamgableElement()
    {
        var picks = new TopPicks<M3Element>(lowestPriority: 1);
        foreach (var element in EnumerateElements().Where(CanDamageCellWithElement))
            picks.Offer(element, KitePriorityOf(element));
        return picks.Draw();
    }

    private int KitePriorityOf(M3Element element) => matchStrategy.CalcPriorityForKite(CellOf(element), false);

    private M3Cell? GetTargetForKite(bool createHoney)
    {
        var picks = new TopPicks<M3Cell>(lowestPriority: 1);
        foreach (var (row, col) in EnumerateCoordinates())
        {
            if (CanDamageCellWithElementAt(elements[row, col], row, col, M3DamageType.Kite))
                picks.Offer(cells[row, col]!, matchStrategy.CalcPriorityForKite(cells[row, col]!, createHoney));
        }
        return picks.Draw();
    }

    private M3Cell? GetTargetForHoneyPotKite()
    {
        // Without honey as the level's tile there is nothing for such a kite to spread, so no
        // target is given.
        if (levelTileKind != M3CellBlockerKind.Honey)
            return null;

        var picks = new TopPicks<M3Cell>(lowestPriority: 1);
        foreach (var position in EnumerateCoordinates())
        {
            if (GetCellAt(position) is { } cell)
                picks.Offer(cell, HoneyPotPriority(cell, GetElementAt(position)));
        }
        return picks.Draw();
    }

    /// <summary>
    /// The first match wins. A blocked cell gives 5 whatever stands on it, and an empty one 10; the
    /// null case must stay ahead of those that read the element. An iced marble gives 30, an
    /// unblocked evo bomb 40 and a plain marble 50.
    /// </summary>
    private static int HoneyPotPriority(M3Cell cell, M3Element? element) =>
        element switch
        {
            _ when cell.blocker is not null => 5,
            null => 10,
            _ when element.blocker is not null || element.kind == Souvenir || element.kind.KindIsSelfBlocker() => 30,
            _ when element.kind.KindIsEvoBomb() => 40,
            _ => 50,
        };
}
