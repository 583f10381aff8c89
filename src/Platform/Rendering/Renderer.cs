using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Rendering;

/// <summary>A component that cameras draw. It costs nothing in a frame that is not drawn.</summary>
public abstract class Renderer : Component, ISortable, ITinted
{
    private Material? _ownMaterial;

    public string SortingLayer { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    public Color Color { get; set; } = Color.White;

    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>The material it draws with, which other renderers may use too.</summary>
    public Material Material { get; set; } = Material.Default;

    /// <summary>The rectangle it covers in its object's space.</summary>
    public virtual Rect LocalBounds => default;

    /// <summary>The upright rectangle around it in the world.</summary>
    public Rect Bounds => LocalBounds.Transformed(Object.LocalToWorld);

    /// <summary>Gives the renderer a copy of its material, once, whose properties it can change for itself alone.</summary>
    public Material OwnMaterial() => Material == _ownMaterial ? Material : Material = _ownMaterial = Material.Copy();

    /// <summary>Draws it. The painter's transform is already that of its object.</summary>
    public abstract void Draw(Painter painter);
}
