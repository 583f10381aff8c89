using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Assets;

/// <summary>Every asset and template that the game can ask for by path. Each is made once, on first use.</summary>
public static class AssetLibrary
{
    /// <summary>The tag of the warnings about missing content, on which whole-game tests fail.</summary>
    public const string MissingTag = "missing";

    private static Shelves State => Runtime.Current.Module<Shelves>();

    /// <summary>Of two assets of one type at one path, the later one holds.</summary>
    public static void Register<T>(string path, Func<T> create)
        where T : class => Add(new AssetEntry(path, typeof(T), create));

    public static T? Load<T>(string path)
        where T : class =>
        State.ByPath.GetValueOrDefault(path)?.FindLast(static entry => entry.MayGive<T>()) is { } registered
            ? registered.Load<T>()
            : LoadFromSources<T>(path);

    public static T Require<T>(string path)
        where T : class =>
        Load<T>(path) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} at '{path}'.");

    public static AssetHandle<T> LoadAsync<T>(string key)
        where T : class => new(key);

    /// <summary>The paths registered for a type, in the order of registration.</summary>
    public static List<string> Paths<T>(string prefix = "") =>
        [
            .. Entries
                .Where(entry =>
                    entry.Type.IsAssignableTo(typeof(T)) && entry.Path.StartsWith(prefix, StringComparison.Ordinal)
                )
                .Select(entry => entry.Path)
                .Distinct(),
        ];

    /// <summary>The assets of a type that have been made so far.</summary>
    public static List<T> Loaded<T>() => [.. Entries.Select(entry => entry.Loaded).OfType<T>()];

    /// <summary>Says, once and only in developer mode, that something asked for by name does not exist.</summary>
    public static void ReportMissing(string kind, string name)
    {
        if (Application.IsDevMode && State.Reported.Add((kind, name)))
            EngineLog.Write(LogPriority.Warning, MissingTag, $"There is no {kind} named '{name}'.");
    }

    private static IEnumerable<AssetEntry> Entries => State.ByPath.Values.SelectMany(entries => entries);

    private static AssetEntry Add(AssetEntry entry)
    {
        if (!State.ByPath.TryAdd(entry.Path, [entry]))
            State.ByPath[entry.Path].Add(entry);
        return entry;
    }

    private static T? LoadFromSources<T>(string path)
        where T : class
    {
        foreach (var (type, source) in State.Sources)
        {
            if (type.IsAssignableTo(typeof(T)) && source(path) is { } asset)
                return Add(new AssetEntry(path, type, () => asset)).Load<T>();
        }
        return null;
    }

    private sealed class Shelves
    {
        public OrderedDictionary<string, List<AssetEntry>> ByPath { get; } = [];
        public List<(Type Type, Func<string, object?> Load)> Sources { get; } =
        [(typeof(TextAsset), TextAsset.FromFile), (typeof(Sprite), Sprites.Find)];
        public HashSet<(string Kind, string Name)> Reported { get; } = [];
    }
}
