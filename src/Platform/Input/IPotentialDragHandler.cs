namespace Quorvel.Platform.Input;

/// <summary>A component that hears of a press that may become a drag of its object, which must also have an <see cref="IDragHandler"/>.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEvent pointer);
}
