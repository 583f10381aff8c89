using Quorvel.Platform;
using Quorvel.Saves;
using Quorvel.Services;

namespace Zentor.PlayerData.Worlds;

/// <summary>Keeps one save file for each world, loaded when it is first asked for. The events' first argument is the world's id.</summary>
public sealed class WorldsManager : SingletonBase<WorldsManager>
{
    public const int CurrentWorldVersion = 1;
    public const string WorldExtension = ".world";
    private const string BackupExtension = ".backup";

    private readonly OrderedDictionary<string, SaveFile<World>> _files = [];

    // Worlds deleted in this run and not saved since, whose files a disk that refuses writes may have kept: what is
    // left there is not read again.
    private readonly HashSet<string> _deleted = [];

    private WorldsManager() { }

    /// <summary>The last argument tells that no file could be read, and the world is new.</summary>
    public event Action<string, World, bool>? WorldLoaded;
    public event Action<string, World>? WorldReplacing;

    /// <summary>Raised with the previous world and the new one.</summary>
    public event Action<string, World, World>? WorldReplaced;
    public event Action<string, World>? WorldSaving;
    public event Action<string, World>? WorldSaved;

    public static World? World => Instance.ActiveWorld;

    public string? ActiveWorldID { get; private set; }

    public World? ActiveWorld => ActiveWorldID is null ? null : _files.GetValueOrDefault(ActiveWorldID)?.Instance;

    public IEnumerable<(string Id, World World)> AllLoadedWorlds =>
        _files.Select(file => (file.Key, file.Value.Instance!));

    /// <summary>Loaded worlds started afresh because their file and backup were there but could not be read.</summary>
    public IReadOnlyList<string> UnreadableWorlds =>
        [.. _files.Where(file => file.Value.IsUnreadable && !_deleted.Contains(file.Key)).Select(file => file.Key)];

    /// <summary>The worlds that have a file, or only the backup that a lost file left.</summary>
    public IReadOnlyList<string> AllSavedWorlds =>
        Directory.Exists(GetWorldsDirectory())
            ?
            [
                .. Directory
                    .EnumerateFiles(GetWorldsDirectory(), "*" + WorldExtension + "*")
                    .Select(path => Path.GetFileName(path))
                    .Select(name =>
                        name.EndsWith(BackupExtension, StringComparison.Ordinal)
                            ? name[..^BackupExtension.Length]
                            : name
                    )
                    .Where(name => name.EndsWith(WorldExtension, StringComparison.Ordinal))
                    .Select(name => name[..^WorldExtension.Length])
                    .Where(id => WorldId.IsValid(id) && !_deleted.Contains(id))
                    .Distinct(),
            ]
            : [];

    public static World CreateDefault() => new() { Version = CurrentWorldVersion };

    public static string GetWorldsDirectory() => Path.Combine(UserDataFiles.Folder, "Worlds");

    public static string GetWorldPath(string id)
    {
        WorldId.Validate(id);
        return Path.Combine(GetWorldsDirectory(), id + WorldExtension);
    }

    public void SetActive(string id)
    {
        WorldId.Validate(id);
        ActiveWorldID = id;
        LoadedFile(id);
    }

    public void ResetActive() => ActiveWorldID = null;

    public World Get(string id) => LoadedFile(id).Instance!;

    /// <summary>Whether the world has been saved: a backup left without its file still holds it.</summary>
    public bool Exists(string id) =>
        _files.ContainsKey(id)
        || (!_deleted.Contains(id) && Open(id) is var file && (File.Exists(file.Path) || File.Exists(file.BackupPath)));

    /// <summary>Reads the world's file, dropping unsaved changes if it was loaded before.</summary>
    public void Load(string id)
    {
        var file = Open(id);
        var created = _deleted.Contains(id) || !file.Load();
        var isUnversioned = file.Instance is { Version: <= 0 };
        if (isUnversioned)
            EngineLog.Error("World migrating not implemented.");
        if (created || isUnversioned)
            file.StartOver(CreateDefault());

        _files[id] = file;
        WorldLoaded?.Invoke(id, file.Instance!, created);
    }

    public void Unload(string id) => _files.Remove(id);

    public void Save(string id)
    {
        var world = Get(id);
        WorldSaving?.Invoke(id, world);
        LoadedFile(id).Save();
        _deleted.Remove(id);
        WorldSaved?.Invoke(id, world);
    }

    public void SaveActive()
    {
        if (ActiveWorldID is { } id)
            Save(id);
    }

    public void SaveAll()
    {
        foreach (var id in _files.Keys.ToArray())
            Save(id);
    }

    /// <summary>Writes another world in place of this one. Given none, deletes the files and starts over.</summary>
    public void Replace(string id, World? world)
    {
        var previous = Get(id);
        WorldReplacing?.Invoke(id, previous);
        var file = LoadedFile(id);
        file.Replace(world);
        if (world is null)
        {
            _deleted.Add(id);
            file.StartOver(CreateDefault());
        }
        else
            _deleted.Remove(id);
        WorldReplaced?.Invoke(id, previous, Get(id));
    }

    /// <summary>Deletes the world's files and forgets it, without telling anyone.</summary>
    public void Reset(string id)
    {
        Open(id).Remove();
        Unload(id);
        _deleted.Add(id);
    }

    /// <summary>Saved worlds that are not among the new ones are deleted; worlds that were never saved are left alone.</summary>
    public void ReplaceAllWorlds(IReadOnlyDictionary<string, World> newWorlds)
    {
        WorldId.Validate(newWorlds.Keys);
        var ids = AllSavedWorlds.Union(newWorlds.Keys).ToList();
        ids.ForEach(id => LoadedFile(id));

        foreach (var id in ids)
        {
            if (newWorlds.TryGetValue(id, out var world))
                Replace(id, world);
            else
                Reset(id);
        }
    }

    private static SaveFile<World> Open(string id)
    {
        var file = UserDataFiles.Protected<World>(GetWorldPath(id));
        file.Tag = id;
        return file;
    }

    private SaveFile<World> LoadedFile(string id)
    {
        if (!_files.ContainsKey(id))
            Load(id);
        return _files[id];
    }
}
