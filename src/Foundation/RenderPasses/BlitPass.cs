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

    // A picture cannot be drawn onto itself, so the long way to the camera leads through a texture.
    private RenderTarget Texture => DrawsOntoCamera ? TempColorTexture : Destination;

    public void Setup(RenderTarget camera, RenderTarget source, RenderTarget destination) =>
        (Camera, Source, Destination) = (camera, source, destination);

    public override void Execute(RenderContext context, in RenderingData renderingData)
    {
        var size = renderingData.PixelSize;
        blitMaterial?.SetColor(RendererColorProperty, Color.White);
        if (GoesStraight(context))
        {
            context.Blit(Source, Camera, blitMaterial);
            return;
        }
        context.GetTemporary(Texture, new SKSizeI((int)(size.Width * scale), (int)(size.Height * scale)), FilterMode);
        if (clearTarget || DrawsOntoCamera)
            context.Clear(Texture, Color.Clear);
        context.Blit(Source, Texture, blitMaterial);
        if (DrawsOntoCamera)
            context.Blit(Texture, Camera);
    }

    public override void FrameCleanup(RenderContext context) => context.ReleaseTemporary(Texture);

    // Another texture composed plainly over the camera, at its own size, goes straight onto it. Through a cleared
    // texture, as the board that fades behind the win popup went before, it cost two more passes over the whole screen
    // in each frame and a texture as large as the screen, for the same picture but for the rounding of that texture's
    // pixels, a step in 255 at most. A source that holds the camera's own pixels, by the camera's name or by that of the
    // texture that the camera draws into, still goes the long way: drawn straight onto itself, it would draw nothing.
    private bool GoesStraight(RenderContext context) =>
        DrawsOntoCamera
        && !context.IsCamera(Source)
        && scale == 1f
        && blitMaterial is null or { Blend: BlendMode.Normal };
}
