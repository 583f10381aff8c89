/*
 * Gives the range of win percentages that a level may fall in, both ends included; Program.cs
 * reports a level outside it and exits with 1.
 */
namespace Zentor.LevelCurve;

/// <summary>How often the greedy player, without boosters, should win a level.</summary>
internal readonly record struct WinBand(int LeastPercent, int MostPercent)
{
    private const int OpeningLevels = 5;

    /// <summary>
    /// The number is tested first, so level 3 gets 90-100% even when Hard.
    /// </summary>
    public static WinBand Of(int number, LevelDifficulty difficulty) =>
        difficulty switch
        {
            _ when number <= OpeningLevels => new(90, 100),
            LevelDifficulty.Hard => new(30, 55),
            LevelDifficulty.SuperHard => new(15, 30),
            _ => new(55, 90),
        };

    public bool Holds(int percent) => percent >= LeastPercent && percent <= MostPercent;

    public override string ToString() => $"{LeastPercent}-{MostPercent}%";
}
