using Quorvel.Platform;
using Quorvel.Platform.Routines;
using Zentor.GameFlow.Navigation.Delivery;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.Services.Analytics;

namespace Zentor.GameFlow.Downloads;

/// <summary>The running downloads of locations: one for each at most, which later callers join.</summary>
public static class LocationDownloadManager
{
    private static Dictionary<Location, DownloadOperationInfo> Running =>
        Runtime.Current.Module<Dictionary<Location, DownloadOperationInfo>>();

    public static Task<long> GetDownloadSize(Location location) =>
        RemoteContent.Delivery.GetDownloadSizeAsync(location.AllDependencies);

    /// <param name="silent">True for a download in the background, which the player has not asked for.</param>
    public static Task Download(Location location, bool silent)
    {
        if (IsDownloading(location))
            return WaitForDownload(location);

        // Registered before the size is known, or a second caller could start a download of its own meanwhile.
        var download = Running[location] = new DownloadOperationInfo { SilentDownload = silent };
        return download.Completion = Run(location, download, silent);
    }

    public static Task WaitForDownload(Location location) =>
        Running.GetValueOrDefault(location)?.Completion ?? Task.CompletedTask;

    /// <summary>From 0 to 1; 0 when nothing is being downloaded.</summary>
    public static float GetProgress(Location location) =>
        Running.GetValueOrDefault(location)?.OpHandle is { Error: null } operation ? operation.Progress : 0f;

    public static bool IsDownloading(Location location) => Running.ContainsKey(location);

    public static bool IsDownloading(Location location, out bool silent)
    {
        silent = Running.TryGetValue(location, out var download) && download.SilentDownload;
        return download is not null;
    }

    public static void MarkAsNonSilentDownload(Location location) =>
        Running.GetValueOrDefault(location)?.SilentDownload = false;

    private static async Task Run(Location location, DownloadOperationInfo download, bool silent)
    {
        var size = 0L;
        try
        {
            size = await GetDownloadSize(location);
            if (size == 0)
                return;

            ZentorAnalytics.LocationDownloadStarted(location.Name, size, silent);
            download.OpHandle = RemoteContent.Delivery.DownloadDependencies(location.AllDependencies);
            await download.OpHandle;
            download.OpHandle.ThrowIfFailed();
            ZentorAnalytics.LocationDownloadFinished(location.Name, size, silent, failed: false);
        }
        catch (Exception exception)
        {
            ZentorAnalytics.LocationDownloadFinished(location.Name, size, silent, failed: true);
            AppMetricsService.Instance.LogException(exception);
            throw;
        }
        finally
        {
            Running.Remove(location);
        }
    }

    private sealed class DownloadOperationInfo
    {
        public Task? Completion { get; set; }

        /// <summary>Null while the size is being asked.</summary>
        public Operation? OpHandle { get; set; }

        public bool SilentDownload { get; set; }
    }
}
