using Zentor.Board.Model.Boosters;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Analytics.Tracking;
using Zentor.Services.Publisher;

namespace Zentor.Services.Analytics;

/// <summary>Who the player is, read from the profile at every call.</summary>
public sealed class PlayerDataCollector : IPlayerDataCollector
{
    public static readonly TimeSpan PayerWindow = TimeSpan.FromDays(7);

    private static Profile Profile => ProfileManager.Instance.ActiveProfile;

    public bool IsPayer => GameTime.Current - Profile.LastPaymentTime <= PayerWindow;
    public bool MadeAnyPayment => Profile.Payments > 0;
    public string? PolicyAcceptedVersion => Profile.PolicyAcceptedVersion;
    public DateTime PolicyAcceptedTimestamp => Profile.PolicyAcceptedDate;
    public long SessionNumber => Profile.SessionsCounter;
    public int CurrentLevel => Profile.LevelCounter;
    public string? MetaProgress => Profile.LastProgressCheckpoint;
}

/// <summary>What the player holds. Reading a booster that the profile never had gives it a count of 0.</summary>
public sealed class ResourcesCollector : IResourcesCollector
{
    private static Profile Profile => ProfileManager.Instance.ActiveProfile;

    public int Lives => Profile.Lives;
    public int Coins => Profile.Coins;
    public int Cryslats => Profile.Crystals;
    public int ShovelBoosters => Profile.GetBoosterCount(M3BoosterKind.Shovel);
    public int LightningBoosters => Profile.GetBoosterCount(M3BoosterKind.Lightning);
    public int ShuffleBoosters => Profile.GetBoosterCount(M3BoosterKind.Shuffle);
    public int CrossBoosters => Profile.GetBoosterCount(M3BoosterKind.Cross);
    public int LineAndBombPrebooster => Profile.TryGetPreLevelBoosterCount(PreboosterType.SpawnLineAndBomb);
    public int LightningPrebooster => Profile.TryGetPreLevelBoosterCount(PreboosterType.SpawnLightning);
    public int DoubleKitesPrebooster => Profile.TryGetPreLevelBoosterCount(PreboosterType.DoubleKites);
}

/// <summary>Where the install came from; "Organic" without attribution.</summary>
public sealed class ConversionDataCollector : IConversionDataCollector
{
    private static Zentor.PlayerData.Records.ConversionData? Data =>
        ProfileManager.Instance.ActiveProfile.ConversionData;

    public string? Campaign => Data?.Campaign ?? Zentor.PlayerData.Records.ConversionData.OrganicStatus;
    public string? CampaignId => Data?.CampaignId;
    public string? MediaSource => Data?.MediaSource;
    public DateTime InstallTime => Data?.InstallTime ?? default;
    public DateTime ClickTime => Data?.ClickTime ?? default;
    public float CentCost => Data?.CentCost ?? 0f;
    public string? ConversionType => Data?.ConversionType;
    public string? Country => SkarnService.Instance.GetCountry();
    public string? DeviceName => SkarnService.Instance.GetDeviceModel();
}

/// <summary>Of the player's A/B tests, only the group of the meta game's is reported.</summary>
public sealed class ABTestCollector : IABTestCollector
{
    public const string ReportedTest = "abMeta";

    public IEnumerable<(string Name, int Group)> EnumerateABTests()
    {
        foreach (var (test, group) in ProfileManager.Instance.ActiveProfile.RegisteredABTests)
        {
            var name = ABTestService.Instance.Initialized ? ABTestService.Instance.GetAnalyticsName(test) : test;
            if (name == ReportedTest)
                yield return (name, (int)group);
        }
    }
}
