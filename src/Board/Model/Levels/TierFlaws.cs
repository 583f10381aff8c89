namespace Zentor.Board.Model.Levels;

/// <summary>
/// Finds what a tier can be read and edited with, but not played with: numbers that name nothing, and sizes that no
/// board can hold.
/// </summary>
public static class TierFlaws
{
    // The final blow prepares a bonus for every move that is left.
    private const int MaxTurnLimit = 10_000;

    /// <summary>A sentence for each flaw.</summary>
    public static IEnumerable<string> Of(M3Tier tier)
    {
        foreach (var value in NamedValues(tier).OfType<Enum>().Where(value => !Enum.IsDefined(value.GetType(), value)))
            yield return $"{value} is no {value.GetType().Name}.";

        foreach (var point in tier.elements.Filled().OfType<M3HeartsElem>().SelectMany(heart => heart.wayPoints))
        {
            if (!tier.cells.Covers(point.Position))
                yield return $"The way of a heart leaves its tier at {point.Position}.";
        }

        foreach (var item in tier.Spawners.SelectMany(spawner => spawner.Entries))
        {
            if (Body(item) is var body && Enum.IsDefined(body) && !body.CanSpawn())
                yield return $"A spawner gives {body}, which is nothing that can be spawned.";
        }

        if (tier.turnLimit > MaxTurnLimit)
            yield return $"A tier cannot have more than {MaxTurnLimit} moves.";
        if (IsTooHeavy(tier.colors) || tier.Spawners.Exists(spawner => IsTooHeavy(spawner.SpawnWeights)))
            yield return "A list of weights adds up to more than can be drawn from.";
        if (IsEmptyDraw(tier.colors) || tier.Spawners.Exists(spawner => IsEmptyDraw(spawner.SpawnWeights)))
            yield return "A list of weights has a weight below 0, or nothing to draw.";
    }

    // An entry of nothing but ice spawns the ice block itself.
    private static M3SpawnKind Body(SpawnItem item) =>
        item.Kind == M3SpawnKind.Empty && item.BlockerKind != M3SpawnKind.None ? item.BlockerKind : item.Kind;

    // A lone entry is taken without a draw, whatever its weight.
    private static bool IsEmptyDraw<T>(WeightedCollection<T> entries) =>
        entries.Count > 1 && (entries.Any(entry => entry.Weight < 0) || entries.All(entry => entry.Weight == 0));

    private static bool IsTooHeavy<T>(WeightedCollection<T> entries) =>
        entries.Sum(entry => (long)entry.Weight) > int.MaxValue;

    private static IEnumerable<Enum?> NamedValues(M3Tier tier) =>
        [
            tier.task1.kind,
            tier.task2.kind,
            tier.task3.kind,
            .. tier.colors.Select(entry => entry.Value),
            .. tier.cells.Filled().SelectMany(NamedValues),
            .. tier.elements.Filled().SelectMany(NamedValues),
            .. tier.conveyors.Filled().Select(conveyor => conveyor.direction),
            .. tier.Spawners.SelectMany(spawner => spawner.Entries).SelectMany(NamedValues),
        ];

    private static IEnumerable<Enum?> NamedValues(M3Cell cell) =>
        [cell.gravity, cell.blocker?.cellBlockerKind, cell.portalEnter?.direction, cell.portalExit?.direction];

    private static IEnumerable<Enum?> NamedValues(M3Element element) =>
        [element.color, element.blocker?.elemBlockerKind, .. (element as ColorHolderElement)?.Content ?? []];

    private static IEnumerable<Enum?> NamedValues(SpawnItem item) => [item.Kind, item.BlockerKind];
}
