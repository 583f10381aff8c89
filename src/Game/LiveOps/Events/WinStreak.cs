namespace Zentor.LiveOps.Events;

/// <summary>Free boosts for winning levels in a row.</summary>
public sealed class WinStreak : LiveFeature<WinStreak, WinStreakConfig>;
