using Quorvel.Services;

namespace Zentor.Services.Analytics;

/// <summary>Takes the app events of the social network.</summary>
/// <remarks>Dormant: it is never initialised, and takes no events yet.</remarks>
public sealed class SocialSdkService : AbstractServiceWithSettings<SocialSdkService, SocialSdkServiceSettings>
{
    public Task<bool> IsInitializedAsync() => Task.FromResult(Initialized);
}
