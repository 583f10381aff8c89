using Quorvel.Platform.Numerics;
using SkiaSharp;

namespace Quorvel.Platform.Text;

/// <summary>Letters of one format, ready to draw, y down.</summary>
internal readonly record struct GlyphRun(SKTextBlob Blob, Color? Color);
