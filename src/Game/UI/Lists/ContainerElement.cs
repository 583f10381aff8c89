/*
 * Each fill destroys the old separators and views and builds new ones, so references taken from
 * Views don't outlast it.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Lists;

/// <summary>A short list, which makes the views of all its items at once.</summary>
public class ContainerElement<TView, TItem> : ListContainer<TView, TItem>
    where TView : Component, IContainerItemTemplate<TItem>
{
    private readonly List<TView> _views = [];
    private readonly List<UIRect> _separators = [];

    public IReadOnlyList<TView> Views => _views;

    public void Fill(IEnumerable<TItem> items)
    {
        // Needed when the fill comes before OnCreate, which would otherwise clear away the new
        // views.
        ClearIfNeed();
        _separators.ForEach(separator => separator.Object.Destroy());
        _separators.Clear();
        _views.ForEach(DestroyView);
        _views.Clear();

        foreach (var item in items)
        {
            // Goes before each view but the first: 3 items get 2 separators, or none without a
            // separator template.
            if (_views.Count > 0 && CreateSeparator() is { } separator)
                _separators.Add(separator);
            _views.Add(CreateView(item));
        }
    }
}
