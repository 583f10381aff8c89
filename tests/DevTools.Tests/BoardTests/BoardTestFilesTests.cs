/*
 * Checks the JSON that BoardTestFiles writes for recorded tests, tiers, playlists and compare
 * results, and what it accepts when reading. Tests that touch the folder run inside Isolated.Run
 * and create a HeadlessGame before using it; the others work on text alone. Sample supplies the
 * recorded test whose exact text and grid positions are asserted, so a change to it must be
 * carried into those assertions.
 */
using Newtonsoft.Json.Linq;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.DevTools.BoardTests;
using Zentor.Editor.Library;

namespace Zentor.DevTools.Tests.BoardTests;

public sealed class BoardTestFilesTests
{
    [Fact]
    public void ATestIsWrittenCompactlyWithItsFiveKeysAndReadsBackTheSame() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var test = Sample();
            var name = BoardTestFiles.NewName();

            BoardTestFiles.SaveTest(name, test);

            var bytes = File.ReadAllBytes(Path.Combine(BoardTestFiles.Folder, name + ".test"));
            // The file opens with the UTF-8 byte order mark, which is cut off before the text is
            // compared, as decoding would keep it as a character.
            Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
            var text = System.Text.Encoding.UTF8.GetString(bytes[3..]);
            // The two names hold spaces of their own, so they are removed first; any space left
            // would come from formatting.
            Assert.DoesNotContain(" ", text.Replace("a test", "").Replace("Level 3", ""));
            // Pins the order of keys, a whole length written as 5.0, absent positions written as
            // null and action types written as numbers.
            Assert.StartsWith(
                """{"VisualName":"a test","LevelName":"Level 3","Length":5.0,"Actions":[{"Time":0.25,"Position":{"Row":1,"Column":2},"Position2":null,"Type":0},{"Time":1.5,"Position":null,"Position2":null,"Type":1}""",
                text
            );
            Assert.Equal(
                ["VisualName", "LevelName", "Length", "Actions", "FinalState"],
                JObject.Parse(text).Properties().Select(p => p.Name)
            );
            // A new name is 32 lowercase hexadecimal digits with no dashes.
            Assert.Matches("^[0-9a-f]{32}$", name);
            Assert.Equal([name], BoardTestFiles.List(BoardTestFiles.TestExtension));
            // Comparing the written text covers every written value without needing equality on
            // MatchTest.
            Assert.Equal(BoardTestFiles.Write(test), BoardTestFiles.Write(BoardTestFiles.LoadTest(name)));
        });

    /// <summary>
    /// A null FinalState and a missing one must both load as an empty state, so that readers need
    /// no null check.
    /// </summary>
    [Theory]
    [InlineData("""{"LevelName":"Level 3","Length":2.0,"Actions":[],"FinalState":null}""")]
    [InlineData("""{"LevelName":"Level 3","Length":2.0,"Actions":[]}""")]
    public void ATestFileWithoutFinalStatesReadsAsOneWithNoStatesYet(string json) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            File.WriteAllText(Path.Combine(BoardTestFiles.Folder, "bare.test"), json);

            var test = BoardTestFiles.LoadTest("bare");

            Assert.Equal("Level 3", test.LevelName);
            Assert.NotNull(test.FinalState);
            Assert.Empty(test.FinalState.Tiers);
            Assert.Null(test.FinalState.ScreenState);
        });

    [Fact]
    public void AGridHasARowOfEveryColumnAndBlockersKeepTheirThreeValues()
    {
        // Sample leaves row 0 and column 0 of the cells empty. They must still be written, as
        // nulls, or each later index would shift by one.
        var tier = Sample().FinalState.Tiers[0];
        var json = JObject.Parse(BoardTestFiles.Write(tier));

        Assert.Equal(8, ((JArray)json["Cells"]!).Count);
        Assert.All((JArray)json["Elements"]!, row => Assert.Equal(8, ((JArray)row).Count));
        Assert.Equal(JValue.CreateNull(), json["Cells"]![0]![0]);
        Assert.Equal(
            """{"elemBlockerKind":2,"blockerKind":2,"lives":2}""",
            json["Elements"]![3]![4]!["Blocker"]!.ToString(Newtonsoft.Json.Formatting.None)
        );
        // The text is indented before it is read, so reading cannot depend on the compact form.
        var read = BoardTestFiles.Read<TestLevelTierState>(json.ToString(Newtonsoft.Json.Formatting.Indented));
        Assert.Equal(
            (M3ElementBlockerKind.Ice, 2),
            (read.Elements[3, 4]!.Blocker!.elemBlockerKind, read.Elements[3, 4]!.Blocker!.lives)
        );
        Assert.Equal(M3CellBlockerKind.Honey, read.Cells[2, 2]!.Blocker!.cellBlockerKind);
    }

    [Fact]
    public void OtherWritersFilesReadTheSameAndUnknownKeysAreIgnored()
    {
        // Keys in another order, line breaks and the unknown "Extra" must not disturb the two
        // values that are read.
        var json = """
            {
              "Tests": ["b", "a"], "Extra": 3,
              "VisualName": "Morning"
            }
            """;
        var playlist = BoardTestFiles.Read<Playlist>(json);
        Assert.Equal("Morning", playlist.VisualName);
        Assert.Equal(["b", "a"], playlist.Tests);
        // A fresh compare result already counts as a success, with no tiers and no screen result.
        Assert.Equal(
            """{"Success":true,"TierResults":[],"ScreenStateCompareResult":null}""",
            BoardTestFiles.Write(new LevelCompareResult())
        );
    }

    [Theory]
    [InlineData("", "Name is empty.")]
    [InlineData("a/b.test", "Name contains invalid character / (Parameter 'name')")]
    public void ABadNameIsRefusedAndNothingIsWritten(string name, string message) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            Assert.Equal(message, Assert.Throws<ArgumentException>(() => BoardTestFiles.CheckName(name)).Message);
            // The name has to be refused before a file or subfolder is made, which the empty
            // folder then proves.
            Assert.Throws<ArgumentException>(() => BoardTestFiles.SavePlaylist("a/b", new Playlist()));
            Assert.Empty(Directory.EnumerateFileSystemEntries(BoardTestFiles.Folder));
        });

    /// <summary>
    /// Builds one tier of 8 by 8 with honey at (2, 2) and two-life ice on the marble at (3, 4). The
    /// three actions cover one position, none and two.
    /// </summary>
    private static MatchTest Sample()
    {
        var tier = new TestLevelTierState
        {
            MaxRowCount = 8,
            MaxColCount = 8,
            Cells = new TestLevelCellState?[8, 8],
            Elements = new TestLevelElementState?[8, 8],
        };
        // Starts at 1, so row 0 and column 0 stay null. The cells must be filled before the honey
        // is set, since it goes onto an existing cell.
        for (var row = 1; row < 8; row++)
        {
            for (var column = 1; column < 8; column++)
                tier.Cells[row, column] = new TestLevelCellState();
        }
        tier.Cells[2, 2]!.Blocker = new M3CellBlocker(M3CellBlockerKind.Honey, 1);
        tier.Elements[3, 4] = new TestLevelElementState
        {
            Kind = M3ElementKind.Marble,
            Color = M3Color.Marble2,
            Lives = 1,
            Blocker = new M3ElementBlocker(M3ElementBlockerKind.Ice, 2),
        };
        // The same tier object serves as the only tier and as the screen state, so it is written
        // twice.
        return new MatchTest
        {
            VisualName = "a test",
            LevelName = "Level 3",
            Length = 5,
            Actions =
            [
                new(0.25, new Position(1, 2), null, MatchTestActionType.Click),
                new(1.5, null, null, MatchTestActionType.EmptyClick),
                new(2.125, new Position(3, 3), new Position(3, 2), MatchTestActionType.Swap),
            ],
            FinalState = new TestLevelState { Tiers = [tier], ScreenState = tier },
        };
    }
}
