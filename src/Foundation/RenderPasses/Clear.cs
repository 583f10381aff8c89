/*
 * Queues a ClearPass for the texture named in the settings. Create makes both the pass and the
 * texture, and has to run before AddRenderPasses, since Pass is null until then.
 */
using Quorvel.Platform.Rendering.Passes;

namespace Quorvel.RenderPasses;

/// <summary>Wipes a named texture to transparent black.</summary>
public sealed class Clear(ClearSettings settings) : RenderFeature
{
    private RenderTarget _sourceTexture;

    public ClearSettings Settings => settings;

    public ClearPass Pass { get; private set; } = null!;

    public override void AddRenderPasses(PassQueue renderer, in RenderingData renderingData)
    {
        Pass.Setup(RenderTarget.CameraColor, _sourceTexture);
        renderer.Enqueue(Pass);
    }

    protected override void Create()
    {
        Pass = new ClearPass(settings.Event, Name);
        _sourceTexture = new RenderTarget(settings.SourceTextureId);
    }
}
