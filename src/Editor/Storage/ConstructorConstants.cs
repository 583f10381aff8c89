using System.Buffers;
using Quorvel.Platform;

namespace Zentor.Editor.Storage;

/// <summary>Names and paths of the editor's folder tree under the data folder.</summary>
public static class ConstructorConstants
{
    /// <summary>The storage version; its folder is "Constructor_V" followed by it.</summary>
    public const int CurrentVersion = 2;

    private const string m_constructorDirName = "Constructor";
    private const string m_levelsDirName = "Levels";
    private const string m_levelsImagesDirName = "Images";
    private const string m_levelsIndexName = "levels.json";
    private const string m_userConfigRootName = "user_config.json";

    private static (string DataPath, string Packs, string Export)? _kept;

    // What no file name may hold on one of the systems that a library may be shared with.
    private static readonly SearchValues<char> NotInFileNames = SearchValues.Create("/\\:*?\"<>|");

    private static readonly HashSet<string> DeviceNames = new(
        ["CON", "PRN", "AUX", "NUL", "CONIN$", "CONOUT$"],
        StringComparer.OrdinalIgnoreCase
    );
    private static readonly HashSet<string> NumberedDevices = new(["COM", "LPT"], StringComparer.OrdinalIgnoreCase);

    // Characters that take no room and are not counted as white space: a name of nothing but them shows nothing.
    private static readonly SearchValues<char> ZeroWidth = SearchValues.Create("\u200b\u200c\u200d\u2060\ufeff");

    /// <summary>
    /// Whether a level's or a pack's name can be a file of its own in its folder: one that names no other folder and
    /// that every disk takes.
    /// </summary>
    public static bool IsFileName(string name) =>
        name is not ("." or "..")
        && name.AsSpan().IndexOfAny(NotInFileNames) < 0
        && !name.Any(char.IsControl)
        && !IsDeviceName(name);

    /// <summary>
    /// Whether the name is one that some systems keep for a device, alone or before a dot, with or without spaces
    /// between: there "nul.json", "con .old.json" or "com1.level-pack" opens the device and not a file, so a library
    /// copied there would lose that level or pack. A dot or a space at a name's end is no such trap here, as every
    /// file of the library has an extension after it.
    /// </summary>
    public static bool IsDeviceName(string name)
    {
        var dot = name.IndexOf('.');
        var stem = (dot < 0 ? name.AsSpan() : name.AsSpan(0, dot)).TrimEnd(' ');
        if (stem.Length == 4 && "0123456789\u00b9\u00b2\u00b3".Contains(stem[3]))
            return NumberedDevices.Contains(stem[..3].ToString());
        return DeviceNames.Contains(stem.ToString());
    }

    /// <summary>
    /// Whether a name would show nothing: empty, or of nothing but blanks and characters that take no room.
    /// </summary>
    public static bool IsBlank(string name) =>
        name.All(character => char.IsWhiteSpace(character) || ZeroWidth.Contains(character));

    /// <summary>
    /// Whether two names would be taken for one. They clash when they differ only in case, as on a disk that ignores
    /// case they would share one file, or only in characters that take no room, as they would show the same.
    /// </summary>
    public static bool NamesClash(string name, string other) =>
        string.Equals(Shown(name), Shown(other), StringComparison.OrdinalIgnoreCase);

    private static string Shown(string name) =>
        name.AsSpan().IndexOfAny(ZeroWidth) < 0
            ? name
            : string.Concat(name.Where(character => !ZeroWidth.Contains(character)));

    /// <summary>The packs folder, worked out once for the data folder in use and then kept.</summary>
    public static string PacksDirectory => Kept().Packs;

    /// <summary>The folder of the last export, worked out once for the data folder in use and then kept.</summary>
    public static string ExportDirectory => Kept().Export;

    public static string LocalServerDirectory => Path.Combine(Application.DataPath, "LocalServer");

    public static string ConstructorDirectory =>
        Path.Combine(LocalServerDirectory, m_constructorDirName + FormattableString.Invariant($"_V{CurrentVersion}"));

    public static string UserConfigRootPath => Path.Combine(ConstructorDirectory, m_userConfigRootName);

    public static string LevelsDirectory => Path.Combine(ConstructorDirectory, m_levelsDirName);

    public static string LevelsIndexFile => Path.Combine(LevelsDirectory, m_levelsIndexName);

    public static string LevelsImagesDirectory => Path.Combine(LevelsDirectory, m_levelsImagesDirName);

    public static string M3TestsDirectory => Path.Combine(ConstructorDirectory, "Tests");

    /// <summary>The levels folder of a storage version: version 1 kept its levels in "Constructor" without a suffix.</summary>
    public static string GetLevelsDirectory(int version) =>
        version == 1 ? Path.Combine(LocalServerDirectory, m_constructorDirName, m_levelsDirName) : LevelsDirectory;

    /// <summary>The thumbnail of one tier of a level, counted from 1, in a folder of thumbnails.</summary>
    public static string TierImagePath(string imagesDirectory, string levelName, int tier) =>
        Path.Combine(imagesDirectory, FormattableString.Invariant($"{levelName}-{tier}.png"));

    /// <summary>The thumbnails folder of a storage version, inside its levels folder.</summary>
    public static string GetLevelsImagesDirectory(int version) =>
        version == 1 ? Path.Combine(GetLevelsDirectory(1), m_levelsImagesDirName) : LevelsImagesDirectory;

    // Kept per data folder rather than per process, so that a second game in one process does not write in the first one's.
    private static (string DataPath, string Packs, string Export) Kept()
    {
        var dataPath = Application.DataPath;
        if (_kept is { } kept && kept.DataPath == dataPath)
            return kept;
        var root = ConstructorDirectory;
        var made = (dataPath, Path.Combine(root, "Packs"), Path.Combine(root, "Export"));
        _kept = made;
        return made;
    }
}
