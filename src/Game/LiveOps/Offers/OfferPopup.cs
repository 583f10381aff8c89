using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform.Routines;
using Quorvel.Platform.UI;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Items;
using Zentor.Services.Purchases;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Texts;

namespace Zentor.LiveOps.Offers;

/// <summary>
/// The popup of an offer: it buys one purchase at a time and, once something is bought, shows it flying to the HUD
/// before it goes.
/// </summary>
public abstract class OfferPopup : PopupController, IPurchaseHandler
{
    public const string RewardPopupName = "auto_reward";
    public const string AlarmClip = "alarm";

    private readonly CountdownText _countdown = new();
    private bool _rewardShown;
    private bool _rewardDone;
    private bool _alarmPlayed;

    /// <summary>True from a tap on a buy button until the store has answered.</summary>
    protected bool IsPurchasing { get; set; }

    /// <summary>True once this popup has sold its offer.</summary>
    protected bool Purchased { get; set; }

    public abstract void OnPurchase(ShopPack? shopPack);

    public abstract void OnPurchaseFail(ShopPack? shopPack, bool cancelled);

    public abstract void OnPurchasePending(ShopPack? pack);

    protected static bool IsSame(ShopPack? pack, ShopPack? other) =>
        pack is not null && other is not null && pack.SKU == other.SKU;

    /// <summary>Starts buying a pack, unless a purchase is already under way or the popup takes no tap yet.</summary>
    protected void Buy(ShopPack pack, string origin)
    {
        if (IsPurchasing || State >= PopupState.Closing || TapGuard.Holds(this))
            return;

        IsPurchasing = true;
        StartRoutine(
            ShopUtility.TryInitiatePurchaseRoutine(
                pack,
                origin,
                started =>
                {
                    if (!started)
                        IsPurchasing = false;
                }
            )
        );
    }

    /// <summary>Shows what has already been granted flying to the HUD; the popup outlives its closing until it lands.</summary>
    protected void ShowReward(IEnumerable<Item> items)
    {
        _rewardShown = true;
        StartRoutine(ShowRewardRoutine(items.ToList()));
    }

    /// <summary>Writes a countdown to its end, and sounds the alarm once it has run out.</summary>
    protected void UpdateTimer(Label timer, SimpleAnimation? animation, DateTime endTime)
    {
        var remaining = endTime - GameTime.Current;
        if (remaining < TimeSpan.Zero)
        {
            remaining = TimeSpan.Zero;
            if (!_alarmPlayed)
            {
                _alarmPlayed = true;
                animation?.Play(AlarmClip);
            }
        }

        _countdown.Show(timer, remaining);
    }

    protected override IEnumerator DestroyRoutine(float timeout) =>
        _rewardShown ? OutliveReward() : base.DestroyRoutine(timeout);

    private IEnumerator OutliveReward()
    {
        yield return Wait.Until(() => _rewardDone);
        DestroyPopup();
    }

    private IEnumerator ShowRewardRoutine(List<Item> items)
    {
        try
        {
            if (items.Count > 0 && UIService.Instance.Controller is { } ui)
                yield return ui.ShowPopup(RewardPopupName, new PopupArgs().Add("items", items)).WaitTillClosed();
        }
        finally
        {
            _rewardDone = true;
        }
    }
}
