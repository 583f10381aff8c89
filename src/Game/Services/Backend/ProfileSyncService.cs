using Quorvel.Services;

namespace Zentor.Services.Backend;

/// <summary>Reconciles the progress on the device with the backend's.</summary>
public sealed class ProfileSyncService : AbstractServiceWithSettings<ProfileSyncService, ProfileSyncServiceSettings>
{
    /// <summary>Where a synchronisation stands.</summary>
    public enum SyncState
    {
        NotSynchronized,
        Synchonized,
        Uploading,
        Downloading,
        Conflicted,
    }

    /// <summary>The side that a profile came from.</summary>
    public enum ProfileSource
    {
        Unknown,
        Local,
        Remote,
    }

    public SyncState State { get; private set; }
}
