using Quorvel.Services;

namespace Zentor.Services.Backend;

/// <summary>The game's side of the backend: the login, play sessions and the synchronised profile.</summary>
/// <remarks>Dormant: there is no backend yet, so nobody is logged in and no profile is ever synchronised.</remarks>
public sealed class DravikService : AbstractServiceWithSettings<DravikService, DravikServiceSettings>
{
    private readonly TaskCompletionSource<string> _userId = new();

    /// <summary>Raised with the side whose profile was kept.</summary>
    public event Action<ProfileSyncService.ProfileSource>? ProfileSynchronized
    {
        add { }
        remove { }
    }

    /// <summary>Null until the player is logged in.</summary>
    public string? UserId { get; private set; }

    /// <summary>Completes once the player is logged in.</summary>
    public Task<string> GetUserIdAsync() => _userId.Task;

    public void PolicyAccepted(bool firstTime) => AssertInitialized();

    public void SessionStarted() => AssertInitialized();
}
