using System.Runtime.InteropServices;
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
    public void AFileBeyondTheBoundIsRefused()
    {
        using var folder = new TemporaryFolder();
        var justOver = Path.Combine(folder.Path, "over");
        File.WriteAllBytes(justOver, new byte[Bound + 1]);
        // Sparse: it takes no room, and would take gigabytes of memory.
        var huge = Path.Combine(folder.Path, "huge");
        using (var file = File.Create(huge))
            file.SetLength(3L << 30);

        Assert.Throws<DataFileTooLongException>(() => DataFile.ReadAllBytes(justOver, Bound));
        var error = Assert.Throws<DataFileTooLongException>(() => DataFile.ReadAllText(huge));
        // Those who read the player's files take it for any file that cannot be read.
        Assert.IsAssignableFrom<IOException>(error);
        Assert.Contains(huge, error.Message);
    }

    // A pipe that nothing writes to would hold the open itself for ever; a device would be read until the bound.
    [Theory]
    [InlineData("pipe")]
    [InlineData("device")]
    [InlineData("folder")]
    public void WhatIsNotAPlainFileIsRefusedAtOnce(string kind)
    {
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, "save");
        switch (kind)
        {
            case "pipe":
                Assert.Equal(0, MakePipe(path, 0b110_000_000));
                break;
            case "device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }

        var read = Task.Run(() => DataFile.ReadAllText(path));
        var ended = ((IAsyncResult)read).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(10));
        if (!ended)
        {
            // A writer lets go of a read held at the open, so that the test run can end.
            using (new FileStream(path, FileMode.Open, FileAccess.Write)) { }
            Assert.Fail("The read waited at the open for something to write.");
        }
        var error = Assert.IsType<DataFileNotPlainException>(read.Exception?.InnerException);
        Assert.IsAssignableFrom<IOException>(error);
        Assert.Contains(path, error.Message);
    }

    [Fact]
    public void AFileThatIsNotThereIsToldAsTheSystemTellsIt()
    {
        using var folder = new TemporaryFolder();

        Assert.Throws<FileNotFoundException>(() => DataFile.ReadAllBytes(Path.Combine(folder.Path, "none")));
        Assert.Throws<DirectoryNotFoundException>(() =>
            DataFile.ReadAllBytes(Path.Combine(folder.Path, "none", "save"))
        );
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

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
