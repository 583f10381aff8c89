/*
 * Finds the elements and cells that damage, lightning and level-start boosts can act on, by
 * filtering EnumerateElements or the board's coordinates. Because results are produced during the
 * walk, changing the board between two steps can change what comes next.
 * GetRandomDamageableElements is the exception: it lists its candidates at the first step and
 * draws from that list.
 */
namespace Zentor.Board.Engine;

// Sequences of targets. All are lazy: the board is read as the caller walks them.
public sealed partial class M3EngineLine
{
    public IEnumerable<M3Element> EnumerateElementsOfKind(M3ElementKind kind)
    {
        foreach (var element in EnumerateElements())
        {
            if (element.kind == kind)
                yield return element;
        }
    }

    public IEnumerable<M3Element> EnumerateMarbles(M3Color color) =>
        EnumerateElementsOfKind(M3ElementKind.Marble).Where(marble => marble.color == color);

    public IEnumerable<M3Cell> EnumerateTargetCellsForLightning(ExtraDamageData extraDamage)
    {
        foreach (var element in EnumerateElementsForLightning(extraDamage) ?? [])
            yield return cells[element.row, element.col]!;
    }

    public IEnumerable<M3Cell> GetAllDamageableCells(M3DamageType damageType)
    {
        foreach (var position in EnumerateCoordinates())
        {
            if (cells.At(position) is not { } cell)
                continue;
            var holdsTarget = elements.At(position) is { } element && CanElementTakeDamage(element, damageType);
            // A cell qualifies through its element or, if the strategy allows it, through the cell
            // alone, even when the element on it cannot take this damage.
            if (holdsTarget || (matchStrategy.CanDamageEmptyCell() && CanDamageCellAt(cell)))
                yield return cell;
        }
    }

    /// <summary>That many different elements which a level-start boost may replace, or none if there are too few.</summary>
    public IEnumerable<M3Element> GetRandomDamageableElements(int count, Predicate<M3Element>? filter)
    {
        // A missing filter yields null, which is not false, so it lets every element through.
        var candidates = EnumerateElements()
            .Where(element => !element.isPredefined && filter?.Invoke(element) != false && IsOpenToBoosts(element))
            .ToList();
        // All or nothing: with 5 candidates and a count of 6, nothing is returned.
        if (candidates.Count < count)
            yield break;
        for (var drawn = 0; drawn < count; drawn++)
            yield return candidates.DrawOut();
    }

    private bool IsOpenToBoosts(M3Element element) =>
        GetCellAt(element.Position) is { } cell
        && CanDamageCellAt(cell)
        && !IsProtected(element, cell, ProtectionKind.Prebooster);
}
