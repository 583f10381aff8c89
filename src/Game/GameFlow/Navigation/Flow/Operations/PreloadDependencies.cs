/*
 * Fetches missing content before the current locations are closed, so that in the default flow a
 * refusal leaves the player where they were. RunAsync asks for the size, then for consent, and
 * repeats the download while it fails and a retry is agreed. The handlers of the shown transition
 * give the answers and receive the download's progress.
 */
using Zentor.GameFlow.Navigation.Delivery;
using Zentor.GameFlow.Navigation.Entities;

namespace Zentor.GameFlow.Navigation.Flow.Operations;

/// <summary>Downloads what the location lacks, with the transition's consent. A refusal cancels the load.</summary>
public sealed class PreloadDependencies : FlowOperation
{
    /// <summary>
    /// Read from the context, so it is valid only after OnInit. Built-in scenes need no download
    /// and take no share of the progress.
    /// </summary>
    public override float Weight => MayNeedDownload ? 1f : 0f;

    public override bool Cancellable => true;

    private bool MayNeedDownload => FlowContext.Location.SceneType == SceneType.Asset;

    private IEnumerable<string> Keys => FlowContext.Location.AllDependencies;

    public override async Task<FlowOperationRunResult> RunAsync(IProgress<float> progress)
    {
        var size = MayNeedDownload ? await RemoteContent.Delivery.GetDownloadSizeAsync(Keys) : 0;
        if (size == 0)
            return FlowOperationRunResult.Finished;

        // Consent to start is asked once, and each failed attempt then asks for a retry. Leaving
        // the loop means somebody declined.
        for (var agreed = await CanStartDownloading(size); agreed; agreed = await CanRetryDownloading(size))
        {
            if (await TryDownloadAsync(size, progress))
                return FlowOperationRunResult.Finished;
        }
        return FlowOperationRunResult.Cancelled;
    }

    private async Task<bool> TryDownloadAsync(long size, IProgress<float> progress)
    {
        FlowState.NotifyHandlers(handler => handler.OnDownloadStarted(size));
        var download = RemoteContent.Delivery.DownloadDependencies(Keys);
        // The download is polled, yielding between checks so that other work can go on.
        while (!download.IsDone)
        {
            progress.Report(download.Progress);
            FlowState.NotifyHandlers(handler => handler.OnDownloadProgressChanged(download.Progress));
            await Task.Yield();
        }
        FlowState.NotifyHandlers(handler => handler.OnDownloadFinished(download.Succeeded));
        return download.Succeeded;
    }

    private Task<bool> CanStartDownloading(long size) =>
        AllHandlersAgree(handler => handler.OnDownloadRequestedAsync(size));

    /// <summary>
    /// Without a transition nobody can be asked, so the first failed download cancels the load
    /// instead of repeating it.
    /// </summary>
    private async Task<bool> CanRetryDownloading(long size) =>
        FlowState.TransitionHandle is not null
        && await AllHandlersAgree(handler => handler.OnDownloadRetryRequestedAsync(size));

    /// <summary>
    /// Handlers are asked in turn, and the first refusal ends the questions. With no handlers the
    /// answer is yes, so a load without a transition starts downloading at once.
    /// </summary>
    private async Task<bool> AllHandlersAgree(Func<TransitionHandler, Task<bool>> ask)
    {
        foreach (var handler in FlowState.TransitionHandle?.Handlers ?? [])
        {
            if (!await ask(handler))
                return false;
        }
        return true;
    }
}
