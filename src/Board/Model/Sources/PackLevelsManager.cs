/*
 * Serves levels that lie in separate files, listed by name in pack files. GetLevel finds the pack
 * through GetOrLoadPack, takes the level's name at the index and loads that file, keeping just the
 * last level but every pack it has loaded. PreloadAsync fills the pack cache in one go and has to
 * run once, before any pack is requested, because it adds names that must not be present yet.
 */
using Quorvel.Platform.Assets;

namespace Zentor.Board.Model.Sources;

/// <summary>The source over packaged pack files, which name packaged level files.</summary>
public sealed class PackLevelsManager : LevelsManagerBase
{
    public const string RootDirectory = "Levels";
    public const string PackDirectory = RootDirectory + "/Packs";
    public const string LevelDirectory = RootDirectory + "/Levels";

    private readonly Dictionary<string, LevelsPackModel> packs = [];
    private M3LevelModel? cachedLevel;

    /// <summary>
    /// The pack is stored only after LoadPack returns, so a failed load is tried again on the next
    /// request.
    /// </summary>
    public LevelsPackModel GetOrLoadPack(string packName) =>
        packs.TryGetValue(packName, out var pack) ? pack : packs[packName] = LoadPack(packName);

    /// <summary>Null past the end of the pack.</summary>
    public override M3LevelModel? GetLevel(string packName, int index)
    {
        var names = GetOrLoadPack(packName).Levels ?? [];
        if (index >= names.Count)
            return null;
        // The cache is matched by the level's own Name, not by pack and index, so two packs that
        // list the same level can share it.
        if (cachedLevel?.Name != names[index])
            cachedLevel = LevelsUtils.LoadLevel(LevelLocation.Resources, $"{LevelDirectory}/{names[index]}");
        return cachedLevel;
    }

    public override Task<M3LevelModel?> GetLevelAsync(string packName, int index) =>
        Task.FromResult(GetLevel(packName, index));

    public override Task PreloadAsync()
    {
        var paths = AssetFiles.List(PackDirectory).Concat(AssetLibrary.Paths<TextAsset>(PackDirectory + "/"));
        // Both sources may list the same pack, so names are compared without folder and extension,
        // and duplicates are dropped before Add would throw on them.
        foreach (var packName in paths.Select(path => Path.GetFileNameWithoutExtension(path)).Distinct().ToList())
            packs.Add(packName, LoadPack(packName));
        return Task.CompletedTask;
    }

    private static LevelsPackModel LoadPack(string packName) =>
        LevelsUtils.LoadLevelPack(LevelLocation.Resources, $"{PackDirectory}/{packName}");
}
