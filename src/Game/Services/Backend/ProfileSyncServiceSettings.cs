using Quorvel.Platform.Assets;

namespace Zentor.Services.Backend;

/// <summary>The settings of profile synchronisation.</summary>
/// <remarks>Dormant: no settings bundle holds one yet, so start-up skips its service.</remarks>
public sealed class ProfileSyncServiceSettings : Asset;
