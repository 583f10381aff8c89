using Quorvel.Platform.Assets;

namespace Quorvel.Platform.Rendering;

/// <summary>The named layers of the world, each with a rank: higher ranks draw in front, and "Default" is 0.</summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    private readonly Dictionary<string, int> _ranks = new() { [Default] = 0 };
    private readonly HashSet<string> _reported = [];

    internal static SortingLayers Current => Runtime.Current.Module<SortingLayers>();

    public static void Define(string name, int rank) => Current._ranks[name] = rank;

    /// <summary>A layer's rank. An unknown layer is reported once and sorts with the default one.</summary>
    public int RankOf(string name)
    {
        if (!_ranks.TryGetValue(name, out var rank) && _reported.Add(name))
            AssetLibrary.ReportMissing("sorting layer", name);
        return rank;
    }
}
