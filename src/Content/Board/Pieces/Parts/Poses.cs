using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Content.Board.Kit;

namespace Zentor.Content.Board.Pieces.Parts;

/// <summary>Frames that are made from one drawing, by moving its layers or the whole of it.</summary>
public static class Poses
{
    extension(Sprite sprite)
    {
        /// <summary>The eyes, squeezed towards a line that is given in pixels from the top.</summary>
        public Sprite Blinking(float openness, float eyeLine) =>
            sprite.Posed("eyes", Matrix3x2.CreateScale(1f, openness, new Vector2(0f, eyeLine)));

        /// <summary>The same picture moved and scaled, which costs no new raster.</summary>
        public Sprite Shifted(float x, float y, float scale = 1f) =>
            sprite.With(
                pivot: sprite.Pivot - new Vector2(x, y) / sprite.Bounds.Size,
                pixelsPerUnit: sprite.PixelsPerUnit / scale
            );
    }

    extension(SceneObject parent)
    {
        /// <summary>One layer of a drawing, where it belongs, on a hinge at a point in units from the drawing's centre.</summary>
        public SpriteRenderer AddLayer(Sprite drawing, string id, float x = 0f, float y = 0f, int order = 1) =>
            parent.AddSprite(id, drawing.Layer(id).Shifted(-x, -y), order).At(x, y);
    }

    /// <summary>Frames of a motion, whose phase runs from 0 up to but not including 1.</summary>
    public static IEnumerable<Sprite> Reel(int frames, Func<float, Sprite> at) =>
        Enumerable.Range(0, frames).Select(frame => at((float)frame / frames));

    /// <summary>Rises from 0 to 1 and comes back.</summary>
    public static float Arc(float phase) => MathF.Sin(phase * MathF.PI);

    public static float Wave(float phase) => MathF.Sin(phase * MathF.Tau);
}
