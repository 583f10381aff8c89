using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Content.City.Scenery.Motion;

namespace Zentor.Content.City.Scenery;

/// <summary>The ways of putting a picture into the town. Coordinates are on the grid of <see cref="TownMap"/>.</summary>
internal static class SceneryKit
{
    public static SceneObject Show(this SceneObject parent, Sprite sprite, Vector2 place, int order)
    {
        var shown = SceneObject.Create(sprite.Name, parent);
        shown.LocalPosition = place.WithZ(0f);
        shown.Add<SpriteRenderer>(renderer => (renderer.Sprite, renderer.SortingOrder) = (sprite, order));
        return shown;
    }

    public static SceneObject Show(this SceneObject parent, string art, Vector2 place, int order) =>
        parent.Show(Sprites.Get($"town/{art}"), place, order);

    /// <summary>Stands a thing on the ground, in front of whatever is further up the screen.</summary>
    public static SceneObject Stand(this SceneObject parent, string art, float x, float y)
    {
        var place = TownMap.At(x, y);
        return parent.Show(art, place, TownMap.OrderAt(place));
    }

    public static void Stand(this SceneObject parent, string art, params (float X, float Y)[] spots)
    {
        foreach (var (x, y) in spots)
            parent.Stand(art, x, y);
    }

    /// <summary>Lays a thing flat, under everything that stands.</summary>
    public static SceneObject Lay(this SceneObject parent, string art, float x, float y) =>
        parent.Show(art, TownMap.At(x, y), TownMap.GroundOrder + 1);

    /// <summary>Adds a moving part just in front of a thing, at an offset in world units.</summary>
    public static SceneObject Attach(this SceneObject whole, string art, float x, float y) =>
        whole.Show(art, new(x, y), whole.Get<SpriteRenderer>()!.SortingOrder + 1);

    /// <summary>Starts a loop at a point that depends on the object's place, so that the town always opens alike.</summary>
    public static SceneObject Move<T>(this SceneObject target, float periodSeconds, Action<T>? configure = null)
        where T : AmbientMotion, new()
    {
        target.Add<T>(motion =>
        {
            motion.PeriodSeconds = periodSeconds;
            motion.Progress = Scalar.Repeat(target.Position.X * 0.37f + target.Position.Y * 0.61f, 1f);
            configure?.Invoke(motion);
        });
        return target;
    }

    /// <summary>Makes an unbroken stream of swelling things by spreading several evenly over one period.</summary>
    public static void Stream(Func<SceneObject> make, int count, float periodSeconds, Vector2 travel, float growth = 0f)
    {
        foreach (var index in Enumerable.Range(0, count))
        {
            make()
                .Move<Swell>(
                    periodSeconds,
                    swell =>
                        (swell.Travel, swell.Growth, swell.Progress) = (
                            travel,
                            growth,
                            swell.Progress + (float)index / count
                        )
                );
        }
    }
}
