/*
 * Shows one task of the tablet as a card and reports what happens on it. Setup must run first: it
 * stores the model, then drives the icon, animator flags and texts from it. TabletTasksPage
 * subscribes to CompletionHidden or NewShown, fires the matching trigger, and waits until the card
 * raises that event with itself as the argument.
 */
using Quorvel.Locales;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.PlayerData.Journal;
using Zentor.UI.Items;
using Zentor.UI.Lists;
using Zentor.UI.Texts;

namespace Zentor.UI.Tablet;

/// <summary>A card of the tablet's tasks. Its template's clips call back when they have shown a task leave or arrive.</summary>
public sealed class TabletTaskView : Component, IContainerItemTemplate<TabletTaskViewModel>, ILocalizationChangedHandler
{
    public const string OtherLocationParameter = "other_location";
    public const string IsNewParameter = "is_new";
    public const string IsCompletingParameter = "is_completing";
    public const string RunCompletionTrigger = "run_completion";
    public const string RunAppearNewTrigger = "run_appear_new";
    public const string StartNewDayKey = "popups/tablet/start_new_day";

    public event Action<TabletTaskView>? ActivateClicked;

    public event Action<TabletTaskView>? CompletionHidden;

    public event Action<TabletTaskView>? NewShown;

    public TabletTaskViewModel Model { get; private set; } = null!;

    public Label? Title { get; set; }

    public Label? Price { get; set; }

    /// <summary>What holds <see cref="Price"/>; a card that only leads to another place has no price to show.</summary>
    public SceneObject? PricePlate { get; set; }

    public ImageView Icon { get; set; } = null!;

    /// <summary>Where the coins land; the card itself when unset.</summary>
    public SceneObject? CoinTargetObject { get; set; }

    public SceneObject CoinTarget => CoinTargetObject ?? Object;

    public StateAnimator Animator { get; set; } = null!;

    public TabletCoinSpendAnimation SpendAnimation { get; set; } = null!;

    public void Setup(TabletTaskViewModel model)
    {
        Model = model;
        if (model.IconReference is { } icon)
            Icon.Setup(icon);
        // The same test makes TabletTasksPage travel instead of charging coins, so the card's look
        // and the tap's effect must change together.
        Animator.SetBool(
            OtherLocationParameter,
            model.Task.Type == TabletTaskType.OpenLocation || model.IsOtherLocation
        );
        PricePlate?.SetActive(model.Task.Type != TabletTaskType.OpenLocation);
        Animator.SetBool(IsNewParameter, model.IsNew);
        Animator.SetBool(IsCompletingParameter, model.IsFinishing);
        // Fills the texts from the model just stored, through the path that a language change also
        // takes.
        OnLocalizationChanged();
    }

    public void OnLocalizationChanged()
    {
        // Model is null until Setup runs, despite its non-nullable type, and a language change may
        // come before that.
        if (Model is null)
            return;
        var key = Model.TitleLocalizationKey;
        Title?.Text = key.Localize(key) ?? key;
        // Starting the next day shows a caption in place of a sum.
        Price?.Text =
            Model.Task.Type == TabletTaskType.StartNextDay
                ? StartNewDayKey.Localize() ?? StartNewDayKey
                : Formatter.FormatCoins(Model.Price);
    }

    public void TryAnimateCompletion() => Animator.SetTrigger(RunCompletionTrigger);

    public void TryAnimateAppearNew() => Animator.SetTrigger(RunAppearNewTrigger);

    /// <summary>
    /// TabletTasksPage holds its completion routine until each finishing card has raised this, so a
    /// clip that skips the call leaves it waiting.
    /// </summary>
    public void OnCompletionHidden() => CompletionHidden?.Invoke(this);

    public void OnNewShown() => NewShown?.Invoke(this);

    public void OnActivateClicked() => ActivateClicked?.Invoke(this);

    /// <summary>Shows the price leaving the card; the card's clip calls it as the coin lands.</summary>
    public void ShowSpendAnimation()
    {
        // A free task, or one with no known price, has 0 here and plays no effect.
        if (Model.Price <= 0)
            return;
        var effect = SpendAnimation.Instantiate(Object);
        effect.SetPrivce(Model.Price);
        effect.Object.Position = CoinTarget.Position;
        // Activated last, once the sum and position are set.
        effect.Object.SetActive(true);
    }
}
