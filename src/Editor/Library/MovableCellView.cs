using Quorvel.DataBinding.Lists;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;

namespace Zentor.Editor.Library;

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
