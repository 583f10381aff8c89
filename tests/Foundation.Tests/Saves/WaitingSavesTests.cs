using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Saves;

namespace Quorvel.Tests.Saves;

public sealed class WaitingSavesTests : SaveTest, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly HeadlessGame _game = new();
    private readonly Disk _disk = new() { IsFull = true };
    private readonly SaveWriter _writer = new();

    // The player goes on playing while the disk is full, and only once it has room does nothing more happen that saves.
    // A file that the disk refuses for ever, as it refuses one with a folder in its place, holds nothing back.
    [Fact]
    public void ARefusedSaveIsWrittenAsItWasMadeOnceTheDiskTakesItAndSaysSo()
    {
        var wallet = Open(MainPath, backup: true);
        _game.Log.Expect("Failed to save");
        Directory.CreateDirectory(MainPath + ".stuck");
        Open(MainPath + ".stuck").Replace(new Wallet(9));
        wallet.Replace(new Wallet(2));
        wallet.Replace(new Wallet(3), save: false);

        PlayFor(3 * SaveWriter.RetrySeconds);
        Assert.Null(OnDisk());
        Assert.False(wallet.LastSaveTook);

        _disk.IsFull = false;
        PlayFor(SaveWriter.RetrySeconds);
        Assert.Equal(new Wallet(2), OnDisk());
        Assert.True(wallet.LastSaveTook);
        File.Delete(MainPath);
        Assert.Equal(new Wallet(2), OnDisk());
        Assert.True(_game.Log.Contains($"Saved \"{MainPath}\", which the disk had refused."));

        // Taken, it no longer waits, and the next write is the game's own.
        PlayFor(2 * SaveWriter.RetrySeconds);
        Assert.False(File.Exists(MainPath));
    }

    // A look is written before the profile that paid for it, so that a kill between the two never leaves the payment
    // alone. A won level's profile refused before them must not carry the payment to the disk ahead of the look: the
    // disk takes every refused save again in the order it was made, the background's among them, before the next one.
    [Fact]
    public void RefusedSavesReachTheDiskInTheOrderInWhichTheyWereMadeAheadOfTheNextSave()
    {
        var (profile, look, other) = (Open(MainPath), Open(MainPath + ".look"), Open(MainPath + ".other"));
        _game.Log.Expect("Failed to save");
        profile.Replace(new Wallet(1), save: false);
        profile.SaveInBackground();
        look.Replace(new Wallet(7));
        profile.Replace(new Wallet(0));
        _game.Step();

        // The profile's last save waits behind its own first, and the log says so rather than name the file twice.
        Assert.True(
            _game.Log.Contains(
                $"Saving \"{profile.Path}\" again waits behind its earlier save, which the disk refuses."
            )
        );

        // Still full: a save of another file waits behind them rather than overtaking them.
        other.Replace(new Wallet(3));
        Assert.False(other.LastSaveTook);
        Assert.Empty(_disk.Renamed);

        _disk.IsFull = false;
        other.Replace(new Wallet(4));

        Assert.Equal([profile.Path, look.Path, profile.Path, other.Path], _disk.Renamed);
        Assert.Equal([new Wallet(1), new Wallet(7), new Wallet(0), new Wallet(4)], _disk.Written);
        PlayFor(2 * SaveWriter.RetrySeconds);
        Assert.Equal(4, _disk.Renamed.Count);
    }

    // The tries made every few seconds run beside the game: a disk that takes its time holds no frame up.
    [Fact]
    public void TheTryAgainWaitsForASlowDiskOffTheGamesThread()
    {
        var wallet = Open(MainPath);
        _game.Log.Expect("Failed to save");
        wallet.SaveInBackgroundOf(new Wallet(5));
        _game.Step();
        _disk.IsFull = false;
        _disk.Slow.Reset();

        var frames = (int)MathF.Ceiling(2 * SaveWriter.RetrySeconds / _game.FrameSeconds);
        for (var frame = 0; frame < frames; frame++)
        {
            _game.Clock.Advance(TimeSpan.FromSeconds(_game.FrameSeconds));
            _game.Runtime.Step(_game.FrameSeconds);
        }
        Assert.True(_disk.IsWriting.Wait(Patience, TestContext.Current.CancellationToken));
        Assert.False(wallet.LastSaveTook);
        Assert.Null(OnDisk());

        _disk.Slow.Set();
        _game.Step();
        Assert.Equal(new Wallet(5), OnDisk());
    }

    // A second copy of the game writes nothing, and a save that failed for its object, not the disk, would only fail again.
    [Fact]
    public void NothingWaitsThatTheDiskDidNotRefuse()
    {
        var loop = new List<object>();
        loop.Add(loop);
        _game.Log.Expect("Failed to save");
        new SaveFile<object>(MainPath) { Disk = _disk, Writer = _writer }.Replace(loop);
        _disk.IsFull = false;

        PlayFor(2 * SaveWriter.RetrySeconds);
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
        var wallet = Open(MainPath, backup: true);
        _disk.IsFull = false;
        wallet.Replace(new Wallet(1));
        _game.Log.Expect("Failed to");
        if (since == "read from its backup")
            File.WriteAllText(MainPath, "damaged");
        _disk.IsFull = true;
        wallet.Replace(new Wallet(2));

        var again = Open(MainPath);
        if (since == "deleted")
            again.Remove();
        else
            Assert.True(again.Load());
        _disk.IsFull = false;
        PlayFor(2 * SaveWriter.RetrySeconds);

        Assert.Equal(since == "deleted" ? null : new Wallet(1), OnDisk());
        if (since == "read from its backup")
            Assert.Equal("damaged", File.ReadAllText(MainPath));
    }

    // Room comes back moments before the player quits, too soon for the next try: the quit writes what waits, the
    // background's too, and says what the disk still refuses.
    [Fact]
    public void AQuitWritesWhatWaitsAndNamesWhatTheDiskStillRefuses()
    {
        _game.Log.Expect("Failed to save");
        Directory.CreateDirectory(MainPath + ".stuck");
        Open(MainPath + ".stuck").Replace(new Wallet(9));
        Open(MainPath + ".other").SaveInBackgroundOf(new Wallet(6));
        Open(MainPath).Replace(new Wallet(5));
        _game.Step();
        _disk.IsFull = false;

        _game.Runtime.Dispose();
        Assert.Equal(new Wallet(5), OnDisk());
        Assert.Equal([MainPath + ".other", MainPath], _disk.Renamed);
        Assert.True(_game.Log.Contains($"Quitting with \"{MainPath}.stuck\" unsaved"));
        Assert.False(_writer.IsWaiting);
    }

    // A file saved twice while another is being written needs only its second save: nothing comes between the two.
    // The write under way has its contents already, so a save of its own file made meanwhile lands after it.
    [Theory]
    [InlineData("state", new[] { "profile 1", "profile 2" }, new[] { "state", "profile 2" })]
    [InlineData("profile 1", new[] { "profile 2" }, new[] { "profile 1", "profile 2" })]
    public void ASaveMadeWhileAnotherIsWrittenStandsInForTheLastSaveOfItsFileUnlessThatIsTheOneWritten(
        string written,
        string[] meanwhile,
        string[] expected
    )
    {
        using var writing = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var taken = new List<string>();
        static string PathOf(string save) => save.Split(' ')[0];
        _writer.Add(
            PathOf(written),
            _ =>
            {
                writing.Set();
                release.Wait(Patience);
                return Take(taken, written);
            }
        );
        Assert.True(writing.Wait(Patience, TestContext.Current.CancellationToken));
        foreach (var save in meanwhile)
            _writer.Add(PathOf(save), _ => Take(taken, save));
        release.Set();

        Assert.True(_writer.WaitUntilWritten(Patience));
        Assert.Equal(expected, taken);
    }

    // A game that saves the same files over and over on a full disk keeps one copy of each, as long as the disk stays
    // full, and the next save that changes one joins them behind: the line is as short as the order allows.
    [Fact]
    public void SavesThatChangeNothingWhileTheDiskRefusesAreNotKept()
    {
        var full = true;
        var taken = new List<string>();
        Func<bool, WriteOutcome> Write(string path, string contents) =>
            _ => Volatile.Read(ref full) ? WriteOutcome.Refused : Take(taken, $"{path} {contents}");
        void Save(string path, string contents) =>
            _writer.WriteNow(path, Write(path, contents), System.Text.Encoding.UTF8.GetBytes(contents));

        for (var round = 0; round < 100; round++)
        {
            Save("profile", "coins 1");
            Save("state", "board 1");
        }
        Save("profile", "coins 2");

        Volatile.Write(ref full, false);
        Assert.True(_writer.CatchUp());
        Assert.Equal(["profile coins 1", "state board 1", "profile coins 2"], taken);
    }

    // A file that the game read again or deleted takes its waiting saves with it, and the two saves of another that it
    // stood between are then one.
    [Fact]
    public void SavesThatAForgottenFileStoodBetweenBecomeOne()
    {
        var full = true;
        var taken = new List<string>();
        void Save(string path, string name) =>
            _writer.WriteNow(path, _ => Volatile.Read(ref full) ? WriteOutcome.Refused : Take(taken, name));

        Save("state", "state");
        Save("profile", "profile 1");
        Save("world", "world");
        Save("profile", "profile 2");
        _writer.Forget("world");

        Volatile.Write(ref full, false);
        Assert.True(_writer.CatchUp());
        Assert.Equal(["state", "profile 2"], taken);
    }

    // Saves made while the disk is tried again, in the few moments that the refused save at the head of the line takes,
    // are as few once that try is refused as if they had been made a moment later: a file saved again, and a file saved
    // again as it was.
    [Theory]
    [InlineData(new[] { "profile coins 1" }, "profile coins 2", new[] { "profile coins 2" })]
    [InlineData(
        new[] { "state board 1", "profile coins 1" },
        "state board 1",
        new[] { "state board 1", "profile coins 1" }
    )]
    public void SavesMadeWhileARefusedOneIsTriedAgainAreKeptAsFewAsTheOthers(
        string[] waiting,
        string meanwhile,
        string[] expected
    )
    {
        var full = true;
        using var trying = new ManualResetEventSlim();
        using var refuse = new ManualResetEventSlim();
        var taken = new List<string>();
        void Save(string save)
        {
            var path = save[..save.IndexOf(' ')];
            _writer.Add(
                path,
                again =>
                {
                    if (again && Volatile.Read(ref full))
                    {
                        trying.Set();
                        refuse.Wait(Patience);
                    }
                    return Volatile.Read(ref full) ? WriteOutcome.Refused : Take(taken, save);
                },
                System.Text.Encoding.UTF8.GetBytes(save[path.Length..])
            );
        }

        foreach (var save in waiting)
            Save(save);
        Assert.True(_writer.WaitUntilWritten(Patience));
        Assert.True(_writer.IsWaiting);
        _writer.Retry();
        Assert.True(trying.Wait(Patience, TestContext.Current.CancellationToken));
        Save(meanwhile);
        refuse.Set();
        Assert.True(_writer.WaitUntilWritten(Patience));
        Background.WaitUntilIdle();

        Volatile.Write(ref full, false);
        Assert.True(_writer.CatchUp());
        Assert.Equal(expected, taken);
    }

    private static WriteOutcome Take(List<string> taken, string name)
    {
        lock (taken)
            taken.Add(name);
        return WriteOutcome.Took;
    }

    // Saves made at once and in the background, tries again and catch-ups, while the disk fills and frees under writes
    // that are still landing, and saves that change nothing among them: whatever the interleaving, the disk takes each
    // file's saves in the order they were made, none twice, holds after each write what the game had saved up to some
    // moment, never an earlier one than before, and ends with every file's last contents.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void SavesKeepTheirOrderWhateverTheDiskAndTheTriesDoBetweenThem(int seed)
    {
        var random = new Random(seed);
        string[] paths = ["profile", "state", "world"];
        var gate = new object();
        List<(string Path, int Save)> taken = [];
        List<string> made = [];
        List<int> values = [];
        var full = false;

        Func<bool, WriteOutcome> Write(string path, int save) =>
            _ =>
            {
                if (Volatile.Read(ref full))
                    return WriteOutcome.Refused;
                if (save % 5 == 0)
                    Thread.Sleep(1);
                lock (gate)
                    taken.Add((path, save));
                return WriteOutcome.Took;
            };

        for (var step = 0; step < 3000; step++)
        {
            var (path, save, value) = (paths[random.Next(paths.Length)], made.Count, random.Next(3));
            // Most saves say what they write, and so may be found to change nothing.
            var contents = random.Next(4) == 0 ? null : new[] { (byte)value };
            switch (random.Next(10))
            {
                case < 5:
                    made.Add(path);
                    values.Add(value);
                    _writer.Add(path, Write(path, save), contents);
                    break;
                case < 8:
                    made.Add(path);
                    values.Add(value);
                    var took = _writer.WriteNow(path, Write(path, save), contents);
                    lock (gate)
                    {
                        Assert.True(took || !taken.Contains((path, save)));
                        Assert.True(!took || values[taken.Last(write => write.Path == path).Save] == value);
                    }
                    break;
                case 8:
                    Volatile.Write(ref full, !full);
                    break;
                default:
                    if (random.Next(2) == 0)
                        _writer.Retry();
                    else
                        _writer.CatchUp();
                    break;
            }
        }

        Volatile.Write(ref full, false);
        Assert.True(_writer.WaitUntilWritten(Patience));
        Assert.True(_writer.CatchUp());
        Assert.True(_writer.WaitUntilWritten(Patience));
        Assert.False(_writer.IsWaiting);

        var order = taken.Select(write => write.Save).ToList();
        Assert.Equal(order.Order(), order);
        Assert.Equal(order.Distinct().Count(), order.Count);
        foreach (var (path, save) in taken)
            Assert.Equal(made[save], path);
        Dictionary<string, int> disk = [];
        Dictionary<string, int> moment = [];
        var saved = 0;
        foreach (var (path, save) in taken)
        {
            disk[path] = values[save];
            for (; !disk.OrderBy(file => file.Key).SequenceEqual(moment.OrderBy(file => file.Key)); saved++)
            {
                Assert.True(saved < made.Count, $"After save {save}, the disk holds what the game never had.");
                moment[made[saved]] = values[saved];
            }
        }
        foreach (var path in paths)
            Assert.Equal(values[made.LastIndexOf(path)], disk[path]);
    }

    // The tries run beside the game, and are over once the background is idle.
    private void PlayFor(float seconds)
    {
        _game.StepFor(seconds);
        Background.WaitUntilIdle();
    }

    private SaveFile<Wallet> Open(string path, bool backup = false) =>
        new(path)
        {
            Disk = _disk,
            Writer = _writer,
            SaveBackup = backup,
        };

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
        _disk.Slow.Set();
        _game.Dispose();
        _disk.Dispose();
        Dispose();
    }

    private sealed class Disk() : SaveDisk(new DiskSyncer()), IDisposable
    {
        public bool IsFull { get; set; }

        /// <summary>Set unless the disk makes each write wait for it.</summary>
        public ManualResetEventSlim Slow { get; } = new(initialState: true);

        public ManualResetEventSlim IsWriting { get; } = new();

        public List<string> Renamed { get; } = [];

        public List<Wallet?> Written { get; } = [];

        public void Dispose()
        {
            Slow.Dispose();
            IsWriting.Dispose();
        }

        protected override void Write(FileStream file, ReadOnlySpan<byte> contents)
        {
            if (IsFull)
                throw new IOException("No space left on device");
            IsWriting.Set();
            Slow.Wait(Patience);
            base.Write(file, contents);
        }

        protected override void Rename(string from, string to)
        {
            base.Rename(from, to);
            Renamed.Add(to);
            var written = new SaveFile<Wallet>(to) { Writer = new SaveWriter() };
            Written.Add(written.Load() ? written.Instance : null);
        }
    }
}

file static class Saving
{
    public static void SaveInBackgroundOf<T>(this SaveFile<T> file, T instance)
        where T : class
    {
        file.Replace(instance, raiseEvent: false, save: false);
        file.SaveInBackground();
    }
}
