/*
 * Keeps the children of Container parallel to ItemsSource: child i shows item i. A new source, a
 * new template or enabling the layout rebuilds the views through RequestChildrenCreate, while a
 * source that implements INotifyCollectionChanged is watched and its changes are patched in by
 * OnItemsChanged. The patching methods work purely by position, so a foreign child in the
 * container or a missed change would make them touch the wrong views.
 */
using System.Collections;
using System.Collections.Specialized;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Layouts;

namespace Quorvel.DataBinding.Lists;

/// <summary>Shows a view for each item of a sequence, and patches the views in place when the sequence announces a change.</summary>
public class BindableLayout : BindableObject
{
    public static readonly BindableProperty ItemsSourceProperty = BindableProperty.Create<BindableLayout, IEnumerable?>(
        nameof(ItemsSource),
        static (self, _) => self.FollowItemsSource()
    );

    public static readonly BindableProperty ItemTemplateProperty = BindableProperty.Create<
        BindableLayout,
        ItemTemplate?
    >(nameof(ItemTemplate), static (self, _) => self.RequestChildrenCreate());

    public static readonly BindableProperty ItemTemplateSelectorProperty = BindableProperty.Create<
        BindableLayout,
        ItemTemplateSelector?
    >(nameof(ItemTemplateSelector), static (self, _) => self.RequestChildrenCreate());

    private const float SmallestDefaultFontSize = 14f;

    /// <summary>
    /// Remembered apart from ItemsSource, because by the time the source has changed the property
    /// no longer gives the old one to unsubscribe from.
    /// </summary>
    private INotifyCollectionChanged? _watchedSource;

    /// <summary>The parent of the item views. It must have no other children.</summary>
    public SceneObject Container { get; set; } = null!;

    public IEnumerable? ItemsSource
    {
        get => (IEnumerable?)GetValue(ItemsSourceProperty);
        set => SetValue(ItemsSourceProperty, value);
    }

    public ItemTemplate? ItemTemplate
    {
        get => (ItemTemplate?)GetValue(ItemTemplateProperty);
        set => SetValue(ItemTemplateProperty, value);
    }

    /// <summary>Asked only when there is no <see cref="ItemTemplate"/>.</summary>
    public ItemTemplateSelector? ItemTemplateSelector
    {
        get => (ItemTemplateSelector?)GetValue(ItemTemplateSelectorProperty);
        set => SetValue(ItemTemplateSelectorProperty, value);
    }

    /// <summary>
    /// Enumerates the source anew at each use; a null source counts as empty.
    /// </summary>
    private IEnumerable<object?> Items => ItemsSource?.Cast<object?>() ?? [];

    /// <summary>Rebuilds all item views, unless the layout is disabled.</summary>
    public void RequestChildrenCreate()
    {
        // Nothing is lost by returning here, as OnEnable rebuilds the views.
        if (!IsBindingEnabled)
            return;

        Container.DestroyChildren();
        foreach (var item in Items)
            CreateItemView(item);
    }

    /// <summary>
    /// For an absent item GetIndex gives -1, and ElementAtOrDefault turns that into null.
    /// </summary>
    public SceneObject? GetViewForItem(object? item) => Container.Children.ElementAtOrDefault(GetIndex(item));

    /// <summary>The position of this very object among the items, or -1.</summary>
    public int GetIndex(object? item) => Items.ToList().FindIndex(other => ReferenceEquals(other, item));

    public int GetIndex(SceneObject view) => view.SiblingIndex;

    /// <summary>
    /// Counts views, not items; the two can differ while the layout is disabled and the source goes
    /// on changing.
    /// </summary>
    public int GetItemsCount() => Container.Children.Count;

    /// <summary>Appends a view for the item to the container.</summary>
    protected virtual SceneObject CreateItemView(object? item)
    {
        // When neither the template nor the selector yields one, the item is shown as a label with
        // its ToString text.
        var template = ItemTemplate ?? ItemTemplateSelector?.SelectTemplate(item, Container);
        return Container.AddChild(template is null ? CreateDefaultView(item) : CreateTemplatedView(item, template));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        FollowItemsSource();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Watch(null);
    }

    private static SceneObject CreateTemplatedView(object? item, ItemTemplate template)
    {
        var view = template.Create();
        // A template without a BindableObject on its root is still shown, but gets no item.
        view.Get<BindableObject>()?.BindingContext = item;
        return view;
    }

    private static SceneObject CreateDefaultView(object? item)
    {
        var view = new SceneObject("DefaultView");
        var label = view.Add<Label>();
        label.Text = item?.ToString();
        label.Style = label.Style with { MinSize = SmallestDefaultFontSize, Alignment = Alignment.Left };
        view.Add<LayoutElement>();
        return view;
    }

    private void FollowItemsSource()
    {
        // A source that cannot announce changes is shown as it is now; later changes to it need a
        // call to RequestChildrenCreate.
        Watch(IsBindingEnabled ? ItemsSource as INotifyCollectionChanged : null);
        RequestChildrenCreate();
    }

    private void Watch(INotifyCollectionChanged? source)
    {
        _watchedSource?.CollectionChanged -= OnItemsChanged;
        _watchedSource = source;
        _watchedSource?.CollectionChanged += OnItemsChanged;
    }

    private void OnItemsChanged(object? sender, NotifyCollectionChangedEventArgs change)
    {
        switch (change)
        {
            // An index of -1 means that the position is unknown, so such a change falls through to
            // the full rebuild.
            case { Action: NotifyCollectionChangedAction.Add, NewStartingIndex: >= 0, NewItems: { } added }:
                InsertViews(change.NewStartingIndex, added);
                break;
            case { Action: NotifyCollectionChangedAction.Remove, OldStartingIndex: >= 0, OldItems: { } removed }:
                RemoveViews(change.OldStartingIndex, removed.Count);
                break;
            // Patched just when as many items come as go; otherwise the default case rebuilds.
            case { Action: NotifyCollectionChangedAction.Replace, OldStartingIndex: >= 0, NewItems: { } replacements }
                when replacements.Count == change.OldItems?.Count:
                RemoveViews(change.OldStartingIndex, replacements.Count);
                InsertViews(change.OldStartingIndex, replacements);
                break;
            case {
                Action: NotifyCollectionChangedAction.Move,
                OldStartingIndex: >= 0,
                NewStartingIndex: >= 0,
                OldItems: { } moved
            }:
                MoveViews(change.OldStartingIndex, change.NewStartingIndex, moved.Count);
                break;
            default:
                // Reached by Reset and by changes that lack the details needed for patching.
                RequestChildrenCreate();
                break;
        }
    }

    private void InsertViews(int index, IList items)
    {
        // A new view is appended and then moved into place. Two items inserted at 2 take positions
        // 2 and 3, and the views behind them shift back.
        foreach (var item in items)
            CreateItemView(item).SiblingIndex = index++;
    }

    private void RemoveViews(int index, int count)
    {
        // The index stays put because the loop counts on a destroyed child leaving Children at
        // once: removing two at 1 takes the former children 1 and 2.
        for (var removed = 0; removed < count; removed++)
            Container.Children[index].Destroy();
    }

    private void MoveViews(int from, int to, int count)
    {
        // The view at the leading edge goes first, so that the others are still where they were.
        var offsets = Enumerable.Range(0, count);
        // Moving two views from 0 to 2 in A B C D puts B at 3, giving A C D B, then A at 2, giving
        // C D A B. In ascending order, A would go first and the second step would pick up C
        // instead of B.
        foreach (var offset in to > from ? offsets.Reverse() : offsets)
            Container.Children[from + offset].SiblingIndex = to + offset;
    }
}
