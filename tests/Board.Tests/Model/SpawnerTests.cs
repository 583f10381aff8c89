/*
 * Checks which items a Spawner hands out: first its predefined sequence, then weighted picks
 * steered by spawn limits. Weighted builds a spawner with equal weights, and Take draws from it
 * against the shared _limits, which stay empty unless a test fills them.
 */
using static Zentor.Board.Model.Kinds.M3SpawnKind;

namespace Zentor.Board.Tests.Model;

public sealed class SpawnerTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly Dictionary<M3SpawnKind, SpawnLimit> _limits = [];

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The list is read from its end, so Kite comes before Box1. A count of -1 never runs out, for
    /// the loops as for a single item, and makes the total -1. In the last case no item has
    /// anything to give, so even endless loops must fall through to Coin.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2, "Kite Kite Box1 Kite Kite Box1 Coin", 4)]
    [InlineData(-1, 1, 1, "Kite Box1 Kite Box1 Kite Box1 Kite", -1)]
    [InlineData(1, 1, -1, "Kite Kite Kite Kite Kite Kite Kite", -1)]
    [InlineData(0, 1, 1, "Coin Coin Coin Coin Coin Coin Coin", 0)]
    [InlineData(-1, -2, 0, "Coin Coin Coin Coin Coin Coin Coin", 0)]
    public void TheFixedSequenceRunsBackwardBeforeTheWeightedPicks(
        int loops,
        int boxes,
        int kites,
        string expected,
        int totalKites
    )
    {
        var spawner = Weighted(Coin);
        spawner.PredefinedLoops = loops;
        spawner.PredefinedSpawn = [new() { Kind = Box1, Limit = boxes }, new() { Kind = Kite, Limit = kites }];

        Assert.Equal(expected, string.Join(' ', Take(spawner, 7)));
        // The copy starts the sequence from the beginning, although the original has already
        // handed out seven items.
        Assert.Equal(expected, string.Join(' ', Take(new Spawner(spawner), 7)));
        Assert.Equal(totalKites, spawner.CalcTotalSpawnCount(Kite, null));
    }

    /// <summary>
    /// The limit is set on Trash1 but acts on Trash2. With 2 on the field, a minimum of 3 forces it
    /// and a maximum of 2 bars it; a total of 5, already used up, bars it even below the minimum.
    /// The fixed seed keeps the 50 draws of the last case repeatable.
    /// </summary>
    [Theory]
    [InlineData(3, -1, -1, new[] { Trash2 })]
    [InlineData(0, 2, -1, new[] { Coin })]
    [InlineData(3, -1, 5, new[] { Coin })]
    [InlineData(2, 3, 6, new[] { Coin, Trash2 })]
    public void LimitsOnTheBaseKindSteerThePick(int min, int max, int total, M3SpawnKind[] expected)
    {
        M3EngineRandom.Instance.SetSeed(1);
        _limits[Trash1] = new()
        {
            Kind = Trash1,
            FieldMin = min,
            FieldMax = max,
            Limit = total,
            FieldCurrent = 2,
            Count = 5,
        };

        Assert.Equal(expected, Take(Weighted(Coin, Trash2), 50).Distinct().Order());
    }

    [Fact]
    public void ASpawnerWithEverythingRuledOutGivesRandomMarbles()
    {
        _limits[Box1] = new()
        {
            Kind = Box1,
            FieldMax = 1,
            FieldCurrent = 1,
        };

        Assert.Same(SpawnItem.Random, Weighted(Box3).GetNext(_limits));
    }

    [Fact]
    public void ALegacyGroupGivesItsRandomMarblesFirstAndNoEndlessSouvenirs()
    {
        var spawner = Spawner.CreateFromLegacy(Ice2, Marble5, count: 1, rate: 2);

        Assert.Equal([MarbleRandom, MarbleRandom, Marble5, MarbleRandom], Take(spawner, 4));
        Assert.Equal(Ice2, spawner.GetKindForDisplay().BlockerKind);
        Assert.True(Spawner.CreateFromLegacy(Ice1, Souvenir, count: -1, rate: 0).IsPredefinedEmpty());
    }

    private static Spawner Weighted(params M3SpawnKind[] kinds)
    {
        var spawner = Spawner.CreateEmpty();
        spawner.SpawnWeights = [.. kinds.Select(kind => new Weighted<SpawnItem>(new() { Kind = kind }))];
        return spawner;
    }

    private List<M3SpawnKind> Take(Spawner spawner, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => spawner.GetNext(_limits).Kind)];
}
