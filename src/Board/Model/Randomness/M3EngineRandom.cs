using Quorvel.Platform;

namespace Zentor.Board.Model.Randomness;

/// <summary>
/// The one source of the rules' random decisions: seeding it makes a game repeat. It belongs to the running game, so a
/// game that follows another in the same process starts as it would on its own.
/// </summary>
public sealed class M3EngineRandom
{
    private M3EngineRandom() { }

    public static M3EngineRandom Instance => Runtime.Current.Module<Holder>().Source;

    public Random rand { get; private set; } = Extensions.NewGenerator();

    public static implicit operator Random(M3EngineRandom source) => source.rand;

    public void SetSeed(int seed) => rand = new Random(seed);

    public void ResetSeed() => rand = Extensions.NewGenerator();

    /// <summary>A number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public int Range(int min, int max) => rand.Next(min, max);

    public float Range(float min, float max) => (float)((max - min) * rand.NextDouble() + min);

    public float NextFloat() => (float)rand.NextDouble();

    private sealed class Holder
    {
        public M3EngineRandom Source { get; } = new();
    }
}
