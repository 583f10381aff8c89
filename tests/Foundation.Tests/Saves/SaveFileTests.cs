/*
 * Exercises SaveFile on real files: failed writes, damaged contents and the fallback from the main
 * file to its backup. Most tests first lay down a known wallet with SaveWithBackup, then break the
 * disk or the bytes, and read the outcome back through LoadAfresh. Failures of the disk come from
 * SaveDisk subclasses passed in as Disk, and surface as log entries and LastSaveTook instead of
 * exceptions. A failed save must leave the former contents readable and no "*.tmp" file behind.
 */
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Saves;

namespace Quorvel.Tests.Saves;

public sealed class SaveFileTests : SaveTest
{
    /// <summary>
    /// Creating the folder, creating the file, writing, flushing and renaming, as FailingDisk
    /// counts them. With a backup a save takes ten: 0 to 4 for the main file and 5 to 9 for the
    /// backup.
    /// </summary>
    private const int OperationsPerFile = 5;

    public static TheoryData<int> EveryOperation => [.. Enumerable.Range(0, 2 * OperationsPerFile)];

    [Theory]
    [MemberData(nameof(EveryOperation))]
    public void AFailureAtAnyOperationLeavesWholeFiles(int operation)
    {
        SaveWithBackup(new Wallet(1));
        var disk = new FailingDisk(operation);
        var mainFileFails = operation < OperationsPerFile;

        new SaveFile<Wallet>(MainPath, Scrambling()) { SaveBackup = true, Disk = disk }.Replace(new Wallet(2));

        // Guards the test itself: a save with fewer operations than counted here would otherwise
        // pass without any failure.
        Assert.True(disk.HasFailed);
        Assert.Equal(new Wallet(mainFileFails ? 1 : 2), LoadAfresh());
        var failure = mainFileFails ? "E/engine: Failed to save" : "W/engine: Failed to create backup for";
        Assert.StartsWith($"{failure} \"{MainPath}\": ", Assert.Single(Log.Entries).ToString());
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(MainPath)!, "*.tmp"));
        // With the main file gone only the backup can answer. It still holds 1 in both cases: a
        // failed main file leaves it untouched, and its own failure leaves the former one in
        // place.
        File.Delete(MainPath);
        Assert.Equal(new Wallet(1), LoadAfresh());
    }

    // The shop asks this before it takes a payment, whose crystals a save that cannot go through would lose.
    [Fact]
    public void AFullDiskIsFoundOutBeforeASaveWouldMeetIt()
    {
        SaveWithBackup(new Wallet(1));
        var file = new SaveFile<Wallet>(MainPath) { Disk = new FullDisk() };

        // The same path on an ordinary disk can be written, so the refusal below comes from the
        // disk alone.
        Assert.True(new SaveFile<Wallet>(MainPath).CanWrite());
        // FullDisk lets the file be created and throws only on its bytes, so CanWrite has to try
        // writing some to find out.
        Assert.False(file.CanWrite());
        file.Replace(new Wallet(2));
        Assert.False(file.LastSaveTook);
        Assert.False(file.CanWrite());
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(MainPath)!, "*.tmp"));
        Assert.Equal(new Wallet(1), LoadAfresh());
    }

    // Its draft beside the file goes through, and only the rename onto the folder would fail.
    [Fact]
    public void AFolderInTheFilesPlaceIsFoundOutBeforeASaveWouldMeetIt()
    {
        SaveWithBackup(new Wallet(1));
        File.Delete(MainPath);
        Directory.CreateDirectory(MainPath);
        var file = new SaveFile<Wallet>(MainPath);

        // The main path is now a folder, so this load succeeds from the backup.
        Assert.True(file.Load());
        Assert.False(file.CanWrite());
        file.Replace(new Wallet(2));
        Assert.False(file.LastSaveTook);
        Assert.False(file.CanWrite());
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(MainPath)!, "*.tmp"));

        Directory.Delete(MainPath);
        // The same SaveFile is asked again, so an earlier refusal must not be remembered.
        Assert.True(file.CanWrite());
    }

    [Fact]
    public void AnObjectThatCannotBeSavedLeavesTheFileAlone()
    {
        SaveWithBackup(new Wallet(1));
        // A list that contains itself has no finite form to be written in.
        var loop = new List<object>();
        loop.Add(loop);

        new SaveFile<object>(MainPath).Replace(loop);
        // Nothing was loaded or replaced here, so there is no instance to save.
        new SaveFile<object>(MainPath).Save();

        Assert.True(Log.Contains("Can't save null instance."));
        // Without the backup the wallet can only come from the main file, which proves that
        // neither attempt touched it.
        File.Delete(BackupPath);
        Assert.Equal(new Wallet(1), LoadAfresh());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryTruncationFallsBackToTheBackup(bool scrambled)
    {
        var contents = SaveWithBackup(new Wallet(1234), scrambled);
        // Stops one short of the full length, so each content tried is a proper beginning of the
        // file, the empty one included.
        for (var length = 0; length < contents.Length; length++)
        {
            File.WriteAllBytes(MainPath, contents[..length]);
            Log.Clear();

            Assert.Equal(new Wallet(1234), LoadAfresh());
            Assert.Collection(
                Log.Entries,
                error => Assert.StartsWith($"E/engine: Failed to load save at \"{MainPath}\": ", error.ToString()),
                warning => Assert.Equal($"W/engine: Trying to load backup at \"{BackupPath}\"", warning.ToString())
            );
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryMutationLoadsSomethingInBoundedMemory(bool scrambled)
    {
        var contents = SaveWithBackup(new Wallet(1234), scrambled);
        for (var at = 0; at < contents.Length; at++)
        {
            // The letters e, f and v begin the header's fields, and the other three characters
            // begin JSON values, so a changed byte can pass for either.
            foreach (var value in (byte[])[0x00, 0x7F, 0xFF, .. "efv{[\""u8])
            {
                File.WriteAllBytes(MainPath, [.. contents[..at], value, .. contents[(at + 1)..]]);
                var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

                Assert.NotNull(LoadAfresh());
                // A damaged length must not decide how much is allocated. With 0x7F as its highest
                // byte, a vector length of 4 becomes about 2.1 billion.
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, 0, 5_000_000);
            }
        }
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("f\u0001\0\0\0null")]
    public void AnUnreadableFileDoesNotSpoilLaterSaves(string contents)
    {
        File.WriteAllText(MainPath, contents);
        var file = new SaveFile<Wallet>(MainPath);

        Assert.False(file.Load());
        // The SaveFile that failed to load does the saving, so nothing it took from the bad header
        // may end up in the new file.
        file.Replace(new Wallet(3));

        Assert.Equal(new Wallet(3), LoadAfresh());
    }

    // What was there and could not be read is lost, and its owner may look for it elsewhere; a new player's missing
    // files are no loss.
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("garbage", null, true)]
    [InlineData(null, "garbage", true)]
    [InlineData("garbage", "garbage", true)]
    [InlineData("garbage", "good", false)]
    [InlineData("good", "garbage", false)]
    public void AFileIsUnreadableOnlyWhenSomethingWasThereAndNothingCouldBeRead(
        string? main,
        string? backup,
        bool unreadable
    )
    {
        SaveWithBackup(new Wallet(1));
        // Null deletes the file and "garbage" overwrites it, while "good" leaves the one just
        // saved.
        foreach (var (path, contents) in new[] { (MainPath, main), (BackupPath, backup) })
        {
            if (contents is null)
                File.Delete(path);
            else if (contents == "garbage")
                File.WriteAllText(path, contents);
        }
        Log.Expect("Failed to load");
        var file = new SaveFile<Wallet>(MainPath);

        // Loading succeeds when at least one file is there and something could be read: (null,
        // null) gives false without being unreadable, while ("garbage", "good") gives true from
        // the backup.
        Assert.Equal(!unreadable && (main ?? backup) is not null, file.Load());
        Assert.Equal(unreadable, file.IsUnreadable);
        file.Replace(new Wallet(2));
        Assert.True(file.Load());
        Assert.False(file.IsUnreadable);
    }

    [Fact]
    public void NoFileIsNoErrorButABadBackupIs()
    {
        Assert.Null(LoadAfresh());
        Assert.Empty(Log.Entries);

        File.WriteAllText(BackupPath, "garbage");

        Assert.Null(LoadAfresh());
        // The warning tells of the turn to the backup and the error of its failure; the missing
        // main file adds no entry of its own.
        Assert.Equal([LogPriority.Warning, LogPriority.Error], Log.Entries.Select(entry => entry.Priority));
        Assert.True(Log.Contains($"Failed to load backup for \"{MainPath}\": "));
    }

    [Fact]
    public void ReplacingWithNullDeletesBothFilesAndTellsTheOwner()
    {
        SaveWithBackup(new Wallet(1));
        var file = new SaveFile<Wallet>(MainPath);
        // Loaded first, so that there is a previous wallet to report.
        file.Load();
        Wallet? previous = null;
        file.Replaced += change => previous = change.Previous;

        file.Replace(null);

        Assert.Equal(new Wallet(1), previous);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(MainPath)!));
    }

    /// <summary>Takes a new file, as a full disk does, and no byte to put in it.</summary>
    private sealed class FullDisk() : SaveDisk(new DiskSyncer())
    {
        protected override void Write(FileStream file, ReadOnlySpan<byte> contents) =>
            throw new IOException("No space left on device");
    }

    /// <summary>
    /// Writes the wallet to both the main file and its backup, and returns the main file's bytes
    /// for a test to damage.
    /// </summary>
    private byte[] SaveWithBackup(Wallet wallet, bool scrambled = true)
    {
        new SaveFile<Wallet>(MainPath, scrambled ? Scrambling() : null) { SaveBackup = true }.Replace(wallet);
        return File.ReadAllBytes(MainPath);
    }
}
