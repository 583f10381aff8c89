namespace Quorvel.Platform.Input;

/// <summary>A component that hears of the turning of the wheel over its object or a descendant.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
