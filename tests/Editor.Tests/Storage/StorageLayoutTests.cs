/*
 * Pins down where the editor keeps its files, which names it accepts for them and what a first
 * start brings in. The name rules are checked as plain functions, and then against the levels and
 * the pack that ship with the editor. The import tests fill the version 1 folder or a shipped
 * folder, initialize the library, restart it and initialize again, since the import belongs to the
 * first start alone. They follow the import by the messages the fixture collects as well as by the
 * files. The last tests cover the JSON text of the index and of a pack, and a load that fails.
 */
using Newtonsoft.Json;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Zentor.Board.Model.Records;
using Zentor.Board.Model.Sources;
using Zentor.Editor.Storage;

namespace Zentor.Editor.Tests.Storage;

public sealed class StorageLayoutTests : IDisposable
{
    private readonly LibraryFixture _fixture = new();

    [Fact]
    public void TheCurrentVersionLivesInItsOwnRootAndTheFirstVersionInTheOldOne()
    {
        var localServer = Path.Combine(Application.DataPath, "LocalServer");

        Assert.Equal(Path.Combine(localServer, "Constructor_V2"), ConstructorConstants.ConstructorDirectory);
        // Version 1 maps to the Constructor folder, while version 5 below maps to Constructor_V2,
        // the root that also holds packs and exports.
        Assert.Equal(Path.Combine(localServer, "Constructor", "Levels"), ConstructorConstants.GetLevelsDirectory(1));
        Assert.Equal(
            Path.Combine(localServer, "Constructor", "Levels", "Images"),
            ConstructorConstants.GetLevelsImagesDirectory(1)
        );
        Assert.Equal(Path.Combine(localServer, "Constructor_V2", "Levels"), ConstructorConstants.GetLevelsDirectory(5));
        Assert.Equal(Path.Combine(localServer, "Constructor_V2", "Packs"), ConstructorConstants.PacksDirectory);
        Assert.Equal(Path.Combine(localServer, "Constructor_V2", "Export"), ConstructorConstants.ExportDirectory);
    }

    // A name that some systems keep for a device opens the device there, with any extension after it and with spaces
    // before its dot; one that only starts or ends like one is an ordinary file.
    [Theory]
    [InlineData("CON", false)]
    [InlineData("nul", false)]
    [InlineData("Aux.old", false)]
    [InlineData("CON .old", false)]
    [InlineData("com1   .draft", false)]
    [InlineData("CONIN$", false)]
    [InlineData("conout$.old", false)]
    [InlineData("lpt9.v2.draft", false)]
    [InlineData("COM0", false)]
    [InlineData("com\u00b9", false)]
    [InlineData("CONSOLE", true)]
    [InlineData("CONIN", true)]
    [InlineData("CON_OUT$", true)]
    [InlineData("CON x.old", true)]
    [InlineData("nul_1", true)]
    [InlineData("COM10", true)]
    [InlineData("COM", true)]
    [InlineData("harbour.con", true)]
    [InlineData("harbour.", true)]
    [InlineData("harbour ", true)]
    public void ADeviceNameIsRefusedAloneOrBeforeADotAndANameThatOnlyLooksLikeOneIsNot(string name, bool isFileName)
    {
        // The two answers must be opposite for each name listed, as none of them breaks another
        // rule for file names; even a dot or a space at the end is accepted. COM and LPT need
        // exactly one digit after them: COM0 and com with a superscript one are refused, while COM
        // and COM10 pass.
        Assert.Equal(!isFileName, ConstructorConstants.IsDeviceName(name));
        Assert.Equal(isFileName, ConstructorConstants.IsFileName(name));
    }

    // Characters that take no room are no white space to .NET, but a name of nothing but them shows as no name at all.
    [Theory]
    [InlineData("", true)]
    [InlineData(" \t\u00a0\u3000", true)]
    [InlineData("\u200b", true)]
    [InlineData("\u200c\u200d", true)]
    [InlineData(" \u2060\ufeff ", true)]
    [InlineData("\u200bharbour", false)]
    [InlineData("-", false)]
    public void ANameOfNothingButBlanksOrCharactersThatTakeNoRoomIsBlank(string name, bool isBlank) =>
        Assert.Equal(isBlank, ConstructorConstants.IsBlank(name));

