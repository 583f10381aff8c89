namespace Zentor.LevelCurve;

/// <summary>A level of the pack, and how its playtest went.</summary>
/// <param name="Lessons">The topics of its tutorial's steps.</param>
/// <param name="Boosts">The level-start boosts that every game began with.</param>
internal sealed record MeasuredLevel(
    int Number,
    M3LevelModel Level,
    IReadOnlyList<string> Lessons,
    int Games,
    int Wins,
    IReadOnlyList<string> Boosts
)
{
    public int WinPercent => (int)Math.Round(100.0 * Wins / Games);
    public WinBand Band => WinBand.Of(Number, Level.Difficulty);

    /// <summary>The move limit of each tier that is played.</summary>
    public IEnumerable<int> Moves =>
        new[] { Level.FirstTier, Level.SecondTier, Level.ThirdTier }
            .Where(tier => tier?.Cells is [_, ..])
            .Select(tier => tier!.TurnLimit);
}
