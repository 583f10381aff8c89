/*
 * Keeps the size and density of the drawing surface, starting from the runtime's options; Resize
 * alone changes the size, and then raises Resized.
 */
namespace Quorvel.Platform;

/// <summary>The state behind <see cref="Screen"/>.</summary>
internal sealed class ScreenState
{
    public event Action? Resized;

    public int Width { get; private set; } = Runtime.Current.Options.ScreenWidth;
    public int Height { get; private set; } = Runtime.Current.Options.ScreenHeight;
    public float Dpi { get; set; } = Screen.StandardDpi;

    public void Resize(int width, int height)
    {
        // A size with a zero or negative side is dropped, and an unchanged one raises nothing.
        if (width <= 0 || height <= 0 || (width, height) == (Width, Height))
            return;
        (Width, Height) = (width, height);
        EngineLog.Raise(Resized);
    }
}
