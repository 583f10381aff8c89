namespace Zentor.LevelCurve;

/// <summary>The table that ends the page about levels.</summary>
internal static class LevelTable
{
    private const string Heading = "| Level | Name | Difficulty | Teaches | Moves | Free boost | Won | Games |";
    private const string Rule = "|--:|---|---|---|--:|---|--:|--:|";

    /// <summary>The page with its old table, if it has one, replaced.</summary>
    public static string PutInto(string page, IEnumerable<MeasuredLevel> levels) =>
        page.Split(Heading)[0] + string.Join('\n', [Heading, Rule, .. levels.Select(Row), ""]);

    private static string Row(MeasuredLevel level) =>
        $"| {level.Number} | {level.Level.Name} | {level.Level.Difficulty} | {string.Join(", ", level.Lessons)} "
        + $"| {string.Join(" + ", level.Moves)} | {string.Join(", ", level.Boosts)} | {level.WinPercent}% | {level.Games} |";
}
