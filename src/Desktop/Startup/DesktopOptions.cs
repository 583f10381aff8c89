using SkiaSharp;
using Zentor.Content;

namespace Zentor.Desktop.Startup;

/// <summary>What the command line asks for.</summary>
/// <param name="WindowSize">Without one, a size that suits the display.</param>
internal sealed record DesktopOptions(string DataPath, SKSizeI? WindowSize, LaunchOptions Launch);
