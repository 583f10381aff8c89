using Quorvel.Logging;
using Quorvel.Threading;

namespace Zentor.DevTools.BoardTests;

/// <summary>
/// The board tests, playlists and results in memory, loaded from the tests folder when first asked for and then kept up
/// with every change to the folder, whoever makes it. Saving and deleting change only the files: the catalogues follow
/// through the folder's watcher.
/// </summary>
public sealed class TestsManager : IDisposable
{
    private static readonly UlvoLogger Log = new("board-tests");
    private static TestsManager? instance;

    private readonly string folder;
    private FileSystemWatcher? watcher;

    private TestsManager()
    {
        folder = BoardTestFiles.Folder;
        watcher = new FileSystemWatcher(folder, "*.*")
        {
            IncludeSubdirectories = false,
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.DirectoryName | NotifyFilters.LastWrite,
        };
        watcher.Created += OnChanged;
        watcher.Changed += OnChanged;
        watcher.Deleted += OnDeleted;
        watcher.Renamed += OnRenamed;
        watcher.Error += OnError;
        Reload();
        watcher.EnableRaisingEvents = true;
    }

    public event Action? TestsChanged;

    public event Action? PlaylistsChanged;

    public event Action? ResultsChanged;

    /// <summary>The one manager; a failed start leaves none, so that the next use tries again.</summary>
    public static TestsManager Instance
    {
        get
        {
            if (instance is not null)
                return instance;
            var created = new TestsManager();
            return instance = created;
        }
    }

    public IReadOnlyDictionary<string, MatchTest> Tests { get; private set; } = new Dictionary<string, MatchTest>();

    public IReadOnlyDictionary<string, Playlist> Playlists { get; private set; } = new Dictionary<string, Playlist>();

    public IReadOnlyDictionary<string, TestResult> Results { get; private set; } = new Dictionary<string, TestResult>();

    public static string GenerateTestName() => BoardTestFiles.NewName();

    public static string GeneratePlaylistName() => BoardTestFiles.NewName();

    public void Save(MatchTest test, string name) => BoardTestFiles.SaveTest(name, test);

    public void Save(Playlist playlist, string name) => BoardTestFiles.SavePlaylist(name, playlist);

    public void Save(TestResult result, string name) => BoardTestFiles.SaveResult(name, result);

    /// <summary>Deletes the test and its result.</summary>
    public void DeleteTest(string name)
    {
        BoardTestFiles.Delete(name + BoardTestFiles.TestExtension);
        DeleteResult(name);
    }

    public void DeletePlaylist(string name) => BoardTestFiles.Delete(name + BoardTestFiles.PlaylistExtension);

    public void DeleteResult(string name) => BoardTestFiles.Delete(name + BoardTestFiles.ResultExtension);

    public void Dispose()
    {
        if (watcher is not null)
        {
            watcher.EnableRaisingEvents = false;
            watcher.Dispose();
            watcher = null;
        }
        (TestsChanged, PlaylistsChanged, ResultsChanged) = (null, null, null);
        if (instance == this)
            instance = null;
    }

    /// <summary>
    /// Follows one change of a file on the main thread: forgets the old name and loads the new one in the catalogue of the
    /// new path's extension, then says that the catalogue changed.
    /// </summary>
    internal void Apply(string? oldName, string? newName, string fullPath)
    {
        var extension = Path.GetExtension(fullPath);
        switch (extension)
        {
            case BoardTestFiles.TestExtension:
                Tests = Follow(Tests, oldName, newName, BoardTestFiles.LoadTest);
                TestsChanged?.Invoke();
                break;
            case BoardTestFiles.PlaylistExtension:
                Playlists = Follow(Playlists, oldName, newName, BoardTestFiles.LoadPlaylist);
                PlaylistsChanged?.Invoke();
                break;
            case BoardTestFiles.ResultExtension:
                Results = Follow(Results, oldName, newName, BoardTestFiles.LoadResult);
                ResultsChanged?.Invoke();
                break;
        }
    }

    private static Dictionary<string, T> Follow<T>(
        IReadOnlyDictionary<string, T> current,
        string? oldName,
        string? newName,
        Func<string, T> load
    )
    {
        var next = new Dictionary<string, T>(current);
        if (oldName is not null)
            next.Remove(oldName);
        if (newName is not null)
            next[newName] = load(newName);
        return next;
    }

    private void Reload()
    {
        var (tests, playlists, results) = (
            new Dictionary<string, MatchTest>(),
            new Dictionary<string, Playlist>(),
            new Dictionary<string, TestResult>()
        );
        foreach (var path in Directory.EnumerateFiles(BoardTestFiles.Folder))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            switch (Path.GetExtension(path))
            {
                case BoardTestFiles.TestExtension:
                    tests[name] = BoardTestFiles.LoadTest(name);
                    break;
                case BoardTestFiles.PlaylistExtension:
                    playlists[name] = BoardTestFiles.LoadPlaylist(name);
                    break;
                case BoardTestFiles.ResultExtension:
                    results[name] = BoardTestFiles.LoadResult(name);
                    break;
            }
        }
        (Tests, Playlists, Results) = (tests, playlists, results);
    }

    // The watcher's reports come on a thread of their own: they only name the change and post it to the main thread.
    private void OnChanged(object sender, FileSystemEventArgs change) =>
        Post(null, Path.GetFileNameWithoutExtension(change.FullPath), change.FullPath);

    private void OnDeleted(object sender, FileSystemEventArgs change) =>
        Post(Path.GetFileNameWithoutExtension(change.FullPath), null, change.FullPath);

    private void OnRenamed(object sender, RenamedEventArgs change)
    {
        var stays = Path.GetDirectoryName(change.FullPath) == folder;
        Post(
            Path.GetFileNameWithoutExtension(change.OldFullPath),
            stays ? Path.GetFileNameWithoutExtension(change.FullPath) : null,
            change.FullPath
        );
    }

    private void OnError(object sender, ErrorEventArgs error)
    {
        Log.Error("File system watcher error: " + error.GetException());
        Dispose();
    }

    private void Post(string? oldName, string? newName, string fullPath) =>
        MainThreadDispatcher.Instance?.Enqueue(() => Apply(oldName, newName, fullPath));
}
