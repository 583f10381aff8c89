namespace Quorvel.Platform.Input;

/// <summary>A component that hears of the start of a drag of its object, which must also have an <see cref="IDragHandler"/>.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
