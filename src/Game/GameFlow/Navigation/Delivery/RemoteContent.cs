/*
 * Holds the delivery that the navigation asks for content, one for each runtime, as it sits in a
 * module of the current Runtime rather than in a static field. Its initial value reports no
 * updates and nothing to download.
 */
using Quorvel.Platform;
using Quorvel.Platform.Routines;

namespace Zentor.GameFlow.Navigation.Delivery;

/// <summary>The content delivery of the running game. Until one is connected, all content counts as shipped.</summary>
public static class RemoteContent
{
    public static IContentDelivery Delivery
    {
        get => Runtime.Current.Module<Slot>().Delivery;
        set => Runtime.Current.Module<Slot>().Delivery = value;
    }

    private sealed class Slot
    {
        public IContentDelivery Delivery { get; set; } = new ShippedContent();
    }

    private sealed class ShippedContent : IContentDelivery
    {
        public Task InitializeAsync() => Task.CompletedTask;

        public Task<IReadOnlyList<string>> CheckForCatalogUpdatesAsync() => Task.FromResult<IReadOnlyList<string>>([]);

        public Task UpdateCatalogsAsync() => Task.CompletedTask;

        public Task<long> GetDownloadSizeAsync(IEnumerable<string> keys) => Task.FromResult(0L);

        /// <summary>
        /// Callers get an operation to wait on like that of a real download, though its action is
        /// empty.
        /// </summary>
        public Operation DownloadDependencies(IEnumerable<string> keys) => Operation.NextFrame(() => { });
    }
}
