/*
 * Serves downloadable content from a server folder through a cache folder. InitializeAsync loads
 * the cached catalogue into _catalog, UpdateCatalogsAsync replaces both with the server's, and the
 * size and download calls work from _catalog alone, so they know nothing newer than the last
 * update.
 */
using Quorvel.Logging;
using Quorvel.Platform;
using Quorvel.Platform.Routines;
using Zentor.GameFlow.Navigation.Delivery;

namespace Zentor.StandIns.Delivery;

/// <summary>Stands in for the content delivery service with a folder. A key that its catalogue lacks ships with the game.</summary>
public sealed class FolderContentDelivery : IContentDelivery
{
    private static readonly UlvoLogger Log = new("content");

    private List<CatalogEntry> _catalog = [];

    public ContentStore Server { get; } = new(StandInStorage.FolderOf("content"));

    public ContentStore Cache { get; } = new(Path.Combine(Application.DataPath, "ContentCache"));

    public async Task InitializeAsync()
    {
        try
        {
            _catalog = await Background.Run(Cache.ReadCatalog);
        }
        catch (InvalidDataException exception)
        {
            // The next update replaces it.
            Log.Warn(exception.Message);
        }
    }

    /// <summary>
    /// Entries are records, compared by value and in order, so the same entries in another order
    /// also count as an update.
    /// </summary>
    public async Task<IReadOnlyList<string>> CheckForCatalogUpdatesAsync() =>
        (await Background.Run(Server.ReadCatalog)).SequenceEqual(_catalog) ? [] : [ContentStore.CatalogName];

    public async Task UpdateCatalogsAsync() =>
        _catalog = await Background.Run(() =>
        {
            // A damaged server catalogue throws here, before the cache or _catalog has changed.
            var latest = Server.ReadCatalog();
            Application.EnsureDataWritable();
            Cache.WriteCatalog(latest);
            return latest;
        });

    public async Task<long> GetDownloadSizeAsync(IEnumerable<string> keys)
    {
        await Task.Yield();
        return Missing(keys).Sum(entry => entry.Size);
    }

    public Operation DownloadDependencies(IEnumerable<string> keys) => new FolderDownload(Server, Cache, Missing(keys));

    /// <summary>
    /// Two keys that share one 100-byte file give one entry, so the size is 100, not 200, and the
    /// file is fetched once. A key without an entry adds nothing.
    /// </summary>
    private List<CatalogEntry> Missing(IEnumerable<string> keys) =>
        [.. _catalog.Where(entry => keys.Contains(entry.Key) && !Cache.Holds(entry)).DistinctBy(entry => entry.Hash)];
}
