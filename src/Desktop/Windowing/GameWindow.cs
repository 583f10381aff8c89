using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using SkiaSharp;
using Zentor.Desktop.Startup;

namespace Zentor.Desktop.Windowing;

/// <summary>The resizable window, drawn with OpenGL if that can be had and on the CPU if not.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Zentor";

    private const string IconName = "app/icon";
    private const float ShareOfDisplay = 0.8f;
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private static readonly SKSizeI SmallestSize = new(320, 240);
    private static readonly Vector2 Shape = new(16, 9);

    // What the window is sized for where the system cannot tell how much of the display it may take.
    private static readonly SKSizeI UnknownDisplay = new(1600, 900);

    private readonly SDL_Window* _window;
    private readonly IPresenter _presenter;
    private SKSurface? _surface;

    // The first picture of a run takes long to draw, and the window need not wait for it.
    private Task<SKImage>? _pendingIcon = Sprites.Find(IconName) is { } icon
        ? Background.Run(() => icon.ToImage())
        : null;

    public GameWindow(SKSizeI? requestedSize)
    {
        var size = requestedSize ?? SizeForDisplay();
        GlPresenter.RequestFormat();
        _window = SDL_CreateWindow(Title, size.Width, size.Height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (_window is not null && GlPresenter.TryCreate(_window) is { } gl)
        {
            _presenter = gl;
        }
        else
        {
            DesktopLog.Warning($"No OpenGL ({SDL_GetError()}); drawing on the CPU.");
            SDL_DestroyWindow(_window);
            _window = SDL_CreateWindow(Title, size.Width, size.Height, Flags);
            if (_window is null)
                throw new StartupException($"The window cannot be opened ({SDL_GetError()}).");
            _presenter = new CpuPresenter(_window);
        }

        DisplayConnection.Watch(_window);
        SDL_SetWindowMinimumSize(_window, SmallestSize.Width, SmallestSize.Height);
        SDL_ShowWindow(_window);
        SDL_StartTextInput(_window);
        Measure();
    }

    public SKSizeI PixelSize { get; private set; }

    public float Dpi => Screen.StandardDpi * SDL_GetWindowDisplayScale(_window);

    /// <summary>Takes note of a new size.</summary>
    public void Measure()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        var size = new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        if (size == PixelSize)
            return;

        PixelSize = size;
        _surface?.Dispose();
        _surface = null;
        DesktopLog.Info($"The screen is {width}x{height}.");
    }

    /// <summary>From the window's own coordinates, y down, to screen pixels, y up.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(_window);
        return new Vector2(x * density, PixelSize.Height - y * density);
    }

    /// <summary>
    /// Draws the frame and shows it; with the display gone, nothing. A frame stepped by other than the frame loop, as a
    /// script's is, would still swap, and the X library, which sends nothing more on a broken connection, would hand
    /// the driver's requests a full buffer and at last none at all, which the driver writes into.
    /// </summary>
    public void Draw()
    {
        if (DisplayConnection.IsLost)
            return;
        _surface ??= _presenter.CreateSurface(PixelSize);
        var began = System.Diagnostics.Stopwatch.GetTimestamp();
        FrameRenderer.Current.Draw(_surface, PixelSize, _presenter.Device, _presenter.HandOver);
        DrawCensus.Note("recording", began);
        _presenter.Present(_surface);
        SetIconOnceDrawn();
    }

    /// <summary>Frees the textures that no picture holds any longer, which the GPU context keeps to use again.</summary>
    public void ReleaseSpareTextures() => _presenter.Device?.PurgeUnlockedResources(scratchResourcesOnly: true);

    /// <summary>Takes the window off the screen while the quit finishes its work.</summary>
    public void Hide()
    {
        if (!DisplayConnection.IsLost)
            SDL_HideWindow(_window);
    }

    public void Dispose()
    {
        // With the display gone, the process ends with nothing more to hand back to it.
        if (DisplayConnection.IsLost)
            return;
        DisplayConnection.Unwatch();
        _surface?.Dispose();
        _presenter.Dispose();
        SDL_DestroyWindow(_window);
    }

    private static SKSizeI SizeForDisplay()
    {
        var display = new SDL_Rect { w = UnknownDisplay.Width, h = UnknownDisplay.Height };
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display);
        var size = Shape * MathF.Floor(MathF.Min(display.w / Shape.X, display.h / Shape.Y) * ShareOfDisplay);
        return new SKSizeI((int)size.X, (int)size.Y);
    }

    private void SetIconOnceDrawn()
    {
        if (_pendingIcon is not { IsCompletedSuccessfully: true })
            return;

        using var image = _pendingIcon.Result;
        _pendingIcon = null;
        using var pixels = new SKBitmap(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        image.ReadPixels(pixels.Info, pixels.GetPixels());
        var icon = SDL_CreateSurfaceFrom(
            pixels.Width,
            pixels.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            pixels.GetPixels(),
            pixels.RowBytes
        );
        SDL_SetWindowIcon(_window, icon);
        SDL_DestroySurface(icon);
    }
}
