/*
 * Offers an advert that enlarges the win reward, as long as none has been served and the reward
 * has not started to leave. UpdateAdButton keeps the button in step with the advert service, and a
 * click requests the advert. A successful answer grants the multiplied part, adds the whole gain
 * to the stashes and moves the popup on through Continue.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Items;
using Zentor.Services.Adverts;
using Zentor.UI.Texts;

namespace Zentor.GameFlow.Match.Popups;

public sealed partial class WinPopup
{
    private bool adServed;

    public SceneObject AdButton { get; set; } = null!;
    public Label AdText { get; set; } = null!;
    public AdPlacement Placement { get; set; } = null!;

    private bool IsAdOffered => !adServed && !started && AdService.Instance.IsPlacementAvailable(Placement);

    public void AdButtonClicked()
    {
        // Checked again at the click, since availability may have changed after the button was
        // last updated.
        if (IsAdOffered)
            AdService.Instance.ShowAdvertisment(Placement, OnAdAnswered);
    }

    public void OnLocalizationChanged()
    {
        if (AdService.Instance.GetPlacementReward(Placement.Id) is { } reward)
            AdText.Text = $"{Formatter.FormatSingleTopmostReward(reward, plus: true)} {Formatter.AdIcon()}";
    }

    private static int Total(IEnumerable<Item> items, ItemType type) =>
        items.Where(item => item.Type == type).Sum(item => item.Value);

    /// <summary>
    /// Acts only when the offer differs from the button's visible state, and refreshes the text as
    /// the button appears.
    /// </summary>
    private void UpdateAdButton()
    {
        var isOffered = IsAdOffered;
        if (isOffered == AdButton.ActiveSelf)
            return;

        AdButton.SetActive(isOffered);
        if (isOffered)
            OnLocalizationChanged();
    }

    private void OnAdAnswered(bool success, AdReward? reward)
    {
        if (!success || reward is null)
            return;

        // The advert service has granted the reward's items, but cannot know what a multiplier comes to.
        var extra = MultipliedPart(reward);
        // Granted ahead of the check below, so the player receives the extra even if the popup has
        // moved on or is gone.
        if (extra.Value > 0)
            ItemsManager.Instance.Consume(extra, ConsumptionContext.Advert);

        // Whatever is stashed once the flights have begun would never be released.
        if (started || !this.IsAlive())
            return;

        List<Item> granted = [.. reward.Items, extra];
        // The extra was worked out before this point, because adding to the stashes first could
        // raise the held amount that it multiplies.
        AddCoinsToStashes(Total(granted, ItemType.Coins));
        AddCrystalsToStashes(Total(granted, ItemType.Crystals));
        adServed = true;
        Continue();
    }

    /// <summary>
    /// Returns what multipliers add beyond the amount held. With 40 held, effects of 2 and 1.5 give
    /// 40 + 20 = 60. Each product is cut to a whole number before summing, so 1.5 on 25 gives 12,
    /// and a negative sum becomes 0.
    /// </summary>
    private Item MultipliedPart(AdReward reward)
    {
        var (type, held) = StaticPreferences.IsNewMeta
            ? (ItemType.Crystals, HeldCrystals)
            : (ItemType.Coins, HeldCoins);
        var multipliers = reward.Effects.Where(effect => effect.Type == AdEffectRewardType.MultiplyReward);
        return new Item(type, Math.Max(0, multipliers.Sum(effect => (int)((effect.Value - 1f) * held))));
    }
}
