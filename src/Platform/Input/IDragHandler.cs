namespace Quorvel.Platform.Input;

/// <summary>A component that hears of every movement of a drag that began on its object or a descendant.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
