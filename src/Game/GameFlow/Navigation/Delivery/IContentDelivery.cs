using Quorvel.Platform.Routines;

namespace Zentor.GameFlow.Navigation.Delivery;

/// <summary>Brings content that did not ship with the game onto the device. A key names a scene or a label.</summary>
public interface IContentDelivery
{
    /// <summary>Opens the catalogue that the device already has.</summary>
    Task InitializeAsync();

    /// <summary>The names of the catalogues of which the service has a newer version.</summary>
    Task<IReadOnlyList<string>> CheckForCatalogUpdatesAsync();

    Task UpdateCatalogsAsync();

    /// <summary>The bytes that are not on the device yet; what several keys share counts once.</summary>
    Task<long> GetDownloadSizeAsync(IEnumerable<string> keys);

    /// <summary>Starts a download, whose progress is the fraction of its bytes that have arrived.</summary>
    Operation DownloadDependencies(IEnumerable<string> keys);
}
