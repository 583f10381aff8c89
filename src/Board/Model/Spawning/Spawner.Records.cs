/*
 * Converts spawners to and from their file form, and builds them from the older description of one
 * kind with a count and a rate. Missing lists in the file form become empty ones here, and ToModel
 * turns empty lists back into null. CreateFromLegacy expresses the older form as a predefined
 * sequence, which GetNext then plays like any other.
 */
namespace Zentor.Board.Model.Spawning;

public sealed partial class Spawner
{
    public Spawner(SpawnerModel model)
    {
        var items = model.WeightedSpawn ?? [];
        var weights = model.Weights ?? [];
        // Surplus weights are tolerated: with 2 items and 3 weights, Zip ignores the third,
        // whereas 3 items and 2 weights throw.
        if (weights.Length < items.Length)
            throw new InvalidDataException(
                $"A spawner has {items.Length} weighted items but {weights.Length} weights."
            );

        foreach (var (item, weight) in items.Zip(weights))
            SpawnWeights.Add(new SpawnItem(item), weight);
        Icon = model.Icon;
        PredefinedSpawn = [.. (model.PredefinedSpawn ?? []).Select(item => new SpawnItem(item))];
        PredefinedLoops = model.PredefinedLoops;
    }

    /// <summary>
    /// A spawner that gives <paramref name="rate"/> random marbles and then the kind, <paramref name="count"/> times
    /// over.
    /// </summary>
    public static Spawner CreateFromLegacy(M3SpawnKind spawnKind, M3SpawnKind icedKind, int count, int rate)
    {
        // An empty spawner has neither sequence nor weights, so GetNext falls back to random
        // marbles.
        if (!IsLegacyValid(spawnKind, icedKind, count, rate))
            return CreateEmpty();

        // For an ice kind the ice becomes the blocker and icedKind the element inside; otherwise
        // icedKind is ignored.
        var item = M3SpawnHolder.IsIceKind(spawnKind)
            ? new SpawnItem
            {
                Kind = icedKind,
                BlockerKind = spawnKind,
                Limit = 1,
            }
            : new SpawnItem { Kind = spawnKind, Limit = 1 };
        var spawner = new Spawner { PredefinedSpawn = [item], PredefinedLoops = count };
        // The sequence is played from its last entry, so the marbles added here come out before
        // the item. With count 2 and rate 3 that gives three marbles and one item, twice: 8
        // spawns. A count of -1 repeats without end.
        if (rate > 0)
            spawner.PredefinedSpawn.Add(new SpawnItem { Kind = M3SpawnKind.MarbleRandom, Limit = rate });
        return spawner;
    }

    /// <summary>
    /// The rate is checked here because the holder's IsValid looks only at the kinds and the count.
    /// </summary>
    public static bool IsLegacyValid(M3SpawnKind spawnKind, M3SpawnKind icedKind, int count, int rate) =>
        rate >= 0
        && new M3SpawnHolder
        {
            kind = spawnKind,
            iceKind = icedKind,
            count = count,
        }.IsValid;

    public SpawnerModel ToModel() =>
        new()
        {
            Icon = Icon,
            WeightedSpawn = SpawnWeights.Count == 0 ? null : [.. SpawnWeights.Select(entry => entry.Value.ToModel())],
            Weights = SpawnWeights.Count == 0 ? null : [.. SpawnWeights.Select(entry => entry.Weight)],
            PredefinedSpawn = PredefinedSpawn.Count == 0 ? null : [.. PredefinedSpawn.Select(item => item.ToModel())],
            PredefinedLoops = PredefinedLoops,
        };
}
