/*
 * Runs the level library against real folders and checks which pack files a start, a save or an
 * export leaves behind. Each test writes level and pack files through the fixture, lets the
 * library initialize or load, and then reads the folders back as well as the library's own lists.
 * Packs are edited through a manager view model built on the loaded library, and its changes reach
 * the disk with SavePacksAsync. Through all of it, a level file that no pack lists belongs to the
 * unused pack.
 */
using Zentor.Board.Model.Records;
using Zentor.Editor.Library;
using Zentor.Editor.Storage;

namespace Zentor.Editor.Tests.Storage;

public sealed class PacksOnDiskTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own fixture,
    /// which Dispose gives up afterwards.
    /// </summary>
    private readonly LibraryFixture _fixture = new();

    /// <summary>
    /// Asks the fixture on each use instead of keeping a copy, so the tests also follow the fixture
    /// across a Restart.
    /// </summary>
    private LibraryFileHelper Library => _fixture.Library;

    [Fact]
    public void AFirstStartPutsEveryLevelFileIntoUnused()
    {
        _fixture.WriteLevelFile("l1");
        _fixture.WriteLevelFile("l2");

        _fixture.Await(Library.InitializeAsync());

        // Sorted before comparing, because a file system promises no order for the files it lists.
        Assert.Equal(["l1", "l2"], _fixture.ReadPack("unused").Levels!.Order());
        Assert.Equal(["unused.level-pack"], LibraryFixture.FileNames(LibraryFixture.Packs));
    }

    [Fact]
    public void OlderPacksAreConvertedAndEveryPackTakesItsFilesName()
    {
        // The name inside the file differs from the file's own name here and in r.level-pack; the
        // file's name has to win, so x becomes q and s becomes r.
        _fixture.WritePack("q.json", "x", "l1");
        _fixture.WritePack("r.level-pack", "s", "l2");
        _fixture.WritePack("t.level-pack", "t");
        // This text can't be read as a pack, and a t.level-pack already exists. The start must
        // still succeed, keep that pack and leave no t.json behind.
        File.WriteAllText(Path.Combine(LibraryFixture.Packs, "t.json"), "not a pack");
        _fixture.WriteLevelFile("l1");
        _fixture.WriteLevelFile("l2");

        _fixture.Await(Library.InitializeAsync());

        Assert.Equal(
            ["q.level-pack", "r.level-pack", "t.level-pack", "unused.level-pack"],
            LibraryFixture.FileNames(LibraryFixture.Packs)
        );
        Assert.Equal("q", _fixture.ReadPack("q").Name);
        Assert.Equal(["l1"], _fixture.ReadPack("q").Levels);
        Assert.Equal("r", _fixture.ReadPack("r").Name);
        Assert.Equal(["q", "r", "t", "unused"], Library.Packs.Select(pack => pack.Name).Order());
        // l1 and l2 each have a pack already, so nothing is left over for unused.
        Assert.Empty(_fixture.ReadPack("unused").Levels!);
    }

    [Fact]
    public void PacksForgetDeletedLevelFilesAndUnusedTakesNewOnes()
    {
        _fixture.WriteLevelFile("kept");
        _fixture.WriteLevelFile("added");
        // The pack lists a level named deleted that has no file, while the file added is in no
        // pack; the start has to settle both differences.
        _fixture.WritePack("main.level-pack", "main", "kept", "deleted");
        _fixture.WritePack("unused.level-pack", "unused");

        _fixture.Await(Library.InitializeAsync());

        Assert.Equal(["kept"], _fixture.ReadPack("main").Levels);
        Assert.Equal(["added"], _fixture.ReadPack("unused").Levels);
    }

    [Fact]
    public void OnlyLevelFilesOtherThanTheIndexCountAsLevelsOfTheLibrary()
    {
        _fixture.WriteLevelFile("kept");
        // Each name misses in its own way: another extension, .json not at the end, nothing before
        // the extension, a hidden file, and the index, which does end in .json.
        foreach (var stray in new[] { "notes.txt", "kept.json.tmp", ".json", ".DS_Store", "levels.json" })
            File.WriteAllText(Path.Combine(LibraryFixture.Levels, stray), "not a level");

        _fixture.Load();

        Assert.Equal(["kept"], _fixture.ReadPack("unused").Levels);
        Assert.Equal(["kept"], Library.AllLevels.Select(level => level.levelName));
    }

    /// <summary>
    /// The new number is one above the highest in use, compared as numbers: 9 and 10 give 11,
    /// though 9 is the greater text. An ending that is no number, as in new_pack_x or the bare
    /// new_pack_, is passed over, and with no number at all the count starts at 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "new_pack_2", "new_pack_x", "alpha" }, "new_pack_3")]
    [InlineData(new[] { "new_pack_" }, "new_pack_1")]
    [InlineData(new[] { "new_pack_9", "new_pack_10" }, "new_pack_11")]
    public void NewPackNamesFollowTheHighestNumberInUse(string[] names, string expected)
    {
        // Filled straight into the dictionary, as the name depends on the packs in memory and
        // needs no files.
        foreach (var name in names)
            Library.packs.Add(name, new LevelsPackModel { Name = name, Levels = [] });

        Assert.Equal(expected, Library.GeneratePackName());
    }

    [Fact]
    public void SavingTheManagersPacksWritesChangesAndDeletesWhatIsGone()
    {
        _fixture.WriteLevelFile("l1");
        _fixture.WriteLevelFile("l2");
        _fixture.WritePack("p.level-pack", "p", "l1");
        _fixture.WritePack("gone.level-pack", "gone", "l2");
        _fixture.Load();
        var manager = new PacksManagerViewModel(Library);
        var pack = manager.Packs.Single(model => model.Name == "p");
        // Deleting and renaming happen in the manager first; the files are compared after the save
        // below.
        manager.DeletePack(manager.Packs.Single(model => model.Name == "gone"));

        pack.Name = "q";
        _fixture.Await(manager.SavePacksAsync());

        // The rename must leave no p.level-pack behind, or the next start would find l1 in two
        // packs.
        Assert.Equal(["q.level-pack", "unused.level-pack"], LibraryFixture.FileNames(LibraryFixture.Packs));
        Assert.Equal(["l1"], _fixture.ReadPack("q").Levels);
        Assert.False(pack.HasUnsavedChanges);
        Assert.Equal(["q", "unused"], Library.Packs.Select(model => model.Name).Order());

        // A fresh start from the files alone shows that l2, whose pack was deleted, has landed in
        // unused.
        _fixture.Restart();
        _fixture.Load();
        Assert.Equal(["l2"], Library.EnumerateLevels("unused").Select(level => level.levelName));
    }

    [Fact]
    public void RenamingAPackOnlyInCaseKeepsItsFileOnADiskThatIgnoresCase()
    {
        _fixture.WriteLevelFile("l1");
        _fixture.WritePack("Pack.level-pack", "Pack", "l1");
        _fixture.Load();
        // One file answers to every spelling of its name, as on a disk that ignores case.
        Library.deleteFile = path =>
        {
            // The list is completed before the loop, because files are deleted while it runs.
            foreach (var file in Directory.EnumerateFiles(Path.GetDirectoryName(path)!).ToList())
            {
                if (string.Equals(Path.GetFileName(file), Path.GetFileName(path), StringComparison.OrdinalIgnoreCase))
                    File.Delete(file);
            }
        };
        var manager = new PacksManagerViewModel(Library);

        // Writing pack.level-pack and then deleting the old Pack.level-pack would remove the new
        // file too with this deleteFile, and l1 would lose its pack.
        manager.Packs.Single(model => model.Name == "Pack").Name = "pack";
        _fixture.Await(manager.SavePacksAsync());

        Assert.Equal(["pack.level-pack", "unused.level-pack"], LibraryFixture.FileNames(LibraryFixture.Packs));
        Assert.Equal(["l1"], _fixture.ReadPack("pack").Levels);
        Assert.Equal(["pack", "unused"], Library.Packs.Select(model => model.Name).Order());
    }

    [Fact]
    public void AnExportHoldsOnlyTheChosenPacksAndTheirLevels()
    {
        foreach (var name in new[] { "l1", "l2", "l3" })
            _fixture.WriteLevelFile(name);
        _fixture.WritePack("p.level-pack", "p", "l1");
        _fixture.WritePack("q.level-pack", "q", "l2");
        _fixture.Load();
        var export = ConstructorConstants.ExportDirectory;
        Directory.CreateDirectory(export);
        // Left over from an earlier export; the new export has to clear it away, so that just the
        // two folders remain.
        File.WriteAllText(Path.Combine(export, "stale.txt"), "");

        _fixture.Await(Library.ExportPacksAsync(["p", "q"]));

        Assert.Equal(
            ["Levels", "Packs"],
            Directory.EnumerateFileSystemEntries(export).Select(Path.GetFileName).Order()
        );
        Assert.Equal(["p.level-pack", "q.level-pack"], LibraryFixture.FileNames(Path.Combine(export, "Packs")));
        // l3 belongs to neither chosen pack and stays out.
        Assert.Equal(["l1.json", "l2.json"], LibraryFixture.FileNames(Path.Combine(export, "Levels")));
        // Assert.Throws wants exactly this type, so the fixture's Await has to pass on the task's
        // own exception and not an AggregateException around it.
        Assert.Throws<KeyNotFoundException>(() => _fixture.Await(Library.ExportPacksAsync(["never_saved"])));
    }

    public void Dispose() => _fixture.Dispose();
}
