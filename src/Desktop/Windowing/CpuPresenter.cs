using SkiaSharp;

namespace Zentor.Desktop.Windowing;

/// <summary>Draws into memory and copies each frame to the window, for machines without OpenGL.</summary>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private SDL_Surface* _frame;

    public GRContext? Device => null;

    public SKSurface CreateSurface(SKSizeI size)
    {
        SDL_DestroySurface(_frame);
        _frame = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        return SKSurface.Create(info, _frame->pixels, _frame->pitch);
    }

    public void Present(SKSurface surface)
    {
        SDL_BlitSurface(_frame, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => SDL_DestroySurface(_frame);
}
