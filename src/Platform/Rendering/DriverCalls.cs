using System.Runtime.InteropServices;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// Counts what each frame asks of OpenGL: its draws, for each of which a software driver writes its commands into the C
/// heap (37 to 65 kB under Mesa's), and those of them that come after a change of texture. Skia is handed wrappers of
/// the calls that bind textures and draw, which count and pass each call on. The window hands them over only with
/// ZENTOR_DRIVER_CALLS set (<see cref="IsOn"/>); otherwise Skia has the driver's own, and nothing is counted. Counting
/// is on the thread that draws; another thread may read the figures of the frame being drawn and of the one before.
/// </summary>
public static unsafe class DriverCalls
{
    private const uint FirstTextureUnit = 0x84C0; // GL_TEXTURE0

    private static readonly TextureSwitches Frame = new();
    private static int _draws;
    private static int _switches;
    private static int _binds;
    private static int _lastDraws;
    private static int _lastSwitches;

    private static delegate* unmanaged<uint, void> _activeTexture;
    private static delegate* unmanaged<uint, uint, void> _bindTexture;
    private static delegate* unmanaged<uint, int, int, void> _drawArrays;
    private static delegate* unmanaged<uint, int, uint, nint, void> _drawElements;
    private static delegate* unmanaged<uint, uint, uint, int, uint, nint, void> _drawRangeElements;
    private static delegate* unmanaged<uint, int, int, int, void> _drawArraysInstanced;
    private static delegate* unmanaged<uint, int, uint, nint, int, void> _drawElementsInstanced;
    private static delegate* unmanaged<uint, int, int, int, uint, void> _drawArraysInstancedBaseInstance;
    private static delegate* unmanaged<
        uint,
        int,
        uint,
        nint,
        int,
        int,
        uint,
        void> _drawElementsInstancedBaseVertexBaseInstance;

    private static delegate* unmanaged<uint, nint, void> _drawArraysIndirect;
    private static delegate* unmanaged<uint, uint, nint, void> _drawElementsIndirect;
    private static delegate* unmanaged<uint, nint, int, int, void> _multiDrawArraysIndirect;
    private static delegate* unmanaged<uint, uint, nint, int, int, void> _multiDrawElementsIndirect;

    public static bool IsOn { get; } = Environment.GetEnvironmentVariable("ZENTOR_DRIVER_CALLS") is { Length: > 0 };

    /// <summary>Draws in the frame being drawn so far, and those after a change of texture.</summary>
    public static (int Draws, int Switches) InFrame => (Volatile.Read(ref _draws), Volatile.Read(ref _switches));

    /// <summary>Textures bound in the frame being drawn so far, each binding counted.</summary>
    public static int BindsInFrame => Volatile.Read(ref _binds);

    /// <summary>Draws in the frame presented last, and those after a change of texture.</summary>
    public static (int Draws, int Switches) LastFrame =>
        (Volatile.Read(ref _lastDraws), Volatile.Read(ref _lastSwitches));

    /// <summary>The address to hand Skia for a function of the driver's: a wrapper that counts, or the driver's own.</summary>
    public static nint Wrap(string name, nint address)
    {
        if (address == 0)
            return address;
        switch (name)
        {
            case "glActiveTexture":
                _activeTexture = (delegate* unmanaged<uint, void>)address;
                return (nint)(delegate* unmanaged<uint, void>)&ActiveTexture;
            case "glBindTexture":
                _bindTexture = (delegate* unmanaged<uint, uint, void>)address;
                return (nint)(delegate* unmanaged<uint, uint, void>)&BindTexture;
            case "glDrawArrays":
                _drawArrays = (delegate* unmanaged<uint, int, int, void>)address;
                return (nint)(delegate* unmanaged<uint, int, int, void>)&DrawArrays;
            case "glDrawElements":
                _drawElements = (delegate* unmanaged<uint, int, uint, nint, void>)address;
                return (nint)(delegate* unmanaged<uint, int, uint, nint, void>)&DrawElements;
            case "glDrawRangeElements":
                _drawRangeElements = (delegate* unmanaged<uint, uint, uint, int, uint, nint, void>)address;
                return (nint)(delegate* unmanaged<uint, uint, uint, int, uint, nint, void>)&DrawRangeElements;
            case "glDrawArraysInstanced":
                _drawArraysInstanced = (delegate* unmanaged<uint, int, int, int, void>)address;
                return (nint)(delegate* unmanaged<uint, int, int, int, void>)&DrawArraysInstanced;
            case "glDrawElementsInstanced":
                _drawElementsInstanced = (delegate* unmanaged<uint, int, uint, nint, int, void>)address;
                return (nint)(delegate* unmanaged<uint, int, uint, nint, int, void>)&DrawElementsInstanced;
            case "glDrawArraysInstancedBaseInstance":
                _drawArraysInstancedBaseInstance = (delegate* unmanaged<uint, int, int, int, uint, void>)address;
                return (nint)(delegate* unmanaged<uint, int, int, int, uint, void>)&DrawArraysInstancedBaseInstance;
            case "glDrawElementsInstancedBaseVertexBaseInstance":
                _drawElementsInstancedBaseVertexBaseInstance = (delegate* unmanaged<
                    uint,
                    int,
                    uint,
                    nint,
                    int,
                    int,
                    uint,
                    void>)address;
                return (nint)
                    (delegate* unmanaged<uint, int, uint, nint, int, int, uint, void>)
                        &DrawElementsInstancedBaseVertexBaseInstance;
            case "glDrawArraysIndirect":
                _drawArraysIndirect = (delegate* unmanaged<uint, nint, void>)address;
                return (nint)(delegate* unmanaged<uint, nint, void>)&DrawArraysIndirect;
            case "glDrawElementsIndirect":
                _drawElementsIndirect = (delegate* unmanaged<uint, uint, nint, void>)address;
                return (nint)(delegate* unmanaged<uint, uint, nint, void>)&DrawElementsIndirect;
            case "glMultiDrawArraysIndirect":
                _multiDrawArraysIndirect = (delegate* unmanaged<uint, nint, int, int, void>)address;
                return (nint)(delegate* unmanaged<uint, nint, int, int, void>)&MultiDrawArraysIndirect;
            case "glMultiDrawElementsIndirect":
                _multiDrawElementsIndirect = (delegate* unmanaged<uint, uint, nint, int, int, void>)address;
                return (nint)(delegate* unmanaged<uint, uint, nint, int, int, void>)&MultiDrawElementsIndirect;
            default:
                // A draw that Skia may call and that is not counted is told of, so that no figure reads low unseen.
                if (
                    name.StartsWith("glMultiDraw", StringComparison.Ordinal)
                    || name.StartsWith("glDraw", StringComparison.Ordinal)
                        && !name.StartsWith("glDrawBuffer", StringComparison.Ordinal)
                )
                    Console.Error.WriteLine($"Draws through {name} are not counted.");
                return address;
        }
    }

