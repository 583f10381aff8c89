/*
 * Queues a CopyPass between the two textures named in the settings, unless RemoveFromPass is set.
 * Create has to run before AddRenderPasses, since Pass is null until then.
 */
using Quorvel.Platform.Rendering.Passes;

namespace Quorvel.RenderPasses;

/// <summary>Copies one named texture into another, which lasts until the camera has drawn.</summary>
public sealed class Copy(CopySettings settings) : RenderFeature
{
    private RenderTarget _sourceTexture;
    private RenderTarget _destinationTexture;

    public CopySettings Settings => settings;

    public bool RemoveFromPass { get; set; }

    public CopyPass Pass { get; private set; } = null!;

    public override void AddRenderPasses(PassQueue renderer, in RenderingData renderingData)
    {
        if (RemoveFromPass)
            return;
        Pass.Setup(_sourceTexture, _destinationTexture);
        renderer.Enqueue(Pass);
    }

    protected override void Create()
    {
        Pass = new CopyPass(settings.Event, Name);
        // The names are read here alone, so a changed id in the settings takes effect only when
        // Create runs again.
        _sourceTexture = new RenderTarget(settings.SourceTextureId);
        _destinationTexture = new RenderTarget(settings.DestinartionTextureId);
    }
}
