/*
 * Connects a location's download to the transition's popups and byte counter. The request and
 * retry methods show a popup and return the player's answer, while the started, progress and
 * finished methods show, update and hide the counter. The controller, popups and label are
 * optional, and each method copes with their absence.
 */
using Quorvel.Locales;
using Quorvel.Platform.Routines;
using Quorvel.Platform.UI;
using Zentor.GameFlow.Downloads;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.GameFlow.Transitions;

/// <summary>A transition that asks the player before a download, and counts the bytes as they arrive.</summary>
public abstract class BaseTransition : TransitionHandler
{
    private long _totalDownloadSize;

    public UIController? UIController { get; set; }

    public PopupObject? RequestDownloadPopup { get; set; }

    public PopupObject? RetryDownloadPopup { get; set; }

    public Label? DownloadProgressCounter { get; set; }

    // The new location must not mistake the transition's controller for its own.
    public override void OnBeforeLocationsLoading() => UIController?.Enabled = false;

    public override void OnDownloadStarted(long downloadSize)
    {
        // Stored before the first progress call, which needs it to show zero out of the full size.
        _totalDownloadSize = downloadSize;
        DownloadProgressCounter?.Object.SetActive(true);
        OnDownloadProgressChanged(0f);
    }

    public override void OnDownloadProgressChanged(float value)
    {
        // The product is taken in double because float would round large sizes: 100,000,001 bytes
        // at 1 would come out as 100,000,000.
        var downloaded = (long)(_totalDownloadSize * (double)value);
        DownloadProgressCounter?.Text = $"{downloaded.ReadableFileSize()}/{_totalDownloadSize.ReadableFileSize()}";
    }

    public override void OnDownloadFinished(bool success) => DownloadProgressCounter?.Object.SetActive(false);

    /// <summary>
    /// Without a controller or popup there is no one to ask, and the download counts as agreed.
    /// </summary>
    public override async Task<bool> OnDownloadRequestedAsync(long downloadSize) =>
        UIController is null
        || RequestDownloadPopup is null
        || await ShowDownloadPopup(UIController, RequestDownloadPopup.Name, downloadSize);

    /// <summary>
    /// The opposite default to the first request: without a popup the answer is no, so a retry
    /// needs the player's consent.
    /// </summary>
    public override async Task<bool> OnDownloadRetryRequestedAsync(long downloadSize) =>
        UIController is not null
        && RetryDownloadPopup is not null
        && await ShowDownloadPopup(UIController, RetryDownloadPopup.Name, downloadSize);

    protected override void OnCreate() => DownloadProgressCounter?.Object.SetActive(false);

    private static async Task<bool> ShowDownloadPopup(UIController ui, string name, long downloadSize)
    {
        // Stays false if the popup closes without either callback, so only an explicit agreement
        // counts.
        var agreed = false;
        var popup = ui.ShowPopup(
            name,
            new PopupArgs()
                .Add(DownloadArguments.Size, downloadSize)
                .Add<Action>(DownloadArguments.AgreeCallback, () => agreed = true)
                .Add<Action>(DownloadArguments.CancelCallback, () => agreed = false)
        );
        await Routine.Start(popup.WaitTillClosed());
        return agreed;
    }
}
