using Quorvel.Platform.Assets;

namespace Zentor.Services.Backend;

/// <summary>The settings of profile synchronisation.</summary>
public sealed class ProfileSyncServiceSettings : Asset;
