using Quorvel.Platform;
using Quorvel.Platform.Assets;

namespace Zentor.Board.Model.Sources;

/// <summary>
/// The game's level source: one pack asset, whose levels are loaded on demand. The last one is cached, and one more
/// may be read ahead.
/// </summary>
public sealed class AssetLevelsManager : LevelsManagerBase
{
    public const string DefaultPackAssetPath = "Assets/Levels/Packs/default.level-pack";

    private AssetHandle<LevelPackContainer>? packOperation;
    private LevelPackContainer? pack;
    private M3LevelModel? cachedLevel;
    private int cachedIndex = -1;
    private ReadingAhead? readingAhead;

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
        cachedLevel = TakeReadAhead(index, text) ?? LevelsUtils.DeserializeLevel(text);
        cachedIndex = index;
        return cachedLevel;
    }

    /// <summary>
    /// Parses a level of the pack on the thread pool, so that the request for it finds it parsed. The request still
    /// loads the level's text on the frame that it would have, and parses that text itself unless it is the same; a
    /// level that cannot be found is left to the request, to fail there as it would have. What
    /// <paramref name="prepare"/> throws is not the request's.
    /// </summary>
    public override void ReadAhead(string packName, int index, Action<M3LevelModel>? prepare = null)
    {
        if (
            pack is null
            || (uint)index >= (uint)pack.Levels.Count
            || (cachedLevel is not null && cachedIndex == index)
            || readingAhead?.Index == index
            || FindText(pack.Levels[index]) is not { } text
        )
            return;

        readingAhead = new ReadingAhead(index, text, Background.Attempt(() => Parse(text, prepare)));
    }

    public override M3LevelModel GetLevel(string packName, int index) =>
        throw new NotImplementedException("Level assets can only be loaded asynchronously.");

    private static M3LevelModel Parse(string text, Action<M3LevelModel>? prepare)
    {
        var level = LevelsUtils.DeserializeLevel(text);
        try
        {
            prepare?.Invoke(level);
        }
        catch (Exception)
        {
            // The request meets the same level, and whoever prepared it finds the same fault there.
        }
        return level;
    }

    // A parse that has not finished yet is left to the pool, and the request parses the text itself, so that it never
    // waits longer than it would have. A finished one throws what it threw.
    private M3LevelModel? TakeReadAhead(int index, string text)
    {
        if (readingAhead is not { } ahead || ahead.Index != index)
            return null;

        readingAhead = null;
        if (!ahead.Parsing.IsCompleted || !string.Equals(ahead.Text, text, StringComparison.Ordinal))
            return null;

        return ahead.Parsing.GetAwaiter().GetResult().Take();
    }

    private static string? FindText(string address)
    {
        try
        {
            return AssetLibrary.Load<TextAsset>(address)?.Text;
        }
        catch (Exception)
        {
            // The request loads the text again, and reports this failure.
            return null;
        }
    }

    private static async Task<string?> LoadText(string address)
    {
        var load = AssetLibrary.LoadAsync<TextAsset>(address);
        await load;
        var text = load.Result?.Text;
        load.Release();
        return text;
    }

    private sealed record ReadingAhead(int Index, string Text, Task<Attempt<M3LevelModel>> Parsing);
}
