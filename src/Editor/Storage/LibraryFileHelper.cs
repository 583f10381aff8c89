using System.Runtime.CompilerServices;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Records;
using Zentor.Board.Model.Sources;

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

    // Each level's file form as it was last saved or read unchanged, to tell when undo has brought it back there.
    private readonly ConditionalWeakTable<M3Level, string> savedForms = [];

    /// <summary>How a file of the library is deleted; a test puts a disk that ignores case in its place.</summary>
    internal Action<string> deleteFile = File.Delete;

    /// <summary>Progress messages of the storage steps, on the thread that made them.</summary>
    public event Action<string>? Log;

    /// <summary>Every level, pack by pack in table order, each pack's levels in its list order.</summary>
    public IEnumerable<M3Level> AllLevels => packs.Values.SelectMany(pack => EnumerateLevels(pack.Name!));

    public IEnumerable<LevelsPackModel> Packs => packs.Values;

    /// <summary>The packs other than "unused", in table order.</summary>
    public IEnumerable<LevelsPackModel> CustomPacks => packs.Values.Where(pack => pack.Name != UnusedPackName);

    public void PrintMessage(string message) => Log?.Invoke(message);

    /// <summary>The levels of one pack in its list order, looked up when enumerated.</summary>
    /// <exception cref="KeyNotFoundException">The pack, or a level it lists, is not in the library.</exception>
    public IEnumerable<M3Level> EnumerateLevels(string packName)
    {
        var pack = packs[packName];
        foreach (var name in pack.Levels ?? [])
            yield return levels[name];
    }

    /// <summary>True when some pack lists the name.</summary>
    public bool IsLevelRegistrered(string levelName) =>
        packs.Values.Any(pack => pack.Levels?.Contains(levelName, StringComparer.Ordinal) == true);

    /// <summary>Makes the folders, imports an older storage on its first start, and reads every pack.</summary>
    public async Task InitializeAsync()
    {
        EnsureDirectory("Levels Directory", ConstructorConstants.LevelsDirectory, out var isLevelsCreated);
        EnsureDirectory("Levels Images Directory", ConstructorConstants.LevelsImagesDirectory, out _);
        if (isLevelsCreated)
        {
            await ImportFromPreviousVersionAsync();
            await ImportShippedLevelsAsync();
        }
        await ValidatePacksAsync();
        await LoadPacksAsync();
        await ProcessUserConfigAsync();
    }

    /// <summary>Reads every level the packs list, all at once, and gives each a thumbnail.</summary>
    public async Task LoadAllLevelsAsync()
    {
        PrintMessage("Start Levels Loading");
        var names = packs.Values.SelectMany(pack => pack.Levels ?? []).ToList();
        var total = names.Count;
        var index = 0;
        var mustResave = false;

        async Task LoadOne(string name)
        {
            var level = await LoadLevelAsync(name, ++index, total);
            levels.Add(name, level);
            mustResave |= level.hasUnsavedChanges;
        }

        await Task.WhenAll(names.Select(LoadOne).ToList());

        index = 0;
        foreach (var name in names)
            await CreateMissingImage(name, ++index, total);
        await Task.WhenAll(names.Select(EnsureLevelIamgeLoadedAsync).ToList());

        if (mustResave)
            await SaveLevelsAsync(false);
    }

    /// <summary>
    /// Lists the level in the pack and the library and writes the pack file; the level file itself is written with
    /// the next save of unsaved levels.
    /// </summary>
    public Task AddNewLevelAsync(M3Level level, string packName)
    {
        var pack = packs[packName];
        (pack.Levels ??= []).Add(level.levelName!);
        levels.Add(level.levelName!, level);
        return ConstructorLevelsManager.SaveLevelPackAsync(pack);
    }

    /// <summary>Takes the level out of its pack and the library; its files are the caller's to delete.</summary>
    public async Task RemoveLevelAsync(M3Level level)
    {
        var name = level.levelName!;
        foreach (var pack in packs.Values)
        {
            if (pack.Levels?.Remove(name) != true)
                continue;
            levels.Remove(name);
            await ConstructorLevelsManager.SaveLevelPackAsync(pack);
            return;
        }
    }

    /// <summary>Re-keys the level and renames it in its pack; its own name and files are the caller's.</summary>
    public async Task RenameLevelAsync(string oldName, string newName)
    {
        if (levels.Remove(oldName, out var level))
            levels.Add(newName, level);
        foreach (var pack in packs.Values)
        {
            var at = pack.Levels?.IndexOf(oldName) ?? -1;
            if (at < 0)
                continue;
            pack.Levels![at] = newName;
            await ConstructorLevelsManager.SaveLevelPackAsync(pack);
            return;
        }
    }

    /// <summary>Reads one level file; where the name inside differs from the file's, the file's wins and is saved.</summary>
    public async Task<M3Level> LoadLevelAsync(string levelName, int curLevelIndex, int totalLevelIndex)
    {
        var model = await ConstructorLevelsManager.LoadLevelAsync(
            Path.Combine(ConstructorConstants.LevelsDirectory, levelName + ConstructorLevelsManager.JsonExt)
        );
        PrintMessage($"Level loaded {curLevelIndex} of {totalLevelIndex}\n");
        var level = new M3Level();
        level.Config(model);
        if (level.levelName != levelName)
        {
            level.levelName = levelName;
            level.hasUnsavedChanges = true;
        }
        return level;
    }

    /// <summary>Writes every changed level, or all of them, at once, each with its thumbnail.</summary>
    public async Task SaveLevelsAsync(bool forceAllResave)
    {
        var saved = 0;
        var total = levels.Count;

        async Task SaveOne(M3Level level)
        {
            if (!level.hasUnsavedChanges && !forceAllResave)
                return;
            level.version = M3Level.CurrentLevelsVersion;
            var model = level.ToModel();
            level.CommitLastSavedVersion(model);
            level.hasUnsavedChanges = false;
            savedForms.AddOrUpdate(level, LevelsUtils.SerializeLevel(model));
            await ConstructorLevelsManager.SaveLevelAsync(model);
            saved++;
            PrintMessage($"Saved {saved} of {total} Levels\n");
            await SaveLevelImageAsync(level.firstTier, LevelImagePath(level.levelName!));
            PrintMessage($"Saved Level {saved} of {total}\nCreated Tier Image");
        }

        await Task.WhenAll(levels.Values.ToList().Select(SaveOne).ToList());
    }

    /// <summary>Remembers the level as it stands as its saved form, when it has nothing unsaved and none is known.</summary>
    public void RememberSavedForm(M3Level level)
    {
        if (!level.hasUnsavedChanges && !savedForms.TryGetValue(level, out _))
            savedForms.Add(level, LevelsUtils.SerializeLevel(level.ToModel()));
    }

    /// <summary>Whether the level stands as it was last saved, so that nothing of it is unsaved.</summary>
    public bool IsAsSaved(M3Level level) =>
        savedForms.TryGetValue(level, out var saved) && saved == LevelsUtils.SerializeLevel(level.ToModel());

    /// <summary>Makes the folder with its parents when it is missing.</summary>
    public void EnsureDirectory(string name, string path, out bool isCreated)
    {
        isCreated = false;
        PrintMessage("Checking " + name);
        if (Directory.Exists(path))
            return;
        PrintMessage("Creating " + name);
        Directory.CreateDirectory(path);
        isCreated = true;
    }

    /// <summary>The thumbnail file of a level's first tier.</summary>
    public static string LevelImagePath(string levelName) =>
        ConstructorConstants.TierImagePath(ConstructorConstants.LevelsImagesDirectory, levelName, 1);
}
