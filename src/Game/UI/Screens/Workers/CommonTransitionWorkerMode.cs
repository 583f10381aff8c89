namespace Zentor.UI.Screens.Workers;

/// <summary>The order in which a worker loads the new screen and unloads the old ones.</summary>
public enum CommonTransitionWorkerMode
{
    AsyncUnloadFirst,
    AsyncUnloadLast,
    SyncUnloadFirst,
}
