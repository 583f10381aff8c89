using SkiaSharp;

namespace Quorvel.Platform.Rendering.Passes;

/// <summary>The camera being drawn and the size of its target in pixels.</summary>
public readonly record struct RenderingData(Camera Camera, SKSizeI PixelSize);
