using System.Windows.Input;
using Quorvel.DataBinding;
using Quorvel.DataBinding.Lists;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Editor.Library;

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

    /// <summary>
    /// The move in progress, shared by every reorderable list so that a drag can end over another one.
    /// </summary>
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