    // Names that differ only in case would share a file on a disk that ignores case, and names that differ only in
    // characters that take no room would show as one; any other difference makes two names.
    [Theory]
    [InlineData("harbour", "harbour", true)]
    [InlineData("harbour", "Harbour", true)]
    [InlineData("har\u200bbour", "harbour", true)]
    [InlineData("\u2060harbour\ufeff", "harbour", true)]
    [InlineData("h\u200ca\u200drbour", "HARBOUR", true)]
    [InlineData("harbour", "harbour ", false)]
    [InlineData("har bour", "harbour", false)]
    [InlineData("harbour1", "harbour", false)]
    [InlineData("harb\u00f6ur", "harbour", false)]
    public void NamesClashWhenTheyDifferOnlyInCaseOrInCharactersThatTakeNoRoom(string name, string other, bool clash)
    {
        // Asked both ways round, because a clash can't depend on which name came first.
        Assert.Equal(clash, ConstructorConstants.NamesClash(name, other));
        Assert.Equal(clash, ConstructorConstants.NamesClash(other, name));
    }

    [Fact]
    public void EveryShippedLevelAndPackHasANameTheEditorTakes()
    {
        // The entries of the pack are paths such as levels/level_9, so the name to check is the
        // part after the last slash.
        var pack = JsonConvert.DeserializeObject<LevelPackContainer>(AssetFiles.ReadText("levels/default.json"))!;
        string[] names =
        [
            LibraryFileHelper.UnusedPackName,
            .. AssetFiles.List("levels", "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>(),
            .. pack.Levels.Select(Path.GetFileName).OfType<string>(),
        ];

        // Assert.All passes on an empty list, so a pack without levels would otherwise slip
        // through the name checks.
        Assert.NotEmpty(pack.Levels);
        Assert.All(
            names,
            name => Assert.True(ConstructorConstants.IsFileName(name) && !ConstructorConstants.IsBlank(name), name)
        );
        // Each name is compared with the later ones only, which covers each pair once and never
        // sets a name against itself: three names give the pairs 0-1, 0-2 and 1-2.
        string[] levelNames = [.. pack.Levels.Select(Path.GetFileName).OfType<string>()];
        Assert.All(
            levelNames.Index(),
            entry =>
                Assert.DoesNotContain(
                    levelNames.Skip(entry.Index + 1),
                    other => ConstructorConstants.NamesClash(entry.Item, other)
                )
        );
    }

    [Fact]
    public void AFirstStartImportsTheOlderLevelsAndThumbnailsButNotTheirIndex()
    {
        var oldLevels = ConstructorConstants.GetLevelsDirectory(1);
        _fixture.WriteLevelFile("a", folder: oldLevels);
        _fixture.WriteLevelFile("b", folder: oldLevels);
        // The older index lies among the levels and ends in .json like them, yet it must be
        // neither copied nor counted.
        File.WriteAllText(Path.Combine(oldLevels, "levels.json"), "{\"id\":3}");
        Directory.CreateDirectory(ConstructorConstants.GetLevelsImagesDirectory(1));
        File.WriteAllBytes(Path.Combine(ConstructorConstants.GetLevelsImagesDirectory(1), "a-1.png"), [1, 2, 3]);

        _fixture.Await(_fixture.Library.InitializeAsync());

        Assert.Equal(["a.json", "b.json"], LibraryFixture.FileNames(LibraryFixture.Levels));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(LibraryFixture.Images, "a-1.png")));
        // The number in each message is a running count of the copied levels, so it doesn't depend
        // on which file the disk lists first.
        Assert.Equal(
            ["Import levels from version 1\nCopied level 1", "Import levels from version 1\nCopied level 2"],
            _fixture.Messages.Where(message => message.Contains("Copied"))
        );
        Assert.Equal(["a", "b"], _fixture.Library.packs[LibraryFileHelper.UnusedPackName].Levels);
        // The first start leaves this config behind, and the second start below reports reading it
        // where the first one imported.
        Assert.Equal("{}", File.ReadAllText(ConstructorConstants.UserConfigRootPath));

        // Added to the old folder after the import, so a second import would show itself by
        // copying it.
        _fixture.WriteLevelFile("c", folder: oldLevels);
        _fixture.Restart();
        _fixture.Await(_fixture.Library.InitializeAsync());

