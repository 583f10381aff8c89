using Quorvel.Platform.Assets;
using Quorvel.Saves;

namespace Quorvel.Tests.Saves;

public sealed class WaitingSavesTests : SaveTest, IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly Disk _disk = new() { IsFull = true };

    // The player goes on playing while the disk is full, and only once it has room does nothing more happen that saves.
    // A file that the disk refuses for ever, refused first, holds nothing back.
    [Fact]
    public void ARefusedSaveIsWrittenAsItStandsOnceTheDiskTakesItAndSaysSo()
    {
        var wallet = new SaveFile<Wallet>(MainPath) { Disk = _disk, SaveBackup = true };
        _game.Log.Expect("Failed to save");
        new SaveFile<Wallet>(MainPath + ".stuck") { Disk = new Disk { IsFull = true } }.Replace(new Wallet(9));
        wallet.Replace(new Wallet(2));
        wallet.Replace(new Wallet(3), save: false);

        _game.StepFor(3 * WaitingSaves.RetrySeconds);
        Assert.Null(OnDisk());
        Assert.Equal(
            2,
            _game.Log.Entries.Count(entry => entry.Text.StartsWith("Failed to save", StringComparison.Ordinal))
        );

        _disk.IsFull = false;
        _game.StepFor(WaitingSaves.RetrySeconds);
        Assert.Equal(new Wallet(3), OnDisk());
        File.Delete(MainPath);
        Assert.Equal(new Wallet(3), OnDisk());
        Assert.True(_game.Log.Contains($"Saved \"{MainPath}\", which the disk had refused."));

        // Taken, it no longer waits, and the next write is the game's own.
        _game.StepFor(2 * WaitingSaves.RetrySeconds);
        Assert.False(File.Exists(MainPath));
    }

    // A look is written before the profile that paid for it, so that a kill between the two never leaves the payment
    // alone; the disk takes them again in that order, and a later opening of a file takes the place of an earlier one.
    [Fact]
    public void RefusedSavesReachTheDiskInTheOrderInWhichTheyWereMadeAheadOfTheNextSave()
    {
        var (look, payment, other) = (MainPath + ".look", MainPath + ".payment", MainPath + ".other");
        _game.Log.Expect("Failed to save");
        new SaveFile<Wallet>(look) { Disk = _disk }.Replace(new Wallet(1));
        new SaveFile<Wallet>(payment) { Disk = _disk }.Replace(new Wallet(2));
        new SaveFile<Wallet>(look) { Disk = _disk }.Replace(new Wallet(4));

        _disk.IsFull = false;
        new SaveFile<Wallet>(other) { Disk = _disk }.Replace(new Wallet(3));

        Assert.Equal([look, payment, other], _disk.Renamed);
        var written = new SaveFile<Wallet>(look);
        Assert.True(written.Load());
        Assert.Equal(new Wallet(4), written.Instance);
        _game.StepFor(2 * WaitingSaves.RetrySeconds);
        Assert.Equal(3, _disk.Renamed.Count);
    }

    // A second copy of the game writes nothing, and a save that failed for its object, not the disk, would only fail again.
    [Fact]
    public void NothingWaitsThatTheDiskDidNotRefuse()
    {
        var loop = new List<object>();
        loop.Add(loop);
        _game.Log.Expect("Failed to save");
        new SaveFile<object>(MainPath) { Disk = _disk }.Replace(loop);
        _disk.IsFull = false;

        _game.StepFor(2 * WaitingSaves.RetrySeconds);
        Assert.Empty(_disk.Renamed);
    }

    // The game read the file again, or its backup, or deleted it, after the disk refused a save of it: what it shows now
    // stands on the disk, and the refused object, older, must not land over it once there is room.
    [Theory]
    [InlineData("read again")]
    [InlineData("read from its backup")]
    [InlineData("deleted")]
    public void ARefusedSaveNeverLandsOverWhatTheGameReadOrDeletedSince(string since)
    {
        var wallet = new SaveFile<Wallet>(MainPath) { Disk = _disk, SaveBackup = true };
        _disk.IsFull = false;
        wallet.Replace(new Wallet(1));
        _game.Log.Expect("Failed to");
        if (since == "read from its backup")
            File.WriteAllText(MainPath, "damaged");
        _disk.IsFull = true;
        wallet.Replace(new Wallet(2));

        var again = new SaveFile<Wallet>(MainPath) { Disk = _disk };
        if (since == "deleted")
            again.Remove();
        else
            Assert.True(again.Load());
        _disk.IsFull = false;
        _game.StepFor(2 * WaitingSaves.RetrySeconds);

        Assert.Equal(since == "deleted" ? null : new Wallet(1), OnDisk());
        if (since == "read from its backup")
            Assert.Equal("damaged", File.ReadAllText(MainPath));
    }

    // Room comes back moments before the player quits, too soon for the next try: the quit writes what waits, and
    // says what the disk still refuses.
    [Fact]
    public void AQuitWritesWhatWaitsAndNamesWhatTheDiskStillRefuses()
    {
        _game.Log.Expect("Failed to save");
        new SaveFile<Wallet>(MainPath + ".stuck") { Disk = new Disk { IsFull = true } }.Replace(new Wallet(9));
        new SaveFile<Wallet>(MainPath) { Disk = _disk }.Replace(new Wallet(5));
        _disk.IsFull = false;

        _game.Runtime.Dispose();
        Assert.Equal(new Wallet(5), OnDisk());
        Assert.True(_game.Log.Contains($"Quitting with \"{MainPath}.stuck\" unsaved"));
    }

    // Read as another program would: the game forgets what waits for a file that it reads.
    private Wallet? OnDisk()
    {
        Wallet? read = null;
        var reader = new Thread(() => read = LoadAfresh());
        reader.Start();
        reader.Join();
        return read;
    }

    void IDisposable.Dispose()
    {
        _game.Dispose();
        Dispose();
    }

    private sealed class Disk() : SaveDisk(new DiskSyncer())
    {
        public bool IsFull { get; set; }

        public List<string> Renamed { get; } = [];

        protected override void Write(FileStream file, ReadOnlySpan<byte> contents)
        {
            if (IsFull)
                throw new IOException("No space left on device");
            base.Write(file, contents);
        }

        protected override void Rename(string from, string to)
        {
            base.Rename(from, to);
            Renamed.Add(to);
        }
    }
}
