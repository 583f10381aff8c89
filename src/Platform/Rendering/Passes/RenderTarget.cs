namespace Quorvel.Platform.Rendering.Passes;

/// <summary>Names a texture for a pass to read or write; the one without a name is the camera's own target.</summary>
public readonly record struct RenderTarget(string? Name)
{
    public static RenderTarget CameraColor => default;
}
