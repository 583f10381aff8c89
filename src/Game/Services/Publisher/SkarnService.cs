using Quorvel.Services;

namespace Zentor.Services.Publisher;

/// <summary>Tells the publisher's services about the player, and drops what it is told while they are not running.</summary>
/// <remarks>Dormant: the publisher's services are never started yet.</remarks>
public sealed class SkarnService : AbstractServiceWithSettings<SkarnService, SkarnServiceSettings>
{
    public void SetUser(string userId) { }

    public void SendMetric(string name, int value) { }

    /// <summary>Empty while the country is unknown.</summary>
    public string GetCountry() => "";
}
