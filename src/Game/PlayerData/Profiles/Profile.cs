using Zentor.Board.Model.Boosters;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Records;

namespace Zentor.PlayerData.Profiles;

/// <summary>
/// Everything the player owns and has done outside a running level. The fields' names and order are the format of the
/// save file and of the progress blob. No operation saves: whoever makes a change does.
/// </summary>
public sealed partial class Profile
{
    public const int MaxLives = 5;
    public const int LifeRestoreSeconds = 1500;

    public bool IsReadOnly;
    public int Coins;

    /// <summary>The number of main levels won, and so the index of the next.</summary>
    public int LevelCounter;
    public int Lives = MaxLives;
    public int Crystals = 500;
    public HashSet<string> ShownDialogs = [];
    public HashSet<string> ShownTutorials = [];
    public bool PlayerSawNoCoinsPopup;
    public string? PlayerName;
    public string? LastOpenedBuilding;
    public string? CurrentProgressBuilding;
    public bool EditModeUnlocked;
    public int SessionsCounter;
    public bool IsAnalyticsEnabled;
    public DateTime PolicyAcceptedDate;

    /// <summary>Null until the policy is accepted, which is how a new player is recognised.</summary>
    public string? PolicyAcceptedVersion;
    public int Payments;
    public DateTime LastPaymentTime;
    public ConversionData? ConversionData;
    public WeeklyRewardState WeeklyReward;
    public ClassicDailyRewardState ClassicDailyReward;
    public StarterPackOfferState StarterPackOffer;
    public BoosterOfferState BoosterOffer;
    public WinStreakEventState WinStreakEvent;
    public ZentoryChestOfferState ZentoryChestOffer;
    public string? LastAvailableBuilding;
    public RegularSaleOfferState RegularSaleOffer;
    public HappymeterState Happymeter;
    public HelpingHandState HelpingHand;
    public Dictionary<string, ABGroupName> RegisteredABTests = [];
    public TabletState Journal = new();

    /// <summary>The last interaction made in a building: its world's id, "_" and the object's id.</summary>
    public string LastProgressCheckpoint = "none";
    public bool SoundsEnabled = true;
    public bool MusicEnabled = true;

    /// <summary>Null follows the system's language.</summary>
    public string? Language;
    public bool PreloadEnalbed = true;
    public Dictionary<PreboosterType, int> PreLevelBoosters = [];
    public Dictionary<M3BoosterKind, int> Boosters = new()
    {
        [M3BoosterKind.Shovel] = 0,
        [M3BoosterKind.Lightning] = 0,
        [M3BoosterKind.Shuffle] = 0,
    };
    public DateTime LifeRestoreTimerStarted;
    public DateTime InfinityLivesEndsTime;

    public int Version { get; set; }

    public bool IsABTestRegistrered(string testName) => RegisteredABTests.ContainsKey(testName);

    public void RegisterABTest(string testName, ABGroupName group) => RegisteredABTests.Add(testName, group);

    public bool TryGetABGroup(string testName, out ABGroupName group) =>
        RegisteredABTests.TryGetValue(testName, out group);
}
