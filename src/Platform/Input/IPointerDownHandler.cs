namespace Quorvel.Platform.Input;

/// <summary>A component that hears of the press of the left button.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
