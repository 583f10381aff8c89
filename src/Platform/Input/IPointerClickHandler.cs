namespace Quorvel.Platform.Input;

/// <summary>A component that hears of a press and release on the same object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
