/*
 * Init reads the callbacks, flags and open goals from the popup's arguments and shows the pack
 * that the player's earlier purchases lead to. Buying either starts the purchase at once or goes
 * through the shop first when resources are short. Neither path closes the popup directly: it
 * closes when OnItemConsumed reports that moves have arrived. Closing, for whatever reason, runs
 * the continue callback. The busy state, shared with the advert's code, keeps a purchase, an
 * advert and the close button from overlapping.
 */
using Quorvel.DataBinding.Controls;
using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Kinds;
using Zentor.GameFlow.Match.Goals;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Levels;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Notices;
using Zentor.UI.Texts;
using Zentor.UI.Themes;

namespace Zentor.GameFlow.Match.Popups;

/// <summary>Shows what is still missing when the moves run out, and offers more of them for a price or an advert.</summary>
public sealed partial class PreLosePopup : PopupController, ILocalizationChangedHandler, IItemConsumedHandler
{
    public const string PopupName = "pre_lose";

    private const string PurchaseContext = "prelose_popup";
    private const string PlusMovesKey = "popups/out_of_moves/plus_moves";

    private Action? continueCallback;
    private int moves;
    private bool bought;
    private bool hhWarning;
    private bool warnShown;

    public Button AddMovesButton { get; set; } = null!;
    public Label AddMovesButtonText { get; set; } = null!;
    public SceneObject TasksContainer { get; set; } = null!;
    public GoalViewController GoalTemplate { get; set; } = null!;

    /// <summary>Must hold at least one pack.</summary>
    public MovesCollection MovesCollection { get; set; } = null!;
    public ImageAssetBindable BonusIconBindable { get; set; } = null!;
    public Label BonusIconText { get; set; } = null!;
    public PopupCharacterMessage CharMessage { get; set; } = null!;
    public Label HelpingHandProgressCounter { get; set; } = null!;
    public ImageAssetBindable HelpingHandProgressIconBindable { get; set; } = null!;

    /// <summary>
    /// True while an advert is awaited and for good once moves have arrived; buying, requesting an
    /// advert and the close button all stop on it.
    /// </summary>
    private bool IsBusy => bought || isAdRequested;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        args ??= new PopupArgs();
        this.ApplyThemeRecursively(ThemeManager.CurrentTheme);
        continueCallback = args.Get<Action>("continue_callback");
        adShownCallback = args.Get<Action>("ad_shown_callback");
        canShowAd = args.GetValueType<bool>("can_show_ad");
        AddMovesButton.Interactable = args.GetValueType<bool>("can_add_moves");

