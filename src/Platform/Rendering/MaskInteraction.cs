namespace Quorvel.Platform.Rendering;

/// <summary>Where a renderer shows in relation to the sprite masks around it.</summary>
public enum MaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
