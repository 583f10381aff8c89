/*
 * Swaps the sprite's material for the one listed under the requested type and keeps the replaced
 * one until the outline is disabled, which also happens when the component is disabled or
 * destroyed.
 */
using Quorvel.Platform.Rendering;

namespace Zentor.City.Looks;

/// <summary>Outlines the sprite on its object by lending it another material.</summary>
public sealed class SpriteOutlineTarget : OutlineTarget
{
    private int? _type;
    private Material? _savedMaterial;

    /// <summary>By the outline's type.</summary>
    public List<Material> OutlineMaterials { get; set; } = [];

    public override void EnableOutline(int type)
    {
        if (type == _type)
            return;
        // Restores the sprite's own material first, so that a change of type does not save the
        // previous outline's material as the original.
        DisableOutline();
        _type = type;
        if (Get<SpriteRenderer>() is { } renderer && OutlineMaterials.ElementAtOrDefault(type) is { } material)
            (_savedMaterial, renderer.Material) = (renderer.Material, material);
    }

    public override void DisableOutline()
    {
        if (_savedMaterial is not null)
            Get<SpriteRenderer>()?.Material = _savedMaterial;
        (_type, _savedMaterial) = (null, null);
    }

    protected override void OnDisable() => DisableOutline();

    protected override void OnDestroy() => DisableOutline();
}
