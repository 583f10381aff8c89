/*
 * Reports location downloads to the app metrics. The public methods choose the event name, by
 * failed when a download ends, and LogDownload gives each event the same three parameters, with
 * silent as 1 or 0.
 */
namespace Zentor.Services.Analytics;

public static partial class ZentorAnalytics
{
    public static void LocationDownloadStarted(string location, long size, bool silent) =>
        LogDownload("loc_download_started", location, size, silent);

    public static void LocationDownloadFinished(string location, long size, bool silent, bool failed) =>
        LogDownload(failed ? "loc_download_failed" : "loc_download_success", location, size, silent);

    private static void LogDownload(string name, string location, long size, bool silent) =>
        AppMetricsService.Instance.LogEvent(
            name,
            ("location", location),
            ("download_size", size),
            ("is_silent", silent ? 1L : 0L)
        );
}
