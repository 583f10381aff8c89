/*
 * Opens the shop and the popups that lead to a purchase or an advert, and hands each to the layout
 * checks under a picture name of its own. Every test runs inside Isolated.Run on a game from
 * ShopGame.Start, so the store is ready before a popup opens. Settled closes whatever is open,
 * opens one popup and lets it come to rest; Expanded builds on it to unfold the shop's longer
 * shelf.
 */
using Zentor.Board.Model.Boosters;
using Zentor.Content.Adverts;
using Zentor.Content.Tests.UI;
using Zentor.LiveOps.Buying;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Purchases;
using Zentor.StandIns.Adverts;
using Zentor.StandIns.Store;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.Content.Tests.Shop;

public sealed class ShopLayoutTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BothViewsOfTheShopFit(bool newMeta) =>
        Isolated.Run(() =>
        {
            using var ui = ShopGame.Start(newMeta);
            // The name tells the two views' pictures apart: with newMeta true the three checks are
            // shop-new, shop-new-expanded and shop-new-expanded-end.
            var picture = newMeta ? "shop-new" : "shop-old";
            ui.Game.CheckLayouts(picture, () => Settled(ui, ShopPopup.PopupName));
            // The expanded shelf scrolls: each of its ends is a place where the player stops and reads.
            ui.Game.CheckLayouts($"{picture}-expanded", () => Expanded(ui, scrolled: false));
            ui.Game.CheckLayouts($"{picture}-expanded-end", () => Expanded(ui, scrolled: true));
        });

    [Fact]
    public void TheBuyPopupsAndTheStandInsFit() =>
        Isolated.Run(() =>
        {
            using var ui = ShopGame.Start();
            // Takes as many lives as a profile can hold, so that the popup about having none opens
            // in the state it is meant for.
            UIGame.Profile.RemoveLives(Profile.MaxLives);
            ui.CheckPopup(NoLivesPopup.PopupName);
            ui.CheckPopup(NoCoinsPopup.PopupName);
            // Opening the popup must also mark the profile, so this has to follow the check above.
            Assert.True(UIGame.Profile.PlayerSawNoCoinsPopup);

            foreach (var kind in new[] { M3BoosterKind.Shovel, M3BoosterKind.Lightning, M3BoosterKind.Shuffle })
                ui.CheckPopup(
                    BuyBoosterPopup.PopupName,
                    () => new PopupArgs().Add(BuyBoosterPopup.KindKey, kind),
                    $"buy-{kind}"
                );
            // Both loops build the picture's name from the kind, as in buy-Shovel or
            // buy-DoubleKites, so a name found in both enums would give two checks one picture.
            foreach (
                var kind in new[]
                {
                    PreboosterType.SpawnLineAndBomb,
                    PreboosterType.SpawnLightning,
                    PreboosterType.DoubleKites,
                }
            )
                ui.CheckPopup(
                    BuyPreLevelBoosterPopup.PopupName,
                    () => new PopupArgs().Add(BuyPreLevelBoosterPopup.KindKey, kind),
                    $"buy-{kind}"
                );

            ui.CheckPopup(
                StoreSheet.PopupName,
                () =>
                    new PopupArgs().Add(StoreSheet.ProductKey, PurchaseService.Instance.GetProduct("zentor.crystals_4"))
            );
            ui.Game.CheckLayouts(
                AdvertOverlay.PopupName,
                () =>
                    Settled(
                        ui,
                        AdvertOverlay.PopupName,
                        new PopupArgs().Add(AdvertOverlay.RewardKey, AdCatalog.Moves.DefaultReward)
                    )
            );
        });

    private static PopupController Expanded(UIGame ui, bool scrolled)
    {
        // Settled reopens the shop, so More is clicked on a shelf still folded, whatever an
        // earlier call left behind.
        var shop = Settled(ui, ShopPopup.PopupName);
        ui.Game.Click("More");
        ui.Game.StepFor(2f);
        if (scrolled)
        {
            ui.Game.Wheel(new Vector2(500f, 300f), -100f);
            ui.Game.StepFor(1f);
        }
        return shop;
    }

    private static PopupController Settled(UIGame ui, string name, PopupArgs? args = null)
    {
        // Closing without the animation keeps an earlier popup from standing in the picture of
        // this one.
        ui.Controller.CloseAll(immediately: true);
        var popup = ui.Open(name, args);
        ui.Game.StepFor(2.5f);
        return popup;
    }
}
