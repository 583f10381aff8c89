using Quorvel.Services;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Configuration;

namespace Zentor.GameFlow.Settings;

/// <summary>The root of all settings: the A/B tests, and the bundles of both meta versions.</summary>
[SingletonAsset(AssetName)]
public sealed class ZentorSettingsProvider(ABTestSettings abTestSettings, MetaBundles oldMeta, MetaBundles newMeta)
    : SingletonAsset<ZentorSettingsProvider>
{
    private const string AssetName = "Zentor Settings Provider";

    public ABTestSettings ABTestsSettings => abTestSettings;

    public ZentorSettings OldMetaSettings => oldMeta.Production;

    public ZentorSettings NewMetaSettings => newMeta.Production;

    /// <summary>The bundle of the player's meta version. Not to be kept: a downloaded profile may be in the other group.</summary>
    public ZentorSettings Settings => StaticPreferences.IsNewMeta ? NewMetaSettings : OldMetaSettings;
}
