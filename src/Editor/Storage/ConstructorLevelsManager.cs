using Zentor.Board.Model.Records;

namespace Zentor.Editor.Storage;

/// <summary>Typed load and save of the editor's files: levels, the level index, the user configuration and packs.</summary>
public static class ConstructorLevelsManager
{
    public const string JsonExt = ".json";
    public const string PackExt = ".level-pack";

    public static Task<M3LevelModel> LoadLevelAsync(string path) => throw new NotImplementedException();

    public static Task SaveLevelAsync(M3LevelModel level) => throw new NotImplementedException();

    public static Task<IndexRootModel> LoadIndexRootAsync() => throw new NotImplementedException();

    public static Task SaveIndexRootAsync(IndexRootModel rootIndex) => throw new NotImplementedException();

    public static Task<UserConfigRootModel> LoadUserConfigRootAsync() => throw new NotImplementedException();

    public static Task SaveUserConfigRootAsync(UserConfigRootModel userConfig) => throw new NotImplementedException();

    public static Task SaveLevelPackAsync(LevelsPackModel pack) => throw new NotImplementedException();

    public static Task SaveLevelPackAsync(LevelsPackModel pack, string directory) =>
        throw new NotImplementedException();
}
