/*
 * Takes one building's content from unknown to downloaded, cancelled or failed, with State as the
 * record of where it stands. LoadAsync repeats AttemptAsync, which finds the size, asks the player
 * through the popup and then starts or joins the download in LocationDownloadManager. The popup
 * answers by changing shared state: confirming sets State, closing clears Popup, and AskAsync
 * waits for whichever comes first.
 */
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Map;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using static Zentor.GameFlow.Downloads.DownloaderPopup;

namespace Zentor.GameFlow.Downloads;

/// <summary>Gets a building's content onto the device: asks the player, shows the progress and offers to retry.</summary>
public sealed class LocationDownloadTracker(BuildingDefinition building, bool afterFailure = false)
{
    /// <summary>
    /// Zero is a real answer, meaning that nothing is left to fetch, so "not asked yet" needs a
    /// value of its own.
    /// </summary>
    private const long UnknownSize = -1;

    private long _downloadSize = UnknownSize;
    private Exception? _lastError;

    /// <summary>
    /// Starting as failed makes the first attempt offer a retry instead of a first request.
    /// </summary>
    public LoadingState State { get; private set; } = afterFailure ? LoadingState.Failed : LoadingState.None;

    public BuildingDefinition Building => building;

    public Location Location => building.Location!;

    public DownloaderPopup? Popup
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// The order matters: a disk-full text also contains "ConnectionError : " and would count as a
    /// lost connection if that were tested first. A null error gives Unknown.
    /// </summary>
    public static DownloadFailureReason GetFailureReason(Exception? error) =>
        (error?.ToString() ?? "") switch
        {
            var text when text.Contains("ConnectionError : Unable to write data") => DownloadFailureReason.DiskFull,
            var text when text.Contains("ConnectionError : ") => DownloadFailureReason.NoConnection,
            _ => DownloadFailureReason.Unknown,
        };

    /// <summary>Never fails: the outcome is in <see cref="State"/>. It goes on retrying for as long as the dialog is open.</summary>
    public async Task LoadAsync()
    {
        // Another round needs a failure, an open dialog and a known size. If the size request
        // itself fails, the size is still -1 and the loop ends as Failed.
        do
        {
            try
            {
                State = await AttemptAsync();
            }
            catch (Exception exception)
            {
                (State, _lastError) = (LoadingState.Failed, exception);
            }
        } while (State == LoadingState.Failed && Popup is not null && _downloadSize != UnknownSize);

        if (State == LoadingState.Done)
            Popup?.Close();
    }

    /// <summary>Shows the dialog unless it is on screen already. Null in a scene without an interface.</summary>
    public DownloaderPopup? OpenPopup()
    {
        if (Popup is { State: PopupState.Showing or PopupState.Shown })
            return Popup;

        Popup = UIService.Instance.Controller?.ShowPopup(PopupName, PopupArguments()) as DownloaderPopup;
        Popup?.Closing += OnPopupClosing;
        return Popup;
    }

    private async Task<LoadingState> AttemptAsync()
    {
        // Read before the next line overwrites State, or a retry would look like a first request.
        var isRetry = State == LoadingState.Failed;
        State = LoadingState.Waiting;
        LocationDownloadManager.MarkAsNonSilentDownload(Location);

        // The size is kept between attempts, and must be known before the dialog opens, because
        // the dialog is given it.
        if (_downloadSize == UnknownSize)
            _downloadSize = await LocationDownloadManager.GetDownloadSize(Location);
        if (_downloadSize == 0)
            return LoadingState.Done;
        // A download that is already running is joined without asking.
        if (!LocationDownloadManager.IsDownloading(Location) && !await AskAsync(isRetry))
            return LoadingState.Cancelled;

        State = LoadingState.Downloading;
        Popup?.SetState(DownloadStateType.Downloading, DownloadFailureReason.Unknown);

        // A background download may have begun while the player made up their mind.
        LocationDownloadManager.MarkAsNonSilentDownload(Location);
        // A failure here is thrown on to LoadAsync, which turns it into Failed.
        await LocationDownloadManager.Download(Location, silent: false);
        return LoadingState.Done;
    }

    private async Task<bool> AskAsync(bool isRetry)
    {
        // State is Waiting by now, so a new dialog opens as a request, and one left open keeps its
        // old look; setting the state corrects both.
        OpenPopup()
            ?.SetState(
                isRetry ? DownloadStateType.Retry : DownloadStateType.Request,
                GetFailureReason(isRetry ? _lastError : null)
            );
        await Wait.Until(() => State == LoadingState.Confirmed || Popup is null);
        return State == LoadingState.Confirmed;
    }

    private PopupArgs PopupArguments()
    {
        var initialState = State switch
        {
            LoadingState.Downloading => DownloadStateType.Downloading,
            LoadingState.Failed => DownloadStateType.Retry,
            _ => DownloadStateType.Request,
        };
        return new PopupArgs()
            .Add(DownloadArguments.Size, _downloadSize)
            .Add<Func<float>>(DownloadArguments.GetProgress, Progress)
            .Add(DownloadArguments.InitialState, initialState)
            .Add(DownloadArguments.FailureReason, GetFailureReason(_lastError))
            .Add<Action>(DownloadArguments.Confirmed, Confirm);
    }

    // The manager forgets a finished download while the dialog is still fading out.
    private float Progress() => State == LoadingState.Done ? 1f : LocationDownloadManager.GetProgress(Location);

    private void Confirm() => State = LoadingState.Confirmed;

    /// <summary>
    /// Closing after a failure declines the retry. During a download it only drops the dialog, and
    /// the download goes on.
    /// </summary>
    private void OnPopupClosing()
    {
        Popup = null;
        if (State == LoadingState.Failed)
            State = LoadingState.Cancelled;
    }
}
