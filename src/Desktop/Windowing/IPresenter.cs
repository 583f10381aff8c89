using SkiaSharp;

namespace Zentor.Desktop.Windowing;

/// <summary>A way of getting drawn frames into the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>The GPU context that frames are drawn with; null on the CPU.</summary>
    GRContext? Device { get; }

    /// <summary>
    /// Hands what has been drawn of a frame so far to the driver, so that it fills those pixels while the rest is drawn;
    /// null where drawing is done as it is asked.
    /// </summary>
    Action? HandOver { get; }

    /// <summary>A surface to draw frames of this size on, which the caller owns.</summary>
    SKSurface CreateSurface(SKSizeI size);

    void Present(SKSurface surface);
}
