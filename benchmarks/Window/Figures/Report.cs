namespace Zentor.Benchmarks.Window.Figures;

/// <summary>Prints each figure beside its target, as the rows of a Markdown table.</summary>
internal static class Report
{
    public static int Misses { get; private set; }

    public static void Add(string what, double value, string unit, double? atMost = null)
    {
        // A figure that is not a number was not measured, whatever its line.
        var missed = !double.IsFinite(value) || value > atMost;
        Misses += missed ? 1 : 0;
        var target = atMost is null ? "" : $"{atMost:#,0.#} {unit}";
        Console.WriteLine($"| {what} | {value:#,0.##} {unit} | {target} | {(missed ? "**missed**" : "")} |");
    }
}
