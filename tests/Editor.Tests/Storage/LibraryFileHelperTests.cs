/*
 * Tests the level library against real files in the fixture's data folder: loading, thumbnails,
 * saving, and keeping pack files in step with the table of levels. A test usually writes level and
 * pack files first, then initialises and loads the library, and last compares its table, the files
 * on disk and the messages it logged. Restart makes a new library on the same folder and clears
 * the messages, which is how a second start of the editor is played. The library's tasks are
 * awaited through the fixture's game.
 */
using Quorvel.Platform;
using Zentor.Editor.Storage;

namespace Zentor.Editor.Tests.Storage;

public sealed class LibraryFileHelperTests : IDisposable
{
    private readonly LibraryFixture _fixture = new();

    private LibraryFileHelper Library => _fixture.Library;

    [Fact]
    public void ALibraryOfEmptyPacksLoadsNoLevelsWithOneMessage()
    {
        _fixture.Await(Library.InitializeAsync());
        // Initialising writes messages of its own, so they are cleared to leave only those of the
        // load.
        _fixture.Messages.Clear();

        _fixture.Await(Library.LoadAllLevelsAsync());

        Assert.Equal(["Start Levels Loading"], _fixture.Messages);
        Assert.Empty(Library.levels);
        Assert.Empty(Library.AllLevels);
    }

    [Fact]
    public void TheFileNameWinsOverTheNameInsideAndTheLevelIsSavedAtOnce()
    {
        // The file is b.json but the level inside is named "a", so the load has to correct the
        // name.
        _fixture.WriteLevelFile("b", nameInside: "a");

        _fixture.Load();

        var level = Assert.Single(Library.AllLevels);
        Assert.Equal("b", level.levelName);
        Assert.False(level.hasUnsavedChanges);
        Assert.Contains("\"level_name\": \"b\"", File.ReadAllText(Path.Combine(LibraryFixture.Levels, "b.json")));
        var saved = _fixture.Messages.IndexOf("Saved 1 of 1 Levels\n");
        // IndexOf gives -1 when the message is missing; the index is also needed for the next
        // line, which expects the level's own message straight after the count.
        Assert.True(saved > 0);
        Assert.Equal("Saved Level 1 of 1\nCreated Tier Image", _fixture.Messages[saved + 1]);
    }

    [Fact]
    public void LevelsLoadTogetherAndGetTheirThumbnailsInPackOrder()
    {
        foreach (var name in new[] { "l1", "l2", "l3" })
            _fixture.WriteLevelFile(name);
        // The pack lists l3 before l1 and leaves out l2, so the expected order is that of the
        // pack, followed by the unlisted level.
        _fixture.WritePack("main.level-pack", "main", "l3", "l1");

        _fixture.Load();

        Assert.Equal(["l3", "l1", "l2"], Library.AllLevels.Select(level => level.levelName));
        // Sorted before comparing, since levels that load together may finish in any order; the
        // image messages below are compared unsorted because their order is fixed.
        Assert.Equal(
            ["Level loaded 1 of 3\n", "Level loaded 2 of 3\n", "Level loaded 3 of 3\n"],
            _fixture.Messages.Where(message => message.StartsWith("Level loaded", StringComparison.Ordinal)).Order()
        );
        Assert.Equal(
            ["Creating image for level 1 of 3", "Creating image for level 2 of 3", "Creating image for level 3 of 3"],
            _fixture.Messages.Where(message => message.StartsWith("Creating image", StringComparison.Ordinal))
        );
        Assert.Equal(["l1-1.png", "l2-1.png", "l3-1.png"], LibraryFixture.FileNames(LibraryFixture.Images));
        Assert.All(Library.AllLevels, level => Assert.Equal(200, level.firstTier.image!.Size.X));
    }

