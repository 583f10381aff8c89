using Quorvel.Platform.Assets;

namespace Zentor.Services.Notifications;

/// <summary>The local notifications that the game may send.</summary>
public sealed class NotificationSettings : Asset;
