namespace Quorvel.Platform.Rendering;

/// <summary>Draws over everything the cameras have drawn, in screen pixels, y up from the bottom left.</summary>
public interface IScreenOverlay
{
    void Draw(Painter painter);
}
