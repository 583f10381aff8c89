namespace Quorvel.Platform.Rendering.Passes;

/// <summary>The point in a camera's drawing at which a pass runs.</summary>
public enum RenderPassEvent
{
    BeforeRendering = 0,

    /// <summary>After the background and before the sprites, all of which count as transparent.</summary>
    AfterOpaques = 300,
    AfterSprites = 500,
    AfterRendering = 1000,
}
