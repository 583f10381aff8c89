using Quorvel.Platform.Numerics;

namespace Quorvel.Platform;

/// <summary>The surface that the game is drawn on, in pixels, with y up from the bottom left corner.</summary>
public static class Screen
{
    /// <summary>The density of a desktop display that is not scaled.</summary>
    public const float StandardDpi = 96f;

    public static event Action Resized
    {
        add => State.Resized += value;
        remove => State.Resized -= value;
    }

    public static int Width => State.Width;
    public static int Height => State.Height;
    public static Vector2 Size => new(Width, Height);

    /// <summary>Pixels per inch, as far as the host knows.</summary>
    public static float Dpi
    {
        get => State.Dpi;
        set => State.Dpi = value;
    }

    /// <summary>The part that nothing covers. A window has no notch, so that is all of it.</summary>
    public static Rect SafeArea => new(0f, 0f, Width, Height);

    private static ScreenState State => Runtime.Current.Module<ScreenState>();
}