    /// <summary>On the thread that draws, once a frame is presented: the next frame's counts start.</summary>
    public static void EndFrame()
    {
        Volatile.Write(ref _lastDraws, Frame.Draws);
        Volatile.Write(ref _lastSwitches, Frame.Switches);
        Frame.EndFrame();
        Volatile.Write(ref _draws, 0);
        Volatile.Write(ref _switches, 0);
        Volatile.Write(ref _binds, 0);
    }

    private static void Counted(int draws = 1)
    {
        for (var i = 0; i < draws; i++)
            Frame.Draw();
        Volatile.Write(ref _draws, Frame.Draws);
        Volatile.Write(ref _switches, Frame.Switches);
    }

    [UnmanagedCallersOnly]
    private static void ActiveTexture(uint unit)
    {
        Frame.Activate((int)(unit - FirstTextureUnit));
        _activeTexture(unit);
    }

    [UnmanagedCallersOnly]
    private static void BindTexture(uint target, uint texture)
    {
        Frame.Bind(texture);
        Volatile.Write(ref _binds, Frame.Binds);
        _bindTexture(target, texture);
    }

    [UnmanagedCallersOnly]
    private static void DrawArrays(uint mode, int first, int count)
    {
        Counted();
        _drawArrays(mode, first, count);
    }

    [UnmanagedCallersOnly]
    private static void DrawElements(uint mode, int count, uint type, nint indices)
    {
        Counted();
        _drawElements(mode, count, type, indices);
    }

    [UnmanagedCallersOnly]
    private static void DrawRangeElements(uint mode, uint start, uint end, int count, uint type, nint indices)
    {
        Counted();
        _drawRangeElements(mode, start, end, count, type, indices);
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysInstanced(uint mode, int first, int count, int instances)
    {
        Counted();
        _drawArraysInstanced(mode, first, count, instances);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsInstanced(uint mode, int count, uint type, nint indices, int instances)
    {
        Counted();
        _drawElementsInstanced(mode, count, type, indices, instances);
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysInstancedBaseInstance(
        uint mode,
        int first,
        int count,
        int instances,
        uint baseInstance
    )
    {
        Counted();
        _drawArraysInstancedBaseInstance(mode, first, count, instances, baseInstance);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsInstancedBaseVertexBaseInstance(
        uint mode,
        int count,
        uint type,
        nint indices,
        int instances,
        int baseVertex,
        uint baseInstance
    )
    {
        Counted();
        _drawElementsInstancedBaseVertexBaseInstance(mode, count, type, indices, instances, baseVertex, baseInstance);
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysIndirect(uint mode, nint indirect)
    {
        Counted();
        _drawArraysIndirect(mode, indirect);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsIndirect(uint mode, uint type, nint indirect)
    {
        Counted();
        _drawElementsIndirect(mode, type, indirect);
    }

    // The driver takes each of the draws listed as one of its own.
    [UnmanagedCallersOnly]
    private static void MultiDrawArraysIndirect(uint mode, nint indirect, int draws, int stride)
    {
        Counted(draws);
        _multiDrawArraysIndirect(mode, indirect, draws, stride);
    }

    [UnmanagedCallersOnly]
    private static void MultiDrawElementsIndirect(uint mode, uint type, nint indirect, int draws, int stride)
    {
        Counted(draws);
        _multiDrawElementsIndirect(mode, type, indirect, draws, stride);
    }
}
