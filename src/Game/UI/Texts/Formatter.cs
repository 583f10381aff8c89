using Quorvel.Locales;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Items;
using Zentor.Services.Adverts;

namespace Zentor.UI.Texts;

/// <summary>Writes amounts, prices and countdowns as rich text with inline sprites.</summary>
public static class Formatter
{
    public static string FormatCoins(int value, bool plus = false) => Amount("soft_money", value, plus);

    public static string FormatCrystals(int value, bool plus = false) => Amount("hard_money", value, plus);

    public static string FormatLives(int value, bool plus = false) => Amount("lives", value, plus);

    public static string FormatMoves(int moves, bool plus = false) => Amount("moves", moves, plus);

    public static string AdIcon() => "<sprite name=advert>";

    /// <summary>The name under which the item's picture is set in texts.</summary>
    public static string ItemSpriteName(ItemType type) => "item_" + type.ToString().ToLowerInvariant();

    /// <summary>An item as a text shows it: its picture and its count, or, for infinite lives, how long they last.</summary>
    public static string FormatItem(Item item) =>
        item.Type switch
        {
            ItemType.Coins => FormatCoins(item.Value),
            ItemType.Crystals => FormatCrystals(item.Value),
            ItemType.Life => FormatLives(item.Value),
            ItemType.InfinityLives => $"<sprite name=lives><sprite name=infinity> {FormatTimer(item.TimeValue)}",
            _ => Amount(ItemSpriteName(item.Type), item.Value, plus: false),
        };

    public static string FormatPrice(ShopPack pack) =>
        pack.Currency switch
        {
            ShopCurrency.Real => ShopUtility.GetProductPriceString(pack),
            ShopCurrency.Coins => FormatCoins(pack.Price),
            ShopCurrency.Crystals => FormatCrystals(pack.Price),
            _ => throw new InvalidOperationException("Unknown shop currency."),
        };

    public static string FormatSingleTopmostReward(AdReward reward, bool plus = false)
    {
        if (reward.Effects.Find(effect => effect.Type == AdEffectRewardType.MultiplyReward) is { } multiplier)
            return "common/ad/multipy_reward".LocalizeExtended(null, (int)multiplier.Value);

        return reward.Items.FirstOrDefault() switch
        {
            { Type: ItemType.Coins } coins => FormatCoins(coins.Value, plus),
            { Type: ItemType.Crystals } crystals => FormatCrystals(crystals.Value, plus),
            _ => "common/none".Localize() ?? "",
        };
    }

    /// <summary>The shortest form that holds the span; under an hour it always has seconds.</summary>
    public static string FormatTimer(TimeSpan span, bool withSeconds = true) =>
        span.TotalDays >= 1 ? FormatDays(span.Days) + FormatTimerHours(span, totalHours: false, withSeconds)
        : span.TotalHours >= 1 ? FormatTimerHours(span, totalHours: false, withSeconds)
        : FormatTimerMinutes(span, totalMinutes: false);

    /// <summary>The span in the units of the form, as <see cref="TimerFormatter"/> allows them.</summary>
    public static string FormatTimer(TimeSpan span, TimerForm form) =>
        form.Days ? FormatTimer(span, form.Seconds)
        : form.Hours ? FormatTimerHours(span, totalHours: true, form.Seconds)
        : FormatTimerMinutes(span, totalMinutes: true);

    public static string FormatTimerHours(TimeSpan span, bool totalHours, bool withSeconds)
    {
        var hours = totalHours ? (int)span.TotalHours : Math.Abs(span.Hours);
        return withSeconds
            ? FormattableString.Invariant($"{hours:00}:{FormatTimerMinutes(span, totalMinutes: false)}")
            : Pair(hours, totalHours ? span.Minutes : Math.Abs(span.Minutes));
    }

    public static string FormatTimerMinutes(TimeSpan span, bool totalMinutes) =>
        totalMinutes
            ? Pair((int)span.TotalMinutes, span.Seconds)
            : Pair(Math.Abs(span.Minutes), Math.Abs(span.Seconds));

    private static string Amount(string sprite, int value, bool plus) =>
        $"<sprite name={sprite}> {(plus ? "+" : "")}{value.ConvertToString()}";

    private static string Pair(int first, int second) => FormattableString.Invariant($"{first:00}:{second:00}");

    // TimeSpan.ToString cannot be given the pattern: it rejects any literal outside quotes, the trailing blank included.
    private static string FormatDays(int days)
    {
        var pieces = "time/timer_days".Localize("{0}'d' ", "d").Split('\'');
        return string.Concat(
            pieces.Select((piece, index) => index % 2 == 1 ? piece : piece.Replace("d", days.ConvertToString()))
        );
    }
}
