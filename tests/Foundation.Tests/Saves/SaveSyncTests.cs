/*
 * Checks that a save returns once its files are written, while their sync to the disk follows on
 * another thread. HeldDisk stops each sync until Release is set, which lets a test look at the
 * time in between; Entered tells that a sync has begun, and WaitUntilSynced that none is left.
 * Release stays set once it is set, so later syncs pass straight through.
 */
using System.Collections.Concurrent;
using Quorvel.Platform.Assets;
using Quorvel.Saves;

namespace Quorvel.Tests.Saves;

public sealed class SaveSyncTests : SaveTest
{
    /// <summary>
    /// An upper bound that is used up only when a test is about to fail.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void ASaveIsWholeBeforeItsSyncAndEveryFileOfABurstIsSyncedOnce()
    {
        var disk = new HeldDisk();
        // The first save has no backup, so that its sync is the only one under way when the burst comes.
        var file = new SaveFile<Wallet>(MainPath) { Disk = disk };
        file.Replace(new Wallet(0));
        // The first sync has to be under way before the burst. Were it still waiting its turn, it
        // could be merged with the burst's, and the main file would be synced once instead of
        // twice.
        Assert.True(disk.Entered.Wait(Patience, TestContext.Current.CancellationToken));
        file.SaveBackup = true;

        for (var coins = 1; coins <= 20; coins++)
            file.Replace(new Wallet(coins));

        Assert.True(file.LastSaveTook);
        Assert.Equal(new Wallet(20), LoadAfresh());
        // No flush during the saves asked for the disk itself, which is left to the sync.
        Assert.DoesNotContain(true, disk.Flushes);
        Assert.False(disk.WaitUntilSynced(TimeSpan.FromMilliseconds(50)));

        disk.Release.Set();

        Assert.True(disk.WaitUntilSynced(Patience));
        // The first sync had begun before the burst; the burst's two files follow, once each.
        Assert.Equal([MainPath, MainPath, BackupPath], disk.Synced.Order());
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void AFailingSyncIsToldOnceForEachKindAndTheSaveStillTakes()
    {
        var disk = new HeldDisk();
        disk.Release.Set();
        // The two files fail with different exceptions, so that each brings a warning of its own.
        disk.Failure = path =>
            path == MainPath ? new IOException("The disk went away.") : new UnauthorizedAccessException("Locked.");
        var file = new SaveFile<Wallet>(MainPath) { SaveBackup = true, Disk = disk };

        for (var coins = 1; coins <= 3; coins++)
        {
            file.Replace(new Wallet(coins));
            Assert.True(file.LastSaveTook);
            // Waiting in each round keeps the syncs from merging: six fail in all, yet only two
            // lines are logged.
            Assert.True(disk.WaitUntilSynced(Patience));
        }

        Assert.Equal(new Wallet(3), LoadAfresh());
        Assert.Equal(
            [
                $"W/engine: Failed to sync \"{BackupPath}\" to the disk: Locked.",
                $"W/engine: Failed to sync \"{MainPath}\" to the disk: The disk went away.",
            ],
            Log.Entries.Select(entry => entry.ToString()).Order()
        );
    }

    [Fact]
    public void TheSystemSyncsAFileAndItsFolderAndAFileGoneIsNoFault()
    {
        var disk = new HeldDisk();
        var file = new SaveFile<Wallet>(MainPath) { SaveBackup = true, Disk = disk };
        file.Replace(new Wallet(1));
        // The file goes while syncs are still held, so it is surely missing when its own sync gets
        // through.
        File.Delete(MainPath);

        disk.Release.Set();

        Assert.True(disk.WaitUntilSynced(Patience));
        Assert.Equal([MainPath, BackupPath], disk.Synced.Order());
        Assert.Empty(Log.Entries);
    }

    /// <summary>A disk whose syncs wait to be let through, and which keeps what it was asked to do.</summary>
    private sealed class HeldDisk() : SaveDisk(new DiskSyncer())
    {
        public ManualResetEventSlim Entered { get; } = new();
        public ManualResetEventSlim Release { get; } = new();
        public ConcurrentQueue<bool> Flushes { get; } = new();
        public ConcurrentQueue<string> Synced { get; } = new();
        /// <summary>
        /// While null, syncs go on to the real disk; otherwise it makes the exception to throw for
        /// a path.
        /// </summary>
        public Func<string, Exception>? Failure { get; set; }

        protected override void Flush(FileStream file, bool toDisk)
        {
            Flushes.Enqueue(toDisk);
            base.Flush(file, toDisk);
        }

        protected override void SyncToDisk(string path)
        {
            Entered.Set();
            Release.Wait();
            // Noted before a failure is thrown, so Synced holds the failed attempts as well.
            Synced.Enqueue(path);
            if (Failure is not null)
                throw Failure(path);
            base.SyncToDisk(path);
        }
    }
}
