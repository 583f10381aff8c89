/*
 * Turns pointer down, move and release into handler calls for a single press. Press looks up the
 * objects that may get the up, the click and the drag, and they are kept until Cancel clears them.
 * The shared pointer event holds the rest of the state: where the press began and whether it has
 * become a drag.
 */
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.UI;

/// <summary>Follows one press of the left button through to a click or a drag.</summary>
internal sealed class PressTracker
{
    private SceneObject? _pressed;
    private SceneObject? _clicked;
    private SceneObject? _dragged;

    public void Press(PointerEvent pointer)
    {
        // If an earlier press was never released, its objects get their pointer up and end of drag
        // before the new press starts.
        Cancel(pointer);
        pointer.PressPosition = pointer.Position;
        _clicked = Handlers.Find<IPointerClickHandler>(pointer.Target);
        _dragged = Handlers.Find<IDragHandler>(pointer.Target);
        _pressed =
            Handlers.Find<IPointerDownHandler>(pointer.Target) ?? Handlers.Find<IPointerUpHandler>(pointer.Target);
        Handlers.Send<IPointerDownHandler>(_pressed, pointer, static (handler, e) => handler.OnPointerDown(e));
        Handlers.Send<IPotentialDragHandler>(_dragged, pointer, static (handler, e) => handler.OnPotentialDrag(e));
    }

    public void Move(PointerEvent pointer)
    {
        if (_dragged is null)
            return;
        // The distance only matters until the drag begins; coming back near the start does not end
        // it.
        if (!pointer.IsDragging && Vector2.Distance(pointer.Position, pointer.PressPosition) > Mouse.TapRadius)
            BeginDrag(pointer);
        if (pointer.IsDragging)
            Handlers.Send<IDragHandler>(_dragged, pointer, static (handler, e) => handler.OnDrag(e));
    }

    public void Release(PointerEvent pointer)
    {
        LetGo(pointer);
        // A click needs the release to land on the same click handler as the press. It is sent
        // after the pointer up and before the end of the drag.
        if (_clicked == Handlers.Find<IPointerClickHandler>(pointer.Target))
            Handlers.Send<IPointerClickHandler>(_clicked, pointer, static (handler, e) => handler.OnPointerClick(e));
        Cancel(pointer);
    }

    private void BeginDrag(PointerEvent pointer)
    {
        pointer.IsDragging = true;
        // Widened to the whole way from the press, so the first OnDrag, sent by the same Move,
        // also covers the movement made before the drag began.
        pointer.Delta = pointer.Position - pointer.PressPosition;
        // A list that starts to scroll takes the press away from the button inside it.
        if (_pressed != _dragged)
            LetGo(pointer);
        // An object that handles both drag and click can still be clicked when the drag ends over
        // it.
        if (_clicked != _dragged)
            _clicked = null;
        Handlers.Send<IBeginDragHandler>(_dragged, pointer, static (handler, e) => handler.OnBeginDrag(e));
    }

    private void LetGo(PointerEvent pointer)
    {
        Handlers.Send<IPointerUpHandler>(_pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
        // Cleared so that the Cancel after a release does not send this object a second pointer
        // up.
        _pressed = null;
    }

    private void Cancel(PointerEvent pointer)
    {
        LetGo(pointer);
        if (pointer.IsDragging)
            Handlers.Send<IEndDragHandler>(_dragged, pointer, static (handler, e) => handler.OnEndDrag(e));
        (pointer.IsDragging, _clicked, _dragged) = (false, null, null);
    }
}
