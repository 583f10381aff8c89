using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Map;
using Zentor.GameFlow.Downloads;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Navigation.Delivery;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.StandIns.Delivery;

namespace Zentor.WholeGame.Tests.Downloads;

/// <summary>A building whose two megabytes of content are served by the stand-in, as a real download that can be broken.</summary>
internal sealed class RemoteBuilding : IContentDelivery
{
    public const string Name = "remote";

    /// <summary>
    /// Read before the constructor puts this object in the delivery's place. A second instance in
    /// the same run would find the first one here, and the cast would throw.
    /// </summary>
    private readonly FolderContentDelivery _delivery = (FolderContentDelivery)RemoteContent.Delivery;
    private readonly byte[] _content = new byte[2 * 1024 * 1024];
    private readonly CatalogEntry _entry;

    /// <summary>Publishes the content, starts the game and goes to the city.</summary>
    public RemoteBuilding(HeadlessGame game)
    {
        // A fixed seed gives the same bytes in every run, and they differ from the zeros that
        // Corrupt writes.
        new Random(1).NextBytes(_content);
        _entry = _delivery.Server.Publish(Name, _content);
        Stage.Register(Name, scene => scene.Add("Camera").Add<Camera>());
        NavigatorSettings.Instance.Locations.Add(Location);
        RemoteContent.Delivery = this;
        game.ReachCity();
    }

    public Location Location { get; } = Location.OfAssetScene(Name, Name);

    public int DownloadsStarted { get; private set; }

    public bool SizeQueriesFail { get; set; }

    public bool IsOnDevice => _delivery.Cache.Holds(_entry);

    public LocationDownloadTracker Track()
    {
        var tracker = new LocationDownloadTracker(
            new BuildingDefinition
            {
                Id = "remote",
                WorldId = "remote",
                Location = Location,
            }
        );
        // Not awaited, because the load moves on only as the test steps the game's frames.
        _ = tracker.LoadAsync();
        return tracker;
    }

    public void Disconnect() => File.Delete(_delivery.Server.PathOf(_entry));

    /// <summary>
    /// Keeps the length, so only the content is wrong, not the size.
    /// </summary>
    public void Corrupt() => File.WriteAllBytes(_delivery.Server.PathOf(_entry), new byte[_content.Length]);

    /// <summary>
    /// A folder where the cached file belongs keeps the file from being written.
    /// </summary>
    public void BlockTheCache() => Directory.CreateDirectory(_delivery.Cache.PathOf(_entry));

    /// <summary>
    /// Undoes any of the three faults on disk, whichever was made; SizeQueriesFail is separate and
    /// stays as it is.
    /// </summary>
    public void Mend()
    {
        File.WriteAllBytes(_delivery.Server.PathOf(_entry), _content);
        if (Directory.Exists(_delivery.Cache.PathOf(_entry)))
            Directory.Delete(_delivery.Cache.PathOf(_entry));
    }

    public Task InitializeAsync() => _delivery.InitializeAsync();

    public Task<IReadOnlyList<string>> CheckForCatalogUpdatesAsync() => _delivery.CheckForCatalogUpdatesAsync();

    public Task UpdateCatalogsAsync() => _delivery.UpdateCatalogsAsync();

    public Task<long> GetDownloadSizeAsync(IEnumerable<string> keys) =>
        SizeQueriesFail
            ? Task.FromException<long>(new IOException("ConnectionError : offline"))
            : _delivery.GetDownloadSizeAsync(keys);

    public Operation DownloadDependencies(IEnumerable<string> keys)
    {
        // Counted before the transfer begins, so failed attempts count too, while requests for
        // other keys pass through uncounted.
        DownloadsStarted += keys.Count(key => key == Name);
        return _delivery.DownloadDependencies(keys);
    }
}
