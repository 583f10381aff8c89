using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Layouts;
using Zentor.UI.Framework.Elements;

namespace Zentor.UI.Lists;

/// <summary>
/// A long list in a scroll view. It makes views as they are scrolled to, switches off those above the window and
/// destroys those far below it.
/// </summary>
public class ScrollingContainerElement<TView, TItem> : ListContainer<TView, TItem>
    where TView : Component, IContainerItemTemplate<TItem>
{
    private const float FocusSeconds = 1f;
    private const float KeptWindowsBelowTop = 2f;

    private readonly List<Element> _elements = [];
    private IReadOnlyList<TItem> _items = [];
    private float? _cachedTopPadding;
    private int _itemViewsCount;

    // A focus request on an item beyond the views made so far: the next frame makes the views up to it in one go.
    private int _needToFillCount;
    private Maybe _itemToFocusOn;

    public ScrollViewEx ScrollView { get; set; } = null!;

    /// <summary>The layout of the container, which is the scroll view's content.</summary>
    public ColumnLayout ContentLayout { get; set; } = null!;

    public IEnumerable<TView> Views => _elements.Select(element => element.ItemView).OfType<TView>();

    private float Scrolled => ContentLayout.UIRect.AnchoredPosition.Y;

    private float WindowHeight => ScrollView.Viewport.Height;

    public void Fill(IReadOnlyList<TItem> items)
    {
        TryClearStaticContent();
        while (_elements.Count > 0)
            RemoveLast();
        SetTopOffset(0f);
        ScrollView.StopSnapping();
        ScrollView.StopMovement();
        ContentLayout.UIRect.AnchoredPosition *= Vector2.UnitX;
        (_items, _needToFillCount, _itemToFocusOn) = (items, 0, default);
        FillNext(count: 0, dontDestroy: false);
    }

    /// <summary>The once-only removal of the placeholder children, before the first fill.</summary>
    public void TryClearStaticContent() => ClearIfNeed();

    /// <summary>Scrolls to an item; if it has no view yet, in the next frame, once its view is made.</summary>
    public void FocusOn(TItem item)
    {
        var comparer = EqualityComparer<TItem>.Default;
        var index = _items.ToList().FindIndex(candidate => comparer.Equals(candidate, item));
        if (index < 0)
            return;
        if (index < _itemViewsCount)
        {
            if (
                _elements.Find(element => !element.IsSeparator && comparer.Equals(element.Item, item)).ItemView is
                { } view
            )
                FocusOn(view);
            return;
        }

        // The count is of items from the list's top, so that every item up to the focused one is made, however many
        // views there were already.
        _itemToFocusOn = new Maybe(item);
        _needToFillCount = index + 1;
    }

    public void FocusOn(TView view) => ScrollView.ScrollToElement(view.Require<UIRect>(), FocusSeconds);

    protected override void OnUpdate()
    {
        if (!TrySpawnNextViews())
            HandleViewsOutsideViewport();
    }

    private bool TrySpawnNextViews()
    {
        if (_itemViewsCount >= _items.Count)
            return false;
        if (_needToFillCount > 0)
        {
            var count = _needToFillCount;
            _needToFillCount = 0;
            return FillNext(count, dontDestroy: true);
        }

        // Scrolling stops where the content ends, so an end that has only just been reached counts too.
        var endsInSight = _elements.Count == 0 || _elements[^1].Bottom < Scrolled + WindowHeight + 1f;
        return endsInSight && FillNext(count: 0, dontDestroy: false);
    }

    /// <summary>Makes the views of the first <paramref name="count"/> items, and just over an item's height in any case.</summary>
    private bool FillNext(int count, bool dontDestroy)
    {
        var itemHeight = Template.Require<UIRect>().Height;
        var made = 0f;
        var before = _itemViewsCount;
        TView? focused = null;
        while (_itemViewsCount < _items.Count && (_itemViewsCount <= count || made <= itemHeight))
        {
            if (_itemViewsCount > 0 && CreateSeparator() is { } separator)
            {
                separator.Object.Name += $" ({_itemViewsCount - 1}:{_itemViewsCount})";
                _elements.Add(new Element(default, separator, null, IsSeparator: true, dontDestroy));
                made += separator.Height;
            }

            var item = _items[_itemViewsCount];
            var view = CreateView(item);
            view.Object.Name += $" ({_itemViewsCount++})";
            _elements.Add(new Element(item, view.Require<UIRect>(), view, IsSeparator: false, dontDestroy));
            made += itemHeight;
            if (_itemToFocusOn is { HasValue: true } focus && EqualityComparer<TItem>.Default.Equals(focus.Item, item))
                (_itemToFocusOn, focused) = (default, view);
        }

        if (_itemViewsCount == before)
            return false;

        ContentLayout.UIRect.UpdateLayout();
        if (focused is not null)
            FocusOn(focused);
        return true;
    }

    private void HandleViewsOutsideViewport()
    {
        // The padding stands in for the entries that are switched off, so that the rest keep their places.
        var topOffset = 0f;
        foreach (var element in _elements)
        {
            var isAbove = element.Bottom < Scrolled;
            element.CachedTransform.Object.SetActive(!isAbove);
            if (isAbove)
                topOffset += element.CachedTransform.Height + ContentLayout.Spacing;
        }
        SetTopOffset(topOffset);

        var limit = Scrolled + KeptWindowsBelowTop * WindowHeight;
        while (_elements is [.., { DontDestroy: false } last] && (last.Top > limit || last.IsSeparator))
            RemoveLast();
    }

    private void SetTopOffset(float offset)
    {
        _cachedTopPadding ??= ContentLayout.Padding.Top;
        ContentLayout.Padding = ContentLayout.Padding with { Top = _cachedTopPadding.Value + offset };
    }

    private void RemoveLast()
    {
        var last = _elements[^1];
        _elements.RemoveAt(_elements.Count - 1);
        if (last.IsSeparator || last.ItemView is null)
        {
            last.CachedTransform.Object.Destroy();
            return;
        }

        _itemViewsCount--;
        DestroyView(last.ItemView);
    }

    /// <summary>An item that may be none, as a struct of any item type can be.</summary>
    private readonly record struct Maybe(TItem Item)
    {
        public bool HasValue { get; } = true;
    }

    /// <summary>An item's view or a separator; its edges are measured down from the top of the content.</summary>
    private readonly record struct Element(
        TItem? Item,
        UIRect CachedTransform,
        TView? ItemView,
        bool IsSeparator,
        bool DontDestroy
    )
    {
        public float Top => Bottom - CachedTransform.Height;

        public float Bottom =>
            CachedTransform.Parent!.Rect.YMax - CachedTransform.Object.LocalPosition.Y - CachedTransform.Rect.Y;
    }
}
