using Quorvel.Logging;
using Quorvel.Platform.Assets;
using Zentor.Services.Analytics.Tracking;
using Zentor.Services.Backend.Client;

namespace Zentor.Services.Backend;

/// <summary>The settings of the game's backend.</summary>
public sealed class DravikServiceSettings : Asset
{
    public DravikClientSettings? ClientSettings { get; init; }

    /// <summary>Seconds: a pause longer than this starts a new play session on resume.</summary>
    public float NewSessionCooldown { get; init; } = 900f;

    public ProfileSyncServiceSettings? ProfileSyncSettings { get; init; }

    /// <summary>How much the event recorder says of itself.</summary>
    public LogLevel LogLevel { get; init; } = LogLevel.Error;

    /// <summary>Where backend events are recorded and uploaded from.</summary>
    public IEventRecorder? Recorder { get; init; }
}
