using System.Globalization;
using System.Windows.Input;
using Quorvel.DataBinding;
using Quorvel.DataBinding.Controls;
using Quorvel.DataBinding.Converters;
using Quorvel.DataBinding.Lists;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;

namespace Zentor.Editor.Library;

/// <summary>A pack in the packs manager's list: its display name, bold while it is open, and its delete button.</summary>
public sealed class PackView : BindableObject, IValueConverter
{
    public TextBindable Text = null!;
    public ButtonBindable DeleteButton = null!;

    public object? Convert(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        value is true ? FontStyles.Bold : FontStyles.Normal;

    public object? ConvertBack(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        throw new NotSupportedException();
}

/// <summary>The panel of an open pack: its name to edit, its levels to drag and a button that sorts them.</summary>
public sealed class LevelsPanelView : BindableObject
{
    public InputFieldBindable Name = null!;
    public ReorderableListView Grid = null!;
    public ButtonBindable SortButton = null!;
}

/// <summary>A level in an open pack's panel.</summary>
public sealed class LevelView : MovableCellView
{
    public ImageBindable Image = null!;
    public TextBindable Name = null!;
}

/// <summary>A list cell whose visible part can be dragged to another place in its list, or to another list.</summary>
public class MovableCellView : CellView, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler
{
    public SceneObject Content = null!;

    private ReorderableListView? List => ListView as ReorderableListView;

    public void OnBeginDrag(PointerEvent pointer) => List?.BeginMove(this, pointer);

    public void OnDrag(PointerEvent pointer) => List?.Move(pointer);

    public void OnEndDrag(PointerEvent pointer) => List?.EndMove(this);

    public void OnPointerEnter(PointerEvent pointer) => List?.CellEntered(this);
}

/// <summary>
/// A list whose cells can be dragged within it and between such lists. A drag ends by executing the list's reorder
/// command with where the cell came from and where it was dropped.
/// </summary>
public sealed class ReorderableListView : ListView, IPointerEnterHandler
{
    public static readonly BindableProperty ReorderCommandProperty = BindableProperty.Create<
        ReorderableListView,
        ICommand?
    >(nameof(ReorderCommand));

    /// <summary>The move in progress, shared by every reorderable list so that a drag can end over another one.</summary>
    internal static ReorderCommandParameter? commandParameter;
    internal static SceneObject? contentCopy;

    public SceneObject DragSpace = null!;

    public ICommand? ReorderCommand
    {
        get => (ICommand?)GetValue(ReorderCommandProperty);
        set => SetValue(ReorderCommandProperty, value);
    }

    internal void BeginMove(MovableCellView cell, PointerEvent pointer)
    {
        contentCopy?.Destroy();
        var copy = cell.Content.Instantiate(DragSpace);
        // The copy keeps the cell's size, wherever the cell's own layout had put it, and follows the pointer.
        if (copy.Get<UIRect>() is { } rect && cell.Content.Get<UIRect>() is { } original)
        {
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
            rect.Size = original.Size;
            var (from, to) = (original.Object.WorldScale, DragSpace.WorldScale);
            copy.LocalScale = new Vector3(from.X / to.X, from.Y / to.Y, 1f);
        }
        copy.Position = new Vector3(pointer.Position, 0f);
        contentCopy = copy;
        cell.Content.SetActive(false);
        var index = GetIndex(cell.Object);
        commandParameter = new ReorderCommandParameter
        {
            Source = BindingContext,
            Destination = BindingContext,
            OldIndex = index,
            NewIndex = index,
        };
    }

    internal void Move(PointerEvent pointer)
    {
        if (contentCopy is { } copy)
            copy.Position += new Vector3(pointer.Delta, 0f);
    }

    internal void EndMove(MovableCellView cell)
    {
        contentCopy?.Destroy();
        contentCopy = null;
        cell.Content.SetActive(true);
        var move = commandParameter;
        commandParameter = null;
        if (move is not null && ReorderCommand is { } command && command.CanExecute(move))
            command.Execute(move);
    }

    internal void CellEntered(MovableCellView cell)
    {
        if (commandParameter is not { } move)
            return;
        move.Destination = BindingContext;
        move.NewIndex = GetIndex(cell.Object);
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (commandParameter is not { } move || ReferenceEquals(move.Destination, BindingContext))
            return;
        var count = GetItemsCount();
        move.Destination = BindingContext;
        move.NewIndex = ReferenceEquals(move.Source, BindingContext) ? count - 1 : count;
    }
}
