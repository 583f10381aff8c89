using Quorvel.Files;

namespace Quorvel.Tests.Files;

public sealed class FileAsyncTests
{
    [Fact]
    public async Task WritesReplaceTheWholeFileAndCarryNoMark()
    {
        using var folder = new TemporaryFolder();
        var (file, copy) = (folder.Combine("file"), folder.Combine("copy"));
        await FileAsync.WriteAllBytesAsync(file, [0xEF, 0xBB, 0xBF, .. "longer"u8]);
        await FileAsync.Copy(file, copy);
        Assert.Equal("longer", await FileAsync.ReadAllTextAsync(copy));

        await FileAsync.WriteAllTextAsync(file, "ab");
        await FileAsync.Copy(file, copy);

        Assert.Equal("ab"u8.ToArray(), await FileAsync.ReadAllBytesAsync(copy));
    }

    [Fact]
    public async Task FailuresToOpenArriveThroughTheTask()
    {
        using var folder = new TemporaryFolder();

        var copying = FileAsync.Copy(folder.Combine("missing"), folder.Combine("copy"));
        var reading = FileAsync.ReadAllTextAsync("");

        await Assert.ThrowsAsync<FileNotFoundException>(() => copying);
        await Assert.ThrowsAsync<ArgumentException>(() => reading);
        Assert.Empty(Directory.GetFiles(folder.Path));
    }
}
