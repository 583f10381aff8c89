using System.Collections;
using Quorvel.Platform.Routines;
using Zentor.Board.Model.Boosters;
using Zentor.GameFlow.Match.Boosters;
using Zentor.LiveOps.Offers;
using Zentor.PlayerData.Profiles;
using Zentor.UI;
using Zentor.UI.Framework;

namespace Zentor.GameFlow.Match.Hud;

public sealed partial class ZentorMatchUI
{
    private Routine? _boosterPurchase;

    public void HandleBoosterButtonClick(M3BoosterKind kind) => Engine.BoosterButtonClicked(kind);

    public override void SetBoosterVisualSelected(M3BoosterKind kind, bool selected) =>
        BoostersPanel.SelectBooster(kind, selected);

    public override void SetSelectedBoosterBlockState(bool isSelected) =>
        BoostersPanel.SelectedBoosterBlockState(isSelected);

    public override void UpdateBoosterCount(M3BoosterKind kind) => BoostersPanel.UpdateBooster(kind);

    /// <summary>
    /// Sells a booster, after the day's booster offer when it is due. A tap on a booster while this is under way is let
    /// go: the offer, not yet counted as shown, would come again, and a second purchase would open over the first.
    /// </summary>
    public override void ShowBoosterShopPopupCards(M3BoosterKind kind)
    {
        if (_boosterPurchase is { IsDone: false })
            return;
        _boosterPurchase = StartRoutine(BuyBoosterRoutine(kind));
    }

    private static IEnumerator BuyBoosterRoutine(M3BoosterKind kind)
    {
        if (BoosterOffer.Instance.NeedToShow(Profile.BoosterOffer))
        {
            yield return OffersUtility.BoosterOfferPopupRoutine();
            if (Profile.BoosterOffer.PurchasedWhenShownLastTime)
                yield break;
        }

        UIService.Instance.ShowPopup("buy_booster", new PopupArgs().Add("booster_kind", kind).ConfigureForNewMeta());
    }
}
