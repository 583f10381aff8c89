namespace Quorvel.Platform.Particles;

/// <summary>A particle's own run of random numbers, the same each time it is drawn, and no concern of the game's.</summary>
internal struct ParticleDice(uint seed)
{
    private const uint GoldenFraction = 0x9E3779B9;

    private readonly uint _seed = seed;
    private uint _state = seed;

    public float Roll(Spread spread) => spread.At(Next());

    /// <summary>A value up to half the extent either side of zero.</summary>
    public float Around(float extent) => (Next() - 0.5f) * extent;

    /// <summary>As <see cref="Around"/>, but neighbouring seeds keep apart, so that a small burst does not clump.</summary>
    public readonly float EvenlyAround(float extent) => (_seed * GoldenFraction / (float)uint.MaxValue - 0.5f) * extent;

    public T Pick<T>(T[] choices, T otherwise) =>
        choices.Length > 0 ? choices[(int)(Next() * choices.Length)] : otherwise;

    // A counter through an integer hash: neighbouring seeds give unrelated runs.
    public float Next()
    {
        var bits = _state += GoldenFraction;
        bits = (bits ^ bits >> 16) * 0x21F0AAAD;
        bits = (bits ^ bits >> 15) * 0x735A2D97;
        return ((bits ^ bits >> 15) >> 8) / (float)(1 << 24);
    }
}
