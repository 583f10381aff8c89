/*
 * Gets a temporary texture of the camera's pixel size, copies Source into it and releases it in
 * FrameCleanup. Setup has to name both textures before Execute.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering.Passes;
using SkiaSharp;

namespace Quorvel.RenderPasses;

/// <summary>The pass of a <see cref="Copy"/>.</summary>
public sealed class CopyPass(RenderPassEvent passEvent, string profilerTag) : RenderPass(passEvent, profilerTag)
{
    public SKFilterMode FilterMode { get; set; }

    public RenderTarget Source { get; private set; }

    public RenderTarget Destination { get; private set; }

    public void Setup(RenderTarget source, RenderTarget destination) => (Source, Destination) = (source, destination);

    public override void Execute(RenderContext context, in RenderingData renderingData)
    {
        context.GetTemporary(Destination, renderingData.PixelSize, FilterMode);
        // Clearing would wipe the very texture to be copied. The check comes after GetTemporary,
        // so the release in FrameCleanup still has its match.
        if (Source == Destination)
            return;
        context.Clear(Destination, Color.Clear);
        context.Blit(Source, Destination);
    }

    public override void FrameCleanup(RenderContext context) => context.ReleaseTemporary(Destination);
}
