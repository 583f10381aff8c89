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
    private int? _indexToFocusOn;

    public ScrollViewEx ScrollView { get; set; } = null!;

    /// <summary>The layout of the container, which is the scroll view's content.</summary>
    public ColumnLayout ContentLayout { get; set; } = null!;

    public IEnumerable<TView> Views => _elements.Select(element => element.ItemView).OfType<TView>();

    private float Scrolled => ContentLayout.UIRect.AnchoredPosition.Y;

    private float WindowHeight => ScrollView.Viewport.Height;

    public void Fill(IReadOnlyList<TItem> items)
    {
        ClearIfNeed();
        while (_elements.Count > 0)
            RemoveLast();
        SetTopOffset(0f);
        ScrollView.StopSnapping();
        ScrollView.StopMovement();
        ContentLayout.UIRect.AnchoredPosition *= Vector2.UnitX;
        (_items, _indexToFocusOn) = (items, null);
        FillNext(count: 0, dontDestroy: false);
    }

    /// <summary>Scrolls to an item; if it has no view yet, in the next frame.</summary>
    public void FocusOn(TItem item)
    {
        var index = _items.ToList().IndexOf(item);
        if (index >= _itemViewsCount)
            _indexToFocusOn = index;
        else if (index >= 0)
            FocusOn(Views.ElementAt(index));
    }

    public void FocusOn(TView view) => ScrollView.ScrollToElement(view.Require<UIRect>(), FocusSeconds);

    protected override void OnUpdate()
    {
        if (!TrySpawnNextViews())
            HandleViewsOutsideViewport();
    }

    private bool TrySpawnNextViews()
    {
        if (_indexToFocusOn is { } index)
        {
            _indexToFocusOn = null;
            FillNext(index + 1, dontDestroy: true);
            FocusOn(Views.ElementAt(index));
            return true;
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
        while (_itemViewsCount < _items.Count && (_itemViewsCount <= count || made <= itemHeight))
        {
            if (_itemViewsCount > 0 && CreateSeparator() is { } separator)
            {
                separator.Object.Name += $" ({_itemViewsCount - 1}:{_itemViewsCount})";
                _elements.Add(new Element(separator, null, dontDestroy));
                made += separator.Height;
            }

            var view = CreateView(_items[_itemViewsCount]);
            view.Object.Name += $" ({_itemViewsCount++})";
            _elements.Add(new Element(view.Require<UIRect>(), view, dontDestroy));
            made += itemHeight;
        }

        if (_itemViewsCount == before)
            return false;

        ContentLayout.UIRect.UpdateLayout();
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
        while (_elements is [.., { DontDestroy: false } last] && (last.Top > limit || last.ItemView is null))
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
        if (last.ItemView is null)
        {
            last.CachedTransform.Object.Destroy();
            return;
        }

        _itemViewsCount--;
        DestroyView(last.ItemView);
    }

    /// <summary>An item's view or a separator; its edges are measured down from the top of the content.</summary>
    private readonly record struct Element(UIRect CachedTransform, TView? ItemView, bool DontDestroy)
    {
        public float Top => Bottom - CachedTransform.Height;

        public float Bottom =>
            CachedTransform.Parent!.Rect.YMax - CachedTransform.Object.LocalPosition.Y - CachedTransform.Rect.Y;
    }
}
