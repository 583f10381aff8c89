namespace Quorvel.Platform.Input;

/// <summary>A component that hears of the pointer coming over its object or a descendant.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}
