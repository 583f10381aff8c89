using Quorvel.Platform.Assets;
using Zentor.StandIns.Delivery;

namespace Zentor.Content.Tests.StandIns;

public sealed class ContentStoreTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ACatalogueCutOffWhileItIsWrittenLeavesTheOldOneWhole()
    {
        var cache = _folder.Combine("ContentCache");
        var first = new ContentStore(cache).Publish("cafe", [1, 2, 3]);
        var second = new CatalogEntry("bakery", 4, new string('b', 64));

        Assert.Throws<IOException>(() => new ContentStore(cache, new CutOffDisk()).WriteCatalog([first, second]));

        Assert.Equal([first], new ContentStore(cache).ReadCatalog());
        // The torn draft is gone with the write.
        Assert.Equal(
            new[] { ContentStore.CatalogName, first.Hash }.Order(),
            Directory.GetFiles(cache).Select(Path.GetFileName).Order()
        );
    }

    /// <summary>Writes half of what it is given, as a kill or a full disk would leave it, and stops.</summary>
    private sealed class CutOffDisk() : DurableFile(new DiskSyncer())
    {
        protected override void Write(FileStream file, ReadOnlySpan<byte> contents)
        {
            file.Write(contents[..(contents.Length / 2)]);
            throw new IOException("No space left on the device.");
        }
    }
}
