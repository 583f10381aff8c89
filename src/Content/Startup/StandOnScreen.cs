using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Content.UI;

namespace Zentor.Content.Startup;

/// <summary>
/// Keeps a figure of the key art at the size of the buttons over it. Across, the figures keep their share of the
/// window's width, so on a narrow window they close up as they shrink and never crowd one another or the play button;
/// where a wide window cuts the picture's bottom off, a figure that would be cut rises until it stands on the edge.
/// </summary>
internal sealed class StandOnScreen : UIComponent
{
    /// <summary>Where the figure stands across the picture, from the picture's middle.</summary>
    public float X { get; set; }

    /// <summary>The figure's lowest point, from the picture's middle.</summary>
    public float Bottom { get; set; }

    public static SceneObject Around(SceneNode figure, float x, float bottom) =>
        Kit.Layer("Figure", figure).Having(new StandOnScreen { X = x, Bottom = bottom });

    protected override void OnLateUpdate()
    {
        var visible = CoverScreen.VisibleSize;
        // The buttons keep their size on the screen while the picture grows to cover it.
        var size = 1f / CoverScreen.Factor;
        var across = visible.X / CoverScreen.Size.X;
        var sinking = CoverScreen.Size.Y / 2f * (size - 1f);
        Object.LocalScale = new Vector3(size);
        UIRect.AnchoredPosition = new Vector2(X * (across - size), MathF.Max(sinking, -visible.Y / 2f - Bottom * size));
    }
}
