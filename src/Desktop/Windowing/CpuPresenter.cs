using SkiaSharp;

namespace Zentor.Desktop.Windowing;

/// <summary>Draws into memory and copies each frame to the window, for machines without OpenGL.</summary>
internal sealed unsafe class CpuPresenter : IPresenter
{
    private readonly SDL_Window* _window;
    private SDL_Surface* _frame;

    public CpuPresenter(SDL_Window* window)
    {
        _window = window;
        // The first request for the surface may make SDL recreate the window: best before it shows and takes clicks.
        SDL_GetWindowSurface(window);
    }

    public GRContext? Device => null;

    public Action? HandOver => null;

    public SKSurface CreateSurface(SKSizeI size)
    {
        SDL_DestroySurface(_frame);
        _frame = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        return SKSurface.Create(info, _frame->pixels, _frame->pitch);
    }

    public void Present(SKSurface surface)
    {
        SDL_BlitSurface(_frame, null, SDL_GetWindowSurface(_window), null);
        SDL_UpdateWindowSurface(_window);
    }

    public void Dispose() => SDL_DestroySurface(_frame);
}