        // Sets the moves count that the button's text needs, so it has to run before
        // OnLocalizationChanged below.
        ShowPack(GetShopPack());
        PrepareWarning(args);
        ShowOpenGoals(args.Get<Dictionary<M3TaskKind, M3Task>>("tasks") ?? []);
        OnLocalizationChanged();
        // It opens by itself as the last move's cascade ends, where the player may still be tapping the board.
        Object.GetOrAdd<TapGuard>();
    }

    public void BuyMoves() => TryBuy(GetShopPack(), openShopOnFail: true);

    public void CloseClicked()
    {
        if (IsBusy)
            return;

        // With a warning due, the first click shows the character's message and leaves the popup
        // open; the second click closes it.
        if (hhWarning && !warnShown)
        {
            warnShown = true;
            CharMessage.Show();
        }
        else
        {
            Close();
        }
    }

    /// <summary>
    /// Reacts to moves from any source, not just this popup's own pack.
    /// </summary>
    public void OnItemConsumed(Item item)
    {
        if (item.Type != ItemType.Moves)
            return;

        // Set before closing, so no second purchase or advert can start while the popup goes away.
        bought = true;
        // This count picks the pack in GetShopPack: a grant of 5 moves raises it from 0 to 1, so
        // the next offer is the second pack, while a single move leaves the offer where it was.
        if (item.Value > 1)
            StateManager.Runtime.AdditionalMovesPurchased++;
        // Calls Close directly, which bypasses the warning in CloseClicked; a popup that is
        // already closing is left alone.
        if (State is PopupState.Showing or PopupState.Shown)
            Close();
    }

    public void OnLocalizationChanged()
    {
        // Read once, so the advert's text and the wording of the buy button agree. With an advert
        // on offer, the buy button names its number of moves; otherwise it says to continue.
        var withAdvert = MovesForAdEnabled;
        if (withAdvert)
            RefreshAdButtonText();

        var offer = (withAdvert ? PlusMovesKey : "common/continue").LocalizeExtended(null, moves);
        AddMovesButtonText.Text = $"{offer} {Formatter.FormatPrice(GetShopPack())}";
    }

    /// <summary>
    /// Runs after a purchase and after a refusal alike, so the callback itself has to find out
    /// whether there are moves to go on with.
    /// </summary>
    protected override void OnClosed()
    {
        continueCallback?.Invoke();
        base.OnClosed();
    }

    /// <summary>
    /// Takes the first moves item and does not add up several; a null list or one without moves
    /// gives 0.
    /// </summary>
    private static int MovesIn(List<Item>? items) => items?.Find(item => item.Type == ItemType.Moves)?.Value ?? 0;

    /// <summary>Each purchase moves the offer one pack up the ladder, whose last pack repeats.</summary>
    private ShopPack GetShopPack() =>
        MovesCollection.MovesPacks[
            Math.Min(StateManager.Runtime.AdditionalMovesPurchased, MovesCollection.MovesPacks.Count - 1)
        ];

    /// <summary>
    /// A pack without moves gets a blank text, and one without an icon hides the icon's parent
    /// object, not just the picture.
    /// </summary>
    private void ShowPack(ShopPack pack)
    {
        moves = MovesIn(pack.Items);
        BonusIconText.Text = moves > 0 ? $"+ {moves.ConvertToString()}" : " ";
        if (string.IsNullOrWhiteSpace(pack.IconAsset))
            BonusIconBindable.Object.Parent?.SetActive(false);
        else
            BonusIconBindable.AssetSprite = pack.IconAsset;
    }

    private void PrepareWarning(PopupArgs args)
    {
        hhWarning = args.GetValueType<bool>("hh_warning");
        if (!hhWarning)
            return;

        HelpingHandProgressCounter.Text = args.GetValueType<int>("hh_progress").ConvertToString();
        HelpingHandProgressIconBindable.AssetSprite = args.Get<string>("hh_icon");
    }

    private void ShowOpenGoals(Dictionary<M3TaskKind, M3Task> tasks)
    {
        // A goal counts as open while its progress differs from its target, so at 7 of 10 it is
        // listed and at 10 of 10 it is left out.
        foreach (var (kind, task) in tasks.Where(goal => goal.Value.curProgress != goal.Value.targetProgress))
            GoalTemplate.Instantiate(TasksContainer).Setup(kind, task);
    }

    private void TryBuy(ShopPack pack, bool openShopOnFail)
    {
        // A pack from the shop may have brought moves of its own, and a closing popup has been declined.
        if (IsBusy || State >= PopupState.Closing || TapGuard.Holds(this))
            return;

        // BuyMoves allows the detour through the shop, but the retry after a shop purchase does
        // not, so a player still short of resources is not sent round in a loop.
        if (openShopOnFail && !ShopUtility.EnoughtResourcesToBuy(pack))
        {
            OpenShopFor(pack);
            return;
        }

        StartRoutine(ShopUtility.TryInitiatePurchaseRoutine(pack, PurchaseContext, null));
        adShownCallback?.Invoke();
    }

    private void OpenShopFor(ShopPack pack)
    {
        var args = new PopupArgs()
            .ConfigureForNewMeta()
            .Add(ShopPopup.ContextKey, PurchaseContext)
            .Add<Action>(ShopPopup.PurchaseCompletedKey, () => TryBuy(pack, openShopOnFail: false));
        // The shop is told a minimum of crystals only if the pack is priced in them.
        if (pack.Currency == ShopCurrency.Crystals)
            args.Add(ShopPopup.MinCrystalsKey, pack.Price);
        UIService.Instance.ShowPopup(ShopPopup.PopupName, args);
    }
}
