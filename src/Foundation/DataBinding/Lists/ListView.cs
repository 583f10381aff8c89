using System.Windows.Input;
using Quorvel.Platform.Scenes;

namespace Quorvel.DataBinding.Lists;

/// <summary>A bindable layout with a selection: clicking a cell publishes its item and runs a command.</summary>
public class ListView : BindableLayout
{
    public static readonly BindableProperty SelectedItemProperty = BindableProperty.Create<ListView, object?>(
        nameof(SelectedItem),
        static (self, item) => self.ChangeSelected(item),
        mode: BindingMode.OneWayToSource
    );

    public static readonly BindableProperty SelectCommandProperty = BindableProperty.Create<ListView, ICommand?>(
        nameof(SelectCommand)
    );

    private CellView? _currentSelected;

    /// <summary>Setting it highlights the item's cell and does not run <see cref="SelectCommand"/>.</summary>
    public object? SelectedItem
    {
        get => GetValue(SelectedItemProperty);
        set => SetValue(SelectedItemProperty, value);
    }

    public ICommand? SelectCommand
    {
        get => (ICommand?)GetValue(SelectCommandProperty);
        set => SetValue(SelectCommandProperty, value);
    }

    public void OnCellClicked(CellView cell)
    {
        Highlight(cell);

        // Stored directly: the callback would look the item up, and the same item may stand in the list twice.
        var item = cell.BindingContext;
        GetOrCreateContext(SelectedItemProperty).Value = item;
        OnPropertyChanged(nameof(SelectedItem));

        if (SelectCommand is { } command && command.CanExecute(item))
            command.Execute(item);
    }

    public void ChangeSelected(object? item) => Highlight(item is null ? null : GetViewForItem(item)?.Get<CellView>());

    protected override SceneObject CreateItemView(object? item)
    {
        var view = base.CreateItemView(item);
        var cell = view.Get<CellView>() ?? view.Add<CellView>(added => added.BindingContext = item);
        cell.ListView = this;
        return view;
    }

    private void Highlight(CellView? cell)
    {
        _currentSelected.OrNull()?.SetSelected(false);
        _currentSelected = cell;
        cell?.SetSelected(true);
    }
}
