/*
 * Changes a profile in memory along two separate paths, and leaves saving to the caller. Migrate
 * raises the version step by step and is called by ProfileManager when it loads an older profile.
 * PrepareProfileForNewMeta resets progress and converts crystals; it neither reads nor marks the
 * version, so its caller must see that it runs once per profile.
 */
using Zentor.Board.Model.Boosters;

namespace Zentor.PlayerData.Profiles;

/// <summary>Brings a profile up to the current format, and over to the new meta game.</summary>
public static class ProfileMigrate
{
    private const int NewPlayerCrystals = 3000;
    private const int CrystalsExchangeRate = 5;
    private const int PayerGiftCrystals = 10000;

    public static void Migrate(Profile profile)
    {
        // Ends because each step raises the version by one: a profile at 0 passes through 1 and
        // stops at 2.
        while (profile.Version < ProfileManager.CurrentProfileVersion)
            MigrateToNextVersion(profile);
    }

    public static void MigrateToNextVersion(Profile profile)
    {
        // Tests the version being left, so it must come before the increment; removing a test that
        // was not registered does nothing.
        if (profile.Version == 1)
            profile.RegisteredABTests.Remove("abNewCityMap");
        profile.Version++;
    }

    /// <summary>The new meta has a story and an economy of its own: progress starts over and crystals are revalued.</summary>
    public static void PrepareProfileForNewMeta(Profile profile, bool isNewPlayer)
    {
        // The exchange comes before the gift, so that the gift is not multiplied: a payer with 100
        // crystals gets 500, then 10500.
        profile.Crystals = isNewPlayer ? NewPlayerCrystals : profile.Crystals * CrystalsExchangeRate;
        if (!isNewPlayer && profile.Payments > 0)
            ThankPayer(profile);

        profile.LevelCounter = 0;
        profile.EditModeUnlocked = true;
        profile.Coins = 0;
        ResetEventsAndOffers(profile);
    }

    private static void ThankPayer(Profile profile)
    {
        profile.AddCrystals(PayerGiftCrystals);
        profile.AddBooster(M3BoosterKind.Shovel, 1);
        profile.AddBooster(M3BoosterKind.Shuffle, 1);
        profile.AddBooster(M3BoosterKind.Lightning, 1);
    }

    private static void ResetEventsAndOffers(Profile profile)
    {
        profile.WeeklyReward = default;
        profile.ClassicDailyReward = default;
        profile.StarterPackOffer = default;
        profile.BoosterOffer = default;
        profile.WinStreakEvent = default;
        profile.ZentoryChestOffer = default;
        profile.RegularSaleOffer = default;
        // Clears PendingStageRewards too, so finished stages still waiting for their rewards are
        // forgotten.
        profile.Happymeter = default;
        profile.HelpingHand = default;
    }
}
