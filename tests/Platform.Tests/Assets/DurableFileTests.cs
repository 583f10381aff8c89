/*
 * Checks how DurableFile replaces a file and how DiskSyncer brings it to the disk later, on
 * another thread. HeldFile steers the timing: its syncs stop at an event until the test lets them
 * through, and it records flushes and syncs for the assertions. On Linux the tests also count the
 * process's open descriptors, to see whether replaced contents are still held. Warnings are read
 * from the log recorder that each test starts with.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Quorvel.Platform.Assets;

namespace Quorvel.Platform.Tests.Assets;

public sealed class DurableFileTests : IDisposable
{
    /// <summary>
    /// An upper bound for waits that should end at once. It is reached only when something hangs,
    /// so it does not slow a passing run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TemporaryFolder _folder = new();
    private readonly LogRecorder _log = new();

    private string FilePath => _folder.Combine("preferences.json");

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void AFileIsWholeWithTheSystemAtOnceAndReachesTheDiskOffTheWritersThread()
    {
        var disk = new HeldFile();
        disk.Replace(FilePath, "{\"volume\":\"7\"}"u8);
        // Entered is set after the sync has read the file, so from here on the first sync is bound
        // to the 7. Without this wait it could read the 3 or the 5, and the two expected syncs
        // would not come out.
        Assert.True(disk.Entered.Wait(Patience, TestContext.Current.CancellationToken));

        disk.Replace(FilePath, "{\"volume\":\"3\"}"u8);
        disk.Replace(FilePath, "{\"volume\":\"5\"}"u8);

        Assert.Equal("{\"volume\":\"5\"}", File.ReadAllText(FilePath));
        Assert.Equal([false, false, false], disk.Flushes);
        // The first sync still stands at the closed event, so the short wait has to run out.
        Assert.False(disk.WaitUntilSynced(TimeSpan.FromMilliseconds(50)));
        // Until their sync, the old contents are held, so that the writer never waits for their space to be freed.
        Assert.Equal(OperatingSystem.IsLinux() ? 2 : 0, ReplacedFilesHeldOpen());

        disk.Release.Set();

        Assert.True(disk.WaitUntilSynced(Patience));
        Assert.Equal(0, ReplacedFilesHeldOpen());
        // The first sync had begun before the second write; the later two are synced once, after it.
        Assert.Equal(
            [("{\"volume\":\"7\"}", false), ("{\"volume\":\"5\"}", false)],
            disk.Synced.Select(sync => (sync.Contents, sync.OnWritersThread))
        );
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void AFailingSyncIsToldOnceAndTheFileStaysWhole()
    {
        var disk = new HeldFile { Failure = new IOException("The disk went away.") };
        disk.Release.Set();

        // Each write waits for its own sync, since writes made during a running sync would share
        // the next one and fewer than three failures would come about. Three failures then leave
        // one log entry.
        for (var volume = 1; volume <= 3; volume++)
        {
            disk.Replace(FilePath, [(byte)('0' + volume)]);
            Assert.True(disk.WaitUntilSynced(Patience));
        }

        Assert.Equal("3", File.ReadAllText(FilePath));
        Assert.Equal(3, disk.Synced.Count);
        Assert.Equal(
            $"W/engine: Failed to sync \"{FilePath}\" to the disk: The disk went away.",
            Assert.Single(_log.Entries).ToString()
        );
    }

    [Fact]
    public void ASyncerThatGetsNoThreadSyncsOnTheWritersThreadAndTriesAgainNextTime()
    {
        // The count is tested before it is lowered: 2 and 1 refuse the first two threads, and 0
        // lets the third start.
        var refusals = 2;
        var syncer = new DiskSyncer(thread =>
        {
            if (refusals-- > 0)
                throw new OutOfMemoryException("No room for a thread.");
            thread.Start();
        });
        var writer = Environment.CurrentManagedThreadId;
        ConcurrentQueue<(string Path, bool OnWritersThread)> synced = new();
        void Sync(string path) => synced.Enqueue((path, Environment.CurrentManagedThreadId == writer));

        syncer.Add("first", Sync);
        // A wait of zero succeeds only if the work was already done inside Add, on this thread.
        Assert.True(syncer.WaitUntilIdle(TimeSpan.Zero));
        syncer.Add("second", Sync);
        Assert.True(syncer.WaitUntilIdle(TimeSpan.Zero));
        syncer.Add("third", Sync);
        Assert.True(syncer.WaitUntilIdle(Patience));

        Assert.Equal([("first", true), ("second", true), ("third", false)], synced);
        Assert.Equal(
            "W/engine: Syncing to the disk on the writer's thread: No room for a thread.",
            Assert.Single(_log.Entries).ToString()
        );
    }

    [Fact]
    public void ASyncThatNeverEndsHoldsNoMoreThanSoManyReplacedFilesOpen()
    {
        using var disk = new ManualResetEventSlim();
        var syncer = new DiskSyncer();
        List<Release> releases = [];
        // Ten names serve all the rounds, so file 10 is "file 0" again. The three rounds past the
        // limit are those whose contents must be let go at once.
        for (var file = 0; file < DiskSyncer.HeldLimit + 3; file++)
        {
            Release release = new();
            releases.Add(release);
            // Those written again share their sync but each hold their own replaced contents.
            syncer.Add($"file {file % 10}", _ => disk.Wait(), release);
        }

        // The syncs are still blocked here, so whatever is disposed was let go by Add itself and
        // not by a finished sync.
        Assert.Equal(DiskSyncer.HeldLimit, releases.Count(release => !release.IsDisposed));
        Assert.All(releases[DiskSyncer.HeldLimit..], release => Assert.True(release.IsDisposed));
        Assert.Equal(
            $"W/engine: {DiskSyncer.HeldLimit} replaced files are held open until the disk takes their new contents; "
                + "what later writes replace is let go at once.",
            Assert.Single(_log.Entries).ToString()
        );

        // An event that is set lets through the sync that waits now and the ones still queued, so
        // the syncer can become idle.
        disk.Set();
        Assert.True(syncer.WaitUntilIdle(Patience));
        Assert.All(releases, release => Assert.True(release.IsDisposed));

        // Once the disk answers again, a replaced file waits for its sync as before.
        disk.Reset();
        Release next = new();
        syncer.Add("file 0", _ => disk.Wait(), next);
        Assert.False(next.IsDisposed);
        disk.Set();
        Assert.True(syncer.WaitUntilIdle(Patience));
        Assert.True(next.IsDisposed);
    }

    // Neither the file's read of what it replaces nor the draft's open for writing waits for the other end.
    [Theory]
    [InlineData("")]
    [InlineData(".tmp")]
    public async Task APipeInTheFilesOrTheDraftsPlaceIsReplacedWithoutWaiting(string suffix)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Pipes are made so on Linux.");
        // The mode is read as octal, 384 in decimal, which lets the owner read and write. mkfifo
        // answers 0 on success.
        Assert.Equal(0, MakePipe(FilePath + suffix, Convert.ToInt32("600", 8)));
        var disk = new HeldFile();
        disk.Release.Set();

        // Opening a pipe can block until its other end is opened. The write therefore runs on a
        // pool thread under a time limit, so that a blocked open fails the test instead of hanging
        // it.
        await Task.Run(() => disk.Replace(FilePath, "{}"u8), TestContext.Current.CancellationToken)
            .WaitAsync(Patience, TestContext.Current.CancellationToken);

        Assert.Equal("{}", File.ReadAllText(FilePath));
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.True(disk.WaitUntilSynced(Patience));
    }

    [Fact]
    public void ASecondWriteOfTheFileFailsRatherThanTakeTheFirstsDraftAway()
    {
        // Had the second write put a draft of its own in the first's place, the first's rename would put a half
        // written file where the whole one was.
        using var first = new FileStream(FilePath + ".tmp", FileMode.Create, FileAccess.Write, FileShare.None);
        // These five bytes stand for a write cut off halfway, whose draft is still open and shared
        // with nobody.
        first.Write("{\"vol"u8);
        first.Flush();
        var disk = new HeldFile();
        disk.Release.Set();

        // The type test also accepts exceptions derived from IOException, which an exact
        // comparison of types would refuse.
        Assert.True(Record.Exception(() => disk.Replace(FilePath, "{}"u8)) is IOException);
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void AFolderInTheFilesPlaceFailsTheWriteAndKeepsNothingOpen()
    {
        Directory.CreateDirectory(FilePath);
        var disk = new HeldFile();
        disk.Release.Set();

        // Windows refuses it as a matter of access.
        Assert.True(
            Record.Exception(() => disk.Replace(FilePath, "{}"u8)) is IOException or UnauthorizedAccessException
        );

        Assert.True(Directory.Exists(FilePath));
        Assert.False(File.Exists(FilePath + ".tmp"));
        // With a wait of zero this holds only if the failed write left no sync queued or running.
        Assert.True(disk.WaitUntilSynced(TimeSpan.Zero));
        Assert.Equal(0, FilesHeldOpen(FilePath));
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    /// <summary>
    /// Linux adds " (deleted)" to the link of a descriptor whose file has lost its name, as happens
    /// to the old file when another is renamed over it.
    /// </summary>
    private int ReplacedFilesHeldOpen() => FilesHeldOpen($"{FilePath} (deleted)");

    /// <summary>
    /// Counts the links in /proc/self/fd that point at exactly this target. Other systems have no
    /// such folder, so the count there is 0 and callers must expect that.
    /// </summary>
    private static int FilesHeldOpen(string target) =>
        OperatingSystem.IsLinux()
            ? Directory
                .GetFileSystemEntries("/proc/self/fd")
                .Count(descriptor => new FileInfo(descriptor).LinkTarget == target)
            : 0;

    private sealed class Release : IDisposable
    {
        /// <summary>
        /// Volatile because the syncer's thread may dispose it while the test's thread reads it.
        /// </summary>
        private volatile bool _isDisposed;

        public bool IsDisposed => _isDisposed;

        public void Dispose() => _isDisposed = true;
    }

    /// <summary>A file whose syncs wait to be let through, and which keeps what it was asked to do.</summary>
    private sealed class HeldFile() : DurableFile(new DiskSyncer())
    {
        /// <summary>
        /// Taken at construction, so OnWritersThread is meaningful only when the thread that
        /// creates the file also writes it.
        /// </summary>
        private readonly int _writer = Environment.CurrentManagedThreadId;

        public ManualResetEventSlim Entered { get; } = new();
        public ManualResetEventSlim Release { get; } = new();
        public ConcurrentQueue<bool> Flushes { get; } = new();
        public ConcurrentQueue<(string Contents, bool OnWritersThread)> Synced { get; } = new();
        public Exception? Failure { get; init; }

        protected override void Flush(FileStream file, bool toDisk)
        {
            Flushes.Enqueue(toDisk);
            base.Flush(file, toDisk);
        }

        /// <summary>
        /// The order matters: the contents are read before Entered is set, so later writes cannot
        /// change what is recorded, and the sync is recorded before Failure is thrown, so failed
        /// syncs are counted too.
        /// </summary>
        protected override void SyncToDisk(string path)
        {
            var contents = File.ReadAllText(path);
            Entered.Set();
            Release.Wait();
            Synced.Enqueue((contents, Environment.CurrentManagedThreadId == _writer));
            if (Failure is not null)
                throw Failure;
            base.SyncToDisk(path);
        }
    }
}
