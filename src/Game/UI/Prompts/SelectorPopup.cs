/*
 * Lets the player try variants and reports one answer to the caller. Init builds an entry per
 * thumbnail and picks the default one; each pick goes through ItemClicked, which previews it and
 * moves the highlight. Confirming, cancelling and a background click all end in Answer, which
 * calls back and closes.
 */
using Quorvel.Animation;
using Quorvel.Locales;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Prompts;

/// <summary>A row of variants, of which the player previews any, and then confirms one or cancels.</summary>
public sealed class SelectorPopup : PopupController
{
    public const string ThumbnailsKey = "thumbnails";
    public const string PricesKey = "prices";
    public const string DefaultIndexKey = "default_index";
    public const string PreviewCallbackKey = "preview_callback";
    public const string SelectionCallbackKey = "selection_callback";
    public const string SetConfirmActiveKey = "set_confirm_active";

    private const int NoSelection = -1;

    // By variant, because one without a thumbnail has no entry.
    private readonly Dictionary<int, SelectorPopupItem> _items = [];
    private Action<int>? _previewCallback;
    private Action<bool, int>? _selectionCallback;
    private int _lastSelected = NoSelection;
    /// <summary>
    /// The caller's own say over the confirm button, kept apart from whether anything is selected;
    /// both must allow it.
    /// </summary>
    private bool _confirmButtonActive = true;

    public SimpleAnimation? ButtonsAnimator { get; set; }

    /// <summary>A hidden entry, beside which the real ones are made.</summary>
    public SelectorPopupItem ItemTemplate { get; set; } = null!;

    public Button ConfirmButton { get; set; } = null!;

    private bool IsAnswered => State >= PopupState.Closing;

    public override void Init(PopupArgs? args)
    {
        args ??= new PopupArgs();
        ItemTemplate.Object.SetActive(false);
        _previewCallback = args.Get<Action<int>>(PreviewCallbackKey);
        _selectionCallback = args.Get<Action<bool, int>>(SelectionCallbackKey);
        // Hands the caller a function with which it can switch the confirm button on and off while
        // the popup is open.
        args.Get<Action<Action<bool>>>(SetConfirmActiveKey)?.Invoke(SetConfirmButtonActive);

        var thumbnails = args.Get<Sprite?[]>(ThumbnailsKey) ?? [];
        var prices = args.Get<int[]>(PricesKey) ?? [];
        foreach (var (index, thumbnail) in thumbnails.Index())
        {
            // Indices keep counting over the gaps: thumbnails [a, none, b] with prices [100] give
            // entry 0 at 100 and entry 2 at 0, which reads as free.
            if (thumbnail is not null)
                AddItem(index, thumbnail, prices.ElementAtOrDefault(index));
        }
        // The default is picked as if clicked, so its preview starts at once.
        if (thumbnails.Length > 0)
            ItemClicked(args.GetValueType<int>(DefaultIndexKey));
        // Needed when there are no thumbnails, since ItemClicked has then not set the button.
        RefreshConfirmButton();
    }

    public void ItemClicked(int index)
    {
        if (IsAnswered)
            return;
        // Only the first pick brings in the buttons; later ones leave them as they are.
        if (_lastSelected == NoSelection)
            ButtonsAnimator.TryReplay(ShowStateName);

        // Stored before the preview callback, which may itself switch the confirm button and needs
        // the new selection counted.
        _lastSelected = index;
        RefreshConfirmButton();
        _previewCallback?.Invoke(index);
        foreach (var (variant, item) in _items)
            item.Selected = variant == index;
    }

    public void RefreshConfirmButton() =>
        ConfirmButton.Interactable = _lastSelected != NoSelection && _confirmButtonActive;

    public void SetConfirmButtonActive(bool active)
    {
        _confirmButtonActive = active;
        RefreshConfirmButton();
    }

    /// <summary>
    /// Without a selection this counts as a cancel, and the callback gets false and -1.
    /// </summary>
    public void ConfirmClicked() => Answer(confirmed: _lastSelected != NoSelection);

    public void CancelClicked() => Answer(confirmed: false);

    protected override void OnBackgroundClick()
    {
        // Goes through the cancel path so that the caller still gets its answer.
        if (CloseOnBgClick)
            CancelClicked();
    }

    private void AddItem(int index, Sprite thumbnail, int price)
    {
        var item = _items[index] = ItemTemplate.Instantiate(ItemTemplate.Object.Parent);
        item.Object.SetActive(true);
        item.Image.Sprite = thumbnail;
        item.Price.Text = price == 0 ? "common/price/free_price".Localize() : $"<sprite name=soft_money>{price}";
        item.Button.Clicked += () => ItemClicked(index);
    }

    private void Answer(bool confirmed)
    {
        if (IsAnswered)
            return;
        // A cancel also passes the last previewed index, so the flag alone tells the two apart.
        _selectionCallback?.Invoke(confirmed, _lastSelected);
        Close();
    }
}
