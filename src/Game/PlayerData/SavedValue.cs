using System.Runtime.CompilerServices;
using Quorvel.Platform;

namespace Zentor.PlayerData;

/// <summary>Puts right a value that was read from a file and that the game could never have written.</summary>
internal static class SavedValue
{
    /// <summary>Beyond any player's reach, and far enough from overflow for whatever is added to it.</summary>
    private const int LargestCount = 1_000_000_000;

    private static readonly DateTime LatestTime = new(9000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static T Present<T>(T? value, [CallerArgumentExpression(nameof(value))] string name = "")
        where T : class, new() => value ?? Mended(new T(), name);

    public static int Count(
        int value,
        int most = LargestCount,
        [CallerArgumentExpression(nameof(value))] string name = ""
    ) => value < 0 || value > most ? Mended(Math.Clamp(value, 0, most), name) : value;

    public static DateTime Moment(DateTime value, [CallerArgumentExpression(nameof(value))] string name = "") =>
        value > LatestTime ? Mended(default(DateTime), name) : value;

    public static T Defined<T>(T value, [CallerArgumentExpression(nameof(value))] string name = "")
        where T : struct, Enum => Enum.IsDefined(value) ? value : Mended(default(T), name);

    public static Dictionary<TKind, int> Counts<TKind>(
        Dictionary<TKind, int>? stocks,
        [CallerArgumentExpression(nameof(stocks))] string name = ""
    )
        where TKind : struct, Enum =>
        Present(stocks, name).ToDictionary(stock => stock.Key, stock => Count(stock.Value, name: name));

    private static T Mended<T>(T value, string name)
    {
        EngineLog.Warning($"The saved value of {name} is impossible, and has been replaced.");
        return value;
    }
}
