/*
 * Opens an SDL window with an OpenGL context and lets Skia draw into it through a table of driver
 * functions that Counted picks one by one. Some entries lead to wrappers here or in DriverCalls,
 * which tally or time a call and pass it on to the driver's own function. The tallies and function
 * pointers are static, so they belong to the process and not to one target. A caller opens the
 * target, calls ResetCounts before the work it measures, draws, flushes, calls Finish and reads
 * the counts, then swaps.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quorvel.Platform.Rendering;
using SDL;
using SkiaSharp;

namespace Zentor.Benchmarks.Drawing;

/// <summary>
/// A window drawn with OpenGL as the game sets it up, whose draw calls, shader switches and texture binds are counted
/// on their way to the driver.
/// </summary>
internal sealed unsafe class GlTarget : IDisposable
{
    /// <summary>
    /// Asked of SDL for the window and told to Skia for the render target, so the two must agree.
    /// </summary>
    private const int StencilBits = 8;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRBackendRenderTarget _target;

    private GlTarget(SDL_Window* window, SDL_GLContextState* context, GRContext device, SKSizeI size)
    {
        _window = window;
        _context = context;
        Device = device;
        // Frame buffer 0 is the window's own. Its rows start at the bottom in OpenGL, hence the
        // surface's BottomLeft origin; with another origin the picture would stand on its head.
        var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        _target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, frameBuffer);
        Surface = SKSurface.Create(device, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    public static int Draws => DriverCalls.InFrame.Draws;
    public static int Programs { get; private set; }
    public static int Binds => DriverCalls.BindsInFrame;

    /// <summary>Milliseconds spent in the calls that write a buffer or a texture, which wait if the driver still reads it.</summary>
    public static double Writes { get; private set; }

    public static int WriteCalls { get; private set; }

    public GRContext Device { get; }
    public SKSurface Surface { get; }

    /// <summary>What the game's window hands the driver while it draws: Skia's draws, and a start on filling them.</summary>
    public Action HandOver =>
        _handOver ??= () =>
        {
            // Skia's flush comes first, since glFlush can only start the driver on commands that
            // Skia has already issued. Neither call waits for the pixels, unlike Finish.
            Device.Flush();
            ((delegate* unmanaged<void>)SDL3.SDL_GL_GetProcAddress("glFlush"))();
        };

    private Action? _handOver;

    /// <summary>
    /// Returns null, with the reason on the error output, if there is no display or no OpenGL;
    /// callers turn that into exit code 1.
    /// </summary>
    public static GlTarget? Open(SKSizeI size, string title)
    {
        // SDL chooses its video driver in SDL_Init, so the hint has to come before it.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"No display: {SDL3.SDL_GetError()}");
            return null;
        }
        // The attributes shape the window and context made after them, and would not change ones
        // that exist already.
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = SDL3.SDL_CreateWindow(title, size.Width, size.Height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        // A failed window gives a null context too, so the one check below covers both failures.
        var context = window is null ? null : SDL3.SDL_GL_CreateContext(window);
        if (context is null)
        {
            Console.Error.WriteLine($"No OpenGL: {SDL3.SDL_GetError()}");
            return null;
        }
        // With an interval of 0 a swap does not wait for the screen's refresh, which would
        // otherwise set the pace of the frames.
        SDL3.SDL_GL_SetSwapInterval(0);
        // Skia asks Counted for each function by name here, which also fills the static pointers
        // below.
        using var functions = GRGlInterface.Create(Counted);
        var getString = (delegate* unmanaged<uint, byte*>)SDL3.SDL_GL_GetProcAddress("glGetString");
        Console.WriteLine(
            $"OpenGL {Marshal.PtrToStringUTF8((nint)getString(0x1F02))}, {Marshal.PtrToStringUTF8((nint)getString(0x1F01))}"
        );
        var device = GRContext.CreateGl(functions);
        device.SetResourceCacheLimit(128L << 20);
        return new GlTarget(window, context, device, size);
    }

    /// <summary>
    /// The draws and binds live in DriverCalls and the rest in this class, so both have to be
    /// started afresh together.
    /// </summary>
    public static void ResetCounts()
    {
        DriverCalls.EndFrame();
        (Programs, Writes, WriteCalls) = (0, 0, 0);
    }

    /// <summary>
    /// Waits until the driver has carried out all its commands. The pointer is set while Open
    /// builds Skia's interface, so call this only once a target is open.
    /// </summary>
    public static void Finish() => _finish();

    public void Swap() => SDL3.SDL_GL_SwapWindow(_window);

    /// <summary>
    /// Skia's objects go while the OpenGL context still exists, because releasing their resources
    /// calls the driver. The context then goes before its window, and SDL last.
    /// </summary>
    public void Dispose()
    {
        Surface.Dispose();
        _target.Dispose();
        Device.AbandonContext(releaseResources: true);
        Device.Dispose();
        SDL3.SDL_GL_DestroyContext(_context);
        SDL3.SDL_DestroyWindow(_window);
        SDL3.SDL_Quit();
    }

    /// <summary>
    /// The driver's own functions, called by the wrappers. Counted stores each pointer before it
    /// hands out the wrapper's address, so a wrapper cannot run without it.
    /// </summary>
    private static delegate* unmanaged<uint, void> _useProgram;
    private static delegate* unmanaged<void> _finish;
    private static delegate* unmanaged<uint, nint, nint, uint, void> _bufferData;
    private static delegate* unmanaged<uint, nint, nint, nint, void> _bufferSubData;
    private static delegate* unmanaged<uint, nint, nint, uint, nint> _mapBufferRange;
    private static delegate* unmanaged<uint, uint, nint> _mapBuffer;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, nint, void> _texSubImage2D;

    private static long WriteBegan() => Stopwatch.GetTimestamp();

    /// <summary>
    /// Adds to the frame's sum: three writes of 0.2 ms each leave Writes at 0.6 and WriteCalls at
    /// 3.
    /// </summary>
    private static void WriteEnded(long began)
    {
        Writes += Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        WriteCalls++;
    }

    /// <summary>
    /// Native code calls this through its address, so the signature must match the driver's
    /// function exactly and no exception may leave it.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void BufferData(uint target, nint size, nint data, uint usage)
    {
        var began = WriteBegan();
        _bufferData(target, size, data, usage);
        WriteEnded(began);
    }

    [UnmanagedCallersOnly]
    private static void BufferSubData(uint target, nint offset, nint size, nint data)
    {
        var began = WriteBegan();
        _bufferSubData(target, offset, size, data);
        WriteEnded(began);
    }

    /// <summary>
    /// Only the mapping itself is timed, not what Skia then writes through the returned pointer.
    /// </summary>
    [UnmanagedCallersOnly]
    private static nint MapBufferRange(uint target, nint offset, nint length, uint access)
    {
        var began = WriteBegan();
        var mapped = _mapBufferRange(target, offset, length, access);
        WriteEnded(began);
        return mapped;
    }

    [UnmanagedCallersOnly]
    private static nint MapBuffer(uint target, uint access)
    {
        var began = WriteBegan();
        var mapped = _mapBuffer(target, access);
        WriteEnded(began);
        return mapped;
    }

    [UnmanagedCallersOnly]
    private static void TexSubImage2D(
        uint target,
        int level,
        int x,
        int y,
        int width,
        int height,
        uint format,
        uint type,
        nint pixels
    )
    {
        var began = WriteBegan();
        _texSubImage2D(target, level, x, y, width, height, format, type, pixels);
        WriteEnded(began);
    }

    /// <summary>
    /// Gives Skia the address to call for a name; 0 tells it that the function is missing.
    /// </summary>
    private static nint Counted(string name)
    {
        if (name.StartsWith("egl", StringComparison.Ordinal))
            return 0;
        var real = SDL3.SDL_GL_GetProcAddress(name);
        if (real == 0)
            return 0;
        // DriverCalls has the first say: a name that it wraps never reaches the switch, so a case
        // for it there would have no effect. Getting the same address back means that it left the
        // function alone.
        if (DriverCalls.Wrap(name, real) is var counted && counted != real)
            return counted;
        switch (name)
        {
            case "glUseProgram":
                _useProgram = (delegate* unmanaged<uint, void>)real;
                return (nint)(delegate* unmanaged<uint, void>)&UseProgram;
            case "glBufferData":
                _bufferData = (delegate* unmanaged<uint, nint, nint, uint, void>)real;
                return (nint)(delegate* unmanaged<uint, nint, nint, uint, void>)&BufferData;
            case "glBufferSubData":
                _bufferSubData = (delegate* unmanaged<uint, nint, nint, nint, void>)real;
                return (nint)(delegate* unmanaged<uint, nint, nint, nint, void>)&BufferSubData;
            case "glMapBufferRange":
                _mapBufferRange = (delegate* unmanaged<uint, nint, nint, uint, nint>)real;
                return (nint)(delegate* unmanaged<uint, nint, nint, uint, nint>)&MapBufferRange;
            case "glMapBuffer":
                _mapBuffer = (delegate* unmanaged<uint, uint, nint>)real;
                return (nint)(delegate* unmanaged<uint, uint, nint>)&MapBuffer;
            case "glTexSubImage2D":
                _texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, nint, void>)real;
                return (nint)(delegate* unmanaged<uint, int, int, int, int, int, uint, uint, nint, void>)&TexSubImage2D;
            // Not wrapped, only remembered, so that Finish can call it.
            case "glFinish":
                _finish = (delegate* unmanaged<void>)real;
                return real;
            default:
                return real;
        }
    }

    /// <summary>
    /// Counts each call, even one that names the program already in use.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void UseProgram(uint program)
    {
        Programs++;
        _useProgram(program);
    }
}
