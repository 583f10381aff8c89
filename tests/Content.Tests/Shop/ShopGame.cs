/*
 * Starts a headless town HUD, initialises purchases and then adverts from the same settings, and
 * returns it only once the log shows the purchases restored; the caller disposes what it gets.
 */
using Zentor.Content.Tests.UI;
using Zentor.Content.UI.Hud;
using Zentor.GameFlow.Settings;
using Zentor.GameFlow.Startup;
using Zentor.Services.Purchases;

namespace Zentor.Content.Tests.Shop;

/// <summary>The town's HUD with the store and the adverts running.</summary>
internal static class ShopGame
{
    public static UIGame Start(bool newMeta = true)
    {
        var ui = new UIGame(() => new CityHud().Root, newMeta);
        var settings = ZentorSettingsProvider.Instance.Settings;
        PurchaseService.Instance.Initialize(settings.PurchaseSettings!);
        Bootstrap.InitializeAds(settings);
        // Opening the shop earlier would race the store's start-up.
        ui.Game.StepUntil("the store is ready", () => ui.Game.Log.Contains("Purchases restored"));
        return ui;
    }
}
