using Zentor.PlayerData.ABTests;

namespace Zentor.PlayerData.Configuration;

/// <summary>The switches that hold for the whole game.</summary>
public static class StaticPreferences
{
    /// <summary>Whether this player has the story-driven meta game rather than the one with coin-paid stages.</summary>
    public static bool IsNewMeta =>
        ABTestService.Instance.TryGetCurrentGroup(ABTestService.MetaGameTest, out var group) && group == ABGroupName.B;

    public static bool IsTutorialsEnabled() => true;

    public static bool IsDialoguesEnabled() => true;

    public static bool IsSavingEncryptionEnabled() => true;
}
