using Quorvel.Platform.Scenes;

namespace Zentor.GameFlow.Navigation.Entities;

/// <summary>The part of a transition scene that the flow talks to. The flow waits for its tasks without a time limit.</summary>
public abstract class TransitionHandler : Component
{
    /// <summary>Completes when the screen is covered.</summary>
    public abstract Task ShowAsync();

    public abstract Task HideAsync();

    public virtual void OnBeforeLocationsLoading() { }

    public virtual void OnAfterLocationsLoaded() { }

    /// <summary>The progress of the whole flow, from 0 to 1.</summary>
    public virtual void OnProgressChanged(float value) { }

    public virtual void OnDownloadStarted(long downloadSize) { }

    public virtual void OnDownloadProgressChanged(float value) { }

    public virtual void OnDownloadFinished(bool success) { }

    /// <summary>False cancels the load.</summary>
    public virtual Task<bool> OnDownloadRequestedAsync(long downloadSize) => Task.FromResult(true);

    /// <summary>False cancels the load.</summary>
    public virtual Task<bool> OnDownloadRetryRequestedAsync(long downloadSize) => Task.FromResult(false);
}
