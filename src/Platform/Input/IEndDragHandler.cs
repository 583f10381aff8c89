namespace Quorvel.Platform.Input;

/// <summary>A component that hears of the end of a drag of its object, which must also have an <see cref="IDragHandler"/>.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
