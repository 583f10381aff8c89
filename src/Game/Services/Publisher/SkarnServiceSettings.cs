using Quorvel.Platform.Assets;

namespace Zentor.Services.Publisher;

/// <summary>The settings of the publisher's services.</summary>
/// <remarks>Dormant: no settings bundle holds one yet, so start-up skips its service.</remarks>
public sealed class SkarnServiceSettings : Asset
{
    /// <summary>Also the id under which consent is asked for.</summary>
    public required string AppId { get; init; }
}
