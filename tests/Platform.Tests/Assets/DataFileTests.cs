using System.Text;
using Quorvel.Platform.Assets;

namespace Quorvel.Platform.Tests.Assets;

public sealed class DataFileTests
{
    private const int Bound = 100_000;

    // Each length about the first buffer and the bound, where a read that grows its buffer could stop a byte short or
    // run a byte long.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(16 << 10)]
    [InlineData((16 << 10) + 1)]
    [InlineData(Bound - 1)]
    [InlineData(Bound)]
    public void AFileUpToTheBoundIsReadWhole(int length)
    {
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, "save");
        var contents = new byte[length];
        new Random(length).NextBytes(contents);
        File.WriteAllBytes(path, contents);

        Assert.Equal(contents, DataFile.ReadAllBytes(path, Bound));
    }

    [Fact]
    public void AFileBeyondTheBoundOrWithoutEndIsRefused()
    {
        using var folder = new TemporaryFolder();
        var justOver = Path.Combine(folder.Path, "over");
        File.WriteAllBytes(justOver, new byte[Bound + 1]);
        // Sparse: it takes no room, and would take gigabytes of memory.
        var huge = Path.Combine(folder.Path, "huge");
        using (var file = File.Create(huge))
            file.SetLength(3L << 30);
        var endless = Path.Combine(folder.Path, "endless");
        File.CreateSymbolicLink(endless, "/dev/zero");

        Assert.Throws<DataFileTooLongException>(() => DataFile.ReadAllBytes(justOver, Bound));
        Assert.Throws<DataFileTooLongException>(() => DataFile.ReadAllBytes(huge));
        var error = Assert.Throws<DataFileTooLongException>(() => DataFile.ReadAllText(endless));
        // Those who read the player's files take it for any file that cannot be read.
        Assert.IsAssignableFrom<IOException>(error);
        Assert.Contains(endless, error.Message);
    }

    [Fact]
    public void TextIsDecodedAsTheSystemWouldDecodeIt()
    {
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, "preferences.json");
        File.WriteAllBytes(path, [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes("{\"имя\":\"Ёж\"}")]);

        Assert.Equal(File.ReadAllText(path), DataFile.ReadAllText(path));
        File.WriteAllText(path, "Ёж\r\n", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal("Ёж\r\n", DataFile.ReadAllText(path, new UTF8Encoding(false)));
    }
}
