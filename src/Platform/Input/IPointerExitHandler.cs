namespace Quorvel.Platform.Input;

/// <summary>A component that hears of the pointer leaving its object and all descendants.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}
