using System.Diagnostics;
using Quorvel.Platform.Rendering;
using SkiaSharp;

namespace Zentor.Desktop.Windowing;

/// <summary>Draws straight into the window's OpenGL frame buffer.</summary>
internal sealed unsafe class GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext device) : IPresenter
{
    private const int StencilBits = 8;
    private const long LeastTextureBudgetBytes = 48L << 20;
    private const long TextureBytesPerScreenPixel = 52;

    /// <summary>
    /// The most that the pages of glyphs drawn straight from the typeface may take. By default a page of them takes 4
    /// MiB of texture, which the driver holds in main memory for the whole game, and the game's texts are mostly drawn
    /// from pictures of their own.
    /// </summary>
    private const int GlyphPageBytes = 2 << 20;

    private readonly delegate* unmanaged<void> _glFlush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
    private Action? _handOver;

    public GRContext Device => device;

    // Skia's flush sends the draws without asking the driver to start on them, and a driver that fills the frame on
    // threads of its own would otherwise wait for the swap.
    public Action? HandOver =>
        _glFlush is null
            ? null
            : _handOver ??= () =>
            {
                device.Flush();
                _glFlush();
            };

    /// <summary>Must come before the window is created.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // Under GLX any name gets an address, and Skia would call the EGL ones.
        using var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0
            : DriverCalls.IsOn ? DriverCalls.Wrap(name, SDL_GL_GetProcAddress(name))
            : SDL_GL_GetProcAddress(name)
        );
        var options = new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphPageBytes };
        if (functions is null || GRContext.CreateGl(functions, options) is not { } device)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        NativeHeap.KeepFreedMemory();
        SDL_GL_SetSwapInterval(1);
        return new GlPresenter(window, context, device);
    }

    public SKSurface CreateSurface(SKSizeI size)
    {
        device.SetResourceCacheLimit(
            Math.Max(LeastTextureBudgetBytes, TextureBytesPerScreenPixel * size.Width * size.Height)
        );
        var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, frameBuffer);
        return SKSurface.Create(device, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    public void Present(SKSurface surface)
    {
        var began = Stopwatch.GetTimestamp();
        device.Flush();
        DrawCensus.Note("flush", began);
        began = Stopwatch.GetTimestamp();
        SDL_GL_SwapWindow(window);
        DrawCensus.Note("swap", began);
        if (DriverCalls.IsOn)
            DriverCalls.EndFrame();
    }

    public void Dispose()
    {
        // Textures that the game still holds must not call into a context that is gone.
        device.AbandonContext(releaseResources: true);
        device.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
