/*
 * Opens popups by name over the city HUD with one shared set of arguments, and lets CheckPopup
 * judge their text in its windows and languages.
 */
using Quorvel.Platform.Rendering;
using Zentor.Content.UI.Hud;
using Zentor.PlayerData.Items;
using Zentor.UI.Framework;

namespace Zentor.Content.Tests.UI;

public sealed class PopupLayoutTests
{
    /// <summary>
    /// A locale key, which the layout check would report as raw text if a popup showed it
    /// untranslated.
    /// </summary>
    private const string LongText = "popups/coins_info/text";

    private static List<Item> Prizes =>
        [
            new(ItemType.Coins, 12500),
            new(ItemType.Crystals, 50),
            new(ItemType.InfinityLives, 7200),
            new(ItemType.ShovelBooster, 3),
        ];

    /// <summary>
    /// The popups named in one row share a game and run in order; CheckPopup throws at the first
    /// with faults, so those after it in the row go unchecked.
    /// </summary>
    [Theory]
    [InlineData("settings lang_select quit_game enter_string selector")]
    [InlineData("auto_reward simple_reward gift_box_reward gift_box_reward_with_desc gift_box_reward_with_desc_pink")]
    [InlineData("wait_for_click screen_fade coins_info play_level_tutorial")]
    public void PopupsFitInEveryLayout(string names) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(() => new CityHud().Root);
            UIGame.Profile.Coins = 13000;
            foreach (var name in names.Split(' '))
                ui.CheckPopup(name, ArgumentsOfEveryPopup);
        });

    /// <summary>
    /// The side is part of the picture's name, so the second side's screenshots don't overwrite the
    /// first's.
    /// </summary>
    [Fact]
    public void TheSelectorFitsOnEitherSide() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(() => new CityHud().Root);
            foreach (var side in new[] { "left", "right" })
                ui.CheckPopup(
                    "selector",
                    () => ArgumentsOfEveryPopup().Add(PopupArgs.ThemeKey, side),
                    $"selector-{side}"
                );
        });

    /// <summary>
    /// Thumbnails and prices have three entries each, and the default index of 1 lies within both.
    /// </summary>
    private static PopupArgs ArgumentsOfEveryPopup() =>
        new PopupArgs()
            .Add("items", Prizes)
            .Add("reward", new ItemsPack { Items = Prizes })
            .Add("description", LongText)
            .Add("text", "Zentor")
            .Add("label", "popups/enter_name/title")
            .Add("thumbnails", new[] { "items/gift", "items/chest", "items/bomb" }.Select(Sprites.Get).ToArray())
            .Add<int[]>("prices", [0, 250, 12500])
            .Add("default_index", 1);
}
