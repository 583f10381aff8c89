using Quorvel.Platform.Assets;

namespace Zentor.Services.Notifications;

/// <summary>The local notifications that the game may send.</summary>
/// <remarks>Dormant: no settings bundle holds one yet, so start-up skips its service.</remarks>
public sealed class NotificationSettings : Asset;
