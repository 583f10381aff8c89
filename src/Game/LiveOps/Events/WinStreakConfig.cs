using Quorvel.Platform.Assets;

namespace Zentor.LiveOps.Events;

/// <summary>The tuning of <see cref="WinStreak"/>.</summary>
public sealed class WinStreakConfig : Asset;
