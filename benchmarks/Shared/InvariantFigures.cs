using System.Globalization;

namespace Zentor.Benchmarks;

/// <summary>
/// Figures printed alike on every machine: with a decimal comma, "1,5 ms" and a list of "1,5, 2,25" could not be read
/// back, nor held against the tables of the performance notes. The game's language follows the interface's culture,
/// which stays the machine's.
/// </summary>
internal static class InvariantFigures
{
    /// <summary>
    /// For this thread and for every thread that does not choose its own, the samplers' and the pool's among them; so
    /// before the first of them starts.
    /// </summary>
    public static void Use()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }
}
