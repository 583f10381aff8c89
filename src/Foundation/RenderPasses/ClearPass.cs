/*
 * Clears whichever texture Setup stored last as Source, so Setup has to come before Execute;
 * Camera is only kept for readers and is not drawn to.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering.Passes;

namespace Quorvel.RenderPasses;

/// <summary>The pass of a <see cref="Clear"/>.</summary>
public sealed class ClearPass(RenderPassEvent passEvent, string profilerTag) : RenderPass(passEvent, profilerTag)
{
    public RenderTarget Camera { get; private set; }

    public RenderTarget Source { get; private set; }

    public void Setup(RenderTarget camera, RenderTarget source) => (Camera, Source) = (camera, source);

    public override void Execute(RenderContext context, in RenderingData renderingData) =>
        context.Clear(Source, Color.Clear);
}
