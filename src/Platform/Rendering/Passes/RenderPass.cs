namespace Quorvel.Platform.Rendering.Passes;

/// <summary>A step of whole-picture work in a camera's drawing.</summary>
public abstract class RenderPass(RenderPassEvent passEvent, string profilerTag)
{
    public RenderPassEvent Event => passEvent;

    public abstract void Execute(RenderContext context, in RenderingData renderingData);

    /// <summary>Runs after the camera has drawn.</summary>
    public virtual void FrameCleanup(RenderContext context) { }

    public override string ToString() => profilerTag;
}