    [Fact]
    public void AStoredThumbnailIsReadRatherThanDrawnAgain()
    {
        _fixture.WriteLevelFile("l1");
        _fixture.Load();
        var thumbnail = Path.Combine(LibraryFixture.Images, "l1-1.png");
        // An unchanged write time after the second load shows that the stored picture was read and
        // not written again.
        var written = File.GetLastWriteTimeUtc(thumbnail);

        _fixture.Restart();
        _fixture.Load();
        Assert.Equal(written, File.GetLastWriteTimeUtc(thumbnail));
        Assert.NotNull(Assert.Single(Library.AllLevels).firstTier.image);

        // The opposite case: with the file gone, the next load has to draw and store it anew.
        File.Delete(thumbnail);
        _fixture.Restart();
        _fixture.Load();
        Assert.True(File.Exists(thumbnail));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("too small")]
    public void ABrokenStoredThumbnailIsDrawnAgainAndTheOtherLevelsStillLoad(string damage)
    {
        // Only the thumbnail of l1 is damaged; l2 is there to show that one bad picture does not
        // stop the rest of the load.
        _fixture.WriteLevelFile("l1");
        _fixture.WriteLevelFile("l2");
        _fixture.Load();
        var thumbnail = Path.Combine(LibraryFixture.Images, "l1-1.png");
        var whole = File.ReadAllBytes(thumbnail);
        // The first three cases are bytes that do not make a whole picture. "too small" takes the
        // default arm: a valid PNG of 20 by 20, which decodes but is not the 200 wide that a
        // thumbnail should be.
        File.WriteAllBytes(
            thumbnail,
            damage switch
            {
                "garbage" => "not a picture"u8.ToArray(),
                "empty" => [],
                "truncated" => whole[..(whole.Length / 2)],
                _ => SmallPng(),
            }
        );
        var warnings = new List<string>();
        // Keeps only warnings that mention a thumbnail, so other log entries cannot upset the
        // exact comparison below.
        void Record(LogEntry entry)
        {
            if (entry.Priority == LogPriority.Warning && entry.Text.Contains("thumbnail", StringComparison.Ordinal))
                warnings.Add(entry.Text);
        }
        EngineLog.Written += Record;
        try
        {
            _fixture.Restart();
            _fixture.Load();
        }
        finally
        {
            // The event is static, so the handler is removed even when the load throws; otherwise
            // it would go on recording during other tests.
            EngineLog.Written -= Record;
        }

        Assert.All(Library.AllLevels, level => Assert.Equal(200, level.firstTier.image!.Size.X));
        Assert.Equal(["The thumbnail of level l1 is damaged; it is drawn again."], warnings);
        // The picture drawn again must match the first byte for byte, so drawing the same level
        // has to give the same file each time.
        Assert.Equal(whole, File.ReadAllBytes(thumbnail));
    }

    private static byte[] SmallPng()
    {
        using var bitmap = new SkiaSharp.SKBitmap(20, 20);
        using var image = SkiaSharp.SKImage.FromBitmap(bitmap);
        return image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray();
    }

