namespace Quorvel.Platform.Rendering;

/// <summary>
/// An overlay that can start, before the cameras draw, on pictures that drawing it later in the frame will want, so
/// that other threads paint them meanwhile.
/// </summary>
internal interface IPaintsAhead : IScreenOverlay
{
    void PaintAhead(Vector2 screenSize);
}
