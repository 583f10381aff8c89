/*
 * Moves the editor's models to and from JSON files and keeps no state of its own. Levels go
 * through LevelsUtils, while the index, the user configuration and packs are serialized here and
 * passed to FileAsync. Apart from a level to load and a pack's chosen folder, locations come from
 * ConstructorConstants.
 */
using Newtonsoft.Json;
using Quorvel.Files;
using Zentor.Board.Model.Records;
using Zentor.Board.Model.Sources;

namespace Zentor.Editor.Storage;

/// <summary>Typed load and save of the editor's files: levels, the level index, the user configuration and packs.</summary>
public static class ConstructorLevelsManager
{
    public const string JsonExt = ".json";
    public const string PackExt = ".level-pack";

    public static Task<M3LevelModel> LoadLevelAsync(string path) =>
        LevelsUtils.LoadLevelAsync(LevelLocation.File, path);

    /// <summary>
    /// The file is named from the level, so "level2" goes to "level2.json" in the current levels
    /// folder, wherever it was loaded from. After a rename this writes another file and leaves the
    /// old one.
    /// </summary>
    public static Task SaveLevelAsync(M3LevelModel level) =>
        LevelsUtils.SaveLevelAsync(
            LevelLocation.File,
            Path.Combine(ConstructorConstants.LevelsDirectory, level.Name + JsonExt),
            level
        );

    public static async Task<IndexRootModel> LoadIndexRootAsync() =>
        Parse<IndexRootModel>(await FileAsync.ReadAllTextAsync(ConstructorConstants.LevelsIndexFile));

    /// <summary>
    /// Replaces the whole index, so pass the complete model and not just changed entries.
    /// </summary>
    public static Task SaveIndexRootAsync(IndexRootModel rootIndex) =>
        FileAsync.WriteAllTextAsync(ConstructorConstants.LevelsIndexFile, JsonConvert.SerializeObject(rootIndex));

    public static async Task<UserConfigRootModel> LoadUserConfigRootAsync() =>
        Parse<UserConfigRootModel>(await FileAsync.ReadAllTextAsync(ConstructorConstants.UserConfigRootPath));

    public static Task SaveUserConfigRootAsync(UserConfigRootModel userConfig) =>
        FileAsync.WriteAllTextAsync(ConstructorConstants.UserConfigRootPath, JsonConvert.SerializeObject(userConfig));

    public static Task SaveLevelPackAsync(LevelsPackModel pack) =>
        SaveLevelPackAsync(pack, ConstructorConstants.PacksDirectory);

    /// <summary>Writes the pack indented, as pack name + ".level-pack" in the folder, replacing a file of that name.</summary>
    public static Task SaveLevelPackAsync(LevelsPackModel pack, string directory) =>
        FileAsync.WriteAllTextAsync(
            Path.Combine(directory, pack.Name + PackExt),
            JsonConvert.SerializeObject(pack, Formatting.Indented)
        );

    /// <summary>
    /// Deserializing gives null for empty text or a bare JSON null; throwing here means callers
    /// never receive a null model.
    /// </summary>
    private static T Parse<T>(string text)
        where T : class =>
        JsonConvert.DeserializeObject<T>(text) ?? throw new JsonSerializationException("The document is empty.");
}
