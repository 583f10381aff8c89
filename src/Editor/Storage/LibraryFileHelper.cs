using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Records;

namespace Zentor.Editor.Storage;

/// <summary>
/// The editor's library in memory, its packs and its levels by name, with every file operation on it. Progress lines
/// go to <see cref="Log"/>.
/// </summary>
public sealed partial class LibraryFileHelper(TextureComposer textureComposer)
{
    public const string UnusedPackName = "unused";
    public const string NewPackName = "new_pack_";

    internal readonly TextureComposer textureComposer = textureComposer;
    internal readonly Dictionary<string, LevelsPackModel> packs = [];
    internal readonly Dictionary<string, M3Level> levels = [];

    /// <summary>Progress messages of the storage steps, on the thread that made them.</summary>
    public event Action<string>? Log;

    /// <summary>Every level, pack by pack in table order, each pack's levels in its list order.</summary>
    public IEnumerable<M3Level> AllLevels => packs.Values.SelectMany(pack => EnumerateLevels(pack.Name!));

    public IEnumerable<LevelsPackModel> Packs => packs.Values;

    /// <summary>The packs other than "unused", in table order.</summary>
    public IEnumerable<LevelsPackModel> CustomPacks => packs.Values.Where(pack => pack.Name != UnusedPackName);

    public void PrintMessage(string message) => Log?.Invoke(message);

    /// <summary>The levels of one pack in its list order, looked up when enumerated.</summary>
    public IEnumerable<M3Level> EnumerateLevels(string packName)
    {
        if (!packs.TryGetValue(packName, out var pack) || pack.Levels is null)
            yield break;
        foreach (var name in pack.Levels)
            if (levels.TryGetValue(name, out var level))
                yield return level;
    }

    /// <summary>True when some pack lists the name.</summary>
    public bool IsLevelRegistrered(string levelName) =>
        packs.Values.Any(pack => pack.Levels?.Contains(levelName) == true);

    public Task InitializeAsync() => throw new NotImplementedException();

    public Task LoadAllLevelsAsync() => throw new NotImplementedException();

    public Task AddNewLevelAsync(M3Level level, string packName) => throw new NotImplementedException();

    public Task RemoveLevelAsync(M3Level level) => throw new NotImplementedException();

    public Task RenameLevelAsync(string oldName, string newName) => throw new NotImplementedException();

    public Task<M3Level> LoadLevelAsync(string levelName, int curLevelIndex, int totalLevelIndex) =>
        throw new NotImplementedException();

    public Task SaveLevelsAsync(bool forceAllResave) => throw new NotImplementedException();

    public void EnsureDirectory(string name, string path, out bool isCreated) => throw new NotImplementedException();
}
