namespace Quorvel.Platform.Input;

/// <summary>A component that hears of the release of a press that it received, wherever that happens.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
