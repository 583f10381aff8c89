/*
 * Queues a BlitPass at each AddRenderPasses call, unless RemoveFromPass is set or the settings
 * hold no material. Create builds the pass and the two named textures, and AddRenderPasses then
 * hands the pass its source and destination. Source, Destination and the material check are read
 * anew at each call; the other settings reach the pass only through Create.
 */
using Quorvel.Platform;
using Quorvel.Platform.Rendering.Passes;

namespace Quorvel.RenderPasses;

/// <summary>Draws the camera's picture, or a named texture, through a material into either.</summary>
public sealed class Blit(BlitSettings settings) : RenderFeature
{
    private const int LastPassWithoutMaterial = 1;

    private RenderTarget _sourceTexture;
    private RenderTarget _destinationTexture;
    private BlitPass _pass = null!;

    public enum Target
    {
        Color,
        Texture,
    }

    public BlitSettings Settings => settings;

    public bool RemoveFromPass { get; set; }

    public BlitPass Pass
    {
        get
        {
            EnsureCreated();
            return _pass;
        }
    }

    public override void AddRenderPasses(PassQueue renderer, in RenderingData renderingData)
    {
        if (RemoveFromPass)
            return;
        if (settings.BlitMaterial is null)
        {
            EngineLog.Warning(
                $"Missing Blit Material. {nameof(Blit)} blit pass will not execute. Check for missing reference in the assigned renderer."
            );
            return;
        }

        // Pass is evaluated before the arguments, so its EnsureCreated comes before the two
        // texture fields are read.
        Pass.Setup(
            RenderTarget.CameraColor,
            Choose(settings.Source, _sourceTexture),
            Choose(settings.Destination, _destinationTexture)
        );
        renderer.Enqueue(Pass);
    }

    protected override void Create()
    {
        // BlitPass sets a colour on its material, so without a copy that change lands in the
        // settings' own one.
        var material = settings.InstantiateMaterial ? settings.BlitMaterial?.Copy() : settings.BlitMaterial;
        // Kept between -1 and the last pass, and written back to the settings: with 3 passes an
        // index of 5 becomes 2.
        settings.BlitMaterialPassIndex = Math.Clamp(
            settings.BlitMaterialPassIndex,
            BlitSettings.AllPasses,
            material?.PassCount - 1 ?? LastPassWithoutMaterial
        );
        _pass = new BlitPass(
            settings.Event,
            Name,
            material,
            settings.BlitMaterialPassIndex,
            settings.DestinationTextureScale,
            settings.ClearTarget
        );
        _sourceTexture = new RenderTarget(settings.SourceTextureId);
        _destinationTexture = new RenderTarget(settings.DestinartionTextureId);
    }

    private static RenderTarget Choose(Target target, RenderTarget texture) =>
        target == Target.Texture ? texture : RenderTarget.CameraColor;
}
