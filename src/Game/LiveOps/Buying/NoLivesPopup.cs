/*
 * Lets a player without lives wait, buy a refill or watch an advert. Init starts the countdown
 * routine, while OnUpdate follows the advert's availability and closes the popup once the profile
 * has a life again. A life that arrives as an item goes through OnItemConsumed instead, the one
 * path that invokes the callback given in the arguments. Bought and _adServed each keep the advert
 * from being offered again.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Locales;
using Quorvel.Platform.Routines;
using Quorvel.Platform.UI;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Adverts;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Texts;

namespace Zentor.LiveOps.Buying;

/// <summary>Counts down to the next life, and offers a refill or an advert in place of the wait.</summary>
public sealed class NoLivesPopup() : BuyPopup(Context)
{
    public const string PopupName = "no_lives";
    public const string LivesRefilledKey = "on_lives_refilled";
    public const string Context = "lives_popup";
    public const string ShowAdButtonClip = "show_ad_button";
    public const string HideAdButtonClip = "hide_ad_button";

    private const float RefreshSeconds = 0.1f;

    private readonly CountdownText _countdown = new();
    private Action? _onLivesRefilled;
    private bool _adServed;
    /// <summary>
    /// Starts false, so an advert that is unavailable at opening plays no hide clip.
    /// </summary>
    private bool _adButtonShown;

    public ShopPack LivesPack { get; set; } = null!;
    public Label BuyText { get; set; } = null!;
    public Label AdText { get; set; } = null!;
    public Label TimerText { get; set; } = null!;
    public SimpleAnimation ButtonsAnimator { get; set; } = null!;
    public AdPlacement Placement { get; set; } = null!;

    private static Profile Profile => ProfileManager.Instance.ActiveProfile;

    private bool IsAdButtonEnabled => !_adServed && !Bought && AdService.Instance.IsPlacementAvailable(Placement);

    public override void Init(PopupArgs? args)
    {
        _onLivesRefilled = args?.Get<Action>(LivesRefilledKey);
        StartRoutine(CountDown());
        // The texts are written here as well, because UpdateAdButton returns early when there is
        // no advert to show.
        OnLocalizationChanged();
        UpdateAdButton();
        // It opens by itself at the town's return after a lost level, where the player may still be tapping.
        Object.GetOrAdd<TapGuard>();
    }

    public void BuyClicked() => TryBuy(LivesPack, openShopOnFail: true);

    public void AdButtonClicked()
    {
        // The |= keeps a served advert on record even if a later answer reports that none was
        // shown.
        if (IsAdButtonEnabled && !TapGuard.Holds(this))
            AdService.Instance.ShowAdvertisment(Placement, (shown, _) => _adServed |= shown);
    }

    public override void OnLocalizationChanged()
    {
        var reward = AdService.Instance.GetPlacementReward(Placement.Id);
        // Without a reward, or with one that holds no life, the text offers 0.
        var lives = reward?.Items.Find(item => item.Type == ItemType.Life)?.Value ?? 0;
        BuyText.Text = $"{"popups/buy_lives/fill_lives".Localize()} {Formatter.FormatPrice(LivesPack)}";
        AdText.Text = $"{"popups/buy_lives/add_lives".LocalizeExtended(null, lives)} {Formatter.AdIcon()}";
    }

    public override void OnItemConsumed(Item item)
    {
        // Once Bought is set, further lives are passed over, so the callback runs at most once.
        if (item.Type != ItemType.Life || Bought)
            return;

        Bought = true;
        _onLivesRefilled?.Invoke();
        Close();
    }

    protected override void OnUpdate()
    {
        UpdateAdButton();
        // The state check keeps Close from being called again on updates that come while the popup
        // is already closing.
        if (State < PopupState.Closing && Profile.EnoughLives(1))
            Close();
    }

    private void UpdateAdButton()
    {
        if (IsAdButtonEnabled == _adButtonShown)
            return;

        _adButtonShown = !_adButtonShown;
        ButtonsAnimator.Play(_adButtonShown ? ShowAdButtonClip : HideAdButtonClip);

        // The network may have named its reward only just now.
        OnLocalizationChanged();
    }

    private IEnumerator CountDown()
    {
        while (!Profile.EnoughLives(1))
        {
            // With a timer started at 12:00:00 and 1800 restore seconds, the countdown is handed
            // 20 minutes at 12:10:00.
            var nextLife = Profile.LifeRestoreTimerStarted.AddSeconds(Profile.LifeRestoreSeconds);
            _countdown.Show(TimerText, nextLife - GameTime.Current);
            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}
