using Quorvel.Logging;
using Quorvel.Platform;
using SQLite;

namespace Zentor.Services.Analytics.Tracking;

/// <summary>
/// The backend client's small database on the device: named counters, and the bookkeeping of a batched event upload.
/// One connection, guarded by one lock, so that any thread may use it.
/// </summary>
public sealed class LocalDatabase : IDisposable
{
    public const string FolderName = "Server";
    public const string FileName = "local.db";

    private readonly object _connectionLock = new();
    private SQLiteConnection _connection;
    private bool _isInMemory;
    private bool _disposed;

    private LocalDatabase(string path)
    {
        if (path != InMemory)
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        _connection = Open(path);
        // Whatever fails once the file is open closes it again: the game goes on in memory, and a connection that
        // nothing would use held the file and its log of writes open for as long as it lived.
        try
        {
            if (path != InMemory && !IsSound(_connection))
            {
                DravikLog.Warn(
                    $"The local database at \"{path}\" is damaged, and starts anew without its unsent events."
                );
                _connection.Close();
                _connection.Dispose();
                File.Delete(path);
                File.Delete(path + LogSuffix);
                File.Delete(path + LogIndexSuffix);
                _connection = Open(path);
            }
            if (path != InMemory)
                KeepLogAhead(_connection);
            _isInMemory = path == InMemory;
            lock (_connectionLock)
                CreateTables(_connection);
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opened on first use, under the data folder, and closed as the game quits; a damaged file is replaced by an empty
    /// one. A copy of the game that does not hold the data folder counts in memory, and writes nothing.
    /// </summary>
    public static LocalDatabase Instance => Runtime.Current.Module<Holder>().Database;

    /// <summary>
    /// Opens the database on another core, so that the game's first event does not wait for it: on a new data folder
    /// making the file waits for the disk several times. An event that comes sooner waits for that opening to end; a
    /// failure is met again, and told, where the game first asks for the database.
    /// </summary>
    public static void OpenAhead()
    {
        var holder = Runtime.Current.Module<Holder>();
        _ = Background.Attempt(holder.OpenAhead);
    }

    private const string InMemory = ":memory:";

    // A folder that cannot hold the file, as on a disk that refuses writes, counts in memory for this run.
    private static LocalDatabase Open()
    {
        if (Application.IsDataReadOnly)
            return new LocalDatabase(InMemory);
        try
        {
            return new LocalDatabase(PathOf(Application.DataPath));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or SQLiteException)
        {
            DravikLog.Warn("The local database cannot be opened and counts in memory: " + exception.Message);
            return new LocalDatabase(InMemory);
        }
    }

    public static string PathOf(string dataPath) => Path.Combine(dataPath, FolderName, FileName);

    /// <summary>A database of its own at <paramref name="path"/>, for tools and tests.</summary>
    public static LocalDatabase OpenAt(string path) => new(path);

    public AnalyticsSenderState GetAnalyticsSenderState() =>
        Locked(() =>
        {
            if (_connection.Table<AnalyticsSenderState>().FirstOrDefault() is { } state)
                return state;
            _connection.Insert(new AnalyticsSenderState());
            return _connection.Table<AnalyticsSenderState>().First();
        });

    public void UpdateAnalyticsSenderState(AnalyticsSenderState state) => Locked(() => _connection.Update(state));

    public void DeleteAnalyticsSenderState() => Locked(() => _connection.DeleteAll<AnalyticsSenderState>());

    public void AddAnalyticPendingEventRecord(AnalyticsPendingEventRecord record) =>
        Locked(() => _connection.Insert(record));

    public void AddAnalyticPendingEventRecords(IEnumerable<AnalyticsPendingEventRecord> records) =>
        Locked(() => _connection.InsertAll(records, runInTransaction: true));

    public void DeleteAnalyticPendingEventsRecords(IEnumerable<AnalyticsPendingEventRecord> records) =>
        Locked(() => DeleteEach<AnalyticsPendingEventRecord>(records.Select(record => record.Id)));

    public void DeleteAllAnalyticPendingEventsRecords() =>
        Locked(() => _connection.DeleteAll<AnalyticsPendingEventRecord>());

    public List<AnalyticsPendingEventRecord> GetAnalyticPendingEventsRecords() =>
        Locked(() => _connection.Table<AnalyticsPendingEventRecord>().ToList());

    public void AddAnalyticEventRecord(AnalyticsEventRecord record) => Locked(() => _connection.Insert(record));

    public void AddAnalyticEventsRecords(IEnumerable<AnalyticsEventRecord> records) =>
        Locked(() => _connection.InsertAll(records, runInTransaction: true));

    public void DeleteAnalyticEventsRecords(IEnumerable<AnalyticsEventRecord> records) =>
        Locked(() => DeleteEach<AnalyticsEventRecord>(records.Select(record => record.Id)));

    public List<AnalyticsEventRecord> GetAnalyticEventsRecords(int count) =>
        Locked(() => _connection.Table<AnalyticsEventRecord>().Take(count).ToList());

    public List<AnalyticsEventRecord> GetAnalyticEventsRecordsForUser(string userId, int count) =>
        Locked(() =>
            _connection.Table<AnalyticsEventRecord>().Where(record => record.UserId == userId).Take(count).ToList()
        );

    public Counter GetCounter(string id) => Locked(() => FindOrCreate(id));

    /// <returns>The new count: 1 the first time.</returns>
    public int IncrementCounter(string id) =>
        Locked(() =>
        {
            try
            {
                return CountUp(id);
            }
            catch (SQLiteException exception) when (!_isInMemory)
            {
                // A disk that has filled up, or a file that this user may read but not write, refuses the count. The
                // game's every event is counted, so the rest of the run counts in memory from where the file stood.
                DravikLog.Warn(
                    $"The local database cannot be written, and counts in memory until the game quits: {exception.Message}"
                );
                MoveToMemory();
                return CountUp(id);
            }
        });

    public void UpdateCounter(Counter counter) => Locked(() => _connection.Update(counter));

    public void Dispose()
    {
        lock (_connectionLock)
        {
            if (_disposed)
                return;
            _disposed = true;
            _connection.Close();
            _connection.Dispose();
        }
    }

    private const string LogSuffix = "-wal";
    private const string LogIndexSuffix = "-shm";

    /// <summary>
    /// Every event counts a call, on the thread that sends it, often the main one in the middle of a frame. With the
    /// journal rolled back, each count made, flushed and deleted a journal and flushed the file, waiting for the disk
    /// several times: milliseconds of the frame, and up to tens of them on a busy disk. A log kept ahead of the file
    /// takes a count in one write, which outlives a kill of the game; a power cut may lose the last counts, but never
    /// the file's soundness. The log is folded into the file as it grows and once the last connection closes.
    /// </summary>
    private static void KeepLogAhead(SQLiteConnection connection)
    {
        connection.ExecuteScalar<string>("pragma journal_mode = wal");
        connection.Execute("pragma synchronous = normal");
    }

    private static void CreateTables(SQLiteConnection connection) =>
        connection.RunInTransaction(() =>
        {
            connection.CreateTable<AnalyticsEventRecord>();
            connection.CreateTable<AnalyticsSenderState>();
            connection.CreateTable<Counter>();
            connection.CreateTable<AnalyticsPendingEventRecord>();
        });

    private static SQLiteConnection Open(string path) =>
        new(path, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create | SQLiteOpenFlags.FullMutex);

    /// <summary>
    /// Whether the file checks out. A check that the disk stops, as a full disk or a folder that may only be read stops
    /// it, says nothing of the file and passes on, so that a sound file is not deleted for it.
    /// </summary>
    private static bool IsSound(SQLiteConnection connection)
    {
        try
        {
            return connection.ExecuteScalar<string>("pragma integrity_check") == "ok";
        }
        catch (SQLiteException exception) when (exception.Result is SQLite3.Result.Corrupt or SQLite3.Result.NonDBFile)
        {
            return false;
        }
    }

    private int CountUp(string id)
    {
        var counter = FindOrCreate(id);
        _connection.Execute("update Counter set count = ? where id = ?", ++counter.Count, id);
        return counter.Count;
    }

    /// <summary>Goes on in memory with the counters that the file holds, and leaves the file as it is.</summary>
    private void MoveToMemory()
    {
        List<Counter> counters;
        try
        {
            counters = _connection.Query<Counter>("select id, count from Counter");
        }
        catch (SQLiteException)
        {
            counters = [];
        }
        try
        {
            _connection.Close();
        }
        catch (SQLiteException)
        {
            // Closing folds the log of writes into the file, which the same disk may refuse; the file stays sound.
        }
        _connection.Dispose();
        _connection = Open(InMemory);
        _isInMemory = true;
        CreateTables(_connection);
        _connection.InsertAll(counters);
    }

    private Counter FindOrCreate(string id)
    {
        // In plain statements: the counters are touched by every event, and need no mapping of objects.
        if (_connection.ExecuteScalar<int?>("select count from Counter where id = ?", id) is { } count)
            return new Counter { Name = id, Count = count };
        _connection.Execute("insert into Counter (id, count) values (?, 0)", id);
        return new Counter { Name = id, Count = 0 };
    }

    private void DeleteEach<T>(IEnumerable<int> ids) =>
        _connection.RunInTransaction(() =>
        {
            foreach (var id in ids)
                _connection.Delete<T>(id);
        });

    // A game started anew, on this data folder or another, opens the file again rather than writing through a
    // connection that outlived the last one. The file is opened once, by whichever thread asks first.
    private sealed class Holder : IDisposable
    {
        private readonly object _gate = new();
        private LocalDatabase? _database;
        private bool _closed;

        public LocalDatabase Database
        {
            get
            {
                lock (_gate)
                    return _database ??= Open();
            }
        }

        // A game that quits before its turn comes leaves the file alone.
        public LocalDatabase? OpenAhead()
        {
            lock (_gate)
                return _closed ? null : _database ??= Open();
        }

        public void Dispose()
        {
            lock (_gate)
            {
                _closed = true;
                _database?.Dispose();
            }
        }
    }

    private T Locked<T>(Func<T> work)
    {
        // Checked under the lock: a thread that waits on it while the game quits finds the connection closed.
        lock (_connectionLock)
        {
            ObjectDisposedException.ThrowIf(_disposed, nameof(LocalDatabase));
            return work();
        }
    }

    private void Locked(Action work) =>
        Locked(() =>
        {
            work();
            return 0;
        });
}
