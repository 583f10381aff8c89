/*
 * Checks FileAsync against real files in a temporary folder that is disposed of after each test:
 * what a write leaves behind, how a failure to open reaches the caller, and that a failed write
 * keeps the old state.
 */
using Quorvel.Files;

namespace Quorvel.Tests.Files;

public sealed class FileAsyncTests
{
    [Fact]
    public async Task WritesReplaceTheWholeFileAndCarryNoMark()
    {
        using var folder = new TemporaryFolder();
        var (file, copy) = (folder.Combine("file"), folder.Combine("copy"));
        // The first three bytes are the UTF-8 byte order mark, which reading as text must drop.
        await FileAsync.WriteAllBytesAsync(file, [0xEF, 0xBB, 0xBF, .. "longer"u8]);
        await FileAsync.Copy(file, copy);
        Assert.Equal("longer", await FileAsync.ReadAllTextAsync(copy));

        // Two bytes replace nine in both files, so any remainder of the old content, or a mark put
        // in front, would show in the comparison.
        await FileAsync.WriteAllTextAsync(file, "ab");
        await FileAsync.Copy(file, copy);

        Assert.Equal("ab"u8.ToArray(), await FileAsync.ReadAllBytesAsync(copy));
    }

    [Fact]
    public async Task FailuresToOpenArriveThroughTheTask()
    {
        using var folder = new TemporaryFolder();

        // Called outside the asserts, so an exception thrown directly instead of through the task
        // would fail the test here.
        var copying = FileAsync.Copy(folder.Combine("missing"), folder.Combine("copy"));
        var reading = FileAsync.ReadAllTextAsync("");

        await Assert.ThrowsAsync<FileNotFoundException>(() => copying);
        await Assert.ThrowsAsync<ArgumentException>(() => reading);
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Theory]
    [InlineData("file.tmp")]
    [InlineData("file")]
    public async Task AWriteThatFailsLeavesTheOldFileAndNoDraft(string obstacle)
    {
        using var folder = new TemporaryFolder();
        var file = folder.Combine("file");
        await FileAsync.WriteAllTextAsync(file, "old");
        if (obstacle == "file")
            File.Delete(file);
        // A folder where the draft or the file goes refuses the write even to a user whom permissions do not stop.
        Directory.CreateDirectory(folder.Combine(obstacle));

        await Assert.ThrowsAnyAsync<Exception>(() => FileAsync.WriteAllTextAsync(file, "new"));

        Assert.Equal(obstacle == "file" ? null : "old", File.Exists(file) ? File.ReadAllText(file) : null);
        // In the first case "file.tmp" is the obstacle folder itself, beside the old file. In the
        // second only the folder "file" may remain, so the draft must be gone.
        Assert.Equal(
            obstacle == "file" ? ["file"] : ["file", "file.tmp"],
            Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order()
        );
    }
}
