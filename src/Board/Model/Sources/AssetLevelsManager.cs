using Quorvel.Platform.Assets;

namespace Zentor.Board.Model.Sources;

/// <summary>
/// The game's level source: one pack asset, whose levels are loaded on demand. The last one is cached.
/// </summary>
public sealed class AssetLevelsManager : LevelsManagerBase
{
    public const string DefaultPackAssetPath = "Assets/Levels/Packs/default.level-pack";

    private AssetHandle<LevelPackContainer>? packOperation;
    private LevelPackContainer? pack;
    private M3LevelModel? cachedLevel;
    private int cachedIndex = -1;

    /// <summary>A pack that fails to load is no error here: the next request for a level tries again.</summary>
    public override async Task PreloadAsync()
    {
        var load = packOperation ??= AssetLibrary.LoadAsync<LevelPackContainer>(DefaultPackAssetPath);
        await load;
        packOperation = null;
        if (load.Succeeded)
            pack = load.Result;
        else
            load.Release();
    }

    /// <summary>
    /// Null when the level's asset cannot be loaded. There is only one pack, whatever name is asked for.
    /// </summary>
    public override async Task<M3LevelModel?> GetLevelAsync(string packName, int index)
    {
        if (cachedLevel is not null && cachedIndex == index)
            return cachedLevel;
        if (pack is null)
            await PreloadAsync();
        if (pack is null)
            throw new InvalidOperationException($"The level pack '{DefaultPackAssetPath}' could not be loaded.");
        if (await LoadText(pack.Levels[index]) is not { } text)
            return null;

        // Parsing may throw, and then the cache must go on answering for the level that it holds.
        cachedLevel = LevelsUtils.DeserializeLevel(text);
        cachedIndex = index;
        return cachedLevel;
    }

    public override M3LevelModel GetLevel(string packName, int index) =>
        throw new NotImplementedException("Level assets can only be loaded asynchronously.");

    private static async Task<string?> LoadText(string address)
    {
        var load = AssetLibrary.LoadAsync<TextAsset>(address);
        await load;
        var text = load.Result?.Text;
        load.Release();
        return text;
    }
}
