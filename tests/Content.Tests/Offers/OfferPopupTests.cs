/*
 * Opens the offer popups with fixed arguments and checks that they sell catalogue packs, fit their
 * layouts and read well in English and Russian. Each test starts a ShopGame inside Isolated.Run,
 * and the wording tests set the locale before they look at any text, so that popups are laid out
 * in that language. OfferPacks gathers the packs the offers refer to, Arguments builds popup
 * arguments from the current catalogue, and LastLine works out from the placed glyphs where a
 * label's final line starts.
 */
using Quorvel.Locales;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Content.Adverts;
using Zentor.Content.Shop;
using Zentor.Content.Tests.Shop;
using Zentor.Content.Tests.UI;
using Zentor.LiveOps.Events;
using Zentor.LiveOps.Offers;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Levels;
using Zentor.UI.Framework;

namespace Zentor.Content.Tests.Offers;

public sealed class OfferPopupTests
{
    private static ShopPackCollectionView Store => new(ShopCatalog.Current.Store);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryOfferSellsPacksOfTheCatalogueAndEveryPopupFitsInEveryLayout(bool newMeta) =>
        Isolated.Run(() =>
        {
            using var ui = ShopGame.Start(newMeta);
            var store = ShopCatalog.Current.Store;
            Assert.All(
                Store.OfferPacks,
                pack => Assert.Contains(pack, store.Packs) // the very object, so the store sells it
            );
            Assert.Same(AdCatalog.ChestReward, store.ZentoryChestOffer!.AdPlacement);

            // The arguments are passed as factories, so their end times are counted from the
            // moment they are built. The flag in each name keeps the two theory runs apart. The
            // daily advert popup is opened without arguments.
            ui.CheckPopup(StarterPackOfferPopup.PopupName, () => Arguments.StarterPack(), $"starter_pack-{newMeta}");
            ui.CheckPopup(RegularSalePopup.PopupName, () => Arguments.Sale(), $"sale-{newMeta}");
            ui.CheckPopup(BoosterOfferPopup.PopupName, () => Arguments.Booster(), $"booster_offer-{newMeta}");
            ui.CheckPopup(ZentoryChestPopup.PopupName, () => Arguments.Chest(), $"chest-{newMeta}");
            ui.CheckPopup(DailyAdRewardPopupNew.PopupName, null, $"daily_ad-{newMeta}");
        });

    // A returning player can meet both in one visit to the town: each needs a name and an icon of its own.
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void TheDaysAdvertsAreNamedApartFromTheDailyCalendar(string locale) =>
        Isolated.Run(() =>
        {
            using var ui = ShopGame.Start(newMeta: true);
            Localization.Instance.SetLocale(locale);
            // IsType fails on a missing key; without it a null beside a real text would count as
            // two different names and pass.
            string Text(string key) => Assert.IsType<string>(Localization.Instance.FindString(key));

            Assert.NotEqual(Text("events/daily/title"), Text("offers/daily_ad/title"));
            Assert.NotEqual(Text("events/daily/icon"), Text("offers/daily_ad/icon"));
        });

    // A heading that wraps keeps at least two words on its last line, so that none is left standing alone under it.
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void TheVideoGiftsPopupLeavesNoWordAloneOnItsLastLine(string locale) =>
        Isolated.Run(() =>
        {
            using var ui = ShopGame.Start(newMeta: true);
            Localization.Instance.SetLocale(locale);
            var popup = ui.Open(DailyAdRewardPopupNew.PopupName);
            ui.Game.Step(2);

            // Labels on one line are exempt, as a single word is fine there. If nothing wraps, the
            // list is empty and the check passes.
            var wrapped = popup
                .GetAllInChildren<Label>()
                .FindAll(label => label.Object.ActiveInHierarchy && label.Block.LineCount > 1);
            // Whitespace left after trimming means at least two words: "a gift" passes, "gift"
            // fails.
            Assert.All(
                wrapped,
                label =>
                    Assert.True(
                        LastLine(label).Trim().Any(char.IsWhiteSpace),
                        $"\"{label.Text}\" leaves \"{LastLine(label)}\" alone on its last line"
                    )
            );
        });

