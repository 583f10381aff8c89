using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.Content.City.Buildings;

/// <summary>
/// Keeps the scenery behind a building as wide as the screen: at 16:9 and narrower it stands at its own size, with some
/// to spare at the edges, and on a wider screen it grows, by as much to spare, rather than end short of both edges. It
/// grows up from its lower edge, so that the boardwalk along the foot of the screen, where the heads stand, stays.
/// </summary>
internal sealed class WideScreenBackdrop : Component
{
    private Vector3? _rest;

    public Camera Camera { get; set; } = null!;

    public SpriteRenderer Picture { get; set; } = null!;

    /// <summary>How much wider and taller than the view it stands at 16:9.</summary>
    public float Spare { get; set; } = 1f;

    protected override void OnLateUpdate()
    {
        if (Picture.Size is not { } size)
            return;

        var rest = _rest ??= Object.LocalPosition;
        var view = Camera.ViewAt(Object.Position.Z).Size * Spare;
        var scale = MathF.Max(1f, MathF.Max(view.X / size.X, view.Y / size.Y));
        Object.LocalScale = new Vector3(scale);
        Object.LocalPosition = rest + new Vector3(0f, size.Y * (scale - 1f) / 2f, 0f);
    }
}
