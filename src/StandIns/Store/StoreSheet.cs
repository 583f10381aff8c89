using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Services.Purchases.Billing;
using Zentor.Services.Purchases.Store;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.StandIns.Store;

/// <summary>The test store's payment sheet, on which the player decides how a purchase ends.</summary>
public sealed class StoreSheet : PopupController
{
    public const string PopupName = "test_store";
    public const string ProductKey = "product";

    public Label TitleText { get; set; } = null!;
    public Label PriceText { get; set; } = null!;

    /// <summary>The buttons that fail a purchase or leave it pending.</summary>
    public SceneObject DeveloperChoices { get; set; } = null!;

    /// <summary>A sheet that goes away in any other way is a cancelled purchase.</summary>
    public BillingOutcome Outcome { get; private set; } = BillingOutcome.Cancelled;

    public override void Init(PopupArgs? args)
    {
        var product = args?.Get<Product>(ProductKey);
        (TitleText.Text, PriceText.Text) = (product?.Title, product?.Price);
        DeveloperChoices.SetActive(Application.IsDevMode);
    }

    public void Buy() => Decide(BillingOutcome.Succeeded);

    public void Fail() => Decide(BillingOutcome.Failed);

    public void LeavePending() => Decide(BillingOutcome.Pending);

    private void Decide(BillingOutcome outcome)
    {
        if (State >= PopupState.Closing)
            return;

        Outcome = outcome;
        Close();
    }
}
