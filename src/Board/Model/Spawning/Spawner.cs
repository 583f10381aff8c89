namespace Zentor.Board.Model.Spawning;

/// <summary>
/// Decides what a spawner cell produces: first a fixed sequence, then weighted picks within the tier's spawn limits.
/// </summary>
public sealed partial class Spawner
{
    private int currentLoop = 1;
    private int currentCount;

    // Counted from the end of the list, which is where each loop starts.
    private int _entriesDone;

    private Spawner() { }

    /// <summary>A copy that starts its sequence anew.</summary>
    public Spawner(Spawner spawner)
    {
        Icon = spawner.Icon;
        SpawnWeights = new(spawner.SpawnWeights.Select(entry => entry.Clone()));
        PredefinedSpawn = [.. spawner.PredefinedSpawn.Select(item => item.Clone())];
        PredefinedLoops = spawner.PredefinedLoops;
    }

    /// <summary>The key of the icon on the spawner's cells: 0 picks one by content, -1 shows none.</summary>
    public int Icon { get; set; }

    public WeightedCollection<SpawnItem> SpawnWeights { get; set; } = [];

    /// <summary>The fixed sequence, given out from its last entry to its first.</summary>
    public List<SpawnItem> PredefinedSpawn { get; set; } = [];

    /// <summary>How often the fixed sequence is given out, or <see cref="SpawnItem.Endless"/>.</summary>
    public int PredefinedLoops { get; set; }

    /// <summary>Whether some cell of the running tier uses this spawner.</summary>
    public bool IsExists { get; set; }

    internal IEnumerable<SpawnItem> Entries => PredefinedSpawn.Concat(SpawnWeights.Select(entry => entry.Value));

    public static Spawner CreateEmpty() => new();

    public SpawnItem GetNext(IReadOnlyDictionary<M3SpawnKind, SpawnLimit> spawnLimits) =>
        NextPredefined() ?? NextWeighted(spawnLimits) ?? SpawnItem.Random;

    public bool IsPredefinedEmpty() =>
        PredefinedLoops == 0 || !PredefinedSpawn.Exists(item => item.Limit is > 0 or SpawnItem.Endless);

    /// <summary>The entries that the limits demand or, when they demand none, those that they allow.</summary>
    public IEnumerable<Weighted<SpawnItem>> Filter(
        IEnumerable<Weighted<SpawnItem>> weights,
        IReadOnlyDictionary<M3SpawnKind, SpawnLimit> spawnLimits
    )
    {
        var demanded = weights.Where(entry => AnyLimit(entry.Value, limit => limit.MustSpawn()));
        return demanded.Any() ? demanded : weights.Where(entry => !AnyLimit(entry.Value, limit => limit.MustIgnore()));

        bool AnyLimit(SpawnItem item, Func<SpawnLimit, bool> holds) =>
            (SpawnLimit.TryGetSpawnLimit(spawnLimits, item.Kind, out var own) && holds(own))
            || (SpawnLimit.TryGetSpawnLimit(spawnLimits, item.BlockerKind, out var ice) && holds(ice));
    }

    /// <summary>How many of a kind the spawners give in all, or <see cref="SpawnLimit.Unbounded"/>.</summary>
    public static int CalcTotalSpawnCount(IEnumerable<Spawner> spawners, M3SpawnKind spawnKind, SpawnLimit? spawnLimit)
    {
        var counts = spawners.Select(spawner => spawner.CalcTotalSpawnCount(spawnKind, spawnLimit)).ToList();
        return counts.Contains(SpawnLimit.Unbounded) ? SpawnLimit.Unbounded : counts.Sum();
    }

    /// <summary>How many of a kind the spawner can give in all, or <see cref="SpawnLimit.Unbounded"/>.</summary>
    public int CalcTotalSpawnCount(M3SpawnKind spawnKind, SpawnLimit? spawnLimit)
    {
        if (spawnLimit is { Limit: >= 0 })
            return spawnLimit.Limit;
        if (SpawnWeights.Any(entry => entry.Value.Gives(spawnKind)))
            return SpawnLimit.Unbounded;

        var runs = PredefinedSpawn.Where(item => item.Gives(spawnKind) && item.Limit != 0).ToList();
        if (runs.Count == 0 || PredefinedLoops == 0)
            return 0;
        var isEndless = PredefinedLoops == SpawnItem.Endless || runs.Exists(item => item.Limit == SpawnItem.Endless);
        return isEndless ? SpawnLimit.Unbounded : runs.Sum(item => item.Limit) * PredefinedLoops;
    }

    public SpawnItem GetKindForDisplay() =>
        Entries.FirstOrDefault(item => item.Kind != M3SpawnKind.MarbleRandom, SpawnItem.Random);

    public bool HasHoney() => Entries.Any(item => M3SpawnHolder.IsHoneyKind(item.Kind));

    private SpawnItem? NextPredefined()
    {
        if (IsPredefinedEmpty())
            return null;

        while (PredefinedLoops == SpawnItem.Endless || currentLoop <= PredefinedLoops)
        {
            var item = PredefinedSpawn[^(_entriesDone + 1)];
            if (item.Limit == SpawnItem.Endless || currentCount < item.Limit)
            {
                currentCount++;
                return item;
            }

            currentCount = 0;
            _entriesDone = (_entriesDone + 1) % PredefinedSpawn.Count;
            if (_entriesDone == 0)
                currentLoop++;
        }
        return null;
    }

    private SpawnItem? NextWeighted(IReadOnlyDictionary<M3SpawnKind, SpawnLimit> spawnLimits)
    {
        if (SpawnWeights.Count == 0)
            return null;
        if (spawnLimits.Count == 0)
            return SpawnWeights.GetRandomWeighted(M3EngineRandom.Instance);

        var allowed = Filter(SpawnWeights, spawnLimits).ToList();
        return allowed.Count == 0 ? null : allowed.WeightedRandom(entry => entry.Weight, M3EngineRandom.Instance).Value;
    }
}
