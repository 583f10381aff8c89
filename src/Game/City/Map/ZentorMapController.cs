/*
 * Builds a child object with a sprite renderer for each slice, and keeps the renderers so that a
 * rebuild can destroy the old pieces first.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.City.Map;

/// <summary>Lays out the slices of the map's picture while the scene is being built.</summary>
public sealed class ZentorMapController : Component
{
    public ZentorMapData? Map { get; set; }

    public SceneObject Container { get; set; } = null!;

    public List<SpriteRenderer> Renderers { get; } = [];

    public void Rebuild()
    {
        Clear();
        if (Map is null)
            return;
        foreach (var (rect, sprite) in Map.Slices)
        {
            var slice = Container.AddChild(sprite.Name);
            // The pivot goes to the origin: minimum (0, 0), pivot (0.5, 0.5), size (2000, 1000)
            // and 100 pixels per unit give (-10, -5).
            slice.LocalPosition = ((rect.Min - Map.Pivot * Map.Size) / sprite.PixelsPerUnit).WithZ(0f);
            Renderers.Add(slice.Add(new SpriteRenderer { Sprite = sprite }));
        }
    }

    public void Clear()
    {
        Renderers.ForEach(renderer => renderer.Object.Destroy());
        Renderers.Clear();
    }
}
