namespace Quorvel.Platform.Assets;

/// <summary>The files shipped in the assets folder, by paths relative to it with forward slashes. Safe on any thread.</summary>
public static class AssetFiles
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string FullPath(string path) => Path.Combine(Root, path);

    public static bool Exists(string path) => File.Exists(FullPath(path));

    public static string ReadText(string path) => File.ReadAllText(FullPath(path));

    /// <summary>The files in a folder and below it, in ordinal order; none if there is no such folder.</summary>
    public static IReadOnlyList<string> List(string folder, string pattern = "*") =>
        Directory.Exists(FullPath(folder))
            ?
            [
                .. Directory
                    .EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
                    .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
                    .Order(StringComparer.Ordinal),
            ]
            : [];
}
