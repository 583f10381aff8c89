/*
 * Wraps the reason for a grant so that a plain string, such as one of the constants, can be passed
 * where a context is expected. The reason may be null: converting back to a string then gives an
 * empty one, while Or substitutes the caller's fallback.
 */
namespace Zentor.PlayerData.Items;

/// <summary>Why items are granted, as analytics will hear of it.</summary>
public readonly record struct ConsumptionContext(string? Context)
{
    public const string UnknownContext = "unknown";
    public const string GenericReward = "generic_reward";
    public const string Purchase = "iap";
    public const string Advert = "advertisment";
    public const string WeeklyReward = "weekly_reward";
    public const string ClassicDailyReward = "classic_daily_reward";
    public const string Happymeter = "happymeter";
    public const string LocationCompleted = "location_completed";
    public const string Tablet = "tablet";
    public const string HelpingHand = "helping_hand";
    public const string Cheats = "cheats";

    public static implicit operator ConsumptionContext(string? context) => new(context);

    public static implicit operator string(ConsumptionContext context) => context.ToString();

    /// <summary>
    /// An empty reason counts as missing, just as null does.
    /// </summary>
    public string Or(string fallback) => string.IsNullOrEmpty(Context) ? fallback : Context;

    public override string ToString() => Context ?? "";
}