        // This also relies on Restart emptying Messages; the import lines of the first start would
        // fail it otherwise.
        Assert.DoesNotContain(_fixture.Messages, message => message.StartsWith("Import", StringComparison.Ordinal));
        Assert.Contains("Get User Config File", _fixture.Messages);
        Assert.False(File.Exists(Path.Combine(LibraryFixture.Levels, "c.json")));
    }

    [Fact]
    public void AFirstStartBringsTheShippedLevelsInNameOrderButKeepsAnImportedOneAndALaterStartCopiesNothing()
    {
        var assets = Path.Combine(Application.DataPath, "shipped");
        _fixture.WriteLevelFile("level_9", folder: Path.Combine(assets, "levels"));
        _fixture.WriteLevelFile("level_10", folder: Path.Combine(assets, "levels"));
        // The pack names three levels but level_gone has no file; the start has to pass over it
        // without failing.
        File.WriteAllText(
            Path.Combine(assets, "levels", "default.json"),
            "{\"Levels\":[\"levels/level_9\",\"levels/level_10\",\"levels/level_gone\"]}"
        );
        // The same file name as a shipped level but with other content, so the text inside tells
        // which of the two was kept.
        _fixture.WriteLevelFile("level_10", nameInside: "mine", folder: ConstructorConstants.GetLevelsDirectory(1));
        // Chosen before Restart and InitializeAsync, because the start is what copies the shipped
        // levels.
        _fixture.ShippedPackFile = Path.Combine(assets, "levels", "default.json");
        _fixture.Restart();

        _fixture.Await(_fixture.Library.InitializeAsync());

        // Name order puts 9 before 10 by value; plain text order would put level_10 first.
        Assert.Equal(["level_9", "level_10"], _fixture.Library.packs[LibraryFileHelper.UnusedPackName].Levels);
        Assert.Contains("\"mine\"", File.ReadAllText(Path.Combine(LibraryFixture.Levels, "level_10.json")));
        // The start fills the packs with names; the levels themselves are read here, before the
        // dictionary is asked for one.
        _fixture.Await(_fixture.Library.LoadAllLevelsAsync());
        Assert.Equal("level_9", _fixture.Library.levels["level_9"].levelName);

        // A level the user has deleted must stay deleted, so a later start may not copy the
        // shipped one again.
        File.Delete(Path.Combine(LibraryFixture.Levels, "level_9.json"));
        _fixture.Restart();
        _fixture.Await(_fixture.Library.InitializeAsync());

        Assert.False(File.Exists(Path.Combine(LibraryFixture.Levels, "level_9.json")));
        Assert.DoesNotContain(_fixture.Messages, message => message.StartsWith("Import", StringComparison.Ordinal));
    }

    [Fact]
    public void AFirstStartWithoutAnOlderFolderSaysSoAndCopiesNothing()
    {
        _fixture.Await(_fixture.Library.InitializeAsync());

        // The whole list is compared in order, so a new, missing or moved message fails here. The
        // import is announced even though there is nothing to import, and no Copied line follows
        // it.
        Assert.Equal(
            [
                "Checking Levels Directory",
                "Creating Levels Directory",
                "Checking Levels Images Directory",
                "Creating Levels Images Directory",
                "Import levels from version 1",
                "Checking Packs Directory",
                "Creating Packs Directory",
                "Check Levels Index File",
            ],
            _fixture.Messages
        );
        // The images folder lies inside the levels folder, so it shows up as the one entry there.
        Assert.Equal(["Images"], Directory.EnumerateDirectories(LibraryFixture.Levels).Select(Path.GetFileName));
        Assert.Empty(Directory.EnumerateFiles(LibraryFixture.Levels));
    }

    [Fact]
    public void TheIndexIsWrittenCompactAndPacksIndented()
    {
        // No library is initialized in this test, so the folders the saves write into are made by
        // hand.
        Directory.CreateDirectory(LibraryFixture.Levels);
        Directory.CreateDirectory(LibraryFixture.Packs);

        _fixture.Await(ConstructorLevelsManager.SaveIndexRootAsync(new IndexRootModel { LevelsUdid = 7 }));
        _fixture.Await(
            ConstructorLevelsManager.SaveLevelPackAsync(new LevelsPackModel { Name = "p", Levels = ["x", "y"] })
        );

        // LevelsUdid is stored under the key id, and files already on disk depend on that key.
        Assert.Equal("{\"id\":7}", File.ReadAllText(ConstructorConstants.LevelsIndexFile));
        // A key the model doesn't know must not stop the load.
        File.WriteAllText(ConstructorConstants.LevelsIndexFile, "{\"id\":9,\"other\":true}");
        Assert.Equal(9, _fixture.Await(ConstructorLevelsManager.LoadIndexRootAsync()).LevelsUdid);
        // Indented JSON uses the line ending of the platform, so it is made uniform before the
        // comparison.
        Assert.Equal(
            "{\n  \"Name\": \"p\",\n  \"Levels\": [\n    \"x\",\n    \"y\"\n  ]\n}",
            File.ReadAllText(Path.Combine(LibraryFixture.Packs, "p.level-pack")).ReplaceLineEndings("\n")
        );
    }

    [Fact]
    public void AMissingFileFailsItsLoad()
    {
        // Called outside the assertion on purpose: the error has to come through the task, and one
        // thrown by the call itself would fail the test here. ThrowsAny also accepts the types
        // derived from IOException, for a missing file as for a missing folder.
        var loading = ConstructorLevelsManager.LoadUserConfigRootAsync();

        Assert.ThrowsAny<IOException>(() => _fixture.Await(loading));
    }

    public void Dispose() => _fixture.Dispose();
}
