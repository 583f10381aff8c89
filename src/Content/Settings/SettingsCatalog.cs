/*
 * Registers the game's settings with the asset library as factories, so that they are built on
 * request. Register is the entry point: it sets up the shop, then the provider with its A/B tests
 * and one bundle factory for each meta version, then content delivery. Bundle gathers the settings
 * of one version from the other catalogs, and Bundles offers that result for all three
 * environments.
 */
using Quorvel.Platform.Assets;
using Zentor.Content.Adverts;
using Zentor.Content.City;
using Zentor.Content.Events;
using Zentor.Content.Shop;
using Zentor.Content.Story;
using Zentor.Content.UI.Tablet;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData.ABTests;
using Zentor.StandIns.Store;

namespace Zentor.Content.Settings;

/// <summary>The settings that the game ships with.</summary>
public static class SettingsCatalog
{
    /// <summary>
    /// The argument fixes the group of new players: New puts them in B and Old in A. With null no
    /// group is fixed, and NewUserGroups stays empty.
    /// </summary>
    public static void Register(MetaVersion? newPlayersMeta)
    {
        // Comes before the provider is registered, because the provider's bundles take their packs
        // from ShopCatalog.
        ShopCatalog.Register();
        AssetLibrary.Register(
            ZentorSettingsProvider.AssetPath,
            () =>
                new ZentorSettingsProvider(
                    ABTests(newPlayersMeta),
                    () => Bundles(MetaVersion.Old),
                    () => Bundles(MetaVersion.New)
                )
        );
        AssetLibrary.Register(ContentDeliverySettings.AssetPath, ContentDelivery);
    }

    private static ZentorSettings Bundle(MetaVersion meta)
    {
        // The city is fetched once, so that for the new meta the story's metadata is made from the
        // same object that the bundle carries as CityConfig.
        var city = CityConfigs.For(meta);
        // Three settings depend on the version and are null in the other: HappymeterConfig exists
        // only for Old, GraphMetadata and TabletConfig only for New. Code that reads them has to
        // allow for null.
        return new()
        {
            SupportAddress = "support@zentor.example",
            Name = $"{meta} Meta Settings",
            PurchaseSettings = new() { Packs = ShopCatalog.For(meta).Store, Billing = new TestStore() },
            AdSettings = AdCatalog.CreateSettings(),
            CityConfig = city,
            HappymeterConfig = meta == MetaVersion.Old ? CityConfigs.Happiness() : null,
            GraphMetadata = meta == MetaVersion.New ? StoryMetadata.For(city) : null,
            EventsConfig = EventsCatalog.Read(),
            TabletConfig = meta == MetaVersion.New ? TabletContent.Config() : null,
            DravikSettings = OnlineSettings.Dravik(),
            SkarnSettings = OnlineSettings.Publisher(),
            CrashAnalyticsSettings = OnlineSettings.AppMetrics(),
            SocialEventsSettings = OnlineSettings.SocialEvents(),
            NotificationSettings = NotificationCatalog.Create(),
        };
    }

    // Every outside service is a stand-in, so the three environments have nothing to differ in.
    private static MetaBundles Bundles(MetaVersion meta)
    {
        // The three environments share this one object, so a change made through one shows in the
        // others.
        var bundle = Bundle(meta);
        return new MetaBundles(Development: bundle, Staging: bundle, Production: bundle);
    }

    private static ABTestSettings ABTests(MetaVersion? newPlayersMeta) =>
        new()
        {
            ActiveABTests =
            [
                new ABTest
                {
                    UniqueName = ABTestService.MetaGameTest,
                    AnalyticsName = "abMeta",
                    DefaultGroup = ABGroupName.A,
                    Groups = [new(ABGroupName.A, 0, "Coin-paid buildings"), new(ABGroupName.B, 100, "The story")],
                },
            ],
            NewUserGroups = newPlayersMeta is { } meta
                ? new() { [ABTestService.MetaGameTest] = meta == MetaVersion.New ? ABGroupName.B : ABGroupName.A }
                : [],
        };

    private static ContentDeliverySettings ContentDelivery() =>
        new()
        {
            ProjectId = "zentor",
            Domain = "content.invalid",
            StagingBucket = "staging",
            ProductionBucket = "production",
            TestingBucket = "testing",
        };
}
