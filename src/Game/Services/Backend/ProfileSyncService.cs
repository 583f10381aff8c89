using Quorvel.Services;
using Zentor.PlayerData.Snapshots;

namespace Zentor.Services.Backend;

/// <summary>Reconciles the progress on the device with the backend's.</summary>
/// <remarks>Dormant: there is no backend yet, so it stays unsynchronised and never has a conflict.</remarks>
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

    /// <summary>What was last downloaded.</summary>
    public UserDataSnapshot? RemoteProfile { get; private set; }

    /// <summary>Takes the player's choice between two progresses.</summary>
    public void ResolveConflict(ProfileSource source)
    {
        if (State != SyncState.Conflicted)
            throw new InvalidOperationException("Profile synchronized not in conflicted state.");
    }
}
