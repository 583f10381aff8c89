using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Rendering.Passes;
using SkiaSharp;

namespace Quorvel.RenderPasses;

/// <summary>The pass of a <see cref="Blit"/>. What it draws onto the camera is composed over what is there.</summary>
public sealed class BlitPass(
    RenderPassEvent passEvent,
    string profilerTag,
    Material? blitMaterial,
    int blitShaderPassIndex,
    float scale,
    bool clearTarget
) : RenderPass(passEvent, profilerTag)
{
    private const string RendererColorProperty = "_RendererColor";

    private static readonly RenderTarget TempColorTexture = new("_TemporaryColorTexture");

    public Material? BlitMaterial => blitMaterial;

    public int BlitShaderPassIndex => blitShaderPassIndex;

    public SKFilterMode FilterMode { get; set; }

    public RenderTarget Camera { get; private set; }

    public RenderTarget Source { get; private set; }

    public RenderTarget Destination { get; private set; }

    private bool DrawsOntoCamera => Destination == RenderTarget.CameraColor;

    // A picture cannot be drawn onto itself, so the way to the camera leads through a texture.
    private RenderTarget Texture => DrawsOntoCamera ? TempColorTexture : Destination;

    public void Setup(RenderTarget camera, RenderTarget source, RenderTarget destination) =>
        (Camera, Source, Destination) = (camera, source, destination);

    public override void Execute(RenderContext context, in RenderingData renderingData)
    {
        var size = renderingData.PixelSize;
        blitMaterial?.SetColor(RendererColorProperty, Color.White);
        context.GetTemporary(Texture, new SKSizeI((int)(size.Width * scale), (int)(size.Height * scale)), FilterMode);
        if (clearTarget || DrawsOntoCamera)
            context.Clear(Texture, Color.Clear);
        context.Blit(Source, Texture, blitMaterial);
        if (DrawsOntoCamera)
            context.Blit(Texture, Camera);
    }

    public override void FrameCleanup(RenderContext context) => context.ReleaseTemporary(Texture);
}
