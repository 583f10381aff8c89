/*
 * Draws the image into a layer of its own, then stamps the sprite of each spot that has one out of
 * it with an erasing brush.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Content.Match.Tutorials;

/// <summary>A shade with a hole wherever an image stands among the children of <see cref="Spots"/>.</summary>
internal sealed class SpotlightShade : Image
{
    private static readonly Brush Eraser = new(Color.White, BlendMode.Erase);

    public SceneObject Spots { get; set; } = null!;

    protected override void Draw(Painter painter, Color color)
    {
        if (color.A <= 0f)
            return;

        // The eraser clears whatever its layer holds; painted straight onto the canvas, the holes
        // would also cut through what lies beneath the shade.
        painter.BeginLayer(Color.White);
        base.Draw(painter, color);
        for (var index = 0; index < Spots.Children.Count; index++)
        {
            if (Spots.Children[index].Get<Image>() is { Sprite: { } shape } spot)
                painter.DrawSprite(shape, spot.UIRect.BoundsIn(Object), Eraser);
        }

        painter.Canvas.Restore();
    }
}
