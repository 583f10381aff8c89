using Quorvel.Services;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Configuration;

namespace Zentor.GameFlow.Settings;

/// <summary>The root of all settings: the A/B tests, and the bundles of both meta versions.</summary>
[SingletonAsset(AssetName)]
public sealed class ZentorSettingsProvider : SingletonAsset<ZentorSettingsProvider>
{
    private const string AssetName = "Zentor Settings Provider";

    private readonly Lazy<MetaBundles> _oldMeta;
    private readonly Lazy<MetaBundles> _newMeta;

    public ZentorSettingsProvider(ABTestSettings abTestSettings, MetaBundles oldMeta, MetaBundles newMeta)
        : this(abTestSettings, () => oldMeta, () => newMeta) { }

    /// <summary>
    /// Each meta's bundle is put together when it is first asked for: a player starts in one of them, and the start
    /// need not wait for the other's.
    /// </summary>
    public ZentorSettingsProvider(ABTestSettings abTestSettings, Func<MetaBundles> oldMeta, Func<MetaBundles> newMeta)
    {
        ABTestsSettings = abTestSettings;
        _oldMeta = new(oldMeta);
        _newMeta = new(newMeta);
    }

    public ABTestSettings ABTestsSettings { get; }

    public ZentorSettings OldMetaSettings => _oldMeta.Value.Production;

    public ZentorSettings NewMetaSettings => _newMeta.Value.Production;

    /// <summary>The bundle of the player's meta version. Not to be kept: a downloaded profile may be in the other group.</summary>
    public ZentorSettings Settings => StaticPreferences.IsNewMeta ? NewMetaSettings : OldMetaSettings;
}
