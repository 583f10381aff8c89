/*
 * Sends what the player gains and spends as backend events, and holds the two exits that the
 * class's other events use as well, Backend and Social. Coins, crystals, boosters and preboosters
 * all pass through Get or Spend, so they share two events and only the kind tells them apart. No
 * state is kept here; each call builds its event and hands it to a service at once.
 */
using Zentor.Board.Model.Boosters;
using Zentor.Services.Analytics.Tracking;
using Zentor.Services.Backend;

namespace Zentor.Services.Analytics;

/// <summary>
/// The game's analytics events, a method for each. Backend events go through the backend service, which drops them
/// while the player has analytics off; the others go to the app metrics and the social network.
/// </summary>
public static partial class ZentorAnalytics
{
    public const string CrystalsCurrency = "Crystals";
    public const string CoinsCurrency = "Coins";

    public static void CoinsGet(string origin, int count) => Get(origin, count, CoinsCurrency);

    public static void CrystalsGet(string origin, int count) => Get(origin, count, CrystalsCurrency);

    /// <summary>
    /// The kind is sent as the enum member's name, so renaming a member changes the data, here and
    /// in the three other booster methods.
    /// </summary>
    public static void BoosterGet(M3BoosterKind kind, string context, int amount) =>
        Get(context, amount, kind.ToString());

    public static void PreboosterGet(PreboosterType kind, string context, int amount) =>
        Get(context, amount, kind.ToString());

    public static void CoinsSpend(string target, int count) => Spend(target, count, CoinsCurrency);

    public static void CrystalsSpend(string target, int count) => Spend(target, count, CrystalsCurrency);

    public static void BoosterSpend(M3BoosterKind kind, string context, int amount) =>
        Spend(context, amount, kind.ToString());

    public static void PreboosterSpend(PreboosterType kind, string context, int amount) =>
        Spend(context, amount, kind.ToString());

    /// <summary>
    /// CoinsGet("shop", 50) arrives here as origin "shop", count 50 and kind "Coins".
    /// </summary>
    private static void Get(string origin, int count, string kind) =>
        Backend(DravikEventTemplate.GameCurrencyGet(new(DravikEvent.GameCurrencyGet), origin, count, kind));

    private static void Spend(string target, int count, string kind) =>
        Backend(DravikEventTemplate.GameCurrencySpend(new(DravikEvent.GameCurrencySpend), target, count, kind));

    private static void Backend(AnalyticsEvent analyticsEvent) => DravikService.Instance.LogEvent(analyticsEvent);

    private static void Social(string name, AnalyticsParamtersBuilder parameters) =>
        SocialSdkService.Instance.LogEvent(name, parameters.BuildForSocialSdk());
}