    // The advert's icon on the button stands beside the button's word, not over its first letters.
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void TheVideoGiftsButtonKeepsItsIconOffItsWord(string locale) =>
        Isolated.Run(() =>
        {
            using var ui = ShopGame.Start(newMeta: true);
            Localization.Instance.SetLocale(locale);
            var popup = (DailyAdRewardPopupNew)ui.Open(DailyAdRewardPopupNew.PopupName);
            ui.Game.Step(2);

            var caption = popup.TakeButtonText;
            // The text bounds are in the caption's own space, so they are brought into world space
            // before being compared with the icon's rectangle.
            var word = caption.Block.Bounds.Transformed(caption.Object.LocalToWorld);
            var icon = popup.TakeButton.Object.Find("Advert")!.Require<UIRect>().WorldRect;
            Assert.True(
                word.Intersection(icon).IsEmpty,
                $"\"{caption.Text}\" at {word} runs under the advert's icon at {icon}."
            );
        });

    [Fact]
    public void TheVideoGiftsCountFollowsTheAdvertsWatched() =>
        Isolated.Run(() =>
        {
            using var ui = ShopGame.Start(newMeta: true);
            var popup = (DailyAdRewardPopupNew)ui.Open(DailyAdRewardPopupNew.PopupName);
            ui.Game.Step(2);
            var caption = popup.ProgressText!;
            Assert.Equal($"0/{popup.TotalAds}", caption.Text);

            // Records a watched advert straight into the persistent state, without playing one; a
            // single frame must then be enough for the open popup to follow.
            DailyAdUtility.HandleAdWatched(ref StateManager.Persistent.DARState);
            ui.Game.Step(1);
            Assert.Equal($"1/{popup.TotalAds}", caption.Text);
        });

    /// <summary>
    /// Finds the glyph with the highest text index, takes the glyphs within one unit of its height
    /// as the same line, and cuts the text from the lowest index among them. With "Watch and win"
    /// broken before "win", indices 10 to 12 share the last height, so the result is "win". The
    /// label must have at least one placed glyph; the caller passes labels of more than one line.
    /// </summary>
    private static string LastLine(Label label)
    {
        var placements = label.Block.Placements;
        var last = placements.MaxBy(placement => placement.Index);
        var start = placements
            .Where(placement => MathF.Abs(placement.Position.Y - last.Position.Y) < 1f)
            .Min(placement => placement.Index);
        return label.Text[start..];
    }

    /// <summary>
    /// Lists the packs the offers refer to, with one for each sale entity, and throws if one of the
    /// offers is missing from the catalogue.
    /// </summary>
    private sealed record ShopPackCollectionView(LiveOps.Shop.ShopPackCollection Store)
    {
        public IEnumerable<LiveOps.Shop.ShopPack> OfferPacks =>
            [
                Store.StarterPackOffer!.OfferPack,
                Store.StarterPackOffer.BasePack,
                Store.BoosterOffer!.SmallPack,
                Store.BoosterOffer.BigPack,
                Store.ZentoryChestOffer!.PayPack,
                .. Store.RegularSaleOffer!.SaleEntities.Select(entity => entity.Pack),
            ];
    }

    internal static class Arguments
    {
        private static LiveOps.Shop.ShopPackCollection Store => ShopCatalog.Current.Store;

        public static PopupArgs StarterPack() =>
            new PopupArgs()
                .Add(StarterPackOfferPopup.OfferPackKey, Store.StarterPackOffer!.OfferPack)
                .Add(StarterPackOfferPopup.BasePackKey, Store.StarterPackOffer.BasePack)
                .Add(StarterPackOfferPopup.EndTimeKey, GameTime.Current.AddHours(47).AddMinutes(59));

        /// <summary>
        /// Uses the second sale entity, so the catalogue needs at least two.
        /// </summary>
        public static PopupArgs Sale() =>
            new PopupArgs()
                .Add(RegularSalePopup.PackKey, Store.RegularSaleOffer!.SaleEntities[1].Pack)
                .Add(RegularSalePopup.EndTimeKey, GameTime.Current.AddHours(5));

        public static PopupArgs Booster() =>
            new PopupArgs()
                .Add(BoosterOfferPopup.SmallPackKey, Store.BoosterOffer!.SmallPack)
                .Add(BoosterOfferPopup.BigPackKey, Store.BoosterOffer.BigPack)
                .Add(BoosterOfferPopup.CloseWarningKey, true);

        public static PopupArgs Chest() =>
            new PopupArgs()
                .Add(ZentoryChestPopup.PlacementKey, Store.ZentoryChestOffer!.AdPlacement)
                .Add(ZentoryChestPopup.PayPackKey, Store.ZentoryChestOffer.PayPack);
    }
}
