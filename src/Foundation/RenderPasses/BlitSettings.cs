using Quorvel.Platform.Rendering;

namespace Quorvel.RenderPasses;

/// <summary>Says what a <see cref="Blit"/> draws, with what, where to, and when.</summary>
public sealed class BlitSettings : PassSettings
{
    public const int AllPasses = -1;

    public Material? BlitMaterial { get; set; }

    public int BlitMaterialPassIndex { get; set; } = AllPasses;

    public Blit.Target Source { get; set; }

    public Blit.Target Destination { get; set; }

    public string DestinartionTextureId { get; set; } = DefaultTextureId;

    /// <summary>The size of the destination in relation to the camera's.</summary>
    public float DestinationTextureScale { get; set; } = 1f;

    public bool ClearTarget { get; set; }

    /// <summary>Whether the pass draws with a copy of the material, which it can change for itself alone.</summary>
    public bool InstantiateMaterial { get; set; }
}
