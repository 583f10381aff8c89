/*
 * Checks that TestsManager keeps its catalogues of tests and results in line with the files in the
 * BoardTestFiles folder. The tests change files, then report each change through Apply with the
 * old name, the new name and the path, where a null old name means a file appeared and a null new
 * name that it went. The path's extension decides which catalogue is concerned. Instance is
 * shared, so each test runs under Isolated.Run and disposes the manager at its end.
 */
using Zentor.DevTools.BoardTests;
using TestResult = Zentor.DevTools.BoardTests.TestResult;

namespace Zentor.DevTools.Tests.BoardTests;

public sealed class TestsManagerTests
{
    [Fact]
    public void TheCataloguesFollowTheFolderAndDeletingATestTakesItsResult() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            // Both files are written before Instance is first read, so they test the initial load:
            // a result without a test is listed, and a .txt file is passed over.
            BoardTestFiles.SaveResult("orphan", new TestResult());
            File.WriteAllText(Path.Combine(BoardTestFiles.Folder, "notes.txt"), "not a test");
            var manager = TestsManager.Instance;
            Assert.Equal(["orphan"], manager.Results.Keys);
            var raised = new List<string>();
            manager.TestsChanged += () => raised.Add("tests");
            manager.ResultsChanged += () => raised.Add("results");

            manager.Save(new MatchTest { LevelName = "Level 1" }, "a");
            manager.Save(new TestResult(), "a");
            manager.Apply(null, "a", Path.Combine(BoardTestFiles.Folder, "a.test"));
            manager.Apply(null, "a", Path.Combine(BoardTestFiles.Folder, "a.result"));
            Assert.Equal("Level 1", manager.Tests["a"].LevelName);

            // Deleting the test removes a.result from the disk as well, with no separate call for
            // the result. The orphan stays because its name differs.
            manager.DeleteTest("a");
            manager.Apply("a", null, Path.Combine(BoardTestFiles.Folder, "a.test"));
            manager.Apply("a", null, Path.Combine(BoardTestFiles.Folder, "a.result"));
            manager.DeleteTest("never saved");

            Assert.Empty(manager.Tests);
            Assert.Equal(["orphan"], manager.Results.Keys);
            // Each catalogue reports once when its file appears and once when it goes. Deleting a
            // name that was never saved raises nothing.
            Assert.Equal(["tests", "results", "tests", "results"], raised);
            Assert.False(File.Exists(Path.Combine(BoardTestFiles.Folder, "a.result")));
            manager.Dispose();
        });

    [Fact]
    public void ARenameMovesTheEntryOnlyWithinTheSameKindOfFile() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            BoardTestFiles.SaveTest("a", new MatchTest());
            var manager = TestsManager.Instance;
            var folder = BoardTestFiles.Folder;

            File.Move(Path.Combine(folder, "a.test"), Path.Combine(folder, "a.txt"));
            // The new path ends in .txt, which belongs to neither catalogue, so the entry stays
            // under its old key.
            manager.Apply("a", "a", Path.Combine(folder, "a.txt"));
            Assert.Equal(["a"], manager.Tests.Keys);

            File.Move(Path.Combine(folder, "a.txt"), Path.Combine(folder, "b.test"));
            // Now the path ends in .test again, and the entry moves from a to b.
            manager.Apply("a", "b", Path.Combine(folder, "b.test"));
            Assert.Equal(["b"], manager.Tests.Keys);
            manager.Dispose();
        });

    [Fact]
    public void AnUnreadableFileStopsTheLoadAndLeavesNoManager() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            File.WriteAllText(Path.Combine(BoardTestFiles.Folder, "broken.test"), "{ not json");

            // The parse error comes out of the Instance getter, and no half-loaded manager may be
            // kept. With the broken file gone, the next read has to load afresh and find an empty
            // folder.
            Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => TestsManager.Instance);
            File.Delete(Path.Combine(BoardTestFiles.Folder, "broken.test"));
            Assert.Empty(TestsManager.Instance.Tests);
            Assert.Equal(
                "Failed to find gone.playlist file",
                Assert.Throws<FileNotFoundException>(() => BoardTestFiles.LoadPlaylist("gone")).Message
            );
            TestsManager.Instance.Dispose();
        });
}
