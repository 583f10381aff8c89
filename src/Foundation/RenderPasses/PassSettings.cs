using Quorvel.Platform.Rendering.Passes;

namespace Quorvel.RenderPasses;

/// <summary>What every render feature is told: when its pass runs and which texture it starts from.</summary>
public abstract class PassSettings
{
    public const string DefaultTextureId = "_BlitPassTexture";

    public RenderPassEvent Event { get; set; } = RenderPassEvent.AfterOpaques;

    public string SourceTextureId { get; set; } = DefaultTextureId;
}
