namespace Quorvel.RenderPasses;

/// <summary>Says which texture a <see cref="Copy"/> copies to which, and when.</summary>
public sealed class CopySettings : PassSettings
{
    public string DestinartionTextureId { get; set; } = DefaultTextureId;
}
