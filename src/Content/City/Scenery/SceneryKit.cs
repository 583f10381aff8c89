using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.Content.City.Scenery;

/// <summary>The ways of putting a picture into the town.</summary>
internal static class SceneryKit
{
    public static SceneObject Show(this SceneObject parent, Sprite sprite, Vector2 place, int order)
    {
        var shown = SceneObject.Create(sprite.Name, parent);
        shown.LocalPosition = place.WithZ(0f);
        shown.Add<SpriteRenderer>(renderer => (renderer.Sprite, renderer.SortingOrder) = (sprite, order));
        return shown;
    }
}
