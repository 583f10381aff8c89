using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Boosters;
using Zentor.Content.Shop;
using Zentor.UI.Texts;

namespace Zentor.Content.Match.Hud;

/// <summary>Has the label on its object show what one booster costs in the player's meta version.</summary>
internal sealed class PriceCaption : Component
{
    public M3BoosterKind Booster { get; set; }

    protected override void OnEnable() =>
        Require<Label>().Text = Formatter.FormatPrice(ShopCatalog.Current.Boosters.PacksOf(Booster).Single);
}
