using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views;

/// <summary>Resets and darkens the sprites under a view, hidden ones too. It takes their own colour to be white.</summary>
public class NativeSpriteRenderer(M3BaseView baseView) : M3BaseRenderer
{
    private static readonly Color baseSpriteColor = Color.White;

    private readonly SpriteRenderer[] allSpriteRenderers =
    [
        .. baseView.GetAllInChildren<SpriteRenderer>(includeInactive: true),
    ];

    public override void Reset()
    {
        foreach (var renderer in allSpriteRenderers)
            renderer.Color = baseSpriteColor;
    }

    public override void AnimateDarklight(Color color, float duration)
    {
        foreach (var renderer in allSpriteRenderers)
            baseView.AddTintTween(renderer, duration, color);
    }
}
