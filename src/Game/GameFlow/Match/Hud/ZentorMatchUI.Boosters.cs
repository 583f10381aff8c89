using System.Collections;
using Zentor.Board.Model.Boosters;
using Zentor.GameFlow.Match.Boosters;
using Zentor.LiveOps.Offers;
using Zentor.PlayerData.Profiles;
using Zentor.UI;
using Zentor.UI.Framework;

namespace Zentor.GameFlow.Match.Hud;

public sealed partial class ZentorMatchUI
{
    public void HandleBoosterButtonClick(M3BoosterKind kind) => Engine.BoosterButtonClicked(kind);

    public override void SetBoosterVisualSelected(M3BoosterKind kind, bool selected) =>
        BoostersPanel.SelectBooster(kind, selected);

    public override void SetSelectedBoosterBlockState(bool isSelected) =>
        BoostersPanel.SelectedBoosterBlockState(isSelected);

    public override void UpdateBoosterCount(M3BoosterKind kind) => BoostersPanel.UpdateBooster(kind);

    public override void ShowBoosterShopPopupCards(M3BoosterKind kind) => StartRoutine(BuyBoosterRoutine(kind));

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
