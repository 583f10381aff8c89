using Quorvel.Platform.Assets;

namespace Quorvel.Platform.Rendering.Passes;

/// <summary>A configured addition to a camera's drawing, which enqueues its passes every frame.</summary>
public abstract class RenderFeature : Asset
{
    private bool _created;

    /// <summary>Makes the passes, unless that has been done; the first frame that draws the feature does it otherwise.</summary>
    public void EnsureCreated()
    {
        if (_created)
            return;
        _created = true;
        Create();
    }

    public abstract void AddRenderPasses(PassQueue renderer, in RenderingData renderingData);

    protected abstract void Create();
}
