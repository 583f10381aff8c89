/*
 * Gather rebuilds the list from the camera's features, Run executes the half of it on one side of
 * AfterSprites, and CleanUp walks the same list, which stays until the next Gather.
 */
namespace Quorvel.Platform.Rendering.Passes;

/// <summary>The passes of the camera being drawn, by event and then in the order they were enqueued.</summary>
public sealed class PassQueue
{
    private readonly List<RenderPass> _passes = [];

    public void Enqueue(RenderPass pass)
    {
        var index = _passes.Count;
        // Stepping back only past strictly later events keeps equal ones in order: among events 0,
        // 500 and 500, a new 300 goes to index 1, a new 500 to the end.
        while (index > 0 && _passes[index - 1].Event > pass.Event)
            index--;
        _passes.Insert(index, pass);
    }

    internal void Gather(in RenderingData data)
    {
        _passes.Clear();
        foreach (var feature in data.Camera.Features)
        {
            feature.EnsureCreated();
            feature.AddRenderPasses(this, data);
        }
    }

    internal void Run(RenderContext context, in RenderingData data, bool afterSprites)
    {
        foreach (var pass in _passes)
        {
            if (pass.Event >= RenderPassEvent.AfterSprites == afterSprites)
                pass.Execute(context, data);
        }
    }

    internal void CleanUp(RenderContext context)
    {
        foreach (var pass in _passes)
            pass.FrameCleanup(context);
    }
}
