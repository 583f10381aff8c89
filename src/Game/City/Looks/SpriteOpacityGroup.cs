/*
 * Writes one alpha into the colours of the sprites collected beneath its object, on creation and
 * then in any late update that finds Alpha changed. The collection is renewed only when Apply
 * meets a destroyed sprite.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.City.Looks;

/// <summary>Gives all the sprites beneath it one opacity.</summary>
public sealed class SpriteOpacityGroup : Component
{
    private List<SpriteRenderer> _renderers = [];
    private float _appliedAlpha;

    public float Alpha { get; set; } = 1f;

    protected override void OnCreate()
    {
        Collect();
        Apply();
    }

    protected override void OnLateUpdate()
    {
        if (Alpha != _appliedAlpha)
            Apply();
    }

    private void Collect() => _renderers = Object.GetAllInChildren<SpriteRenderer>();

    private void Apply()
    {
        if (_renderers.Exists(renderer => !renderer.IsAlive()))
            Collect();
        foreach (var renderer in _renderers)
            renderer.Color = renderer.Color.WithAlpha(Scalar.Clamp01(Alpha));
        // Stored unclamped, as it is compared with Alpha: 1.5 is drawn as 1 but does not count as
        // a change in every frame.
        _appliedAlpha = Alpha;
    }
}