    [Fact]
    public void SavingWritesOnlyChangedLevelsUnlessAllAreAsked()
    {
        _fixture.WriteLevelFile("l1");
        _fixture.WriteLevelFile("l2");
        _fixture.Load();
        var level = Path.Combine(LibraryFixture.Levels, "l1.json");
        // Acts as a marker: the level in memory is unchanged, so saving only changed levels must
        // leave this text, and saving all must overwrite it.
        File.WriteAllText(level, "changed outside");
        _fixture.Messages.Clear();

        _fixture.Await(Library.SaveLevelsAsync(false));
        Assert.Empty(_fixture.Messages);
        Assert.Equal("changed outside", File.ReadAllText(level));

        // Set back by hand so that the check for 2 below shows that saving raises the version.
        Library.levels["l1"].version = 1;
        _fixture.Await(Library.SaveLevelsAsync(true));
        Assert.Contains("\"level_name\": \"l1\"", File.ReadAllText(level));
        Assert.All(Library.levels.Values, saved => Assert.Equal(2, saved.version));
        Assert.Equal(
            2,
            _fixture.Messages.Count(message => message.EndsWith("Created Tier Image", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void AddingRenamingAndRemovingKeepThePackFilesInStep()
    {
        _fixture.WriteLevelFile("l1");
        _fixture.WritePack("main.level-pack", "main", "l1");
        _fixture.Load();

        _fixture.Await(Library.AddNewLevelAsync(LibraryFixture.NewLevel("l2"), "main"));
        Assert.Equal(["l1", "l2"], _fixture.ReadPack("main").Levels);

        _fixture.Await(Library.RenameLevelAsync("l1", "first"));
        // The renamed level keeps its place in the pack, and its old key must be gone from the
        // table too.
        Assert.Equal(["first", "l2"], _fixture.ReadPack("main").Levels);
        Assert.Equal(["first", "l2"], Library.levels.Keys.Order());

        _fixture.Await(Library.RemoveLevelAsync(Library.levels["l2"]));
        Assert.Equal(["first"], _fixture.ReadPack("main").Levels);
        Assert.False(Library.levels.ContainsKey("l2"));

        // The table work is done before the task is handed back, so its errors come at the call.
        Assert.Throws<KeyNotFoundException>(() => Add("x", "missing"));
        // "first" is already a key since the rename above, so the same name cannot be added twice,
        // even though the pack exists.
        Assert.Throws<ArgumentException>(() => Add("first", "main"));
    }

    [Fact]
    public void LevelsThatNoPackListsAreOnlyReKeyedOrLeftAlone()
    {
        _fixture.Await(Library.InitializeAsync());
        var loose = LibraryFixture.NewLevel("loose");
        // Added to the table only, with no pack naming it, which is the state that both calls
        // below have to cope with.
        Library.levels.Add("loose", loose);
        var unused = File.GetLastWriteTimeUtc(Path.Combine(LibraryFixture.Packs, "unused.level-pack"));

        _fixture.Await(Library.RenameLevelAsync("loose", "free"));
        _fixture.Await(Library.RemoveLevelAsync(loose));

        // Removing a level that no pack lists leaves the table as it was, so the level is still
        // found under its new key.
        Assert.Same(loose, Library.levels["free"]);
        Assert.Equal(unused, File.GetLastWriteTimeUtc(Path.Combine(LibraryFixture.Packs, "unused.level-pack")));
        Assert.False(Library.IsLevelRegistrered("free"));
    }

    [Fact]
    public void EnumeratingAPackOrLevelThatIsNotThereFails()
    {
        _fixture.WritePack("main.level-pack", "main", "ghost");
        _fixture.Await(Library.InitializeAsync());
        // Put into the loaded pack after initialising, so that the pack names a level for which
        // the table has no entry.
        Library.packs["main"].Levels!.Add("ghost");

        // ToList runs through the sequence, so the failure is seen whether it comes at the call or
        // only while enumerating.
        Assert.Throws<KeyNotFoundException>(() => Library.EnumerateLevels("nowhere").ToList());
        Assert.Throws<KeyNotFoundException>(() => Library.AllLevels.ToList());
        Assert.Equal(["unused"], Library.Packs.Select(pack => pack.Name).Where(name => name == "unused"));
        // The unused pack is among Packs, as the line above shows, but is not counted as a custom
        // one.
        Assert.Equal(["main"], Library.CustomPacks.Select(pack => pack.Name));
    }

    [Fact]
    public void AnExistingFolderIsOnlyChecked()
    {
        Directory.CreateDirectory(LibraryFixture.Levels);

        Library.EnsureDirectory("Levels Directory", LibraryFixture.Levels, out var isCreated);

        Assert.False(isCreated);
        Assert.Equal(["Checking Levels Directory"], _fixture.Messages);
    }

    /// <summary>
    /// Drops the task without awaiting it, so an exception seen by the caller was thrown by the
    /// call itself and not stored in the task.
    /// </summary>
    private void Add(string name, string pack) => _ = Library.AddNewLevelAsync(LibraryFixture.NewLevel(name), pack);

    public void Dispose() => _fixture.Dispose();
}
